using static Pelagor.Content.StationParts;

namespace Pelagor.Content;

/// <summary>What tells one sector's base from another's: its paint inside and out, and the gear on its dome.</summary>
/// <param name="Plating">The dome and the lookout.</param>
/// <param name="Stain">What the sea has left on the plating.</param>
/// <param name="Plaster">The vault above the waterline.</param>
/// <param name="Tile">The basin below it.</param>
internal sealed record StationLivery(Color Plating, Color Stain, Color Roof, Color Plaster, Color Tile, Func<Shape> Gear)
{
    /// <summary>Gear stands this far behind the play plane, so the boat passes in front of it.</summary>
    private const float GearDepth = 1.6f;

    private static readonly Color Teal = Color.Hex(0x3F9C8A);
    private static readonly Color Copper = Color.Hex(0xC8683C);
    private static readonly Color Aurora = Color.Hex(0xC08CFF);

    private static readonly StationLivery Harbour =
        new(Ivory, Color.Hex(0x8FB5A4), Teal, Color.Hex(0xD9A873), Color.Hex(0x2A93A0), Bunting);

    private static readonly StationLivery SalvageYard =
        new(Copper, Color.Hex(0x5E9C7C), DarkSteel, Color.Hex(0xC9B36A), Color.Hex(0x3F8F58), TanksAndDerrick);

    private static readonly StationLivery Observatory =
        new(Color.Hex(0x5668C4), Color.Hex(0x9FB4EA), Ivory, Color.Hex(0xDDA8A8), Color.Hex(0x5560B8), DishAndAerials);

    /// <summary>The painted parts of each hull, in the order of <see cref="Places.Bases"/>.</summary>
    public static readonly Model[] Hulls =
        ForEachBase("Plating", livery => StationHull.Paintwork(livery) + livery.Gear().Keep(BeyondVault));

    /// <summary>The painted parts of each room, in the same order.</summary>
    public static readonly Model[] Rooms = ForEachBase("Lining", StationRoom.Paintwork);

    private static Model[] ForEachBase(string name, Func<StationLivery, Shape> build) =>
        Array.ConvertAll([Harbour, SalvageYard, Observatory], livery => new Model(name, () => build(livery)));

    /// <summary>Positive outside the middle of the dome's wall. Gear is cut off there, so that none of it reaches into the room.</summary>
    private static float BeyondVault(ShapeVertex vertex)
    {
        var (side, crown) = (Stations.DomePoint(0f, Stations.WallThickness / 2f), Stations.DomePoint(0.5f, Stations.WallThickness / 2f));
        var outward = float.Hypot(vertex.X, vertex.Z / StationRoom.Flattening) / side.X;
        var upward = MathF.Abs(vertex.Y - side.Y) / (crown.Y - side.Y);
        return MathF.Pow(outward, Stations.PocketProfile) + MathF.Pow(upward, Stations.PocketProfile) - 1f;
    }

    /// <summary>Signal flags from the lookout's mast down to a pole on either shoulder.</summary>
    private static Shape Bunting()
    {
        Color[] colors = [Warning, Ivory, Color.Hex(0xE8584A), Teal];
        Spline line = new(new Vector3(0.1f, 8.6f, 2.2f), new Vector3(3.2f, 7.1f, GearDepth), new Vector3(6.6f, 6.4f, GearDepth));
        var flag = Shape.Plate([new(-0.24f, 0.06f), new(0f, -0.6f), new(0.24f, -0.06f)]);
        var flags = Shape.Repeat(8, i => flag.Move(line.At((i + 2f) / 10f)).Paint(colors[i % colors.Length])).Glow(0.4f);
        var rigging = Shape.Tube(line, 0.03f, segments: 8, sides: 4) + Shape.Rod(line.At(1f) with { Y = 2.5f }, line.At(1f), 0.07f);
        return (flags + rigging.Paint(Steel)).BothEnds();
    }

    private static Shape TanksAndDerrick()
    {
        var tank = (Shape.Cylinder(0.6f, 2.6f, sides: 12) + Shape.Dome(0.6f, 0.45f, sides: 12, rings: 3).Move(0f, 2.6f)).Paint(Warning)
            + Shape.Torus(0.61f, 0.07f, sides: 12, tubeSides: 4).Move(0f, 2.3f).Paint(DarkSteel);
        Vector3 foot = new(4.4f, 3.8f, 0f), head = new(4.4f, 7.2f, 0f), heel = new(4.4f, 5.2f, 0f), tip = new(9.4f, 6.8f, 0f);
        var derrick = (Shape.Rod(foot, head, 0.17f) + Shape.Rod(heel, tip, 0.14f)).Paint(Warning)
            + (Shape.Rod(head, tip, 0.04f) + Shape.Rod(tip, tip with { Y = 4.9f }, 0.04f)).Paint(DarkSteel)
            + Shape.Box(1.1f, 0.9f, 0.9f, 0.06f).Move(tip with { Y = 4.5f }).Paint(Timber);
        return (Shape.Row(3, t => tank.Move(-3.4f - 2.7f * t, 3.9f - 0.9f * t)) + derrick).Glow(0.2f).Move(0f, 0f, GearDepth);
    }

    private static Shape DishAndAerials()
    {
        var bowl = Shape.Dome(1.35f, 0.5f, sides: 16, rings: 3).Turn(x: 180f).TwoSided().Paint(Ivory).Glow(0.25f)
            + Shape.Torus(1.35f, 0.06f, sides: 16, tubeSides: 4).Paint(Brass)
            + Shape.Cylinder(0.04f, 1.2f, sides: 5).Move(0f, -0.4f).Paint(Steel);
        var dish = bowl.Turn(x: -35f, z: 35f).Move(-5.2f, 6.5f) + Shape.Cylinder(0.2f, 2.6f, sides: 6).Move(-5f, 3.6f, 0.3f).Paint(Brass);
        var aerial = Shape.Cylinder(0.06f, 3.4f, sides: 5).Paint(Steel) + Beacon(Aurora, 0.2f).Move(0f, 3.5f)
            + Shape.Row(2, t => Shape.Torus(0.3f - 0.1f * t, 0.05f, sides: 10, tubeSides: 4).Move(0f, 2.6f + 0.4f * t)).Paint(Brass);
        return (dish + Shape.Row(3, t => aerial.Move(3.6f + 3f * t, 3.9f - 1.5f * t))).Move(0f, 0f, GearDepth);
    }
}
