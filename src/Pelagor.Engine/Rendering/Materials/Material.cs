namespace Pelagor.Engine;

public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is under a half.</summary>
    Cutout,

    Alpha,

    /// <summary>Adds its colour times its alpha: glows and shafts of light.</summary>
    Additive,
}

/// <summary>Which faces are left out.</summary>
public enum Cull
{
    Back,
    Front,
    None,
}

/// <summary>A shader with values for its uniforms, and how its result is laid on the picture.</summary>
public sealed class Material(Shader shader, string name = "Material") : ShaderValues
{
    private static int _nextId;
    private bool? _writesDepth;

    /// <summary>Lit and pale grey. Shared: copy it before changing it.</summary>
    public static Material Default { get; } = Lit(new Color(0.8f, 0.8f, 0.8f), name: "Default");

    public string Name { get; set; } = name;

    public Shader Shader { get; set; } = shader;

    public Blend Blend { get; set; }

    public Cull Cull { get; set; }

    /// <summary>Off draws it over whatever was drawn before, however near that is.</summary>
    public bool TestsDepth { get; set; } = true;

    /// <summary>Unless set, opaque materials hide what is behind them and blended ones do not.</summary>
    public bool WritesDepth { get => _writesDepth ?? !IsBlended; set => _writesDepth = value; }

    /// <summary>Added to the renderer's <see cref="Renderer.SortingOrder"/>.</summary>
    public int Order { get; set; }

    public bool IsBlended => Blend is Blend.Alpha or Blend.Additive;

    public Color Color { get => GetColor(ShaderProperty.Color, Color.White); set => Set(ShaderProperty.Color, value); }

    /// <summary>Channels above 1 bloom.</summary>
    public Color Emission { get => GetColor(ShaderProperty.Emission, Color.Black); set => Set(ShaderProperty.Emission, value); }

    public Texture? Texture { get => GetTexture(ShaderProperty.Texture); set => Set(ShaderProperty.Texture, value); }

    /// <summary>From 0 (matte) to 1 (a small, hard highlight).</summary>
    public float Smoothness { get => GetFloat(ShaderProperty.Smoothness, 0.4f); set => Set(ShaderProperty.Smoothness, value); }

    public float Metallic { get => GetFloat(ShaderProperty.Metallic); set => Set(ShaderProperty.Metallic, value); }

    /// <summary>Strength of the light along the silhouette: about 1 for creatures, near 0 for ground.</summary>
    public float Rim { get => GetFloat(ShaderProperty.Rim, 0.6f); set => Set(ShaderProperty.Rim, value); }

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public static Material Lit(Color color, float smoothness = 0.4f, string name = "Lit") =>
        new(Shader.Lit, name) { Color = color, Smoothness = smoothness };

    /// <summary>A flat, opaque colour. Channels above 1 bloom.</summary>
    public static Material Unlit(Color color, string name = "Unlit") => new(Shader.Unlit, name) { Color = color };

    /// <summary>Vertex colour times texture, alpha-blended, two-sided and free of fog: lines, particles and painted strips.</summary>
    public static Material Sprite(string name = "Sprite", Texture? texture = null) =>
        new(Shader.Sprite, name) { Blend = Blend.Alpha, Cull = Cull.None, Texture = texture };

    public Material Copy(string? copyName = null)
    {
        var copy = new Material(Shader, copyName ?? Name)
        {
            Blend = Blend,
            Cull = Cull,
            TestsDepth = TestsDepth,
            Order = Order,
            _writesDepth = _writesDepth,
        };
        copy.SetAll(this);
        return copy;
    }

    public override string ToString() => Name;
}
