namespace Pelagor.Content;

/// <summary>Glass that is lit from within. It is opaque, so a window costs no draw call of its own.</summary>
internal sealed record Glazing(Color Deep, Color Bright)
{
    private static readonly Vector3 ToGlint = Vector3.Normalize(new Vector3(-0.25f, 0.5f, -0.83f));

    /// <summary>Glazes a pane that is already in its place, since the colour runs from its bottom to its top.</summary>
    public Shape On(Shape pane) => pane.Fade(Deep, Bright).Glow(0.95f)
        .Patch(v => Vector3.Dot(v.Normal with { Z = -MathF.Abs(v.Normal.Z) }, ToGlint) - 0.965f, glint => glint.Paint(Color.White));
}
