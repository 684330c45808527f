using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>The cone of light that hangs under a lamp. A <see cref="LampFlicker"/> can drive it.</summary>
public static class LightShaft
{
    private const int Rings = 8;

    /// <summary>Shines from the object's origin down its −y, and has faded to nothing at <paramref name="length"/>.</summary>
    public static MeshRenderer AddTo(SceneObject owner, Color color, float topRadius, float endRadius, float length, float intensity = 0.4f)
    {
        var profile = Enumerable.Range(0, Rings + 1)
            .Select(ring => Vector2.Lerp(new Vector2(endRadius, -length), new Vector2(topRadius, 0f), (float)ring / Rings));
        var cone = Shape.Lathe([.. profile]).Paint(vertex => Color.White.WithAlpha(float.Pow(1f + vertex.Position.Y / length, 2f)));

        var material = new Material(Shader.At("Shaders/Sea/LightShaft"), nameof(LightShaft)) { Blend = Blend.Additive, Color = color };
        material.Set(LampFlicker.Intensity, intensity);

        // Light, not a shape: its faint wide end reaches towards the lens and must not take the beam away with it.
        var renderer = MeshRenderer.AddTo(owner, cone.ToMesh(nameof(LightShaft)), material);
        renderer.StaysWhole = true;
        return renderer;
    }
}
