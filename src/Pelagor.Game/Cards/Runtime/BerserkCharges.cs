namespace Pelagor.Cards;

/// <summary>Stacks earned by being hit. Every hit renews them all, and they all end together.</summary>
public sealed class BerserkCharges
{
    public int Count { get; private set; }

    public float Remaining { get; private set; }

    public void Hit(int maximum, float duration)
    {
        if (maximum > 0 && duration > 0f)
            (Count, Remaining) = (Math.Min(Count + 1, maximum), duration);
    }

    public void Clear() => (Count, Remaining) = (0, 0f);

    public void Tick(float dt)
    {
        Remaining -= dt;
        if (Remaining <= 0f)
            Clear();
    }
}
