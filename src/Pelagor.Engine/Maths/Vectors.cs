namespace Pelagor.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics.</summary>
public static class Vectors
{
    private const float TinyLength = 1e-5f;

    /// <summary>The unit vector in the play plane at an angle counter-clockwise from +x.</summary>
    public static Vector3 FromDegrees(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return new Vector3(cos, sin, 0f);
    }

    /// <summary>The unsigned angle between two directions, in degrees; 0 when either is tiny.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Maths.RadToDeg;

    /// <summary>The turn about z from one direction to another, −180 to 180 degrees, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to) + 0f) * Maths.RadToDeg;

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The same point in the play plane.</summary>
        public Vector3 Flat => new(v.X, v.Y, 0f);

        /// <summary>The direction's angle in the play plane, counter-clockwise from +x.</summary>
        public float Degrees => MathF.Atan2(v.Y, v.X) * Maths.RadToDeg;

        public bool IsAllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        /// <summary>The unit vector, or zero for a tiny one.</summary>
        public Vector3 Normalized()
        {
            var length = v.Length();
            return length > TinyLength ? v / length : Vector3.Zero;
        }

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

        /// <summary>Moves toward the target by at most <paramref name="maxStep"/>, without overshooting.</summary>
        public Vector3 Approach(Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(v, target);
            return distance <= maxStep || distance == 0f ? target : v + (target - v) * (maxStep / distance);
        }

        /// <summary>Interpolates with <paramref name="t"/> clamped into 0 to 1; <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not.</summary>
        public Vector3 LerpTo(Vector3 target, float t) => Vector3.Lerp(v, target, Maths.Clamp01(t));

        /// <summary>What is left after taking away the part along a unit <paramref name="normal"/>.</summary>
        public Vector3 AlongSurface(Vector3 normal) => v - normal * Vector3.Dot(v, normal);

        /// <summary>Turned counter-clockwise about z.</summary>
        public Vector3 Turned(float degrees) => new(v.XY.Turned(degrees), v.Z);

        /// <summary>Turned toward another direction by at most <paramref name="maxRadians"/>, keeping its length.</summary>
        public Vector3 TurnToward(Vector3 target, float maxRadians)
        {
            var angle = AngleBetween(v, target) * Maths.DegToRad;
            var axis = Vector3.Cross(v.Normalized(), target.Normalized()).Normalized();

            // Opposite directions have no axis of their own; turning about z keeps them in the play plane.
            if (axis == Vector3.Zero)
                axis = Vector3.UnitZ;
            return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(axis, MathF.Min(angle, maxRadians)));
        }
    }

    extension(Vector2 v)
    {
        /// <summary>The same point in the play plane, at z = 0.</summary>
        public Vector3 XY0 => new(v, 0f);

        /// <summary>A quarter turn counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-v.Y, v.X);

        /// <summary>The direction's angle, counter-clockwise from +x.</summary>
        public float Degrees => MathF.Atan2(v.Y, v.X) * Maths.RadToDeg;

        /// <summary>The unit vector, or zero for a tiny one.</summary>
        public Vector2 Normalized() => v.XY0.Normalized().XY;

        public Vector2 ClampLength(float max) => v.XY0.ClampLength(max).XY;

        public Vector2 Approach(Vector2 target, float maxStep) => v.XY0.Approach(target.XY0, maxStep).XY;

        /// <summary>Interpolates with <paramref name="t"/> clamped into 0 to 1.</summary>
        public Vector2 LerpTo(Vector2 target, float t) => Vector2.Lerp(v, target, Maths.Clamp01(t));

        /// <summary>Turned counter-clockwise.</summary>
        public Vector2 Turned(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }
    }
}
