/*
 * Lets a scene object give off light. A light stands in a shared list while it is enabled, and
 * Submit passes its current values to a LightSet, as a sun or as a lamp.
 */
namespace Pelagor.Engine;

public enum LightKind
{
    /// <summary>Shines from its object's position, fading to nothing at its range.</summary>
    Point,

    /// <summary>Shines on everything along its object's +z. The two brightest count.</summary>
    Directional,
}

public sealed class Light : Component
{
    /// <summary>
    /// Holds a reference to each light from OnEnable until OnDisable takes it out.
    /// </summary>
    internal static readonly List<Light> Running = [];

    [field: Authored]
    public LightKind Kind { get; set; }

    [field: Authored]
    public Color Color { get; set; } = Color.White;

    [field: Authored]
    public float Intensity { get; set; } = 1f;

    [field: Authored]
    public float Range { get; set; } = 10f;

    /// <summary>
    /// Leaves Kind at its default, which is Point only because that comes first in LightKind.
    /// </summary>
    public static Light AddPoint(SceneObject owner, Color color, float range, float intensity)
    {
        var light = owner.Add<Light>();
        (light.Color, light.Range, light.Intensity) = (color, range, intensity);
        return light;
    }

    public static Light AddDirectional(SceneObject owner, Color color, float intensity)
    {
        var light = owner.Add<Light>();
        (light.Kind, light.Color, light.Intensity) = (LightKind.Directional, color, intensity);
        return light;
    }

    internal void Submit(LightSet lights)
    {
        // Range plays no part for a sun. A lamp whose range or intensity is zero or less is
        // dropped by AddLamp.
        if (Kind == LightKind.Directional)
            lights.AddSun(Owner.Forward, Color, Intensity);
        else
            lights.AddLamp(Owner.Position, Range, Color, Intensity);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
