/*
 * Stacks a stepped base, a row of columns and a broken pediment, with x across the front and y up.
 * StepsHeight and ColumnHeight tie the layers together: columns start at the first, and the
 * pediment at the sum of both. The marble is mottled as one shape, and the trident joins after
 * that so that its colour stays pure. Block supplies the slabs, varied by seed.
 */
namespace Pelagor.Content;

/// <summary>The home landmark: what is left of a drowned temple's porch, with a trident that still shines over its door.</summary>
internal static class Temple
{
    private const float StepsHeight = 1.2f;
    private const float ColumnHeight = 6.2f;

    private static readonly Color Marble = Color.Hex(0xE8E2CC);

    public static readonly Model Model = SceneryModels.Rigid("Temple", () =>
        (Steps() + Columns() + Pediment()).Mottle(Color.Hex(0x6FA058), size: 1.5f, strength: 0.75f) + Trident());

    private static Shape Steps() => Shape.Repeat(3, step => Shape.Repeat(7, block =>
    {
        // Steps narrow by 1.2 in all and rise by 0.4. Blocks are centred on their origin, so the
        // top step spans 0.4 to 1.2 and ends exactly at StepsHeight; change the two together.
        var width = (15f - 1.2f * step) / 7f;
        return Block(width, 0.8f, 4.6f - 0.9f * step, seed: step * 7 + block).Move((block - 3) * width, 0.4f * step);
    }));

    /// <summary>
    /// Deform shears only the top of the broken shaft: at x = 0.6 it rises by 0.42, and at -0.6 it
    /// sinks as much. It must come before Move, while x is still measured from the shaft's axis.
    /// The fallen shaft is added after the lift, so its height counts from the ground.
    /// </summary>
    private static Shape Columns() =>
        (WholeColumn().Move(-5f, 0f) + WholeColumn().Move(-1.9f, 0f) + WholeColumn().Move(1.9f, 0f) + Foot().Move(5f, 0f)
            + Shaft(2.9f).Deform(point => point + Vector3.UnitY * (point.Y > 2.5f ? 0.7f * point.X : 0f)).Move(5f, 0f))
        .Move(0f, StepsHeight)
        + Shaft(2.3f).Turn(y: 25f, z: -80f).Move(6.1f, 0.9f, -1.3f);

    /// <summary>
    /// The capital is a foot mirrored in y, hanging down from ColumnHeight, so the pediment can
    /// rest there.
    /// </summary>
    private static Shape WholeColumn() => Foot() + Shaft(ColumnHeight) + Foot().Scale(1f, -1f, 1f).Move(0f, ColumnHeight);

    private static Shape Foot() =>
        Block(1.6f, 0.3f, 1.6f, seed: 1).Move(0f, 0.15f) + Shape.Torus(0.6f, 0.17f, 12, 5).Move(0f, 0.42f).Paint(Marble);

    /// <summary>
    /// The extrusion runs along z about its middle, so it is stood upright and lifted by half its
    /// height. The 0.55 test lies between the star's radii: ridges at 0.6 keep full marble, grooves
    /// at 0.5 are darkened.
    /// </summary>
    private static Shape Shaft(float height) => Shape
        .Extrude(Outline.Star(10, 0.6f, 0.5f), height).Turn(x: 90f).Move(0f, height / 2f).Faceted()
        .Paint(vertex => Marble.Shaded(float.Hypot(vertex.X, vertex.Z) > 0.55f ? 1f : 0.72f));

    /// <summary>Its eastern end has fallen, with the column that carried it.</summary>
    private static Shape Pediment()
    {
        var beams = Block(4f, 0.9f, 1.6f, seed: 2).Move(-4f, 0.45f) + Block(4.9f, 0.9f, 1.6f, seed: 3).Move(0.5f, 0.45f);
        var dentils = Shape.Row(15, t => Shape.Box(0.3f, 0.26f, 1.85f).Move(-5.8f + 8.4f * t, 0.8f)).Paint(Marble.Shaded(0.8f));
        Vector2[] gable = [new(-6.2f, 0f), new(3.2f, 0f), new(2.5f, 0.7f), new(2.8f, 1.2f), new(1.8f, 2f), new(0f, 2.8f)];
        // The tilt is the gable's slope, atan(2.8 / 6.2) = 24.3 degrees. A change to the gable's
        // peak or western corner needs a new angle here.
        var roof = Block(7.1f, 0.4f, 2.1f, seed: 4).Turn(z: 24.3f).Move(-3.15f, 1.5f)
            + Block(2.2f, 0.4f, 2.1f, seed: 5).Turn(z: -24.3f).Move(0.9f, 2.5f)
            + Block(9.7f, 0.25f, 2.1f, seed: 6).Move(-1.6f, 0.05f);
        return (beams + dentils + (Shape.Extrude(gable, 1.2f).Paint(Marble.Shaded(0.7f)) + roof).Move(0f, 1f))
            .Move(0f, StepsHeight + ColumnHeight);
    }

    private static Shape Trident()
    {
        var prong = Shape.Tube(Spline.Flat(new(0f, 0.6f), new(0.42f, 0.75f), new(0.5f, 1.4f)), 0.07f, sides: 4)
            + Shape.Spike(new Vector3(0.5f, 1.3f, 0f), new Vector3(0.52f, 1.7f, 0f), 0.14f);
        var staff = Shape.Cylinder(0.07f, 1.6f, sides: 4) + Shape.Spike(Vector3.UnitY * 1.5f, Vector3.UnitY * 2f, 0.16f);
        return (prong.BothEnds() + staff).Move(0f, StepsHeight + ColumnHeight + 1.3f, -0.7f).Paint(Color.Hex(0x70F0E0)).Glow(2f);
    }

    private static Shape Block(float width, float height, float depth, int seed)
    {
        // A seed fixes both tilt and shade, drawn in that order, so a block looks the same on each
        // build.
        var dice = new Dice(seed);
        return Shape.Box(width - 0.05f, height, depth, 0.07f).Turn(z: dice.Range(-1.2f, 1.2f)).Paint(Marble.Shaded(dice.Range(0.82f, 1f)));
    }
}
