namespace Pelagor.Engine;

/// <summary>Where a picture is taken from, and through what lens. It looks along its own +z.</summary>
/// <param name="HalfHeight">Half of what it sees from bottom to top: one unit ahead in perspective, anywhere when orthographic.</param>
public readonly record struct Viewpoint(
    Vector3 Position, Quaternion Rotation, bool Orthographic, float HalfHeight, float Aspect, float Near, float Far)
{
    private const float SmallestDepth = 1e-6f;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Takes a point, given relative to <see cref="Position"/>, into the cube from -1 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var range = Far - Near;
            var lens = new Matrix4x4 { M11 = 1f / (HalfHeight * Aspect), M22 = 1f / HalfHeight };
            if (Orthographic)
                (lens.M33, lens.M43, lens.M44) = (2f / range, -(Far + Near) / range, 1f);
            else
                (lens.M33, lens.M43, lens.M34) = ((Far + Near) / range, -2f * Far * Near / range, 1f);

            return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * lens;
        }
    }

    /// <summary>Half the width and height of what is seen at a distance in front.</summary>
    public Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1f) * (Orthographic ? HalfHeight : HalfHeight * depth);

    /// <summary>x and y run from 0 to 1 across the picture, from its bottom left; z is the distance in front.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        var half = HalfSizeAt(MathF.Abs(local.Z) < SmallestDepth ? SmallestDepth : local.Z);
        return new Vector3(0.5f + 0.5f * local.X / half.X, 0.5f + 0.5f * local.Y / half.Y, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var offset = (new Vector2(viewport.X, viewport.Y) * 2f - Vector2.One) * HalfSizeAt(viewport.Z);
        return Position + Vector3.Transform(new Vector3(offset, viewport.Z), Rotation);
    }
}
