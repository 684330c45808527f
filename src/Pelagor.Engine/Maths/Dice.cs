namespace Pelagor.Engine;

/// <summary>A seeded random source that gives the same draws on every platform (SplitMix64).</summary>
public sealed class Dice(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>Uniform from 0 up to, but never, 1.</summary>
    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A whole number from <paramref name="min"/> up to, but never, <paramref name="end"/>; min for an empty range.</summary>
    public int Range(int min, int end) => end <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)end - min)));

    /// <summary>True with the given probability.</summary>
    public bool Roll(float probability) => Next() < probability;

    /// <summary>−1 or +1.</summary>
    public float Sign() => Roll(0.5f) ? -1f : 1f;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 OnCircle() => Vectors.FromDegrees(Range(0f, 360f)).XY;

    public Vector2 InCircle() => OnCircle() * MathF.Sqrt(Next());

    public Vector3 OnSphere()
    {
        var z = Range(-1f, 1f);
        return new Vector3(OnCircle() * MathF.Sqrt(1f - z * z), z);
    }

    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Next());

    private ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
