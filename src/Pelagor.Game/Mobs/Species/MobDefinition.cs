using Pelagor.Core;
using Pelagor.Mobs.Attacks;

namespace Pelagor.Mobs;

/// <summary>One species. Its <see cref="Asset.Name"/> keys stored progress, so a shipped record is never renamed.</summary>
public sealed class MobDefinition : Asset
{
    /// <summary>In Russian; also the key of its translation.</summary>
    public string displayName = "Моб";

    public MobBehaviour behaviour = MobBehaviour.Aggressive;

    /// <summary>Before the sector's multiplier.</summary>
    public int maxHealth = 30;

    /// <summary>Of one hit or needle, before the sector's multiplier. With 0 it never attacks.</summary>
    public int contactDamage = 10;

    public float attackCooldown = 1f;

    /// <summary>How long a hit holds the boat still.</summary>
    public float grabSeconds;

    /// <summary>None is a plain touch.</summary>
    public MobAttackPattern? attackPattern;

    public DamageType contactDamageType = DamageType.Physical;
    public float armorPenetration;
    public StatusEffectSpec onHitEffect;
    public CombatFaction faction = CombatFaction.Wildlife;

    /// <summary>It attacks only if this includes the player.</summary>
    public CombatFactionMask hostileFactions = CombatFactionMask.None;

    public DamageResistanceProfile resistances = DamageResistanceProfile.Normal;

    public float moveSpeed = 3f;

    /// <summary>Where it notices the boat; it also keeps this much farther from every base.</summary>
    public float aggroRadius = 7f;

    /// <summary>Its size as far as rock is concerned.</summary>
    public float navigationRadius = 0.45f;

    public float obstacleLookAhead = 2.5f;

    /// <summary>Walks on the ground instead of swimming.</summary>
    public bool isBottomDweller;

    /// <summary>A bottom dweller that also clings to walls and ceilings.</summary>
    public bool crawlsWalls;

    /// <summary>How far from home it wanders; 0 is all over its area.</summary>
    public float homeRadius;

    // Accepted in a record, but without effect: range belongs to the attack pattern and slowing to onHitEffect.
    public float rangedAttackRange = 8f;
    public float slowMultiplier = 0.65f;
    public float slowSeconds = 0.5f;

    /// <summary>Turtles: how long a hit makes them flee.</summary>
    public float fleeAfterHitSeconds = 6f;

    /// <summary>Turtles: damage from behind is divided by this.</summary>
    public float shellDamageDivisor = 3f;

    /// <summary>Golden fish: seconds until a passing fish is gone.</summary>
    public float passLifetime = 12f;

    public MobTier tier = MobTier.Tier1;
    public MobFriendliness friendliness = MobFriendliness.Neutral;
    public MobSpawnTraits spawnTraits = MobSpawnTraits.None;
    public MobSpawnHabitat habitat = MobSpawnHabitat.Water;
    public int spawnGroupMin = 1;
    public int spawnGroupMax = 1;
    public float spawnWeight = 1f;

    /// <summary>Starts just beyond the side of the screen, to cross it.</summary>
    public bool spawnOffscreenAndPass;

    public int goldReward = 5;

    /// <summary>The chance of one emerald on top of <see cref="emeraldReward"/>.</summary>
    public float emeraldDropChance;

    public int emeraldReward;

    /// <summary>Without one, the spawner's fallback is used, in <see cref="color"/> and at <see cref="visualScale"/>.</summary>
    public MobAI? template;

    public Color color = Color.Grey;
    public Vector3 visualScale = Vector3.One;

    public string LocalizedName => GameLanguage.Content(displayName);

    public MobFriendlinessMask FriendlinessFlag => (MobFriendlinessMask)(1 << (int)friendliness);

    public MobBehaviourMask BehaviourFlag => (MobBehaviourMask)(1 << (int)behaviour);

    protected override void OnLoaded()
    {
        navigationRadius = MathF.Max(0.1f, navigationRadius);
        obstacleLookAhead = MathF.Max(0.25f, obstacleLookAhead);
        homeRadius = MathF.Max(0f, homeRadius);
        rangedAttackRange = MathF.Max(0f, rangedAttackRange);
        spawnGroupMin = Math.Max(1, spawnGroupMin);
        spawnGroupMax = Math.Max(spawnGroupMin, spawnGroupMax);
        shellDamageDivisor = MathF.Max(1f, shellDamageDivisor);
        passLifetime = MathF.Max(1f, passLifetime);
        armorPenetration = Maths.Clamp01(armorPenetration);
        resistances.Sanitize();
    }
}
