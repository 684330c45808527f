/*
 * Makes plants about one unit high, the height that Swaying's bend is measured against. Leaves,
 * tubes and beads follow splines from Arc or Wavy, and Clump spreads them so that outer ones are
 * shorter and, in several plants, lean outwards. GiantKelp instead sets its blades along a single
 * stipe. Colour and glow may use a shape's own Uv.X during the build, since Swaying overwrites it
 * only afterwards.
 */
using static Pelagor.Content.SceneryModels;

namespace Pelagor.Content;

/// <summary>Whatever is long and sways.</summary>
internal static class Weeds
{
    public static readonly Model Grass = Swaying("SeaGrass", 0.16f, () => Clump(8, 0.25f, (root, outward) =>
        Leaf(Arc(root, root * 1.9f + Vector3.UnitY * (1f - 0.45f * outward)), Pointed(0.035f), segments: 3)).Fade(Grey(0.5f), Grey(1.1f)));

    public static readonly Model Ribbons = Swaying("RibbonKelp", 0.14f, () => Clump(4, 0.07f, (root, outward) =>
        Leaf(Wavy(root, root * 4f + Vector3.UnitY * (1f - 0.4f * outward), 0.03f), Pointed(0.055f), segments: 9))
            .Fade(Grey(0.5f), Grey(1.05f)));

    public static readonly Model GiantKelp = Swaying("GiantKelp", 0.085f, () =>
    {
        const int Blades = 22;
        var dice = new Dice(2);
        var stipe = Wavy(Vector3.Zero, new Vector3(0.02f, 0.92f, 0f), 0.014f);
        var blades = Shape.Repeat(Blades, i =>
        {
            var height = float.Lerp(0.08f, 1f, i / (Blades - 1f));
            // Blades alternate sides, starting at -x, and shorten towards the top: the factor is
            // about 1.15 at height 0.08 and 0.55 at height 1.
            var side = (i % 2 * 2 - 1) * (1.15f - 0.6f * height * height);
            // A blade takes four draws from the shared dice: reach in x, reach in y, offset in z,
            // then grey. Adding or reordering a draw changes the blades after it.
            var reach = new Vector3(side * dice.Range(0.07f, 0.115f), dice.Range(0.07f, 0.12f), 0f);
            var root = stipe.At(height);
            Spline spine = new(root, root + reach * new Vector3(0.65f, 0.4f, 0f), root + reach + Vector3.UnitZ * dice.Range(-0.04f, 0.04f));
            return Leaf(spine, Pointed(0.019f), segments: 4).Paint(Grey(dice.Range(0.85f, 1f) * float.Lerp(0.6f, 1.15f, height)));
        });
        return Shape.Tube(stipe, Profile.Taper(0.007f, 0.003f), segments: 12, sides: 3).Paint(Grey(0.6f)) + blades;
    });

    /// <summary>For hanging from a ceiling.</summary>
    public static readonly Model Strands = Swaying("HangingWeed", 0.1f, () => Clump(5, 0.2f, (root, outward) =>
        Leaf(Wavy(root, root + Vector3.UnitY * (1f - 0.55f * outward), 0.025f), Pointed(0.035f), segments: 6))
            .Fade(Grey(0.55f), Color.White));

    /// <summary>
    /// Glow gathers at the tips, since Smooth works over the last part of the stem, from 0.6 to 1.
    /// </summary>
    public static readonly Model Whips = Swaying("SeaWhips", 0.12f, () => Clump(5, 0.08f, (root, outward) => Shape
        .Tube(Wavy(root, root * 4f + Vector3.UnitY * (1f - 0.4f * outward), 0.025f), Profile.Taper(0.016f, 0.007f), segments: 7, sides: 3)
        .Paint(vertex => Grey(0.5f + 0.5f * vertex.Uv.X))
        .Glow(vertex => 1.3f * Maths.Smooth(0.6f, 1f, vertex.Uv.X))));

    public static readonly Model Lanterns = Swaying("Lanterns", 0.09f, () => Clump(4, 0.1f, (root, outward) =>
    {
        // The tip stops at 0.92 to leave room for the bulb, whose 0.075 still keeps the middle
        // lantern under one unit.
        var tip = root * 3.4f + Vector3.UnitY * (0.92f - 0.5f * outward);
        var stalk = Shape.Tube(Arc(root, tip), Profile.Taper(0.022f, 0.01f), segments: 4, sides: 3).Fade(Grey(0.3f), Grey(0.7f));
        return stalk.Glow(vertex => 0.6f * vertex.Uv.X) + Shape.Ellipsoid(0.05f, 0.075f, 0.05f, sides: 7).Move(tip).Glow(2.2f);
    }));

    /// <summary>Strings of luminous beads, for hanging from a ceiling.</summary>
    public static readonly Model GlowThreads = Swaying("GlowThreads", 0.06f, () => Clump(4, 0.25f, (root, outward) =>
    {
        var length = 1f - 0.55f * outward;
        var beads = Shape.Row(3, t =>
            Shape.Sphere(0.012f + 0.012f * t, sides: 4).Move(root + Vector3.UnitY * (length * (0.45f + 0.55f * t))));
        return Leaf(new Spline(root, root + Vector3.UnitY * length), 0.004f, segments: 3).Paint(Grey(0.6f)).Glow(0.5f) + beads.Glow(2.4f);
    }));

    /// <summary>
    /// Width starts at 35 percent, is full a little below the middle and nearly closes at the tip:
    /// 0.035 gives about 0.012, 0.035 and 0.002.
    /// </summary>
    private static Profile Pointed(float halfWidth) => new((0f, halfWidth * 0.35f), (0.45f, halfWidth), (1f, halfWidth * 0.06f));

    /// <summary>
    /// Takes six points along an Arc and shifts them in x by a sine. Min(i, 1) cancels the shift at
    /// i = 0, so the plant stays on its root, but the end may miss the given tip by up to the
    /// amplitude. Root.X sets the phase, so neighbours don't wave alike.
    /// </summary>
    private static Spline Wavy(Vector3 root, Vector3 tip, float amplitude) => new(
        [.. Enumerable.Range(0, 6)
            .Select(i => Arc(root, tip).At(i / 5f) + Vector3.UnitX * (amplitude * MathF.Sin(i * 2.2f + root.X * 40f) * Math.Min(i, 1)))]);
}
