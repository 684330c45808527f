using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Mobs.Attacks;

namespace Pelagor.Mobs;

// Only the boat is ever a target.
public sealed partial class MobAI
{
    private const float TargetRefreshInterval = 0.25f;

    /// <summary>Between two refreshes a target may stray this many aggro radii away.</summary>
    private const float TargetKeepRatio = 1.35f;

    private CombatFactionMask? _hostileOverride;
    private MobAttackTarget _currentAttackTarget;
    private float _targetRefreshTimer;

    public CombatFactionMask HostileTargets => _hostileOverride ?? definition?.hostileFactions ?? CombatFactionMask.None;

    /// <summary>Replaces the species' enemies for this life; null gives them back.</summary>
    public void SetHostileOverride(CombatFactionMask? targets)
    {
        _hostileOverride = targets;
        if (definition is not null)
            _faction.Configure(definition.faction, HostileTargets);
        _currentAttackTarget = default;
        _targetRefreshTimer = 0f;
    }

    public bool IsCurrentTargetUsable() =>
        _currentAttackTarget.IsValid && IsWithin(_currentAttackTarget, TargetKeepRatio * Species.aggroRadius);

    /// <summary>Gives the current target even when it is no longer usable.</summary>
    public bool TryGetCurrentAttackTarget(out MobAttackTarget target)
    {
        target = _currentAttackTarget;
        return IsCurrentTargetUsable();
    }

    /// <summary>Accepts a living boat outside the bases, if this creature is its enemy.</summary>
    public bool TryBuildAttackTarget(Health? health, out MobAttackTarget target)
    {
        target = default;
        if (definition is null or { behaviour: MobBehaviour.Seagull } || (HostileTargets & CombatFactionMask.Player) == 0)
            return false;
        if (health is null or { IsDead: true } || health.Owner.Get<BoatController>() is not { } boat)
            return false;
        if (BaseStation.AnyContains(health.Owner.Position, 0f))
            return false;

        target = new MobAttackTarget(health, boat);
        return true;
    }

    private void RefreshAttackTarget(float dt)
    {
        if (HostileTargets == CombatFactionMask.None || Species.aggroRadius <= 0f)
        {
            _currentAttackTarget = default;
            return;
        }

        _targetRefreshTimer -= dt;
        if (_targetRefreshTimer > 0f && IsCurrentTargetUsable())
            return;

        _targetRefreshTimer = TargetRefreshInterval;
        var found = TryBuildAttackTarget(_player?.Get<Health>(), out var candidate) && IsWithin(candidate, Species.aggroRadius);
        _currentAttackTarget = found ? candidate : default;
    }

    private bool IsWithin(in MobAttackTarget target, float range) =>
        Vector3.DistanceSquared(target.Position, Owner.Position) <= range * range;
}
