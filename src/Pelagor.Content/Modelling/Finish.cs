namespace Pelagor.Content;

/// <summary>The materials that models share. All are white: colour and glow come from the vertices.</summary>
public static class Finish
{
    /// <summary>Painted metal and anything else with a satin sheen.</summary>
    public static readonly Material Paint = Lit(nameof(Paint), smoothness: 0.55f, rim: 0.7f);

    /// <summary>Wet skin, with the strong rim light that lifts a creature off the water.</summary>
    public static readonly Material Skin = Lit(nameof(Skin), smoothness: 0.5f, rim: 1f);

    /// <summary>Stone, wood, sponge.</summary>
    public static readonly Material Matte = Lit(nameof(Matte), smoothness: 0.15f, rim: 0.3f);

    public static readonly Material Metal = Lit(nameof(Metal), smoothness: 0.7f, rim: 0.6f, metallic: 0.75f);

    /// <summary>Glossy, and as clear as the vertices' alpha says.</summary>
    public static readonly Material Glass = Lit(nameof(Glass), smoothness: 0.85f, rim: 1.6f, blend: Blend.Alpha);

    /// <summary>Light in the water, as strong as the vertices' alpha: halos and beams.</summary>
    public static readonly Material Halo = new(Shader.Unlit, nameof(Halo)) { Blend = Blend.Additive, Cull = Cull.None };

    private static Material Lit(string name, float smoothness, float rim, float metallic = 0f, Blend blend = Blend.Opaque) =>
        new(Shader.Lit, name) { Smoothness = smoothness, Rim = rim, Metallic = metallic, Blend = blend };
}
