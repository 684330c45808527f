/*
 * Builds the scenery once, from the art set where it has pieces and from plain shapes where it can
 * do without, and then scrolls it forever. Animate calls ScrollScenery, which drifts three lists
 * of pieces and shifts the backdrop's texture. The lists are separate because each wraps over its
 * own span, which has to fit the way its pieces were spaced when built.
 */
namespace Pelagor.MiniGames;

// The reef behind the field. It all drifts down, so that the boat seems to climb.
public sealed partial class ReefShooterGame
{
    /// <summary>Units a second in the field's plane. Deeper things drift more slowly, and at <see cref="StillDepth"/> not at all.</summary>
    private const float ScrollSpeed = 3.5f;

    /// <summary>
    /// Drifting pieces must lie nearer than this. At z = 5 the speed is 3.5 * (1 - 5 / 20) = 2.625,
    /// while beyond 20 it would turn upward. The backdrop, at 40, therefore scrolls by its texture
    /// instead.
    /// </summary>
    private const float StillDepth = 20f;

    // What drifts this far below the middle comes in again as far above it.
    private const float SceneryHalfSpan = 11f;
    private const float PillarSpan = 15f;
    /// <summary>
    /// Twice this span over four walls a side puts them 10 units apart, the height of one wall
    /// piece, so that they join without gaps. Change the span, the count and the art together.
    /// </summary>
    private const float WallSpan = 20f;

    private const int PillarsPerSide = 6;
    private const int WallsPerSide = 4;
    private const int PlainRocks = 14;
    private const int PlanktonMotes = 40;
    private const float BackdropZ = 40f;
    private const float BackdropSpeed = 1.1f;

    private static readonly Vector3 WallEdge = new(12.4f, 0f, 6.6f);
    private static readonly Vector2 BackdropSize = new(110f, 64f);
    private static readonly Vector2 BackdropTile = new(18f, 48f);

    private readonly ShooterArtSet? _art = ShooterArtSet.Instance;
    private readonly List<SceneObject> _scenery = [];
    private readonly List<SceneObject> _pillars = [];
    private readonly List<SceneObject> _walls = [];
    private Renderer? _backdrop;
    private float _backdropScroll;

    /// <summary>
    /// Lowers each piece by its depth's share of the speed, and lifts it by the whole span once it
    /// is below the edge.
    /// </summary>
    private static void Drift(List<SceneObject> pieces, float halfSpan, float dt)
    {
        foreach (var piece in pieces)
        {
            var place = piece.LocalPosition;
            place.Y -= ScrollSpeed * dt * (1f - place.Z / StillDepth);
            if (place.Y < -halfSpan)
                place.Y += 2f * halfSpan;
            piece.LocalPosition = place;
        }
    }

    private void BuildScenery()
    {
        BuildBackdrop();
        BuildWalls();
        if (!BuildPillars())
            BuildPlainRocks();
        BuildPlankton();
        Light.AddPoint(MiniGameArt.Node("FieldLight", Context.Root, new Vector3(0f, 0f, -8f)), new Color(0.85f, 0.95f, 1f), 30f, 1.6f);
    }

    private void BuildBackdrop()
    {
        if (_art?.backdrop is not { } material)
            return;

        // It scrolls by the renderer's own values, so the authored material is neither changed nor copied.
        var quad = MiniGameArt.Primitive(Primitive.Quad, Context.Root, Vector3.UnitZ * BackdropZ, new Vector3(BackdropSize, 1f), material);
        quad.Name = "Backdrop";
        _backdrop = quad.Require<Renderer>();
        foreach (var picture in material.Textures)
            MiniGameArt.Own(picture);
        // Sets the tiling before the first Animate, so the picture does not start out stretched.
        ScrollBackdrop(0f);
    }

    private void BuildWalls()
    {
        if (_art?.wall is not { } template)
            return;

        // Heights run from -20 in steps of 5 with the side changing each time, so walls on one
        // side are 10 apart and the two sides are offset by 5.
        for (var i = 0; i < 2 * WallsPerSide; i++)
        {
            // The sides take turns, so that neither is the other's mirror image.
            var side = new Vector3(i % 2 == 0 ? -1f : 1f, 1f, 1f);
            var wall = template.Copy(Context.Root);
            wall.LocalPosition = side * WallEdge with { Y = WallSpan * ((float)i / WallsPerSide - 1f) };
            // The template is a right-hand wall, and a scale of -1 in x mirrors it for the left.
            wall.LocalScale = side;
            _walls.Add(wall);
        }
    }

    private bool BuildPillars()
    {
        // One kind of pillar is enough: if only one is authored, it fills both roles. With
        // neither, false tells BuildScenery to lay plain rocks.
        if ((_art?.rockPillar ?? _art?.coralPillar) is not { } rock)
            return false;

        var coral = _art!.coralPillar ?? rock;
        for (var side = 0; side < 2; side++)
        {
            for (var row = 0; row < PillarsPerSide; row++)
            {
                var size = new Vector3(Chance.Range(2.4f, 3.2f), Chance.Range(5.8f, 7.2f), 3f);
                var turn = Rotations.Euler(0f, Chance.Range(-30f, 30f), Chance.Range(-4f, 4f));
                var pillar = MiniGameArt.Fit((side + row) % 2 == 1 ? coral : rock, Context.Root, Vector3.Zero, size, stretch: false, turn)!;
                // Rows start 5 units apart, from -15 to 10. The jitter can put the lowest at
                // -15.6, which the first Drift simply wraps to about 14.4. Depths differ, so
                // pillars slowly change their spacing as they drift.
                pillar.LocalPosition = new Vector3(
                    (side == 0 ? -1f : 1f) * Chance.Range(11f, 12.2f),
                    2f * PillarSpan * row / PillarsPerSide - PillarSpan + Chance.Range(-0.6f, 0.6f),
                    Chance.Range(2.5f, 5f));
                _pillars.Add(pillar);
            }
        }

        return true;
    }

    private void BuildPlainRocks()
    {
        Material[] shades = [MiniGameArt.Lit(new Color(0.13f, 0.15f, 0.17f), 0.15f), MiniGameArt.Lit(new Color(0.08f, 0.1f, 0.12f), 0.15f)];
        // Even rocks go left and odd ones right, evenly spread in height over the full span, so
        // that the wrap leaves no large hole.
        for (var i = 0; i < PlainRocks; i++)
        {
            var size = Chance.Range(1.8f, 3f) * new Vector3(1f, 1.2f, 1f);
            var place = new Vector3(
                (i % 2 == 0 ? -1f : 1f) * Chance.Range(11.6f, 13.6f), SceneryHalfSpan * (2f * i / PlainRocks - 1f), Chance.Range(3f, 7f));
            var turn = Rotations.Euler(Chance.Range(0f, 90f), Chance.Range(0f, 90f), 0f);
            var shape = i % 3 == 0 ? Primitive.Cube : Primitive.Sphere;
            _scenery.Add(MiniGameArt.Primitive(shape, Context.Root, place, size, shades[i % 2], turn));
        }
    }

    private void BuildPlankton()
    {
        var glow = MiniGameArt.Glow(new Color(0.6f, 0.85f, 1f), 0.7f);
        for (var i = 0; i < PlanktonMotes; i++)
        {
            // The wide range of depths gives speeds from 3.15 down to 1.05 units a second.
            var place = new Vector3(Chance.Range(-10.6f, 10.6f), Chance.Range(-SceneryHalfSpan, SceneryHalfSpan), Chance.Range(2f, 14f));
            _scenery.Add(BuildBall(_art?.plankton, glow, place, Chance.Range(0.06f, 0.14f)));
        }
    }

    private void ScrollScenery(float dt)
    {
        Drift(_scenery, SceneryHalfSpan, dt);
        Drift(_pillars, PillarSpan, dt);
        Drift(_walls, WallSpan, dt);
        ScrollBackdrop(dt);
    }

    private void ScrollBackdrop(float dt)
    {
        // The offset counts in tiles, so wrapping it at 1 is invisible and keeps the number small
        // over a long run. One tile of 48 units takes about 44 seconds.
        _backdropScroll = Maths.Wrap(_backdropScroll + dt * BackdropSpeed / BackdropTile.Y, 1f);
        // The first two values are how often the picture repeats across the quad, and the last two
        // its offset.
        _backdrop?.Overrides.Set(ShaderProperty.Tiling, new Vector4(BackdropSize / BackdropTile, 0f, _backdropScroll));
    }
}
