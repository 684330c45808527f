using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>Adds up a target's card damage by type and passes on whole points, so small ticks neither vanish nor round up.</summary>
public sealed class FractionalCardDamage : Component
{
    private static readonly int TypeCount = Enum.GetValues<DamageType>().Length;

    private readonly PointCarry[] _remainders = new PointCarry[TypeCount];

    private Health Health => field ??= Owner.Require<Health>();

    public void Deal(float amount, DamageType type, Health? owner, DamageOrigin origin)
    {
        var whole = _remainders[(int)type].Add(amount);
        if (whole > 0)
            Health.TakeDamage(new DamagePacket(whole, type, owner?.Owner.Position, fromPlayer: true, origin: origin, source: owner));
    }

    // A pooled creature starts each life at zero.
    protected override void OnEnable() => Array.Clear(_remainders);
}
