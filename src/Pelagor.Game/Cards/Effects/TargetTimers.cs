using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>A cooldown for each target, in game time.</summary>
internal sealed class TargetTimers
{
    /// <summary>With more targets than this all are forgotten, which is cheaper than finding out which have gone.</summary>
    private const int Capacity = 64;

    private readonly Dictionary<Health, float> _readyAt = [];

    /// <summary>False while the target's cooldown runs; otherwise starts a new one.</summary>
    public bool TryStart(Health target, float cooldown)
    {
        if (!_readyAt.TryGetValue(target, out var readyAt) && _readyAt.Count >= Capacity)
            Clear();
        if (Clock.Time < readyAt)
            return false;

        _readyAt[target] = Clock.Time + cooldown;
        return true;
    }

    public void Clear() => _readyAt.Clear();
}
