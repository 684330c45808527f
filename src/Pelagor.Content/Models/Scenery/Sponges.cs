/*
 * Makes small growths from lathed, domed and tubed pieces. Clump hands a piece its root and its
 * distance outward, from 0 to 1, and pieces shrink with that distance, so a clump is tallest in
 * its middle. They are scaled or pointed about their own foot first and moved to the root last.
 * Pot gives the vessels a shared outline, and Rigid or Swaying wraps the finished shape as a
 * model.
 */
using static Pelagor.Content.SceneryModels;

namespace Pelagor.Content;

/// <summary>Sponges and the other soft things that sit still.</summary>
internal static class Sponges
{
    public static readonly Model Tubes = Swaying("TubeSponge", 0.025f, () => Clump(5, 0.22f, (root, outward) =>
        Pot(foot: 0.07f, belly: 0.12f, mouth: 0.1f, 1f - 0.55f * outward, sides: 7).Point(Vector3.UnitY + root * 1.5f).Move(root * 0.7f)));

    public static readonly Model Vase = Swaying("VaseSponge", 0.02f, () =>
        Pot(foot: 0.12f, belly: 0.34f, mouth: 0.4f, 1f, sides: 12).Roughen(0.04f, 0.25f).Turn(x: -12f)
        + Pot(foot: 0.08f, belly: 0.18f, mouth: 0.2f, 0.5f, sides: 8).Turn(x: -15f, z: -28f).Move(0.22f, 0f, -0.1f));

    public static readonly Model Barnacles = Rigid("Barnacles", () => Clump(5, 1.1f, (root, outward) =>
        Pot(foot: 0.55f, belly: 0.42f, mouth: 0.28f, 0.7f, sides: 5).Scale(1f - 0.45f * outward).Move(root)));

    /// <summary>
    /// Glow is set before Scale, so it reads the unscaled height: at 0.5 it gives 0.5 + 3.2 * 0.5 =
    /// 2.1, whether the bud is full size or, at the clump's edge, 0.45 of it.
    /// </summary>
    public static readonly Model GlowBuds = Rigid("GlowBuds", () => Clump(6, 1.3f, (root, outward) =>
        Shape.Dome(0.32f, 0.5f, sides: 6).Glow(vertex => 0.5f + 3.2f * vertex.Y).Scale(1f - 0.55f * outward).Move(root)));

    /// <summary>
    /// Tentacles start at 0.3, inside the 0.36 high column, so their roots stay hidden. Glow can
    /// read the tube's own Uv.X only while the shape is being built, because Swaying replaces Uv
    /// afterwards.
    /// </summary>
    public static readonly Model Anemone = Swaying("Anemone", 0.13f, () =>
        Shape.Cylinder(0.24f, 0.36f, sides: 7).Paint(Grey(0.6f))
        + Clump(16, 0.24f, (root, outward) => Shape
            .Tube(
                Arc(root + Vector3.UnitY * 0.3f, root * 3f + Vector3.UnitY * (1f - 0.35f * outward * outward)),
                Profile.Taper(0.055f, 0.03f), segments: 3, sides: 3)
            .Fade(Grey(0.7f), Grey(1.15f))
            .Glow(vertex => 0.35f * vertex.Uv.X)));

    public static readonly Model TubeWorms = Swaying("TubeWorms", 0.04f, () => Clump(6, 0.2f, (root, outward) =>
    {
        var tube = Arc(root, root * 2f + Vector3.UnitY * (0.85f - 0.45f * outward));
        var plume = Shape.Lathe([new(0.02f, 0f), new(0.055f, 0.07f), new(0f, 0.2f)], sides: 5, crease: 90f).Paint(Color.Hex(0xF060A8))
            .Glow(1.1f);
        return Shape.Tube(tube, 0.032f, segments: 3, sides: 4).Fade(Color.Hex(0x7080A0), Color.Hex(0xE8E8F0)).Glow(0.12f)
            + plume.Point(tube.Direction(1f)).Move(tube.At(1f));
    }));

    /// <summary>An open vessel with a pale lip and a dark throat.</summary>
    private static Shape Pot(float foot, float belly, float mouth, float height, int sides) => Shape
        .Lathe(
            [new(foot, 0f), new(belly, height * 0.6f), new(mouth, height * 0.97f), new(mouth * 0.72f, height), new(0f, height * 0.65f)],
            sides, crease: 120f)
        .Paint(vertex => Grey(float.Hypot(vertex.X, vertex.Z) < 0.001f ? 0.05f : 0.5f + 0.6f * vertex.Y / height));
}
