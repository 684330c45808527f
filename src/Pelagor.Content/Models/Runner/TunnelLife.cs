/*
 * Models the glowing growths of the tunnel and dresses its cave sections with plants, drifting
 * specks and a shaft of light. Dress asks TunnelCave for points on the floor and vault, measured
 * along the whole repeat, and Plant brings them back into the section's own space. Dice seeded by
 * the section number make the scatter the same on every run. LampColors is shared with TunnelCave,
 * which lights the rock in the same hues as the growths.
 */
using static Pelagor.Content.SceneryModels;

namespace Pelagor.Content;

/// <summary>What grows and drifts in the runner's cave. It keeps to the verges and to cool colours, which no obstacle has.</summary>
internal static class TunnelLife
{
    /// <summary>Of the crystals, the mushrooms and the anemone: the order in which the ribs take them.</summary>
    public static readonly Color[] LampColors = [Color.Hex(0x30D0FF), Color.Hex(0x50F0A8), Color.Hex(0x6088FF)];

    /// <summary>
    /// Culling is off because some plants, such as the ribs of Corals.Fan, are single flat sheets
    /// that would vanish when seen from behind. The plants on the rubble use this material too.
    /// </summary>
    public static readonly Material Leafy = new(Shader.Lit, "TunnelGrowth") { Cull = Cull.None, Smoothness = 0.1f, Rim = 0.25f };

    private static readonly Growth[] OnVerges =
    [
        new(Weeds.Ribbons, 3.6f, 0x2E9C7C), new(Weeds.Grass, 1.3f, 0x3CB088), new(Corals.Fan, 2.2f, 0xB0609C),
        new(Corals.Staghorn, 1.7f, 0x50A8C0), new(Sponges.Tubes, 1.7f, 0x6870C8), new(Weeds.Whips, 2.6f, 0x60D8E0),
        new(Sponges.Vase, 1.2f, 0x9868B0), new(Weeds.Grass, 1.6f, 0x2E9C90),
    ];

    private static readonly Growth[] OnWalls =
    [
        new(Corals.Shelves, 1.1f, 0x4898A8), new(Sponges.GlowBuds, 0.4f, 0x50E0E8), new(Corals.Shelves, 0.9f, 0x8068B0),
        new(Sponges.GlowBuds, 0.32f, 0x80A8FF),
    ];

    private static readonly Growth Threads = new(Weeds.GlowThreads, 2f, 0x70E0FF);

    /// <summary>
    /// The glow starts at 0.5 at the foot. At a height of 1 it is 2.6 on a facet towards +x and 1.0
    /// on one towards -x, so the facets stay distinct.
    /// </summary>
    public static Shape Crystals() => Clump(8, 0.24f, (root, outward) => Shape
        .Lathe([new(0.08f, 0f), new(0.13f, 0.75f), new(0f, 1f)], sides: 5)
        .Scale(1f - 0.5f * outward).Point(Vector3.UnitY + root * 3f).Move(root * 0.7f).Faceted())
        .Fade(LampColors[0].Shaded(0.7f), Color.Hex(0x90F0FF))
        .Glow(vertex => 0.5f + vertex.Y * (1.3f + 0.8f * vertex.Normal.X));

    public static Shape Mushrooms() => Clump(5, 0.3f, (root, outward) =>
    {
        var stalk = Arc(root * 0.4f, root * 1.15f + Vector3.UnitY * (0.85f - 0.5f * outward));
        var radius = 0.27f - 0.12f * outward;
        // The glow falls with height, which makes the underside brightest: a cap of radius 0.27
        // has 1.85 at y = -0.03 and about 0.76 at its top, y = 0.19.
        var cap = Shape.Lathe([new(0f, 0f), new(radius, -0.03f), new(radius * 0.75f, radius * 0.45f), new(0f, radius * 0.7f)], 10, 70f)
            .Fade(Color.Hex(0xB0FFD8), LampColors[1].Shaded(0.8f)).Glow(vertex => 1.7f - 5f * vertex.Y);
        // The cap is modelled about the origin, so it is turned to follow the stalk's end before
        // it is moved there; the other way round, the turn would swing it off the stalk.
        return Shape.Tube(stalk, Profile.Taper(0.05f, 0.03f), 4, 5).Paint(Color.Hex(0x88C8B8)).Glow(0.4f)
            + cap.Point(stalk.Direction(1f)).Move(stalk.At(1f));
    });

    /// <summary>
    /// Both the glow and the paint of the tentacles go by the square of Uv.X, which holds the
    /// change back until near the end: the glow is 0.4 at 0, 0.85 at a half and 2.2 at 1.
    /// </summary>
    public static Shape Anemone() => Shape
        .Lathe([new(0.3f, 0f), new(0.17f, 0.1f), new(0.15f, 0.22f), new(0.22f, 0.36f)], sides: 9, crease: 90f)
        .Fade(LampColors[2].Shaded(0.5f), LampColors[2]).Glow(0.4f)
        + Clump(22, 0.18f, (root, outward) => Shape
            .Tube(Arc(root with { Y = 0.3f }, (root * 3f) with { Y = 1f - 0.4f * outward * outward }), Profile.Taper(0.04f, 0.02f), 4, 4)
            .Paint(vertex => Color.Lerp(LampColors[2], Color.Hex(0xA8D0FF), vertex.Uv.X * vertex.Uv.X))
            .Glow(vertex => 0.4f + 1.8f * vertex.Uv.X * vertex.Uv.X));

    /// <summary>Specks that hang in the water of a section, and show the speed as they rush by.</summary>
    public static Shape Motes(int section)
    {
        var dice = new Dice(section);
        // The z range from -SectionLength to 0 is the section's own space, so the specks must be
        // added after the rock has been moved there. Each is over five times as long in z as
        // across.
        return Shape.Repeat(60, _ => Shape.Ellipsoid(0.011f, 0.011f, 0.06f, sides: 5)
                .Move(dice.Range(-5.5f, 5.5f), dice.Range(-2f, 4.6f), -dice.Range(0f, TunnelCave.SectionLength)))
            .Paint(Color.Hex(0x90D8F0).WithAlpha(0.25f)).WithMaterial(Finish.Halo);
    }

    /// <summary>Plants a section of the cave with the scenery of the sea, and hangs a shaft of light under its skylight.</summary>
    public static SceneObject Dress(SceneObject cave, int section)
    {
        // Offset by 20 so that the plants do not repeat the rolls of Motes. The rolls below share
        // this one sequence: adding, removing or reordering one changes the layout of what
        // follows.
        var dice = new Dice(section + 20);
        // Where the section ends along the whole repeat. For section 2, Along gives z from one to
        // two section lengths, and Plant takes off two, which leaves -SectionLength to 0.
        var end = section * TunnelCave.SectionLength;
        for (var i = 0; i < 30; i++)
            Plant(dice.Pick(OnVerges), TunnelCave.FloorAt(dice.Sign() * dice.Range(4.9f, 6f), Along()), Vector3.UnitY);
        for (var i = 0; i < 16; i++)
        {
            // Shelves stay upright since their plates stick out whichever way the wall faces; the
            // buds have to point away from the rock.
            var (around, growth) = (Mirrored(dice.Range(0.07f, 0.27f)), dice.Pick(OnWalls));
            Plant(growth, TunnelCave.VaultAt(around, Along()), growth.Model == Corals.Shelves ? Vector3.UnitY : TunnelCave.Inward(around));
        }

        for (var i = 0; i < 6; i++)
            Plant(Threads, TunnelCave.VaultAt(Mirrored(dice.Range(0.27f, 0.32f)), Along()), -Vector3.UnitY);

        var opening = TunnelCave.Skylight(section);
        // The skylights are at x = 2.6 in even sections and -2.6 in odd ones, so the shaft is
        // turned by -22.1 or 22.1 and leans the opposite way.
        var shaft = new SceneObject("Shaft", cave) { LocalPosition = opening, LocalRotation = Rotations.AboutZ(-8.5f * opening.X) };
        LightShaft.AddTo(shaft, Color.Hex(0x70D8F0), topRadius: 1.1f, endRadius: 2.6f, length: 9f, intensity: 0.3f);
        return cave;

        float Along() => end - dice.Range(0f, TunnelCave.SectionLength);

        // Half of the rolls go to the other wall: 0.1 near the right-hand foot becomes 0.9 near
        // the left-hand one.
        float Mirrored(float around) => dice.Roll(0.5f) ? around : 1f - around;

        void Plant(Growth growth, Vector3 root, Vector3 up)
        {
            // The right-hand rotation applies first: the plant spins about its own stem and is
            // then tipped towards up. Reversed, the spin would swing a wall plant away from its
            // normal.
            var plant = new SceneObject(growth.Model.Name, cave)
            {
                LocalPosition = root - Vector3.UnitZ * end,
                LocalRotation = Rotations.Between(Vector3.UnitY, up) * Rotations.About(Vector3.UnitY, dice.Range(-35f, 35f)),
                LocalScale = new Vector3(growth.Size * dice.Range(0.65f, 1.1f)),
            };
            MeshRenderer.AddTo(plant, growth.Model.Mesh, Leafy).Tint = Color.Hex(growth.Tint);
        }
    }

    private sealed record Growth(Model Model, float Size, uint Tint);
}
