/*
 * Defines the materials and models of the switches, targets, slabs and pedestals, which Temples
 * puts in the scene. A piece that shows its state is split in two: a housing, frame or stand with
 * fixed colours, and a lamp, disc, indicator or orb that gets its colour from its material and can
 * change by swapping it. The shapes come from functions handed to Model and are built largely from
 * Masonry's pieces. Many sizes depend on each other and on the triggers in Temples, so check both
 * before changing a radius or a height.
 */
using static Pelagor.Content.Masonry;

namespace Pelagor.Content;

/// <summary>The pieces that the player works on. What changes colour is a white model that takes one of these materials.</summary>
internal static class PuzzleModels
{
    /// <summary>The height of the orb's centre above the floor.</summary>
    public const float OrbHeight = 3.3f;

    /// <summary>The radius at which a target's hit indicators lie.</summary>
    public const float IndicatorRadius = 1.42f;

    /// <summary>
    /// The materials stand above the models because static fields are set in the order they are
    /// written. SwitchLamp, TargetDisc and Orb would be handed null if their material came later.
    /// </summary>
    public static readonly Material Waiting = Shining(nameof(Waiting), 0xFF9A2E, 1.1f);
    public static readonly Material Done = Shining(nameof(Done), 0x4FF07E, 0.9f);
    public static readonly Material Dark = Shining(nameof(Dark), 0x2B3A44, 0.15f);
    public static readonly Material TargetFace = Shining(nameof(TargetFace), 0xF5EBD3, 0.7f);
    public static readonly Material Prize = Shining(nameof(Prize), 0x7FDBFF, 1.1f);

    public static readonly Model SwitchHousing = new("Switch", BuildSwitchHousing, Finish.Matte);
    public static readonly Model SwitchLamp = new("Lamp", BuildSwitchLamp, Waiting);
    public static readonly Model TargetFrame = new("Target", BuildTargetFrame);
    public static readonly Model TargetDisc = new("Disc", () => Disc(1.15f, 0.2f), TargetFace);
    public static readonly Model TargetIndicator = new("Indicator", BuildIndicator);
    public static readonly Model Pedestal = new("Pedestal", BuildPedestal, Finish.Matte);
    public static readonly Model Orb = new("Orb", () => Shape.Blob(0.8f, cells: 2).Faceted().Glow(vertex => 0.5f + vertex.Y), Prize);
    /// <summary>
    /// The counts are written out here and not read from Places.Switches or Places.Targets, so they
    /// have to change along with those lists.
    /// </summary>
    public static readonly Model SwitchSlab = new("Slab", () => BuildSlab(SwitchSign(), count: 3), Finish.Matte);
    public static readonly Model TargetSlab = new("Slab", () => BuildSlab(TargetSign(), count: 4), Finish.Matte);

    private static readonly Color Crimson = Color.Hex(0xC8322B);

    /// <summary>A chevron over a bar, about one unit across: press down.</summary>
    public static Shape SwitchSign() =>
        Shape.Extrude([new(0f, -0.2f), new(0.48f, 0.28f), new(0.3f, 0.46f), new(0f, 0.16f), new(-0.3f, 0.46f), new(-0.48f, 0.28f)], 0.12f)
        + Block(0.96f, 0.18f, 0.12f, bevel: 0.02f).Move(0f, -0.42f);

    /// <summary>A bull's eye, about one unit across.</summary>
    public static Shape TargetSign() => Ring(0.44f, 0.07f, sides: 16) + Disc(0.19f, 0.12f, sides: 10);

    private static Material Shining(string name, uint hex, float glow) =>
        new(Shader.Lit, name) { Color = Color.Hex(hex), Emission = Color.Hex(hex).Shaded(glow), Smoothness = 0.7f };

    /// <summary>The floor ends just in front of the play plane, so what stands on it is kept shallow.</summary>
    private static Shape SetBack(Shape shape) => shape.Scale(1f, 1f, 0.7f).Move(0f, 0f, 0.6f);

    private static Shape BuildSwitchHousing()
    {
        // The lower step reaches 1.1 below the origin, so that an uneven floor leaves no gap under
        // it.
        var steps = Shape.Cylinder(1.9f, 1.4f, sides: 20, bevel: 0.08f).Move(0f, -1.1f)
            + Shape.Cylinder(1.5f, 0.55f, sides: 20, bevel: 0.08f);
        var rim = Shape.Torus(1.15f, 0.14f, sides: 20, tubeSides: 6).Move(0f, 0.58f)
            + Shape.Dome(0.1f, 0.1f).Move(1.7f, 0.3f).Around(Vector3.UnitY, 10);
        // Only what stands on the floor is set back: the lower step's front moves from z -1.9 to
        // 0.7 * -1.9 + 0.6 = -0.73. The niche goes to Dressing instead, against the wall.
        return SetBack(steps.Weathered() + rim.Paint(Bronze).WithMaterial(Finish.Metal))
            + (Niche(radius: 2.2f, columnHeight: 3.4f) + Ring(1.15f, 0.09f).Paint(Bronze).Move(0f, 3.3f, 0.15f)).Move(0f, 0f, Dressing);
    }

    /// <summary>The cap to press, and the sign in the niche behind it.</summary>
    private static Shape BuildSwitchLamp() =>
        SetBack(Shape.Cylinder(1.02f, 0.5f, sides: 20, bevel: 0.18f).Move(0f, 0.5f))
        + SwitchSign().Scale(1.4f).Move(0f, 3.25f, Dressing + 0.1f);

    private static Shape BuildTargetFrame()
    {
        var mount = Shape.Extrude(Outline.Star(12, 2.1f, 1.75f), 0.3f, bevel: 0.06f).Move(0f, 0f, 0.3f)
            + Ring(1.7f, 0.09f) + Ring(1.17f, 0.07f) + Shape.Rod(Vector3.UnitZ * 0.3f, Vector3.UnitZ * Dressing, 0.35f);
        // These belong to the frame and not to the disc, so they stay red when the disc takes
        // another material. They are moved to z -0.12 below, just ahead of the disc's face at
        // -0.1.
        var rings = Ring(0.72f, 0.15f).Scale(1f, 1f, 0.4f) + Disc(0.3f, 0.12f, sides: 14);
        return mount.Paint(Bronze).Glow(0.12f) + Disc(1.7f, 0.2f).Paint(Recess).Move(0f, 0f, 0.1f)
            + rings.Paint(Crimson).Glow(0.7f).Move(0f, 0f, -0.12f);
    }

    /// <summary>A piece of the ring, made about its own middle as it lies at the top.</summary>
    private static Shape BuildIndicator()
    {
        const float HalfSpan = 36f, HalfWidth = 0.14f;
        const int Steps = 6;
        // Seven points, 12 degrees apart, from 54 to 126, with the top at 90 in the middle.
        var along = Enumerable.Range(0, Steps + 1).Select(i => Vectors.FromDegrees(90f - HalfSpan + 2f * HalfSpan * i / Steps).XY).ToList();
        var outer = along.Select(way => way * (IndicatorRadius + HalfWidth));
        // Reversed so that the outline runs out along one arc and back along the other without
        // crossing itself.
        var inner = along.Select(way => way * (IndicatorRadius - HalfWidth)).Reverse();
        // The piece covers radii 1.28 to 1.56, between the frame's rings at 1.17 and 1.7. Its
        // middle is brought to the origin, so whoever places it has to push it out by
        // IndicatorRadius again.
        return Shape.Extrude([.. outer, .. inner], 0.2f, bevel: 0.04f).Move(0f, -IndicatorRadius);
    }

    private static Shape BuildPedestal()
    {
        // Each step rises 0.36 but is 0.4 high, so they overlap, and the lowest sinks 0.1 into the
        // floor.
        var steps = Shape.Repeat(3, i => Block(5f - 1.3f * i, 0.4f, 3.2f - 0.6f * i).Move(0f, 0.1f + 0.36f * i, 0.4f));
        var stem = Shape.Lathe(
            [new(0.8f, 0.9f), new(0.75f, 1.1f), new(0.42f, 1.35f), new(0.38f, 1.8f), new(0.9f, 2.15f), new(0.9f, 2.3f), new(0f, 2.3f)]);
        var claw = Shape.Tube(
            Spline.Flat(new(0.6f, 2.2f), new(1.05f, 2.7f), new(1.1f, 3.3f), new(0.85f, 3.9f)), Profile.Taper(0.15f, 0.02f));
        // The turn puts the four claws on the diagonals, so that none stands straight in front of
        // the orb.
        return (steps + stem).Weathered()
            + claw.Around(Vector3.UnitY, 4).Turn(y: 45f).Paint(Bronze).Glow(0.2f).WithMaterial(Finish.Metal);
    }

    /// <summary>It bears one sign for each piece of its puzzle.</summary>
    private static Shape BuildSlab(Shape sign, int count)
    {
        const float Front = -0.9f, SignPitch = 1.25f;
        // Both slabs take their size from SwitchCave, while Temples sizes each collider by its own
        // cave. The two caves' slabs have to be equally large for model and collider to agree.
        var (width, height) = (Places.SwitchCave.Slab.Width, Places.SwitchCave.Slab.Height);
        var band = Block(width + 0.14f, 0.26f, WallFace - Front + 0.14f, bevel: 0.04f).Paint(Bronze);
        var body = Block(width, height, WallFace - Front, bevel: 0.16f).Weathered() + band.Move(0f, 2.95f) + band.Move(0f, -2.6f);
        // Three signs lie at -1.25, 0 and 1.25, four at 0.625 and 1.875 either way. Four just fit
        // the panel's height of 5; a fifth would overrun it.
        var signs = Shape.Repeat(count, i => sign.Move(0f, (i - (count - 1) / 2f) * SignPitch, -0.08f)).Paint(Waiting.Color).Glow(1.6f);
        return body.Move(0f, 0f, (Front + WallFace) / 2f)
            + (Block(1.5f, 5f, 0.1f, bevel: 0.02f).Paint(Recess) + signs).Move(0f, 0.18f, Front);
    }
}
