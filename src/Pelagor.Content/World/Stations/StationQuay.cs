/*
 * Builds the quay as one shape, which StationRoom adds to its room model. Each part is modelled
 * about a handy origin and then moved into place by Top, the height of the walking surface, and
 * Edge, the depth of its front. Moving either constant therefore carries boards, fenders, ladder
 * and cargo together, while the door takes its height from Top but has a depth of its own.
 */
using static Pelagor.Content.StationParts;

namespace Pelagor.Content;

/// <summary>The timber quay at the back of a base's air pocket, and what the crew has left on it.</summary>
internal static class StationQuay
{
    private const float HalfWidth = 5.6f;
    private const float Top = Stations.Waterline + 0.5f;
    private const float Edge = 2.2f;

    /// <summary>The lamplight that everything on the quay stands in, at any depth.</summary>
    private const float Warmth = 0.3f;

    /// <summary>
    /// Door is left out of the shared glow because it sets its own: Warmth for leaf and fittings, 2
    /// for the lit pane.
    /// </summary>
    public static Shape Build() => (Boards() + Fenders() + Ladder() + Cargo()).Glow(Warmth) + Door();

    private static Shape Boards()
    {
        const int Count = 20;
        // The fixed seed gives the boards the same shades at each build.
        var dice = new Dice(3);
        var boards = Shape.Row(Count, t =>
        {
            var x = float.Lerp(-HalfWidth, HalfWidth, t);
            // Boards shorten from 2.4 in the middle to 1 at either end, as the room's wall curves
            // in behind them. Shifting each by half its length keeps all the fronts in line at
            // Edge.
            var length = 2.4f - 1.4f * (x / HalfWidth) * (x / HalfWidth);
            return Shape.Box(1.9f * HalfWidth / Count, 0.16f, length).Move(x, Top - 0.08f, Edge + length / 2f)
                .Paint(Timber.Shaded(dice.Range(0.85f, 1.15f)));
        });
        // Its upper side is at Top - 0.27 + 0.11 = Top - 0.16, the underside of the boards.
        var beam = Shape.Box(2f * HalfWidth + 0.5f, 0.22f, 0.25f).Move(0f, Top - 0.27f, Edge + 0.2f);
        // Rises from the deck to 0.4 above the boards, which leaves room for the rope's three
        // turns.
        var pile = Shape.Cylinder(0.17f, Top + 0.4f - Stations.DeckTop, sides: 8, bevel: 0.04f).Move(0f, Stations.DeckTop, Edge + 0.05f);
        var rope = Shape.Row(3, t => Shape.Torus(0.19f, 0.04f, sides: 8, tubeSides: 4).Move(0f, Top + 0.08f + 0.16f * t, Edge + 0.05f));
        return boards + beam.Paint(Timber.Shaded(0.6f))
            + (pile.Fade(Color.Hex(0x23484A), Timber.Shaded(0.8f)) + rope.Paint(Ivory)).Move(4.2f, 0f).BothEnds();
    }

    private static Shape Fenders()
    {
        var tyre = Hoop(0.27f, 0.12f).Paint(DarkSteel);
        // The product is positive in two opposite quarters, which take the second colour. It
        // counts on the ring still being centred on the origin, so paint before moving.
        var lifebuoy = Hoop(0.3f, 0.1f).Paint(Ivory).Patch(Color.Hex(0xD8483A), vertex => vertex.X * vertex.Y);
        return (tyre.Move(-2.9f, 0f) + tyre.Move(2.9f, 0f) + lifebuoy.Move(-1.5f, 0.08f)).Move(0f, Top - 0.4f, Edge - 0.12f);
    }

    private static Shape Ladder()
    {
        // The rails reach 2 below the boards; as the water lies 0.5 below them, 1.5 is submerged.
        var rail = Shape.Rod(new Vector3(0.26f, -2f, 0f), new Vector3(0.26f, 0.5f, 0f), 0.04f, sides: 5).BothEnds();
        var rungs = Shape.Row(6, t => Shape.Box(0.52f, 0.05f, 0.05f).Move(0f, -1.8f + 1.8f * t));
        return (rail + rungs).Move(1.6f, Top, Edge - 0.08f).Paint(Brass);
    }

    private static Shape Cargo()
    {
        // Heights here are above the boards: the 0.55 crate stands at 0.85, on top of the 0.85
        // one, and the gold at 0.5 rests on a crate flattened to 0.7 * 0.7 = 0.49.
        var gold = Shape.Blob(0.5f).Scale(1f, 0.6f, 0.7f).Roughen(0.08f, 0.15f).Faceted().Paint(Color.Hex(0xFFD040));
        return (Crate(0.85f).Move(-3.3f, 0f) + Crate(0.65f).Turn(y: 20f).Move(-2.4f, 0f) + Crate(0.55f).Turn(y: -15f).Move(-3.2f, 0.85f)
            + Barrel(Color.Hex(0x3F9C8A)).Move(-5f, 0f) + Barrel(Steel).Move(4.9f, 0f) + Barrel(Color.Hex(0x3F9C8A)).Move(3.5f, 0f)
            + Crate(0.7f).Scale(1.4f, 0.7f, 1f).Move(2.5f, 0f) + gold.Scale(0.85f).Move(2.5f, 0.5f))
            .Move(0f, Top, Edge + 0.55f);
    }

    private static Shape Crate(float size)
    {
        var batten = Shape.Box(size, size * 0.14f, size * 1.04f);
        // The diagonal's depth, 0.99 of the frame's, keeps their faces from coinciding, yet it
        // still stands out from the box. The final move puts the base at 0, which Cargo's stacking
        // needs.
        var frame = batten.Move(0f, size * 0.44f).Around(Vector3.UnitZ, 4) + batten.Scale(1.2f, 1f, 0.99f).Turn(z: 45f);
        return (Shape.Box(size * 0.96f, size * 0.96f, size).Paint(Color.Hex(0xC08A4E)) + frame.Paint(Timber.Shaded(0.75f)))
            .Move(0f, size / 2f);
    }

    private static Shape Barrel(Color color) =>
        Shape.Cylinder(0.3f, 0.85f, sides: 12, bevel: 0.04f).Paint(color)
        + Shape.Row(2, t => Shape.Torus(0.3f, 0.03f, sides: 12, tubeSides: 4).Move(0f, 0.25f + 0.35f * t)).Paint(DarkSteel);

    /// <summary>The hatch to the workshop.</summary>
    private static Shape Door()
    {
        var leaf = Outline.Rounded([new(-0.62f, 0f), new(0.62f, 0f), new(0.62f, 2f), new(-0.62f, 2f)], reach: 0.45f);
        var wheel = Hoop(0.2f, 0.035f) + Shape.Box(0.4f, 0.04f, 0.04f).Around(Vector3.UnitZ, 3);
        var fittings = wheel.Move(0f, 0.8f, -0.3f) + Hoop(0.24f, 0.05f).Move(0f, 1.45f, -0.22f);
        // The leaf's front is at -0.2 and the surround's at 0.35 - 0.45 = -0.1, so the leaf stands
        // proud of it.
        return ((Shape.Extrude(leaf, 0.9f, 0.04f).Scale(1.2f, 1.08f, 1f).Move(0f, -0.06f, 0.35f).Paint(DarkSteel)
                + Shape.Extrude(leaf, 0.4f, 0.05f).Paint(Color.Hex(0x3F8C80)) + fittings.Paint(Brass)).Glow(Warmth)
            + Shape.Plate(Outline.Circle(0.24f)).Move(0f, 1.45f, -0.22f).Paint(Lamplight).Glow(2f))
            .Move(0f, Top, 3.7f);
    }
}
