using System.Collections.Concurrent;

namespace Pelagor.Engine;

/// <summary>Names a GLSL file of the content by its resource path. It is compiled when first drawn with.</summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Known = new();

    private Shader(string path) => Path = path;

    /// <summary>Colour times vertex colour times texture, with lights, rim, emission and fog.</summary>
    public static Shader Lit { get; } = At("Shaders/Lit");

    /// <summary>Colour times vertex colour times texture, with fog.</summary>
    public static Shader Unlit { get; } = At("Shaders/Unlit");

    /// <summary>Colour times vertex colour times texture, and nothing else.</summary>
    public static Shader Sprite { get; } = At("Shaders/Sprite");

    public string Path { get; }

    public static Shader At(string path) => Known.GetOrAdd(path, static key => new Shader(key));

    public override string ToString() => Path;
}
