/*
 * Plays a one-off blast made of four particle bursts under a common root, which is destroyed once
 * they have burnt out. Play scales most sizes and speeds by the radius and derives the paler core
 * and spark colours from the given one. Burst builds one emitter and fires all its particles at
 * once.
 */
namespace Pelagor.Core;

/// <summary>A blast under water: a flash with a white-hot core, sparks, and bubbles that rise from it.</summary>
public static class Explosion
{
    /// <summary>Seconds.</summary>
    public const float Lifetime = 2f;

    private static readonly Color BubbleColor = new(0.85f, 0.95f, 1f, 0.8f);

    private static readonly Gradient FadeOut =
        new((0f, Color.White), (0.4f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f)));

    public static void Play(Vector3 position, float radius, Color color)
    {
        // Half a unit toward the viewer, as larger z lies farther back.
        var root = new SceneObject("Explosion") { Position = position - Vector3.UnitZ * 0.5f };
        var (coreColor, sparkColor) = (Color.Lerp(color, Color.White, 0.75f), Color.Lerp(color, Color.White, 0.25f));
        Burst(root, "Flash", 3, life: new(0.18f, 0.26f), speed: new(0f, 0.5f), size: new(2.6f * radius, 3.4f * radius), color);
        Burst(root, "Core", 2, life: new(0.12f, 0.18f), speed: 0f, size: new(1.2f * radius, 1.6f * radius), coreColor);
        Burst(root, "Sparks", 40, life: new(0.3f, 0.6f), speed: new(4f * radius, 8f * radius), size: new(0.2f, 0.45f), sparkColor);
        // Negative gravity makes the bubbles rise.
        Burst(root, "Bubbles", 30, life: new(0.9f, 1.8f), speed: new(0.5f, 2f * radius), size: new(0.15f, 0.5f), BubbleColor, -0.35f);

        // A blast out of view doesn't shake the camera. A radius of 2 gives a shake of 0.2.
        if (ScreenView.Contains(position, 0f))
            CameraFollow.Shake(0.12f + 0.04f * radius);

        // Lifetime must outlast the longest particle, a bubble of 1.8 seconds, or it would vanish
        // in mid-fade.
        root.Destroy(Lifetime);
    }

    private static void Burst(
        SceneObject parent, string name, int count, Spread life, Spread speed, Spread size, Color color, float gravity = 0f)
    {
        // The child joins its parent before the children are counted below, so the flash passes −1
        // and the bubbles −4.
        var burst = new SceneObject(name, parent).Add(new ParticleEmitter
        {
            lifetime = life,
            speed = speed,
            size = size,
            color = color,
            colorOverLife = FadeOut,
            gravity = gravity,
            drag = 3f,
            limit = count,
            shape = EmitterShape.Circle(0.2f),
        });

        // Each burst is drawn over the one before it, so that the flash never hides the core.
        WaterEffects.Setup(burst.Owner, -parent.Children.Count);
        burst.Emit(count);
    }
}
