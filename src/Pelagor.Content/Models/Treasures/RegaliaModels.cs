/*
 * Builds a crown and a goblet, each upright around the y axis and tilted only at the very end.
 * Both take their ring of stones from GemBand and their metal from Gilded; the stones, pearls and
 * velvet are added outside Gilded to keep their own colours.
 */
using static Pelagor.Content.TreasureModels;

namespace Pelagor.Content;

/// <summary>A drowned king's things. Both lean, so that they wobble as they turn.</summary>
internal static class RegaliaModels
{
    /// <summary>
    /// Also the number of stones in GemBand, whose two colours alternate: an odd number would put
    /// two rubies side by side where the ring closes.
    /// </summary>
    private const int CrownPoints = 6;
    private const float Lean = 12f;

    public static Shape Crown()
    {
        var wall = Shape.Sheet(3, CrownPoints * 6, (u, v) =>
        {
            // Full height at v = k / 6 and 0.48 of it halfway between, which cuts the points. The
            // cubed height below flares the tips to 0.56 + 0.24 = 0.8, but the valleys only to
            // about 0.59.
            var height = u * (1f - 0.52f * MathF.Abs(float.SinPi(v * CrownPoints)));
            var around = Vectors.FromDegrees(v * 360f) * (0.56f + 0.24f * height * height * height);
            return new Vector3(around.X, height, around.Y);
        });
        var rims = Shape.Torus(0.58f, 0.075f, 20, 6) + Shape.Torus(0.58f, 0.035f, 20, 5).Move(0f, 0.36f);
        // Sits on the tip at v = 0, which lies on the x axis; the other copies match the other
        // tips because both use CrownPoints.
        var pearls = Shape.Sphere(0.1f, 8).Paint(Color.White).Glow(1.2f).Move(0.81f, 1.04f).Around(Vector3.UnitY, CrownPoints);
        var velvet = Shape.Dome(0.54f, 0.6f, 14, 4).Paint(Color.Hex(0xB01434)).Glow(0.4f).Move(0f, 0.15f)
            + Shape.Cylinder(0.55f, 0.05f).Paint(Color.Hex(0x600A1C));
        return (Gilded(wall.TwoSided() + rims) + pearls + velvet + GemBand(0.59f, 0.13f).Move(0f, 0.2f)).Move(0f, -0.5f).Turn(z: Lean);
    }

    public static Shape Goblet()
    {
        // Runs from the axis under the foot up the outside, over the lip and down to an inner
        // floor at 0.5.
        var cup = Shape.Lathe(
        [
            new(0f, -0.8f), new(0.44f, -0.8f), new(0.44f, -0.72f), new(0.2f, -0.62f), new(0.09f, -0.48f), new(0.09f, -0.14f),
            new(0.3f, -0.02f), new(0.46f, 0.2f), new(0.52f, 0.48f), new(0.55f, 0.76f), new(0.48f, 0.76f), new(0.4f, 0.5f), new(0f, 0.5f),
        ], 18, crease: 55f);
        var trim = Shape.Torus(0.54f, 0.05f, 18, 6).Move(0f, 0.76f) + Shape.Ellipsoid(0.18f, 0.11f, 0.18f).Move(0f, -0.32f);
        var handle = Shape.Tube(Spline.Flat(new(0.5f, 0.58f), new(0.78f, 0.66f), new(0.86f, 0.38f), new(0.62f, 0.1f), new(0.34f, 0.04f)),
            0.055f, 14);
        return (Gilded(cup + trim + handle.BothEnds()) + GemBand(0.51f, 0.13f).Move(0f, 0.4f) + Gem(0.3f, Emerald).Move(0f, 0.78f))
            .Turn(z: -Lean);
    }

    /// <summary>Rubies and emeralds in turn, facing outward from the y axis.</summary>
    private static Shape GemBand(float radius, float size) => Shape.Repeat(
        CrownPoints, i => Gem(size, i % 2 == 0 ? Ruby : Emerald).Point(Vector3.UnitX).Move(radius, 0f).Turn(y: 360f * i / CrownPoints));
}
