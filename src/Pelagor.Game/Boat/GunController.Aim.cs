using Pelagor.Core;
using Pelagor.UI;

namespace Pelagor.Boat;

public sealed partial class GunController
{
    /// <summary>The aim stick counts from 0.3 of its travel.</summary>
    private const float LeastAimSquared = 0.09f;

    private readonly TargetLock _lock = new();
    private BoatTurret? _turret;

    /// <summary>A unit vector; the hull's heading while there is no aim.</summary>
    public Vector3 CurrentDirection { get; private set; } = Vector3.UnitX;

    public bool HasAim { get; private set; }

    /// <summary>What the gun has picked by itself, if anything.</summary>
    public SceneObject? AutoTarget => _lock.Target?.Owner;

    private void UpdateAim()
    {
        if (ControlSettings.Current == ControlScheme.TwinStick && TryAimByHand())
        {
            _lock.Release();
            HasAim = true;
            return;
        }

        var root = Owner.Root;
        if (autoAim)
            _lock.FindTarget(root.Position, fireRadius);
        else
            _lock.Release();

        var offset = AutoTarget is { } target ? (target.Position - root.Position).Flat : Vector3.Zero;
        HasAim = offset.LengthSquared() > 0.0001f;
        CurrentDirection = HasAim ? offset.Normalized() : root.Right;
    }

    /// <summary>A stick that is held but centred keeps the gun firing the way it last pointed.</summary>
    private bool TryAimByHand()
    {
        var aim = BoatInput.Aim();
        if (aim.LengthSquared() < LeastAimSquared)
            return VirtualJoystick.AimHeld;

        CurrentDirection = aim.Normalized().XY0;
        return true;
    }

    private void UpdateTurret(float dt)
    {
        if (_turret is not null)
        {
            _turret.Aim(CurrentDirection, dt);
            return;
        }

        _turret = Owner.Root.FindDown<BoatTurret>();
        _turret?.Snap(CurrentDirection);
    }
}
