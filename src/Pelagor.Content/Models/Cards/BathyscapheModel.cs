/*
 * Makes the bathyscaphe companion that CardModels registers as a template. Create instantiates
 * Model, whose shape comes from Build, and hangs a bubble wake on the new object. Build joins the
 * ball with its fittings, mirroring the side porthole and skid through BothFlanks.
 */
using static Pelagor.Content.CardModels;

namespace Pelagor.Content;

/// <summary>The boat's little brother: a yellow ball with a big lit window, skids and a shrouded propeller.</summary>
internal static class BathyscapheModel
{
    private static readonly Model Model = new("Companion_Bathyscaphe", Build);

    public static SceneObject Create()
    {
        var craft = Model.Create();
        // The wake starts at x -0.75, within the propeller shroud, so move it along with Drive.
        AddWake(craft, -0.75f, perUnit: 2.5f);
        return craft;
    }

    private static Shape Build()
    {
        var ball = Shape.Ellipsoid(0.55f, 0.44f, 0.42f, 18);
        var hull = ball.Paint(Yellow).Patch(Orange, vertex => -0.17f - vertex.Y).Glow(0.2f);
        var window = Porthole(0.25f).Point(Vector3.UnitX).Move(0.44f, 0.04f);
        // The mast starts at 0.52, inside the hatch that ends at 0.55, and its top at 0.76 meets
        // the light.
        var hatch = Shape.Cylinder(0.17f, 0.17f, 12, 0.04f).Paint(Orange).Move(-0.04f, 0.38f)
            + Shape.Cylinder(0.018f, 0.24f, 5).Paint(Steel).Move(-0.1f, 0.52f)
            + Shape.Sphere(0.045f, 6).Paint(Spark).Glow(3.5f).Move(-0.1f, 0.77f);
        var lamp = Shape.Sphere(0.07f, 8).Paint(Color.Hex(0xFFF2B0)).Glow(3f).Move(0.42f, -0.29f);
        return hull + window + hatch + lamp + Drive() + (Porthole(0.14f).StandOn(ball.Flank(0f, 0.07f)) + Skid()).BothFlanks();
    }

    /// <summary>
    /// Made facing up, so callers turn it: the front window by Point, the side one by StandOn. Dome
    /// and rim scale with the radius, so 0.14 gives a rim about 0.03 thick.
    /// </summary>
    private static Shape Porthole(float radius) =>
        Shape.Dome(radius, radius * 0.75f, 12, 3).Fade(Color.Hex(0x1789C9), Color.Hex(0x9AF3FF)).Glow(1.1f)
        + Shape.Torus(radius, radius * 0.22f, 14, 6).Paint(Steel);

    private static Shape Drive()
    {
        // The blade is tilted and moved off the axis before Around copies it; the other way round,
        // the three would not circle the hub.
        var blades = Shape.Ellipsoid(0.1f, 0.015f, 0.05f, 6).Turn(x: 35f).Move(0.1f, 0f).Around(Vector3.UnitY, 3).Paint(Brass);
        // Stretching y lengthens the shroud along the shaft, since y becomes x when the drive is
        // pointed.
        var shroud = Shape.Torus(0.22f, 0.04f, 14, 6).Scale(1f, 2.2f, 1f).Paint(Steel);
        return (blades + shroud + Shape.Cylinder(0.06f, 0.24f, 8).Paint(Steel)).Point(Vector3.UnitX).Move(-0.68f, 0f);
    }

    private static Shape Skid()
    {
        var runner = Shape.Tube(Spline.Flat(new(-0.38f, -0.52f), new(0f, -0.53f), new(0.34f, -0.52f), new(0.48f, -0.43f)), 0.032f);
        // The upper end lies inside the ball, which hides the joint.
        var struts = Shape.Rod(new Vector3(0.16f, -0.25f, 0f), new Vector3(0.2f, -0.52f, 0f), 0.025f, 5).BothEnds();
        return (runner + struts).Paint(Steel).Move(0f, 0f, -0.2f);
    }
}
