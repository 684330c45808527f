/*
 * Builds an open chest from primitives, with its front towards −z. Build joins the box and its
 * fittings to the heap from Hoard and the lid from Lid, which is modelled shut and level and only
 * then swung open. Vault supplies the half drum for the lid's wood and for its bands. Width and
 * Depth size the main parts, so that they keep fitting one another.
 */
using static Pelagor.Content.TreasureModels;

namespace Pelagor.Content;

/// <summary>A gold-bound sea chest, too full to close.</summary>
internal static class ChestModel
{
    private const float Width = 1.45f;
    private const float Depth = 0.92f;

    private static readonly Color Wood = Color.Hex(0xA04C22);
    private static readonly Color Seam = Color.Hex(0x4E2210);

    public static Shape Build()
    {
        var planks = Shape.Box(Width, 0.66f, Depth, 0.04f).Paint(Wood).Stripe(Seam, v => MathF.Abs(v.Y), 0.09f, 0.115f).Glow(0.35f);
        var bands = Shape.Box(0.17f, 0.72f, Depth + 0.07f, 0.03f).Move(0.52f, 0f).BothEnds()
            + Shape.Box(Width + 0.08f, 0.11f, Depth + 0.09f, 0.03f).Move(0f, 0.3f)
            + Shape.Box(Width + 0.08f, 0.11f, Depth + 0.09f, 0.03f).Move(0f, -0.3f);
        var handles = Shape.Torus(0.14f, 0.035f, 10, 5).Turn(z: 90f).Move(Width / 2f + 0.03f, 0f).BothEnds();
        var plate = Shape.Box(0.3f, 0.36f, 0.1f, 0.04f).Move(0f, 0.12f, -Depth / 2f - 0.02f);
        var keyhole = Shape.Ellipsoid(0.045f, 0.085f, 0.02f, 8).Paint(Seam).Move(0f, 0.1f, -Depth / 2f - 0.07f);
        // The first move lays the lid's rear edge on the x axis, so that the turn swings it about
        // its hinge; the last one carries that edge to the top of the box's back. Without the
        // first move it would pivot about its middle.
        var lid = Lid().Move(0f, 0f, -Depth / 2f).Turn(x: 52f).Move(0f, 0.36f, Depth / 2f);
        return (planks + Gilded(bands + handles + plate) + keyhole + Hoard().Move(0f, 0.34f) + lid).Move(0f, -0.4f, -0.1f);
    }

    private static Shape Lid() => Vault(Depth / 2f, Width).Paint(Wood).Stripe(Seam, v => MathF.Abs(v.Z), 0.14f, 0.165f).Glow(0.35f)
        + Gilded(Vault(Depth / 2f + 0.04f, 0.17f).Move(0.52f, -0.01f).BothEnds()
            + Shape.Box(Width + 0.08f, 0.09f, 0.1f, 0.03f).Move(0f, 0.02f, Depth / 2f).BothFlanks()
            + Shape.Cylinder(0.25f, 0.1f, 12, 0.03f).Move(0f, 0.29f))
        + Gem(0.18f, Ruby).Move(0f, 0.39f);

    /// <summary>Half a drum along x, lying on its flat side.</summary>
    private static Shape Vault(float radius, float length) =>
        Shape.Extrude([.. Enumerable.Range(0, 9).Select(i => Vectors.FromDegrees(i * 22.5f).XY * radius)], length)
            .Scale(1f, 0.75f, 1f).Turn(y: 90f);

    private static Shape Hoard()
    {
        var heap = Shape.Dome(1f, 1f, 14, 4).Scale(Width * 0.48f, 0.32f, Depth * 0.48f);
        var coins = Shape.Repeat(16, i =>
        {
            // Steps of 137.5° with a square-root radius spread the coins evenly. The last, i = 15,
            // lies 0.22 · √15.5 ≈ 0.87 out, so at most 0.57 along x and 0.36 along z, still over
            // the heap's 0.70 by 0.44.
            var spot = Vectors.FromDegrees(i * 137.5f) * (0.22f * MathF.Sqrt(i + 0.5f));
            return Shape.Cylinder(0.12f, 0.04f, 8).Turn(x: 28f, y: i * 71f).StandOn(heap.Top(spot.X * 0.66f, spot.Y * 0.42f));
        });
        return heap.Paint(OldGold).Glow(1f) + Gilded(coins).Glow(1.2f)
            + Gem(0.17f, Ruby).Turn(x: -40f).Move(-0.25f, 0.3f, -0.22f)
            + Gem(0.14f, Emerald).Turn(x: -40f, z: -20f).Move(0.34f, 0.26f, -0.24f);
    }
}
