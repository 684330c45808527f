namespace Pelagor.Content;

/// <summary>One vertex of a <see cref="Shape"/>. Each way of making a shape says what its <see cref="Uv"/> means.</summary>
public record struct ShapeVertex(Vector3 Position, Vector3 Normal = default, Vector2 Uv = default)
{
    public Color Color { get; set; } = Color.White;

    /// <summary>See <see cref="Mesh.Glow"/>.</summary>
    public float Glow { get; set; }

    public BoneWeights Weights { get; set; } = new(0);

    public readonly float X => Position.X;

    public readonly float Y => Position.Y;

    public readonly float Z => Position.Z;

    /// <summary>A vertex on the way to another. Bone weights are not blended: it takes those of the nearer end.</summary>
    public readonly ShapeVertex LerpTo(in ShapeVertex other, float t) =>
        new(Vector3.Lerp(Position, other.Position, t), Vector3.Lerp(Normal, other.Normal, t).Normalized(), Vector2.Lerp(Uv, other.Uv, t))
        {
            Color = Color.Lerp(Color, other.Color, t),
            Glow = float.Lerp(Glow, other.Glow, t),
            Weights = t < 0.5f ? Weights : other.Weights,
        };
}

/// <summary>Three vertices, clockwise from the front. Without a material it takes the model's.</summary>
public readonly record struct ShapeFace(int A, int B, int C, Material? Material = null)
{
    public ShapeFace Reversed => this with { B = C, C = B };
}

/// <summary>A place on a surface, and the way out of it.</summary>
public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal)
{
    /// <summary>The place a distance above the surface; a negative one is inside.</summary>
    public Vector3 Lifted(float distance) => Position + Normal * distance;
}
