using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>A cooldown for each target, in game time. It lasts for one life of a pooled creature, not for its object.</summary>
internal sealed class TargetTimers
{
    /// <summary>With more targets than this all are forgotten, which is cheaper than finding out which have gone.</summary>
    private const int Capacity = 64;

    private readonly Dictionary<Health, (uint Life, double ReadyAt)> _readyAt = [];

    /// <summary>False while the target's cooldown runs; otherwise starts a new one.</summary>
    public bool TryStart(Health target, float cooldown)
    {
        var isKnown = _readyAt.TryGetValue(target, out var timer);
        if (!isKnown && _readyAt.Count >= Capacity)
            Clear();
        if (isKnown && timer.Life == target.ActivationVersion && Clock.Time < timer.ReadyAt)
            return false;

        _readyAt[target] = (target.ActivationVersion, Clock.Time + cooldown);
        return true;
    }

    public void Clear() => _readyAt.Clear();
}
