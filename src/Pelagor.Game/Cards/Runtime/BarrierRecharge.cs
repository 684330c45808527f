namespace Pelagor.Cards;

/// <summary>The barrier's shields. They all come back together, one period after the first of them was used.</summary>
public sealed class BarrierRecharge
{
    public int Charges { get; private set; }

    public int Capacity { get; private set; }

    public float Period { get; private set; }

    public float Elapsed { get; private set; }

    public void Reset(int capacity, float period, bool startFull)
    {
        Capacity = Math.Max(0, capacity);
        Charges = startFull ? Capacity : 0;
        Period = period;
        Elapsed = 0f;
    }

    /// <summary>Uses a shield, if one is left.</summary>
    public bool Block()
    {
        if (Charges <= 0)
            return false;

        Charges--;
        return true;
    }

    public void Tick(float dt)
    {
        if (Period <= 0f || Charges >= Capacity)
            return;

        Elapsed += MathF.Max(0f, dt);
        if (Elapsed >= Period)
            (Charges, Elapsed) = (Capacity, 0f);
    }
}
