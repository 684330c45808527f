namespace Pelagor.Core;

/// <summary>One shared lit material per colour, for things that the game builds from primitives.</summary>
public static class RuntimeMaterials
{
    private static readonly Dictionary<Color, Material> Materials = [];

    public static Material Get(Color color)
    {
        if (!Materials.TryGetValue(color, out var material))
            Materials[color] = material = Material.Lit(color, name: "Runtime_" + color.ToHex()[1..]);
        return material;
    }

    /// <summary>Colours the object's own renderer, if it has one; its children are left alone.</summary>
    public static void Apply(SceneObject target, Color color) => target.Get<Renderer>()?.Material = Get(color);

    public static void ResetStatics() => Materials.Clear();
}
