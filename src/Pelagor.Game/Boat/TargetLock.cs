using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Boat;

/// <summary>The gun's choice of target: the nearest creature or boss on the screen, kept even when another comes nearer.</summary>
internal sealed class TargetLock
{
    private Component? _locked;
    private long _lockedActivation;

    public Health? Target { get; private set; }

    public void FindTarget(Vector3 origin, float radius)
    {
        var best = radius * radius;
        if (IsLockedTargetUsable(origin, best))
            return;

        Release();
        foreach (var mob in MobAI.Active)
            Consider(mob, origin, ref best);
        for (var i = 0; i < BossController.ActiveBosses.Count; i++)
            Consider(BossController.ActiveBosses[i], origin, ref best);
    }

    public void Release() => (_locked, Target) = (null, null);

    /// <summary>Tells one life of a pooled creature from the next.</summary>
    private static long ActivationOf(Component brain) => (brain as MobAI)?.ActivationVersion ?? 0;

    private bool IsLockedTargetUsable(Vector3 origin, float reachSquared) =>
        _locked is not null && ActivationOf(_locked) == _lockedActivation && Consider(_locked, origin, ref reachSquared);

    /// <summary>Locks on to a creature's or a boss's brain if it can be shot at and is nearer than the best squared distance.</summary>
    private bool Consider(Component brain, Vector3 origin, ref float best)
    {
        var position = brain.Owner.Position;
        var distance = Vector2.DistanceSquared(position.XY, origin.XY);
        if (distance >= best || !brain.IsRunning || brain.Owner.Get<Health>() is not { IsDead: false } health)
            return false;
        if (!ScreenView.IsTargetVisible(position))
            return false;

        (_locked, _lockedActivation, Target, best) = (brain, ActivationOf(brain), health, distance);
        return true;
    }
}
