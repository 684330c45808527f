namespace Pelagor.Engine;

/// <param name="ToLight">The direction in which the light lies.</param>
/// <param name="Radiance">Linear colour times intensity.</param>
public readonly record struct Sun(Vector3 ToLight, Vector3 Radiance);

/// <param name="Position">Relative to the viewpoint.</param>
/// <param name="Radiance">Linear colour times intensity.</param>
public readonly record struct LampLight(Vector3 Position, float Range, Vector3 Radiance);

/// <summary>The lights of one picture. A set of its lamps is a mask with one bit for each.</summary>
public sealed class LightSet
{
    /// <summary>As many as the shaders have room for.</summary>
    public const int LampsPerDraw = 6;

    private const int MaxLamps = 64;

    private readonly LampLight[] _lamps = new LampLight[MaxLamps];
    private readonly Frustum _frustum;
    private int _lampCount;
    private Vector3 _origin;

    internal LightSet(Frustum frustum) => _frustum = frustum;

    /// <summary>The brightest directional light.</summary>
    public Sun Key { get; private set; }

    /// <summary>The next brightest.</summary>
    public Sun Fill { get; private set; }

    /// <summary>The point lights whose range reaches into view.</summary>
    public ReadOnlySpan<LampLight> Lamps => _lamps.AsSpan(0, _lampCount);

    internal void Begin(Vector3 origin)
    {
        (_origin, _lampCount) = (origin, 0);
        Key = Fill = new Sun(Vector3.UnitY, Vector3.Zero);
    }

    internal void AddSun(Vector3 direction, Color color, float intensity)
    {
        var sun = new Sun(-Vector3.Normalize(direction), Radiance(color, intensity));
        if (sun.Radiance.LengthSquared() > Key.Radiance.LengthSquared())
            (Key, Fill) = (sun, Key);
        else if (sun.Radiance.LengthSquared() > Fill.Radiance.LengthSquared())
            Fill = sun;
    }

    internal void AddLamp(Vector3 position, float range, Color color, float intensity)
    {
        if (intensity <= 0f || range <= 0f || !_frustum.Sees(new Bounds(position, new Vector3(range * 2f))))
            return;

        var lamp = new LampLight(position - _origin, range, Radiance(color, intensity));
        if (_lampCount < MaxLamps)
        {
            _lamps[_lampCount++] = lamp;
            return;
        }

        var farthest = 0;
        for (var i = 1; i < MaxLamps; i++)
        {
            if (_lamps[i].Position.LengthSquared() > _lamps[farthest].Position.LengthSquared())
                farthest = i;
        }

        if (lamp.Position.LengthSquared() < _lamps[farthest].Position.LengthSquared())
            _lamps[farthest] = lamp;
    }

    /// <summary>The lamps that reach a box: the strongest of them, where there are more than a draw can take.</summary>
    internal ulong Reaching(in Bounds bounds)
    {
        Span<float> strengths = stackalloc float[_lampCount];
        var center = bounds.Center - _origin;
        var mask = 0ul;
        for (var i = 0; i < _lampCount; i++)
        {
            var gap = Vector3.Max(Vector3.Abs(_lamps[i].Position - center) - bounds.HalfSize, Vector3.Zero).Length();
            if (gap >= _lamps[i].Range)
                continue;

            strengths[i] = (_lamps[i].Range - gap) * _lamps[i].Radiance.Length();
            mask |= 1ul << i;
        }

        while (BitOperations.PopCount(mask) > LampsPerDraw)
            mask &= ~(1ul << Weakest(mask, strengths));

        return mask;
    }

    private static int Weakest(ulong mask, ReadOnlySpan<float> strengths)
    {
        var weakest = BitOperations.TrailingZeroCount(mask);
        for (var i = weakest + 1; i < strengths.Length; i++)
        {
            if ((mask & (1ul << i)) != 0 && strengths[i] < strengths[weakest])
                weakest = i;
        }

        return weakest;
    }

    private static Vector3 Radiance(Color color, float intensity) => color.ToLinear().AsVector3() * MathF.Max(intensity, 0f);
}
