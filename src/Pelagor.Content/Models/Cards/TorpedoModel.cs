/*
 * Makes the torpedo that CardModels registers as a template. Create instantiates Model and adds a
 * wake behind the tail, denser than the bathyscaphe's at 14 per unit against 2.5. Build measures
 * its paint and parts along y, then points the whole along x.
 */
using static Pelagor.Content.CardModels;

namespace Pelagor.Content;

/// <summary>An ivory torpedo with an orange warhead and a cyan jet.</summary>
internal static class TorpedoModel
{
    private static readonly Model Model = new("Torpedo", Build);

    public static SceneObject Create()
    {
        var torpedo = Model.Create();
        // The x of -0.9 corresponds to y -0.9 in Build, just behind the body's end at -0.8.
        AddWake(torpedo, -0.9f, perUnit: 14f);
        return torpedo;
    }

    // It is built standing on its tail, and laid down at the end.
    private static Shape Build()
    {
        Vector2[] profile =
        [
            new(0f, -0.8f), new(0.09f, -0.8f), new(0.17f, -0.55f), new(0.23f, -0.25f), new(0.23f, 0.48f), new(0.2f, 0.66f),
            new(0.12f, 0.8f), new(0f, 0.86f),
        ];
        var body = Shape.Lathe(profile, 14).Paint(Color.Hex(0xF3EEDF))
            .Patch(Orange, vertex => vertex.Y - 0.42f)
            .Stripe(Yellow, vertex => vertex.Y, -0.3f, -0.12f)
            .Glow(0.25f);
        // The band covers y 0.37 to 0.43 and so hides the edge of the orange at 0.42.
        var band = Shape.Torus(0.23f, 0.03f, 14, 5).Paint(Spark).Glow(2.6f).Move(0f, 0.4f);
        var fins = Shape.Extrude([new(0.1f, -0.35f), new(0.42f, -0.62f), new(0.42f, -0.86f), new(0.05f, -0.76f)], 0.05f)
            .Paint(Steel).Around(Vector3.UnitY, 4);
        // Opacity depends on height between -2 and -0.9, so the jet thins out backwards. It has a
        // material of its own, unlike the solid parts.
        var jet = Shape.Lathe([new(0f, -2f), new(0.13f, -1.2f), new(0.16f, -0.92f), new(0.08f, -0.8f)], 10)
            .Paint(vertex => Spark.WithAlpha(Maths.Progress(-2f, -0.9f, vertex.Y))).WithMaterial(Finish.Halo)
            + Shape.Ellipsoid(0.08f, 0.2f, 0.08f, 8).Paint(Color.White).Glow(3f).Move(0f, -0.88f);
        return (body + band + fins + jet).Point(Vector3.UnitX);
    }
}
