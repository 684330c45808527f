using static Pelagor.Content.Masonry;

namespace Pelagor.Content;

/// <summary>The architecture of the two puzzle caves, modelled in world coordinates, and its lanterns. None of it collides.</summary>
internal static class TempleRooms
{
    private const float LanternDepth = 1.1f;

    private static readonly Color Flame = Color.Hex(0xFFC877);
    private static readonly Model Lantern = new("Lantern", BuildLantern);

    /// <summary>One model a room, so that each is lit by its own lanterns.</summary>
    public static readonly Model[] Rooms =
    [
        Room("SwitchPorch", () => Porch(new Vector2(-175.5f, -168f), PuzzleModels.SwitchSign())),
        Room("FirstChamber", () => Wall(Rect.FromEdges(-209f, -177f, -177f, -152f)) + Pillar(-194f, -166f) + Pillar(-203f, -166f)),
        Room("FarChamber", () => Wall(Rect.FromEdges(-236f, -166.5f, -210f, -145f)) + Pillar(-230f, -160f) + Pillar(-220f, -160f)),
        Room("SwitchHall", () => Wall(Rect.FromEdges(-209f, -200.5f, -175f, -182f)) + Pillar(-192.5f, -194f) + Pillar(-204.5f, -195f)),
        Room("SwitchVault", () => Vault(Places.SwitchCave)),
        Room("TargetPorch", () => Porch(new Vector2(182.5f, -157.5f), PuzzleModels.TargetSign())),
        Room("TargetHall", TargetHall),
        Room("TargetVault", () => Vault(Places.TargetCave)),
    ];

    private static readonly Vector2[] Lanterns =
    [
        new(-170.8f, -167f), new(-180.3f, -167f), new(-184f, -163f), new(-191.5f, -164f), new(-198.5f, -163f), new(-210f, -157f),
        new(-222f, -156.5f), new(-228f, -156.5f), new(-199f, -179f), new(-182.5f, -193f), new(-189.5f, -191.5f), new(-197f, -191f),
        new(-207.3f, -195f),
        new(177.5f, -156f), new(187.5f, -156f), new(195f, -154.5f), new(202f, -163f), new(197f, -172f), new(188f, -180f), new(198f, -179f),
        new(207f, -194.6f),
    ];

    public static void Add(SceneObject parent)
    {
        foreach (var room in Rooms)
            room.Create(parent);
        foreach (var place in Lanterns)
        {
            var lantern = Lantern.Create(parent, new Vector3(place, LanternDepth));

            // Well in front of its lantern, so that it lights the faces that the camera sees.
            var light = new SceneObject("Light", lantern) { LocalPosition = new Vector3(0f, -0.5f, -3f) };
            Light.AddPoint(light, Flame, range: 13f, intensity: 1.3f);
        }
    }

    private static Model Room(string name, Func<Shape> build) => new(name, build, Finish.Matte);

    /// <summary>The height at which rock begins, going up or down from a point in the water.</summary>
    private static float RockFrom(Vector2 point, float step)
    {
        while (!Terrain.Shipped.Contains(point))
            point.Y += step;
        return point.Y;
    }

    /// <summary>A column through a point of the water, from the floor to the ceiling.</summary>
    private static Shape Pillar(float x, float y, float radius = 0.55f)
    {
        const float Step = 0.1f, Sunk = 0.15f;
        var (floor, ceiling) = (RockFrom(new Vector2(x, y), -Step) - Sunk, RockFrom(new Vector2(x, y), Step) + Sunk);
        return Column(ceiling - floor, radius).Move(x, floor, Dressing);
    }

    /// <summary>Just inside a cave's mouth, with the sign of what waits within.</summary>
    private static Shape Porch(Vector2 center, Shape sign) =>
        Wall(Rect.Around(center, new Vector2(18f, 18f))).Move(0f, 0f, 0.2f)
        + Pillar(center.X - 3f, center.Y) + Pillar(center.X + 3f, center.Y)
        + Medallion(sign.Scale(1.9f), radius: 1.6f).Move(center.X, center.Y, Dressing);

    private static Shape Medallion(Shape sign, float radius) =>
        Ring(radius, radius * 0.14f).Weathered() + Disc(radius, 0.2f).Paint(Recess).Move(0f, 0f, 0.2f)
        + Shape.Spike(Vector3.UnitY * radius, Vector3.UnitY * radius * 1.45f, radius * 0.13f, sides: 4)
            .Around(Vector3.UnitZ, 12).Paint(Bronze)
        + sign.Paint(Bronze).Glow(0.7f);

    /// <summary>Each of its two columns bears two targets. The mural between them counts the shots: four.</summary>
    private static Shape TargetHall()
    {
        const float Middle = 193f, Floor = -199f;
        var tally = Shape.Row(4, t => Block(0.3f, 1.3f, 0.15f, bevel: 0.04f).Move(float.Lerp(-1.1f, 1.1f, t), -2.3f));
        var mural = (PuzzleModels.TargetSign().Scale(2.2f) + tally).Paint(Bronze).Glow(0.7f).Move(0f, 6f, 0.15f);
        return Wall(Rect.FromEdges(174f, -200.5f, 209f, -169f)) + Pillar(184f, -187f, radius: 0.8f) + Pillar(202f, -187f, radius: 0.8f)
            + (Niche(radius: 3.8f, columnHeight: 5.6f) + mural + Frieze(32f).Move(0f, 12.2f, 0.3f)).Move(Middle, Floor, Dressing);
    }

    /// <summary>The passage with the slab's frame, and the pedestal's room.</summary>
    private static Shape Vault(PuzzleCave cave)
    {
        var (gate, floor) = (cave.Slab.Center.X, cave.Pedestal.Y);
        var inward = MathF.Sign(cave.Pedestal.X - gate);
        var room = Rect.Around(new Vector2(gate + inward * 9f, floor + 7.25f), new Vector2(34f, 17.5f));
        var shrine = Niche(radius: 3.6f, columnHeight: 4.6f)
            + Medallion(Shape.Empty, radius: 1.7f).Move(0f, PuzzleModels.OrbHeight + 0.3f, 0.1f);
        return Wall(room).Move(0f, 0f, 0.2f) + shrine.Move(cave.Pedestal.X, floor, Dressing) + Gate().Move(gate, floor);
    }

    /// <summary>Its lintel and sill stand out of the rock's face, so the slab slides away behind them.</summary>
    private static Shape Gate()
    {
        const float Opening = 6.4f, Depth = 4.8f, Middle = 0.1f;
        var pediment = Shape.Extrude([new(-3.5f, 0f), new(3.5f, 0f), new(0f, 1.9f)], Depth + 0.6f, bevel: 0.14f).Weathered()
            + Ring(0.42f, 0.1f, sides: 12).Paint(Bronze).Glow(0.4f).Move(0f, 0.8f, -Depth / 2f - 0.3f);
        var sill = Shape.Row(3, t => Block(2.3f, 0.9f, Depth - 1f).Move(float.Lerp(-2.35f, 2.35f, t), -0.42f, 0.5f)).Weathered();
        return Column(Opening).Move(2.3f, 0f, Dressing - 0.3f).BothEnds() + sill
            + (Frieze(6.4f, Depth).Move(0f, 0.55f) + pediment.Move(0f, 1.15f)).Move(0f, Opening, Middle);
    }

    /// <summary>A caged flame on a bracket that reaches back to the wall.</summary>
    private static Shape BuildLantern()
    {
        var cage = Shape.Rod(new Vector3(0.2f, -0.4f, 0f), new Vector3(0.32f, 0.35f, 0f), 0.035f, sides: 4).Around(Vector3.UnitY, 5)
            + Shape.Lathe([new(0f, 0.33f), new(0.46f, 0.33f), new(0.12f, 0.65f), new(0f, 0.7f)], sides: 10)
            + Shape.Lathe([new(0f, -0.7f), new(0.1f, -0.52f), new(0.28f, -0.4f), new(0f, -0.38f)], sides: 10);
        var bracket = Shape.Tube(new Spline(new(0f, 0.6f, 0f), new(0f, 1.2f, 0.3f), new(0f, 1.1f, 1.5f), new(0f, 0.9f, 7f)), 0.06f);
        return (cage + bracket).Paint(Bronze.Shaded(0.7f)).Glow(0.25f)
            + Shape.Ellipsoid(0.2f, 0.34f, 0.2f, sides: 8).Paint(Flame).Glow(3.5f) + StationParts.Halo(Flame, 1.7f);
    }
}
