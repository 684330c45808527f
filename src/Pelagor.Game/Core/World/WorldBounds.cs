namespace Pelagor.Core;

/// <summary>The outer limits round the water: an abyss below, a strip of sky above and optional bands at the sides.</summary>
public sealed class WorldBounds : Component
{
    public float abyssDepth = 50f;
    public float sideWidth;
    public float skyHeight = 16f;

    public static WorldBounds? Instance { get; private set; }

    public float AbyssDepth => abyssDepth;

    public float SideWidth => sideWidth;

    public float SkyHeight => skyHeight;

    public static WorldBounds Create() => new SceneObject("WorldBounds").Add<WorldBounds>();

    public static float BelowFloor(Vector3 position) => WaterArea.Instance is { } water ? MathF.Max(0f, water.FloorY - position.Y) : 0f;

    public static float AboveSurface(Vector3 position) => WaterArea.Instance is { } water ? MathF.Max(0f, position.Y - water.SurfaceY) : 0f;

    public static float BeyondSide(Vector3 position) =>
        WaterArea.Instance is { } water ? MathF.Max(0f, MathF.Abs(position.X - water.Center.X) - water.Size.X * 0.5f) : 0f;

    /// <summary>0 at the sea floor, 1 at the bottom of the abyss.</summary>
    public float AbyssProgress(Vector3 position) => abyssDepth <= 0f ? 0f : Maths.Clamp01(BelowFloor(position) / abyssDepth);

    public Vector3 Clamp(Vector3 position) => WaterArea.Instance is { } water ? Around(water.Area).Clamp(position.Flat) : position;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Rect Around(Rect water) =>
        Rect.FromEdges(water.Left - sideWidth, water.Bottom - abyssDepth, water.Right + sideWidth, water.Top + skyHeight);
}
