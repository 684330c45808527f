/*
 * Builds an open shell from a single curved sheet. Valve shapes and colours one half with its
 * hinge at the origin, and Build uses it twice, mirrored for the lower half, so both turn about
 * the same line and gape by 62 + 8 = 70 degrees.
 */
using static Pelagor.Content.TreasureModels;

namespace Pelagor.Content;

/// <summary>A golden scallop, gaping around a great pearl.</summary>
internal static class PearlModel
{
    private const int Ribs = 7;
    private const float Reach = 1.3f;

    public static Shape Build()
    {
        var valve = Valve();
        var pearl = Shape.Sphere(0.36f, 16).Fade(Color.Hex(0xF0B8D8), Color.White).Glow(1.1f).Move(0f, 0.14f, -0.72f);
        var hinge = Gilded(Shape.Box(0.7f, 0.16f, 0.24f, 0.07f));
        return (valve.Scale(1f, -1f, 1f).Turn(x: -8f) + valve.Turn(x: 62f) + pearl + hinge).Move(0f, -0.36f, 0.55f);
    }

    /// <summary>A ribbed fan that is hinged at the origin, opens towards −z and bulges upward.</summary>
    private static Shape Valve()
    {
        var outside = Shape.Sheet(7, Ribs * 4, (u, v) =>
        {
            // Zero in the grooves, at v = k / 7, and 1 on the crests between. With four columns to
            // a rib, samples fall exactly on both, so changing one count alone would blunt the
            // ribs.
            var rib = MathF.Abs(float.SinPi(v * Ribs));
            var across = float.SinPi(v);
            var along = Vectors.FromDegrees(float.Lerp(32f, 148f, v)) * (u * Reach * (0.72f + 0.22f * across + 0.06f * rib));
            return new Vector3(along.X, 0.3f * float.SinPi(u * 0.92f) * MathF.Sqrt(MathF.Abs(across)) + 0.07f * rib * u, -along.Y);
        });
        var nacre = outside.InsideOut().Paint(v => Color.Lerp(Color.Hex(0xD8507A), Color.Hex(0xFFB48A), v.Uv.X))
            .Patch(Gold, v => v.Uv.X - 0.84f).Glow(0.6f);
        return Gilded(outside).Tint(OldGold, v => 1f - MathF.Abs(float.SinPi(v.Uv.Y * Ribs))) + nacre;
    }
}
