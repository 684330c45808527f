/*
 * Sets up the scenery far behind the play plane from a map's backdrop definition. Create adds a
 * stretched quad for each piece, a mesh for each scatter and then the creatures, all under one
 * object. Materials are shared, and what differs between layers goes into each renderer's
 * overrides. From then on the component only passes the camera's background colour to the shaders,
 * so that layers can blend into the water.
 */
namespace Pelagor.Core;

/// <summary>Builds the layers far behind the play plane, and tells their shaders the colour of the water.</summary>
public sealed partial class ParallaxBackdrop : Component
{
    internal static readonly ShaderProperty Tint = "_Tint";

    private static readonly ShaderProperty Water = "_BackdropWater";
    private static readonly ShaderProperty LightColor = "_LightColor";

    // Shaders/Include/SeaLayer says what each of their components holds.
    private static readonly ShaderProperty Params0 = "_Params0";
    private static readonly ShaderProperty Params1 = "_Params1";
    private static readonly ShaderProperty Params2 = "_Params2";
    private static readonly ShaderProperty Params3 = "_Params3";

    /// <summary>
    /// One unit wide and high about its centre, so a layer's scale is its size in world units.
    /// Scatters reuse the corners and their order.
    /// </summary>
    private static readonly Mesh Quad = new("BackdropQuad")
    {
        Positions = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
        Triangles = [0, 2, 1, 0, 3, 2],
    };

    public static ParallaxBackdrop? Create(MapDefinition? map, WaterArea? water, SceneObject? parent)
    {
        if (map?.backdrop is not { silhouette: { } silhouette } definition || water is null)
            return null;

        var backdrop = new SceneObject("ParallaxBackdrop", parent).Add<ParallaxBackdrop>();
        foreach (var piece in definition.pieces)
            backdrop.Build(piece, piece.light ? definition.light : silhouette, water);
        foreach (var scatter in definition.scatters)
            backdrop.BuildScatter(scatter, silhouette, water);

        BackdropLife.Create(definition, water, backdrop.Owner);
        return backdrop;
    }

    /// <summary>Farther layers are drawn first.</summary>
    public static int SortingOrder(float z) => -Maths.Round(10f * z);

    /// <summary>An angle in radians that is the same for a key on every run (from its FNV-1a hash).</summary>
    public static float Phase(string? key)
    {
        // The product is meant to wrap round at 32 bits. A null key counts as an empty one.
        var hash = 2166136261;
        foreach (var character in key ?? "")
            hash = (hash ^ character) * 16777619;

        // The remainder is below 10000, so the angle stays below a full turn.
        return hash % 10000 / 10000f * MathF.Tau;
    }

    protected override void OnStart() => PublishWaterColor();

    /// <summary>
    /// Late in the frame, so the background that DepthAtmosphere eases in OnFrame reaches the
    /// shaders in the same frame.
    /// </summary>
    protected override void OnLateFrame(float dt) => PublishWaterColor();

    private static void PublishWaterColor()
    {
        if (ScreenView.Camera is { } camera)
            ShaderValues.Global.Set(Water, camera.Background.WithAlpha(1f));
    }

    /// <summary>How far beyond the water's edge a wide screen can see at a distance behind the play plane.</summary>
    private static float SideMargin(float z) => 1.35f * (z + 20f);

    private void Build(BackdropPiece piece, Material? material, WaterArea water)
    {
        // A light piece is skipped when the definition has no light material.
        if (piece.texture is not { } texture || piece.height <= 0f || material is null)
            return;

        // Room for the wave to lift and lower the picture without the quad cutting it off. An edge
        // that is extended gets no pad.
        var pad = piece.tileY ? 0f : MathF.Abs(piece.wave);
        var top = water.SurfaceY - piece.topDepth;
        var bottom = top - piece.height;
        // With the surface at 0, topDepth 20, height 36 and wave 6, the picture spans −20 to −56
        // and the quad −14 to −62. An extendDown of 10 makes the lower edge −66.
        var low = bottom - piece.extendDown - (piece.extendDown > 0f ? 0f : pad);
        var high = top + piece.extendUp + (piece.extendUp > 0f ? 0f : pad);

        var renderer = AddRenderer(piece.name, Quad, material, texture, piece.z, piece.tint);
        renderer.Owner.Position = new Vector3(water.Center.X, (low + high) / 2f, piece.z);
        renderer.Owner.LocalScale = new Vector3(water.Size.X + 2f * SideMargin(piece.z), high - low, 1f);

        // Pieces with the same key get the same phase and so sway together; without a group the
        // name is the key.
        var phase = Phase(string.IsNullOrEmpty(piece.bendGroup) ? piece.name : piece.bendGroup);
        var values = renderer.Overrides;
        // The first value is the width of one repeat: a picture of 2048 by 512 at height 36
        // repeats every 144 units. Height and bottom are passed without the padding, as the quad
        // is larger than the picture.
        values.Set(Params0, new Vector4(piece.height * texture.Width / texture.Height, piece.period, piece.offsetX, bottom));
        values.Set(Params1, new Vector4(piece.height, piece.shade, piece.detail, 0f));
        values.Set(Params2, new Vector4(piece.wave, phase, piece.fadeBottom, piece.fadeTop));
        values.Set(Params3, new Vector4(low, high, piece.sway, 0f));
        values.Set(LightColor, piece.lightColor);
    }

    private MeshRenderer AddRenderer(string name, Mesh mesh, Material material, Texture texture, float z, Color tint)
    {
        var renderer = MeshRenderer.AddTo(new SceneObject(name, Owner), mesh, material);
        renderer.SortingOrder = SortingOrder(z);
        renderer.Overrides.Set(ShaderProperty.Texture, texture);
        renderer.Overrides.Set(Tint, tint);
        return renderer;
    }
}
