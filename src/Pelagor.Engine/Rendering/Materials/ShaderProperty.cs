using System.Collections.Concurrent;

namespace Pelagor.Engine;

/// <summary>A uniform of a shader, by its GLSL name. Look it up once and keep it in a static field.</summary>
public sealed class ShaderProperty
{
    private static readonly ConcurrentDictionary<string, ShaderProperty> Known = new();

    private ShaderProperty(string name) => Name = name;

    /// <summary>The base colour, multiplied with the vertex colours.</summary>
    public static ShaderProperty Color { get; } = Named("uColor");

    public static ShaderProperty Texture { get; } = Named("uTexture");

    /// <summary>Scale (x, y) and offset (z, w) of the texture coordinates.</summary>
    public static ShaderProperty Tiling { get; } = Named("uTiling");

    /// <summary>Light that the whole surface gives off.</summary>
    public static ShaderProperty Emission { get; } = Named("uEmission");

    /// <summary>Multiplies the mesh's per-vertex <see cref="Mesh.Glow"/>; 1 unless set.</summary>
    public static ShaderProperty Glow { get; } = Named("uGlow");

    public static ShaderProperty Smoothness { get; } = Named("uSmoothness");

    public static ShaderProperty Metallic { get; } = Named("uMetallic");

    /// <summary>Strength of the light along the silhouette.</summary>
    public static ShaderProperty Rim { get; } = Named("uRim");

    public string Name { get; }

    public static ShaderProperty Named(string name) => Known.GetOrAdd(name, static key => new ShaderProperty(key));

    public static implicit operator ShaderProperty(string name) => Named(name);

    public override string ToString() => Name;
}
