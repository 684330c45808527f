namespace Pelagor.Engine;

/// <summary>The scalar helpers that <see cref="MathF"/> lacks. Angles are in degrees unless a name says otherwise.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts crossed limits, testing the lower one first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> clamped into 0 to 1; <see cref="float.Lerp"/> extrapolates.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>How far <paramref name="value"/> has come from a to b, clamped into 0 to 1; 0 when the two are equal.</summary>
    public static float Progress(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>The smoothstep curve 3t² − 2t³ of a clamped <paramref name="t"/>.</summary>
    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>0 at <paramref name="from"/>, easing to 1 at <paramref name="to"/>.</summary>
    public static float Smooth(float from, float to, float value) => Smooth(Progress(from, to, value));

    /// <summary>The share of a gap that exponential easing closes in one frame: 1 − e^(−rate·dt).</summary>
    public static float Ease(float rate, float dt) => Clamp01(1f - MathF.Exp(-rate * dt));

    /// <summary>Moves toward the target by at most <paramref name="maxStep"/>, without overshooting.</summary>
    public static float Approach(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + Sign(target - value) * maxStep;

    /// <summary>−1 for a negative value, else +1, so that zero still picks a side.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Loops a value into 0 to <paramref name="length"/>, negative values included.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>A triangle wave that runs from 0 up to <paramref name="length"/> and back.</summary>
    public static float Triangle(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary><see cref="Triangle(float, float)"/> of a value too large for a float to hold finely, such as a clock's.</summary>
    public static float Triangle(double value, float length) => Triangle((float)(value % (2.0 * length)), length);

    /// <summary>The shortest signed turn from one angle to another, −180 to 180.</summary>
    public static float ShortestTurn(float from, float to)
    {
        var turn = Wrap(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float ApproachAngle(float angle, float target, float maxStep)
    {
        var turn = ShortestTurn(angle, target);
        return MathF.Abs(turn) <= maxStep ? target : angle + Sign(turn) * maxStep;
    }

    /// <summary>The nearest whole number; halves go to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>Equal but for single-precision rounding.</summary>
    public static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Follows a target like a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static float Spring(float value, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var decay = MathF.Exp(-omega * dt);
        var gap = value - target;
        var push = (velocity + omega * gap) * dt;
        velocity = (velocity - omega * push) * decay;
        return target + (gap + push) * decay;
    }

    /// <inheritdoc cref="Spring(float, float, ref float, float, float)"/>
    public static Vector3 Spring(Vector3 value, Vector3 target, ref Vector3 velocity, float smoothTime, float dt) => new(
        Spring(value.X, target.X, ref velocity.X, smoothTime, dt),
        Spring(value.Y, target.Y, ref velocity.Y, smoothTime, dt),
        Spring(value.Z, target.Z, ref velocity.Z, smoothTime, dt));
}
