namespace Pelagor.Content;

/// <summary>A smooth curve through points, from t = 0 to 1. The points are evenly spaced in t, whatever their distances.</summary>
public sealed class Spline(params Vector3[] points)
{
    /// <summary>A curve in the plane z = 0.</summary>
    public static Spline Flat(params Vector2[] points) => new(Array.ConvertAll(points, point => point.XY0));

    public Vector3 At(float t)
    {
        if (points.Length == 1)
            return points[0];

        var scaled = Maths.Clamp01(t) * (points.Length - 1);
        var i = Math.Min((int)scaled, points.Length - 2);
        var u = scaled - i;
        return Vector3.Lerp(points[i], points[i + 1], Maths.Smooth(u)) + u * (1f - u) * (Tangent(i) * (1f - u) - Tangent(i + 1) * u);
    }

    public Vector3 Direction(float t) => ((At(t + 0.01f) - At(t - 0.01f)) * 1000f).Normalized();

    /// <summary>Points from one end to the other, both included.</summary>
    public Vector3[] Sample(int count) => [.. Enumerable.Range(0, count).Select(i => At(i / (count - 1f)))];

    /// <summary>At an end it carries the neighbouring bend on, so that three points give an even arc.</summary>
    private Vector3 Tangent(int i)
    {
        if (points.Length == 2)
            return points[1] - points[0];
        if (i == 0)
            return 2f * (points[1] - points[0]) - Tangent(1);
        return i == points.Length - 1 ? 2f * (points[i] - points[i - 1]) - Tangent(i - 1) : (points[i + 1] - points[i - 1]) / 2f;
    }
}
