namespace Pelagor.Core;

public enum DamageType
{
    Physical = 0,
    Electric = 1,
    Poison = 2,
}

/// <summary>What kind of thing dealt a hit.</summary>
public enum DamageOrigin
{
    General = 0,
    Projectile = 1,
    CardEffect = 2,
    Poison = 3,

    /// <summary>Damage sent back to an attacker; it is never reflected again.</summary>
    Reflection = 4,
}

/// <summary>One hit, on its way to a <see cref="Health"/>.</summary>
public struct DamagePacket(
    int amount,
    DamageType type = DamageType.Physical,
    Vector3? sourcePosition = null,
    StatusEffectSpec statusEffect = default,
    bool fromPlayer = false,
    float armorPenetration = 0f,
    DamageOrigin origin = DamageOrigin.General,
    Health? source = null)
{
    public int amount = amount;
    public DamageType type = type;

    /// <summary>Where the hit came from; null when it has no direction.</summary>
    public Vector3? sourcePosition = sourcePosition;

    /// <summary>The share of a shell's protection that the hit ignores, 0 to 1.</summary>
    public float armorPenetration = Maths.Clamp01(armorPenetration);
    public StatusEffectSpec statusEffect = statusEffect;

    /// <summary>Dealt by the boat or one of its cards. Only such a kill pays loot.</summary>
    public bool fromPlayer = fromPlayer;
    public DamageOrigin origin = origin;

    /// <summary>The attacker's own health, if it has one.</summary>
    public Health? source = source;
}
