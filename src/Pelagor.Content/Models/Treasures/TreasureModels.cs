namespace Pelagor.Content;

/// <summary>The looks of the collectibles. They turn as they float, so each is made to be seen from every side.</summary>
public static class TreasureModels
{
    internal static readonly Color Gold = Color.Hex(0xFFC428);
    internal static readonly Color OldGold = Color.Hex(0xD98410);
    internal static readonly Color Ruby = Color.Hex(0xF0244A);
    internal static readonly Color Emerald = Color.Hex(0x1EE080);

    private static readonly Color Radiance = Color.Hex(0xFFE08A);
    private static readonly Material Wheeling = new(Shader.At("Shaders/Glint"), "Glint") { Blend = Blend.Additive, Cull = Cull.None };
    private static readonly Model Glint = new("Glint", BuildGlint);

    private static readonly Model[] Treasures =
    [
        new("Treasure_Chest", ChestModel.Build), new("Treasure_Pearl", PearlModel.Build),
        new("Treasure_Crown", RegaliaModels.Crown), new("Treasure_Goblet", RegaliaModels.Goblet),
    ];

    public static void Register()
    {
        foreach (var treasure in Treasures)
            Resources.RegisterTemplate("Models/" + treasure.Name, () => Create(treasure));
    }

    /// <summary>Gold that is bright at any depth, and still darker underneath.</summary>
    internal static Shape Gilded(Shape shape) => shape.Countershade(Color.Hex(0xFFE070), Gold, OldGold).Glow(0.55f);

    /// <summary>A cut stone that stands on +y.</summary>
    internal static Shape Gem(float radius, Color color) =>
        Shape.Lathe([new(0f, -radius * 0.6f), new(radius, radius * 0.15f), new(radius * 0.55f, radius * 0.65f), new(0f, radius * 0.65f)], 6)
            .Faceted().Paint(v => Color.Lerp(color, Color.White, v.Normal.Y > 0.95f ? 0.35f : 0f)).Glow(0.9f);

    /// <summary>The glint is a child, since a collectible fits its trigger to the mesh of the root.</summary>
    private static SceneObject Create(Model model)
    {
        var treasure = model.Create();
        Glint.Create(treasure);
        return treasure;
    }

    private static Shape BuildGlint()
    {
        var ray = Aura.Trail(0.46f, 2.7f, Radiance.WithAlpha(0.7f));
        var rays = (ray + ray.Scale(0.72f).Turn(z: 30f)).Around(Vector3.UnitZ, 6);
        return (Aura.Disc(2.8f, Radiance.WithAlpha(0.6f)) + rays).Move(0f, 0f, 1f).WithMaterial(Wheeling);
    }
}
