namespace Pelagor.Engine;

/// <summary>
/// How a camera lets what passes close in front of it give way: whole from <paramref name="Whole"/> world units in front, gone at
/// <paramref name="Gone"/>, see-through between. A thing a step from the lens would otherwise fill the picture. The default fades
/// nothing, and a renderer marked <see cref="Renderer.StaysWhole"/> never fades.
/// </summary>
public readonly record struct NearFade(float Gone, float Whole)
{
    public bool IsOn => Whole > Gone;

    /// <summary>From 0 (whole) to 1 (gone), for a box whose nearest point lies <paramref name="depth"/> in front of the camera.</summary>
    public float At(float depth) => IsOn ? 1f - Maths.Clamp01((depth - Gone) / (Whole - Gone)) : 0f;

    /// <summary>How far in front of a viewpoint the nearest corner of a box lies, along its line of sight.</summary>
    public static float DepthOf(in Bounds box, in Viewpoint viewpoint)
    {
        var forward = viewpoint.Forward;
        return Vector3.Dot(box.Center - viewpoint.Position, forward) - Vector3.Dot(box.HalfSize, Vector3.Abs(forward));
    }
}
