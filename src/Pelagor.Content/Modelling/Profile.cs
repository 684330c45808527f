namespace Pelagor.Content;

/// <summary>
/// A value that runs smoothly through keys, in rising order, without overshooting them. A plain number is a constant one.
/// </summary>
public sealed class Profile(params (float At, float Value)[] keys)
{
    /// <summary>The keys hold squares, so a value that falls to 0 does so along an ellipse.</summary>
    private bool _isRound;

    public static implicit operator Profile(float value) => new((0f, value));

    /// <summary>Straight from one value at 0 to another at 1.</summary>
    public static Profile Taper(float from, float to) => new((0f, from), (1f, to));

    /// <summary>A radius that ends in a dome, not a point, where a key is 0.</summary>
    public static Profile Round(params (float At, float Value)[] keys) =>
        new([.. keys.Select(key => (key.At, key.Value * key.Value))]) { _isRound = true };

    public bool IsRoundAt(float t) => _isRound && At(t) == 0f;

    public float At(float t) => _isRound ? MathF.Sqrt(MathF.Max(Blend(t), 0f)) : Blend(t);

    private float Blend(float t)
    {
        if (t <= keys[0].At)
            return keys[0].Value;
        if (t >= keys[^1].At)
            return keys[^1].Value;

        var i = 0;
        while (t > keys[i + 1].At)
            i++;
        var span = keys[i + 1].At - keys[i].At;
        var u = (t - keys[i].At) / span;
        return float.Lerp(keys[i].Value, keys[i + 1].Value, Maths.Smooth(u))
            + span * u * (1f - u) * (Slope(i) * (1f - u) - Slope(i + 1) * u);
    }

    /// <summary>The harmonic mean of the slopes on both sides, which is level at a peak.</summary>
    private float Slope(int key)
    {
        if (keys.Length == 2)
            return Rise(0);
        if (key == 0)
            return 1.5f * Rise(0) - 0.5f * Slope(1);
        if (key == keys.Length - 1)
            return 1.5f * Rise(key - 1) - 0.5f * Slope(key - 1);

        var (before, after) = (Rise(key - 1), Rise(key));
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private float Rise(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].At - keys[key].At);
}
