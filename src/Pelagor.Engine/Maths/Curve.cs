namespace Pelagor.Engine;

/// <summary>A value that runs in straight lines through keys given in order of time, and holds beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
        return Maths.Lerp(from.Value, to.Value, Maths.Progress(from.Time, to.Time, time));
    }
}
