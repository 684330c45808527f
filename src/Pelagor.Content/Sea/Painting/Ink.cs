namespace Pelagor.Content;

/// <summary>
/// What backdrop pictures are painted with. They have no colours of their own: the shader makes those from the water and from the
/// layer's shade, light colour and tint, so that a picture looks right from any depth.
/// </summary>
internal static class Ink
{
    /// <summary>The layer's full shade.</summary>
    public static readonly Color Dark = Of();

    /// <summary>Cannot be told from open water.</summary>
    public static readonly Color Water = Of(haze: 1f);

    /// <summary>Shines in the layer's light colour.</summary>
    public static readonly Color Light = Of(light: 1f, haze: 1f);

    /// <summary>Shines in the layer's tint.</summary>
    public static readonly Color Accent = Of(accent: 1f, haze: 1f);

    public static Color Of(float light = 0f, float accent = 0f, float haze = 0f) => new(light, accent, haze);

    /// <summary>Pushes what has been painted so far back into the water: by one share at the top, and another at the foot.</summary>
    public static void Recede(this Easel easel, float top, float foot) =>
        easel.Wash((0f, Water.WithAlpha(foot)), (easel.Size.Y * 0.7f, Water.WithAlpha(top)));

    /// <summary>A point of living light with its halo.</summary>
    public static void Spark(this Easel easel, Vector2 center, float radius, Color ink)
    {
        easel.Glow(center, new Vector2(radius * 5f), ink.WithAlpha(0.2f));
        easel.Disc(center, radius, ink);
    }
}
