using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// The models, and the plain shapes that stand in for those that are missing.
public sealed partial class TunnelRunnerGame
{
    private readonly RunnerArtSet _art = RunnerArtSet.Instance ?? new RunnerArtSet();
    private readonly Material _rock = Lit(new Color(0.2f, 0.21f, 0.22f), 0.15f);
    private readonly Material _rockDark = Lit(new Color(0.11f, 0.13f, 0.15f), 0.15f);
    private readonly Material _lava = Glow(new Color(1f, 0.24f, 0.03f), 2.6f);
    private readonly Material _pearl = Glow(new Color(1f, 0.92f, 0.97f), 2.2f);
    private readonly Material _lamp = Glow(new Color(1f, 0.75f, 0.4f), 2.5f);
    private readonly Material _mineChain = Lit(new Color(0.3f, 0.28f, 0.25f), 0.4f);
    private readonly Material _gate = Glow(new Color(0.3f, 1f, 0.6f), 2.6f);
    private readonly Material _duckEdge = Glow(new Color(0.62f, 0.35f, 1f), 1.2f);
    private readonly Material _megaStone = Lit(new Color(0.34f, 0.33f, 0.31f), 0.15f);
    private readonly Material _megaWarn = Glow(new Color(1f, 0.12f, 0.06f), 3f);

    public Material LaneMaterial { get; } = Glow(new Color(0.25f, 0.8f, 1f), 0.9f);

    private static SceneObject Cube(SceneObject parent, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null) =>
        Primitive(Engine.Primitive.Cube, parent, position, scale, material, rotation);

    private static SceneObject Ball(SceneObject parent, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null) =>
        Primitive(Engine.Primitive.Sphere, parent, position, scale, material, rotation);

    /// <summary>A capsule that lies along x, as the models of boats and fish do.</summary>
    private static SceneObject Hull(SceneObject parent, float length, float width, Material material) =>
        Primitive(Engine.Primitive.Capsule, parent, Vector3.Zero, new Vector3(width, length / 2f, width), material, Rotations.AboutZ(90f));

    /// <summary>A copy of a model as it was made, or null when there is none.</summary>
    private static SceneObject? Place(SceneObject? model, SceneObject parent, Vector3 position = default, Vector3? scale = null)
    {
        var copy = model?.Copy(parent);
        if (copy is not null)
            (copy.LocalPosition, copy.LocalScale) = (position, scale ?? Vector3.One);
        return copy;
    }

    /// <summary>Fills a box with a model. False when there is none.</summary>
    private static bool Stretch(SceneObject? model, SceneObject parent, Vector3 center, Vector3 size, float turn = 0f) =>
        Fit(model, parent, center, size, stretch: true, AboutY(turn)) is not null;

    /// <summary>Puts a model into a box in its own proportions. False when there is none.</summary>
    private static bool Enclose(SceneObject? model, SceneObject parent, Vector3 center, Vector3 size, float turn = 0f) =>
        Fit(model, parent, center, size, stretch: false, AboutY(turn)) is not null;

    /// <summary>Turns a model about its parent's vertical, whatever way it already lies.</summary>
    private static void Turn(SceneObject model, float degrees) => model.LocalRotation = AboutY(degrees) * model.LocalRotation;

    private static Quaternion AboutY(float degrees) => Rotations.About(Vector3.UnitY, degrees);

    private static Quaternion AnyRotation() => Rotations.About(Chance.OnSphere(), Chance.Range(0f, 360f));
}
