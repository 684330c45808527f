/*
 * Makes the ray companion that CardModels registers as a template. Build colours the body and
 * wings through Coloured and sets glowing dots on them with Spot; the wing, horn and eye are made
 * at negative z and mirrored, while the tail and spine dots stay single. The finished shape is
 * drawn with the Flapping material.
 */
using static Pelagor.Content.CardModels;

namespace Pelagor.Content;

/// <summary>A small golden manta with glowing spots and wing tips. It is mostly seen from above, and its shader beats its wings.</summary>
internal static class RayModel
{
    private static readonly Color Back = Color.Hex(0xFFB22E);
    private static readonly Color Belly = Color.Hex(0xFFF6E0);

    /// <summary>
    /// Static fields are initialised in written order, so this must stay above Model, which would
    /// otherwise receive null.
    /// </summary>
    private static readonly Material Flapping = new(Shader.At("Shaders/Wingbeat"), "RaySkin") { Smoothness = 0.5f, Rim = 1f };
    private static readonly Model Model = new("Companion_Ray", Build, Flapping);

    public static SceneObject Create() => Model.Create();

    private static Shape Build()
    {
        var body = Shape.Ellipsoid(0.52f, 0.14f, 0.26f, 14).Move(0.04f, 0f);
        var tail = Shape.Tube(Spline.Flat(new(-0.4f, 0f), new(-0.8f, 0.02f), new(-1.25f, 0.06f)), Profile.Taper(0.05f, 0.012f)).Paint(Back)
            + Shape.Ellipsoid(0.1f, 0.035f, 0.045f, 6).Paint(Spark).Glow(3f).Move(-1.25f, 0.06f);
        var horn = Shape.Ellipsoid(0.16f, 0.04f, 0.05f, 8).Turn(y: -12f).Paint(Belly).Move(0.6f, 0f, -0.13f);
        var eye = new Eye(0.07f) { Sides = 8 }.At(body.Top(0.36f, -0.14f));
        // Along the back the dots shrink from radius 0.05 at x 0.14 to 0.035 at x -0.26.
        var spine = Shape.Row(3, t => Spot(body, 0.14f - 0.4f * t, 0f, 0.05f - 0.015f * t));
        return Coloured(body) + tail + spine + (Wing() + horn + eye).BothFlanks();
    }

    /// <summary>The near wing. It is drawn upright in the picture's plane and then laid flat.</summary>
    private static Shape Wing()
    {
        // After the turn, height has become negative z. The tip test at z -0.8 and the dots at
        // -0.36 and -0.58 rely on that, so the turn must come first.
        var blade = Shape.Blade(
            Spline.Flat(new(0.48f, 0.08f), new(0.34f, 0.42f), new(0.1f, 0.76f), new(-0.26f, 1f)),
            Spline.Flat(new(-0.48f, 0.08f), new(-0.26f, 0.36f), new(-0.2f, 0.7f), new(-0.28f, 0.98f)), 0.16f, segments: 9).Turn(x: -90f);
        return Coloured(blade).Patch(vertex => -0.8f - vertex.Z, tip => tip.Paint(Spark).Glow(2f))
            + Spot(blade, 0.12f, -0.36f, 0.055f) + Spot(blade, 0.02f, -0.58f, 0.04f);
    }

    private static Shape Coloured(Shape skin) => skin.Countershade(Back, Color.Hex(0xFFD66B), Belly).Glow(0.3f);

    /// <summary>
    /// Top finds the skin at x and z, so the skin must already lie flat. The dome is 0.4 of its
    /// radius high: 0.02 for a radius of 0.05.
    /// </summary>
    private static Shape Spot(Shape skin, float x, float z, float radius) =>
        Shape.Dome(radius, radius * 0.4f, 7, 1).StandOn(skin.Top(x, z)).Paint(Spark).Glow(2.4f);
}
