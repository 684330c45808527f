using Pelagor.Core;

namespace Pelagor.Mobs;

public enum BossArchetype
{
    /// <summary>Keeps its distance, fires volleys and summons minions as its health falls.</summary>
    GenericRanged,

    /// <summary>Circles, charges and calls sharks; see <see cref="MegalodonBossBrain"/>.</summary>
    Megalodon,
}

/// <summary>A checkpoint boss. Health, damage and gold are given before the sector's multiplier; times are in seconds.</summary>
public sealed class BossDefinition : Asset
{
    public string displayName = "Босс";
    public BossArchetype archetype = BossArchetype.GenericRanged;
    public int maxHealth = 400;

    /// <summary>Takes the place of whatever the boss object shows.</summary>
    public SceneObject? visualTemplate;

    public Vector3 visualScale = Vector3.One;

    /// <summary>Also how far it keeps from the arena's edge.</summary>
    public float colliderRadius = 2.6f;

    public float moveSpeed = 2.2f;

    /// <summary>The distance that it keeps from the boat.</summary>
    public float preferredRange = 8f;

    public int contactDamage = 20;
    public float contactCooldown = 1.2f;
    public DamageType contactDamageType = DamageType.Physical;
    public float contactArmorPenetration;
    public StatusEffectSpec contactStatusEffect;

    // The ranged boss.
    public float fireInterval = 2.2f;
    public float projectileSpeed = 9f;
    public int projectileDamage = 12;
    public DamageType projectileDamageType = DamageType.Physical;
    public float projectileArmorPenetration;
    public StatusEffectSpec projectileStatusEffect;
    public int volleyCount = 3;
    public float volleySpreadDegrees = 24f;

    /// <summary>The shares of its health at which the ranged boss summons, highest first.</summary>
    public List<float> summonThresholds = [0.66f, 0.33f];

    public int minionsPerSummon = 2;

    /// <summary>What either kind of boss summons.</summary>
    public MobDefinition? minionDefinition;

    // The megalodon.
    public float attackPause = 1.8f;

    /// <summary>The share of its health from which it rages.</summary>
    public float phaseTwoHealth = 0.5f;

    public float chargeTelegraph = 0.75f;
    public float chargeSpeed = 18f;
    public float chargeDuration = 1.1f;
    public int frenzyDashCount = 3;
    public float frenzySpeed = 24f;
    public float frenzyTelegraph = 0.3f;
    public float summonWindup = 1f;
    public int summonSharkCount = 3;
    public int maxSummonedSharks = 6;

    public DamageResistanceProfile resistances = DamageResistanceProfile.Normal;
    public int rewardGold = 200;

    /// <summary>Not scaled by the sector.</summary>
    public int rewardEmeralds = 10;

    public float respawnHours = 8f;

    public string LocalizedName => GameLanguage.Content(displayName);
}
