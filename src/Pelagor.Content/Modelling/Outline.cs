namespace Pelagor.Content;

/// <summary>Flat outlines to extrude and profiles to spin.</summary>
public static class Outline
{
    public static Vector2[] Circle(float radius, int sides = 16) =>
        [.. Enumerable.Range(0, sides).Select(i => Vectors.FromDegrees(360f * i / sides).XY * radius)];

    /// <summary>Its first point is straight up.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
        [.. Enumerable.Range(0, points * 2)
            .Select(i => Vectors.FromDegrees(90f + 180f * i / points).XY * (i % 2 == 0 ? outerRadius : innerRadius))];

    /// <summary>An open, smooth curve through points: a profile for <see cref="Shape.Lathe"/> or one side of an outline.</summary>
    public static Vector2[] Curve(int count, params Vector2[] points) =>
        Array.ConvertAll(Spline.Flat(points).Sample(count), point => point.XY);

    /// <summary>A closed outline with each corner rounded, starting at most <paramref name="reach"/> before it.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> corners, float reach, int steps = 3)
    {
        var rounded = new List<Vector2>();
        for (var i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            var from = corner + ((corners[(i + corners.Count - 1) % corners.Count] - corner) * 0.48f).ClampLength(reach);
            var to = corner + ((corners[(i + 1) % corners.Count] - corner) * 0.48f).ClampLength(reach);
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }

        return [.. rounded];
    }

    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum() >= 0f
            ? [.. outline]
            : [.. outline.Reverse()];

    /// <summary>Moves the edges of a counter-clockwise outline inward. Sharp corners move at most twice as far.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = (point - outline[(i + outline.Length - 1) % outline.Length]).Normalized().Perpendicular;
            var after = (outline[(i + 1) % outline.Length] - point).Normalized().Perpendicular;
            var inward = (before + after).Normalized();
            return point + inward * (distance / MathF.Max(Vector2.Dot(inward, before), 0.5f));
        }),
    ];

    /// <summary>Fills a counter-clockwise outline with counter-clockwise triangles, by clipping one ear after another.</summary>
    public static List<ShapeFace> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        var faces = new List<ShapeFace>();
        while (left.Count >= 3)
        {
            // Only points in a line are left when there is no ear.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)), -1);
            if (tip < 0)
                break;

            faces.Add(Corner(tip));
            left.RemoveAt(tip);
        }

        return faces;

        ShapeFace Corner(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(ShapeFace ear) => Side(ear.A, ear.B, ear.C) > 0f && !left.Any(other => other != ear.A && other != ear.B && other != ear.C
            && Side(ear.A, ear.B, other) >= 0f && Side(ear.B, ear.C, other) >= 0f && Side(ear.C, ear.A, other) >= 0f);

        float Side(int from, int to, int point) => Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);
    }
}
