namespace Pelagor.Core;

public enum StatusEffectType
{
    None = 0,
    Slow = 1,
    Electrified = 2,
    Poison = 3,
}

/// <summary>The lasting effect that a hit may carry.</summary>
public struct StatusEffectSpec(StatusEffectType type, float duration, float speedMultiplier = 1f, int damagePerSecond = 0)
{
    public StatusEffectType type = type;

    /// <summary>Seconds.</summary>
    public float duration = duration;

    /// <summary>The speed factor of a slow or a shock.</summary>
    public float speedMultiplier = speedMultiplier;

    /// <summary>The strength of a poison.</summary>
    public int damagePerSecond = damagePerSecond;

    public readonly bool IsValid => type != StatusEffectType.None && duration > 0f;
}
