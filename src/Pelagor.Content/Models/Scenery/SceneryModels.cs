namespace Pelagor.Content;

/// <summary>Makes the models that dress the rock. Most are painted in greys and take their colour from each copy's tint.</summary>
internal static class SceneryModels
{
    /// <summary>Two-sided. A vertex's Uv.X is how far it sways, and Uv.Y how late, both in the model's own units.</summary>
    public static readonly Material Material = new(Shader.At("Shaders/Scenery"), "Scenery") { Cull = Cull.None };

    /// <summary>A model that stands firm.</summary>
    public static Model Rigid(string name, Func<Shape> build) => Swaying(name, 0f, build);

    /// <summary>A model one unit high that bends from its root, by <paramref name="sway"/> at its tip.</summary>
    public static Model Swaying(string name, float sway, Func<Shape> build) => new(
        name,
        () => build().Map(vertex => vertex with { Uv = new Vector2(sway * vertex.Y * (0.3f + 0.7f * vertex.Y), vertex.Y + vertex.X) }),
        Material);

    public static Color Grey(float value) => Color.White.Shaded(value);

    /// <summary>A flat leaf along a spine, folded a little down its middle so that it catches the light. Uv.X runs to its tip.</summary>
    public static Shape Leaf(Spline spine, Profile halfWidth, int segments) => Shape.Sheet(segments, 2, (along, across) =>
    {
        var side = (across * 2f - 1f) * halfWidth.At(along);
        return spine.At(along) - spine.Direction(along).XY.Perpendicular.Normalized().XY0 * side - Vector3.UnitZ * (0.5f * MathF.Abs(side));
    });

    /// <summary>A stem that leaves the ground upright and leans more and more towards its tip.</summary>
    public static Spline Arc(Vector3 root, Vector3 tip) =>
        new(root, new Vector3(float.Lerp(root.X, tip.X, 0.3f), float.Lerp(root.Y, tip.Y, 0.55f), float.Lerp(root.Z, tip.Z, 0.3f)), tip);

    /// <summary>Joins pieces that are spread evenly over a disc on the ground, from its middle at 0 to its edge at 1.</summary>
    public static Shape Clump(int count, float radius, Func<Vector3, float, Shape> piece) => Shape.Repeat(count, i =>
    {
        const float GoldenAngle = 137.5f;
        var outward = MathF.Sqrt(i / (count - 1f));
        var spot = Vectors.FromDegrees(i * GoldenAngle + 30f) * (outward * radius);
        return piece(new Vector3(spot.X, 0f, spot.Y * 0.7f), outward);
    });
}
