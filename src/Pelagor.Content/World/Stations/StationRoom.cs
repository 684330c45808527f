using static Pelagor.Content.StationParts;
using static Pelagor.Content.Stations;

namespace Pelagor.Content;

/// <summary>The inside of a base: a warm vault over the waterline, a tiled basin under it, and the water between them.</summary>
internal static class StationRoom
{
    /// <summary>The room's depth as a share of its half width.</summary>
    public const float Flattening = 0.58f;

    /// <summary>The share of the way round, at either end, that the basin's wall leaves open for a gate.</summary>
    private const float GateShare = 0.12f;

    /// <summary>Of the basin's tiles.</summary>
    private const int Columns = 18, Rows = 6;

    private static readonly Color RibColor = Color.Hex(0x6B4630);

    public static readonly Model Model = new("Room", () => Vault() + Basin() + Berth() + StationQuay.Build());

    public static readonly Model Water = new("Waterline", Pool, new Material(Shader.At("Shaders/DockWater"), "DockWater")
    {
        Blend = Blend.Alpha,
        Cull = Cull.None,
    });

    /// <summary>The vault's plaster and the basin's tiles.</summary>
    public static Shape Paintwork(StationLivery livery)
    {
        var dice = new Dice(5);
        var plaster = VaultWall()
            .Paint(vertex => Color.Lerp(livery.Plaster, Color.Hex(0x8A5A44), MathF.Abs(vertex.X) / 11f + vertex.Uv.X * 0.3f))
            .Patch(livery.Tile, vertex => Waterline - vertex.Y);
        var tiles = Shape.Repeat(Columns * Rows, i => Shape
            .Sheet(1, 1, (up, around) =>
                OnBasin((i / Columns + 0.03f + 0.94f * up) / Rows, (i % Columns + 0.025f + 0.95f * around) / Columns, 0f))
            .Paint(livery.Tile.Shaded(dice.Range(0.88f, 1f) * float.Lerp(0.62f, 1f, i / Columns / (Rows - 1f)))));
        return plaster.Glow(0.42f) + tiles.Glow(0.4f);
    }

    /// <param name="up">From the eaves at 0 to the crown at 1.</param>
    /// <param name="around">Behind the play plane, from west at 0 to east at 1.</param>
    /// <param name="outward">How far outside the room.</param>
    public static Vector3 OnDome(float up, float around, float outward = 0f)
    {
        var cut = DomePoint(up / 2f, outward);
        return OnWall(cut.X, cut.Y, around);
    }

    private static Vector3 OnWall(float radius, float y, float around)
    {
        var (sin, cos) = MathF.SinCos(around * MathF.PI);
        return new Vector3(-radius * cos, y, radius * Flattening * sin);
    }

    /// <summary>Hangs a fitting that faces the camera on the wall.</summary>
    private static Shape Hang(Shape fitting, Shape wall, float x, float y)
    {
        var place = wall.Flank(x, y);
        return fitting.Turn(Rotations.Facing(-place.Normal, Vector3.UnitY)).Move(place.Lifted(0.14f));
    }

    private static Shape VaultWall() => Shape.Sheet(12, 28, (up, around) => OnDome(up, around));

    private static Shape Vault()
    {
        var wall = VaultWall();
        var ribs = Shape.Repeat(8, i => Rib(t => OnDome(t, (i + 0.5f) / 8f, -0.05f), rivets: 9))
            + Rib(t => OnDome(0.48f, t, -0.05f), rivets: 30);
        return ribs + (Hang(Porthole(0.55f), wall, 3f, 2.6f) + Hang(Porthole(0.5f), wall, 5.45f, 2.3f)).BothEnds();
    }

    private static Shape Rib(Func<float, Vector3> path, int rivets)
    {
        var spine = new Spline([.. Enumerable.Range(0, 13).Select(i => path(i / 12f))]);
        var studs = Shape.Row(rivets, t =>
            Shape.Sphere(0.06f, sides: 5).Move(spine.At(t) + (Vector3.UnitY - spine.At(t)).Normalized() * 0.13f));
        return Shape.Tube(spine, 0.13f, segments: 20, sides: 5).Paint(RibColor).Glow(0.3f) + studs.Paint(Brass).Glow(0.6f);
    }

    private static Shape Basin()
    {
        var wall = Shape.Sheet(2, Columns, (up, around) => OnBasin(up, around, 0.04f)).Paint(Color.Hex(0x12444F)).Glow(0.4f);
        var cornice = Shape.Tube(new Spline([.. Enumerable.Range(0, 13).Select(i => OnWall(8f, Eaves, i / 12f))]), 0.2f, segments: 24);
        return wall + cornice.Paint(DarkSteel) + wall.Move(0f, 0f, 0.1f).InsideOut().Paint(Ivory).Glow(0.1f)
            + Hang(Porthole(1.25f), wall, 0f, -2.5f) + Pipes().BothEnds();
    }

    private static Vector3 OnBasin(float up, float around, float outward) =>
        OnWall(PocketHalfSize.X + outward, float.Lerp(DeckTop, Eaves, up), float.Lerp(GateShare, 1f - GateShare, around));

    private static Shape Pipes()
    {
        Vector3 foot = new(5.7f, DeckTop, 2.8f), head = foot with { Y = Eaves }, valve = foot with { Y = -3.2f };
        var flanges = Shape.Row(3, t => Shape.Cylinder(0.28f, 0.14f, sides: 10).Move(Vector3.Lerp(foot, head, 0.1f + 0.75f * t)));
        var wheel = Hoop(0.34f, 0.05f) + Shape.Box(0.68f, 0.06f, 0.06f).Around(Vector3.UnitZ, 3);
        return (Shape.Rod(foot, head, 0.19f) + flanges).Paint(Color.Hex(0xA8754A)).Glow(0.15f)
            + wheel.Move(valve - Vector3.UnitZ * 0.35f).Paint(Ivory).Glow(0.2f);
    }

    /// <summary>A lit pad on the deck, between two padded cradles.</summary>
    private static Shape Berth()
    {
        var pad = Shape.Cylinder(3.1f, 0.05f, sides: 28).Paint(DarkSteel)
            + Shape.Torus(2.8f, 0.13f, sides: 28, tubeSides: 4).Paint(Welcome).Glow(1.8f);
        Spline arm = new(new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0.5f, 2.3f), new Vector3(0f, 1.5f, 2.5f), new Vector3(0f, 2.1f, 2.1f));
        var cradle = Shape.Tube(arm, Profile.Taper(0.26f, 0.15f)).Paint(Steel).Glow(0.15f)
            + Shape.Box(0.6f, 0.55f, 0.35f, 0.15f).Move(arm.At(1f)).Paint(DarkSteel);
        return (pad.Scale(1f, 1f, 0.5f).Move(0f, 0.02f, 0.5f) + cradle.Move(2.1f, 0f).BothEnds()).Move(0f, DeckTop);
    }

    /// <summary>The surface from wall to wall, and its cut edge: a bright line with a veil of water hanging from it.</summary>
    private static Shape Pool()
    {
        const float Radius = 7.85f, Edge = -0.9f;
        var aqua = Color.Hex(0x6FE3E6);
        var surface = Shape.Sheet(8, 40, (back, across) =>
        {
            var wall = OnWall(Radius, Waterline, across);
            return wall with { Z = float.Lerp(Edge, wall.Z, back) };
        });
        return surface.Paint(aqua.WithAlpha(0.4f))
            + Hanging(1.5f).Paint(vertex => aqua.WithAlpha(0.24f * vertex.Uv.X))
            + Hanging(0.07f).Paint(Color.Hex(0xE4FFFF).WithAlpha(0.9f));

        static Shape Hanging(float height) => Shape.Sheet(1, 40, (up, across) =>
            OnWall(Radius, Waterline - height * (1f - up), across) with { Z = Edge });
    }
}
