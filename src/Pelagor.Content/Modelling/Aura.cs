namespace Pelagor.Content;

/// <summary>Soft light around a glowing thing.</summary>
public static class Aura
{
    /// <summary>A disc that faces the camera and fades towards its edge. The colour's alpha is its strength.</summary>
    public static Shape Disc(float radius, Color color) => Shape.Sheet(4, 14, (u, v) => Vectors.FromDegrees(v * 360f) * (u * radius))
        .Paint(vertex => color.WithAlpha(color.A * float.Pow(1f - vertex.Uv.X, 2f)))
        .WithMaterial(Finish.Halo);

    /// <summary>A flat tail that narrows and fades down −y from the origin.</summary>
    public static Shape Trail(float halfWidth, float length, Color color) =>
        Shape.Sheet(4, 2, (u, v) => new Vector3((2f * v - 1f) * halfWidth * (1f - 0.6f * u), -length * u, 0f))
            .Paint(vertex => color.WithAlpha(color.A * (1f - vertex.Uv.X) * (1f - MathF.Abs(2f * vertex.Uv.Y - 1f))))
            .WithMaterial(Finish.Halo);
}
