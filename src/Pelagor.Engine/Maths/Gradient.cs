namespace Pelagor.Engine;

/// <summary>A colour that blends through keys given in order of time, and holds beyond the ends.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    public Color At(float time)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
        return Color.Lerp(from.Color, to.Color, Maths.Progress(from.Time, to.Time, time));
    }
}
