namespace Pelagor.Engine;

/// <summary>Rotations in degrees. In a product <c>a * b</c>, b turns first, so b is a turn in a's own frame.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>A turn in the play plane; positive looks counter-clockwise.</summary>
    public static Quaternion AboutZ(float degrees) => About(Vector3.UnitZ, degrees);

    public static Quaternion About(Vector3 axis, float degrees)
    {
        axis = axis.Normalized();
        return axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, degrees * Maths.DegToRad);
    }

    /// <summary>Points +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up.Normalized(), z).Normalized();
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        var axis = Vector3.Cross(from, to).Normalized();
        if (axis == Vector3.Zero)
            axis = MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ.AlongSurface(from) : Vector3.UnitY.AlongSurface(from);
        return About(axis, Vectors.AngleBetween(from, to));
    }

    public static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.RadToDeg;

    extension(Quaternion q)
    {
        public Quaternion Inverted => Quaternion.Conjugate(q);

        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);

        /// <summary>Interpolates along the shortest arc with <paramref name="t"/> clamped into 0 to 1.</summary>
        public Quaternion SlerpTo(Quaternion target, float t) => Quaternion.Normalize(Quaternion.Slerp(q, target, Maths.Clamp01(t)));

        public Quaternion Approach(Quaternion target, float maxDegrees)
        {
            var angle = AngleBetween(q, target);
            return angle <= maxDegrees ? target : q.SlerpTo(target, maxDegrees / angle);
        }
    }
}
