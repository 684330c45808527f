using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>Walks the card targets on the screen from the newest to the oldest, so that one may die and leave the list meanwhile.</summary>
public struct VisibleTargets(Health? owner)
{
    private int _index = Health.Active.Count;

    public Health Current { get; private set; } = null!;

    public readonly VisibleTargets GetEnumerator() => this;

    public bool MoveNext()
    {
        for (_index = Math.Min(_index, Health.Active.Count) - 1; _index >= 0; _index--)
        {
            Current = Health.Active[_index];
            if (CardCombat.IsTarget(Current, owner) && CardCombat.IsOnScreen(Current.Owner.Position))
                return true;
        }

        return false;
    }
}
