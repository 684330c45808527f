using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Core;

namespace Pelagor.Gear;

/// <summary>Hurts what swims behind a boat under way. The gear system switches it off: that job is the grinder card's.</summary>
public sealed class EngineWake : Component
{
    /// <summary>The share of its top speed above which the boat leaves a wake.</summary>
    private const float LeastSpeedShare = 0.25f;

    private float _damagePerSecond;
    private float _radius;
    private float _offset;

    private BoatController Boat => field ??= Owner.Require<BoatController>();

    /// <param name="offset">How far behind the boat the wake's middle lies.</param>
    public void Configure(float damagePerSecond, float radius, float offset) =>
        (_damagePerSecond, _radius, _offset) = (damagePerSecond, radius, offset);

    protected override void OnFrame(float dt)
    {
        if (_damagePerSecond <= 0f || CombatLock.WeaponsDisabled || Boat.Speed <= LeastSpeedShare * Boat.MaxSpeed)
            return;

        var hull = Owner.Get<Health>();
        foreach (var target in CardCombat.OnScreen(hull))
        {
            if (CardCombat.IsWithin(target, Owner.Position - Owner.Right * _offset, _radius))
                CardCombat.Damage(target, _damagePerSecond * dt, DamageType.Physical, hull, DamageOrigin.General);
        }
    }
}
