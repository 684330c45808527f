/*
 * Registers a template whose callback creates the mine, so callers have to run Register before
 * they look up its path. Build centres everything on the shell: belt, flanges, horns, lamps and
 * chain are placed from Radius, and a red aura is added last. Parts made for one side are copied
 * by BothFlanks, BothEnds or Around.
 */
namespace Pelagor.Content;

/// <summary>A rusty horned mine on a broken chain. Its red lights give it away in the dark.</summary>
public static class SeaMineModel
{
    private const float Radius = 0.72f;

    private static readonly Color Iron = Color.Hex(0x33303A);
    private static readonly Color Rust = Color.Hex(0x9C4420);
    private static readonly Color Alarm = Color.Hex(0xFF2412);
    private static readonly Model Model = new("Mine_Hazard", Build);

    public static void Register() => Resources.RegisterTemplate("Equipment/Mine_Hazard", () => Model.Create());

    private static Shape Build()
    {
        var shell = Shape.Sphere(Radius, 22).Paint(Iron).Mottle(Rust, 0.45f, 0.9f).Glow(0.2f);
        // Sixteen slanted tiles fill the turn, because a tile's end at v = 1 is the next one's
        // start. Their upper edge runs 0.8 of a tile ahead, and an even count lets the two colours
        // alternate without a clash at the seam.
        var belt = Shape.Repeat(16, i => Shape.Sheet(1, 2, (u, v) => OnBelt(u, (i + v + u * 0.8f) / 16f))
            .Paint(i % 2 == 0 ? Color.Hex(0xFF6A14) : Iron)).Glow(0.7f);
        var flanges = Shape.Torus(Radius, 0.04f, 20, 4).Paint(Iron);
        var barnacles = shell.Spot(-0.3f, -0.4f, 0.07f) + shell.Spot(-0.18f, -0.48f, 0.05f) + shell.Spot(0.42f, 0.3f, 0.05f);
        return shell + belt + flanges.Move(0f, 0.13f) + flanges.Move(0f, -0.13f) + barnacles.Paint(Color.Hex(0xC8C0A4)).BothFlanks()
            + Horns() + WarningLamp().BothFlanks() + Chain() + Aura.Disc(1.7f, Alarm.WithAlpha(0.5f));
    }

    private static Vector3 OnBelt(float height, float turn)
    {
        // The extra 0.02 holds the belt clear of the shell, so the two surfaces don't flicker
        // through each other.
        var around = Vectors.FromDegrees(turn * 360f) * (Radius + 0.02f);
        return new Vector3(around.X, (height - 0.5f) * 0.24f, around.Y);
    }

    private static Shape Horns()
    {
        var horn = (Shape.Lathe([new(0.16f, 0f), new(0.14f, 0.1f), new(0.08f, 0.12f), new(0.07f, 0.28f)], 7).Paint(Rust).Glow(0.25f)
            + Shape.Spike(new Vector3(0f, 0.26f, 0f), new Vector3(0f, 0.52f, 0f), 0.09f, 7).Paint(Alarm).Glow(2f)).Move(0f, Radius - 0.04f);
        // The horn already stands on the shell, so turning it about the centre carries it over the
        // surface. That makes eleven: one on top, two rings of four, and two at the sides.
        return horn + (horn.Turn(z: 48f) + horn.Turn(z: 135f)).Around(Vector3.UnitY, 4) + horn.Turn(z: 90f).BothEnds();
    }

    private static Shape WarningLamp() =>
        (Shape.Cylinder(0.24f, 0.12f, 12, 0.03f).Paint(Iron) + Shape.Dome(0.17f, 0.12f, 10).Paint(Alarm).Glow(3.5f).Move(0f, 0.12f))
            .Move(0f, Radius - 0.05f).Point(-Vector3.UnitZ);

    /// <summary>
    /// Links alternate between 0 and 70 degrees so that they interlock, and drift sideways by 0,
    /// 0.012, 0.048 and 0.108, which curves the chain.
    /// </summary>
    private static Shape Chain() => Shape.Repeat(4, i => Shape.Torus(0.085f, 0.032f, 8, 4).Turn(x: 90f).Scale(1f, 1.45f, 1f)
        .Turn(y: i % 2 * 70f).Move(0.012f * i * i, -Radius - 0.08f - 0.2f * i)).Paint(Rust).Glow(0.2f);
}
