namespace Pelagor.Content;

/// <summary>The fittings that hulls share. Every hull takes the same turret and engine, so their places are fixed here.</summary>
internal static class HullParts
{
    /// <summary>A hull shines this much by itself, which keeps it the brightest thing in view at any depth.</summary>
    public const float Shine = 0.38f;

    /// <summary>
    /// World units to each unit in which the hulls, their gear and the places below are drawn. A hull that stays between
    /// x = −2.2 and 2 then fits the boat's collider.
    /// </summary>
    public const float DrawingScale = 0.9f;

    public static readonly Vector3 TurretPlace = new(0.2f, 0f, -0.8f);
    public static readonly Vector3 EnginePlace = new(-1.6f, 0f, 0f);
    public static readonly Vector3 PropellerPlace = new(-1.95f, 0f, 0f);

    public static readonly Color Steel = Color.Hex(0xB4C4C8);
    public static readonly Color Iron = Color.Hex(0x2B3843);
    public static readonly Color Brass = Color.Hex(0xE6AE48);
    public static readonly Color Lamplit = Color.Hex(0xFFF0B8);
    public static readonly Glazing SeaGlass = new(Color.Hex(0x073C86), Color.Hex(0x7FE8FA));

    /// <summary>A bolted window on the near flank.</summary>
    public static Shape Porthole(SurfacePoint place, float radius, Color frame, Glazing glass)
    {
        var bolts = Shape.Dome(0.1f, 0.1f, 5, 1).Move(1.12f, 0.3f).Around(Vector3.UnitY, 8).Paint(Iron);
        var ring = Shape.Lathe([new(1.36f, -0.6f), new(1.32f, 0.2f), new(1.1f, 0.34f), new(0.92f, 0.2f), new(0.9f, 0f)], 18, crease: 70f);
        var pane = Shape.Dome(0.92f, 0.45f, 14, 3).Move(0f, 0.08f);
        return (ring.Paint(frame).Glow(0.2f) + bolts).Scale(radius).StandOn(place) + glass.On(pane.Scale(radius).StandOn(place));
    }

    /// <summary>The round seat of the turret, on both flanks. Where no turret covers it, it is a window.</summary>
    public static Shape TurretSeats(Color collar, Color frame, Glazing glass)
    {
        var face = new SurfacePoint(TurretPlace with { Z = -0.7f }, -Vector3.UnitZ);
        var drum = Shape.Lathe([new(0.4f, -0.5f), new(0.36f, -0.05f), new(0.3f, 0f), new(0f, 0f)], 18, crease: 50f).StandOn(face);
        return (drum.Paint(collar).Glow(Shine) + Porthole(face, 0.23f, frame, glass)).BothFlanks();
    }

    /// <summary>A lamp in a housing that shines along +x, its lens at the origin.</summary>
    public static Shape Lamp(float radius, Color housing)
    {
        var cup = Shape.Lathe([new(0f, -2.6f), new(0.7f, -2.1f), new(1f, -0.9f), new(1f, -0.3f), new(1.18f, -0.3f), new(1.18f, 0f),
            new(0f, 0f)], 12);
        return (cup.Paint(housing) + Shape.Dome(0.98f, 0.8f, 12).Paint(Lamplit).Glow(4f)).Scale(radius).Point(Vector3.UnitX);
    }

    /// <summary>A crooked pipe that stands on the origin and looks along +x.</summary>
    public static Shape Periscope(float height, Color pipe, Glazing glass)
    {
        var spine = Spline.Flat(new(0f, 0f), new(0f, height - 0.16f), new(0.05f, height - 0.03f), new(0.16f, height), new(0.26f, height));
        var hood = Shape.Cylinder(0.095f, 0.1f, 10, 0.02f).Point(Vector3.UnitX).Move(0.22f, height);
        var lens = Shape.Dome(0.07f, 0.05f).Point(Vector3.UnitX).Move(0.32f, height);
        return (Shape.Tube(spine, 0.062f, 12, 8) + hood + Shape.Cylinder(0.1f, 0.07f, 10, 0.02f)).Paint(pipe).Glow(0.25f) + glass.On(lens);
    }

    /// <summary>A flat fin or rudder with rounded corners.</summary>
    public static Shape Vane(float thickness, params Vector2[] corners) =>
        Shape.Extrude(Outline.Rounded(corners, 0.09f), thickness, bevel: 0.03f);

    /// <summary>A row of rivets up the near flank.</summary>
    public static Shape Rivets(Shape body, float x, float halfHeight, int count) =>
        Shape.Row(count, t => Shape.Dome(0.03f, 0.022f, 5, 1).StandOn(body.Flank(x, halfHeight * MathF.Sin((t - 0.5f) * 2.4f))));

    /// <summary>A raised hoop round a body, between two places along it.</summary>
    public static Shape Hoop(Shape body, float from, float to, float height = 0.025f) =>
        body.Keep(v => v.X - from).Keep(v => to - v.X).Map(v => v with { Position = v.Position + v.Normal * height });

    /// <summary>The shaft that leads through the engine to the propeller.</summary>
    public static Shape Shaft() => Shape.Rod(EnginePlace + Vector3.UnitX * 0.1f, PropellerPlace, 0.08f).Paint(Iron);

    /// <summary>A screw about the x axis.</summary>
    public static Shape Screw(int blades, float radius, Color color)
    {
        var blade = Shape.Ellipsoid(radius * 0.5f, 0.025f, radius * 0.3f, 10).Turn(x: 42f).Move(radius * 0.56f, 0f);
        var hub = Shape.Lathe([new(0f, -0.24f), new(0.08f, -0.17f), new(0.13f, -0.04f), new(0.13f, 0.1f), new(0f, 0.1f)], 10);
        return (blade.Around(Vector3.UnitY, blades) + hub).Paint(color).Glow(0.3f).Point(Vector3.UnitX);
    }
}
