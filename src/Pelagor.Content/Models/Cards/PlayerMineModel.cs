/*
 * Makes the player's mine that CardModels registers as a template. Create instantiates Model, and
 * Build supplies its shape: a shell with belt, horns, beacon and shackle placed from Radius, so
 * they move with the surface when that changes.
 */
using static Pelagor.Content.CardModels;

namespace Pelagor.Content;

/// <summary>A horned mine in the boat's yellow, with a lit belt and a beacon, unlike the rusty mines of the sea.</summary>
internal static class PlayerMineModel
{
    private const float Radius = 0.55f;

    private static readonly Model Model = new("Mine_Player", Build);

    public static SceneObject Create() => Model.Create();

    private static Shape Build()
    {
        var shell = Shape.Sphere(Radius, 18).Countershade(Color.Hex(0xFFD95C), Yellow, Orange).Glow(0.35f);
        var belt = Shape.Torus(Radius, 0.045f, 20, 6).Paint(Spark).Glow(2.4f)
            + Shape.Torus(Radius - 0.01f, 0.035f, 20, 5).Paint(Steel).Move(0f, 0.08f)
            + Shape.Torus(Radius - 0.01f, 0.035f, 20, 5).Paint(Steel).Move(0f, -0.08f);
        // The horn is stood on the top of the shell, sunk by 0.04, before being turned, so that
        // the turns swing it around the mine's centre.
        var horn = (Shape.Cylinder(0.11f, 0.1f, 8).Paint(Steel)
            + Shape.Cylinder(0.055f, 0.26f, 8).Paint(Steel)
            + Shape.Sphere(0.085f, 8).Paint(Spark).Glow(2f).Move(0f, 0.27f)).Move(0f, Radius - 0.04f);
        // The two angles are measured from the top, so one ring sits above the belt and one below;
        // four copies of the pair make eight horns.
        var horns = (horn.Turn(z: 52f) + horn.Turn(z: 132f)).Around(Vector3.UnitY, 4);
        var beacon = Shape.Cylinder(0.16f, 0.12f, 10, 0.03f).Paint(Brass).Move(0f, Radius - 0.05f)
            + Shape.Cylinder(0.025f, 0.36f, 6).Paint(Steel).Move(0f, Radius)
            + (Shape.Sphere(0.07f, 8).Paint(Spark).Glow(3.5f) + Halo(0.3f)).Move(0f, Radius + 0.38f);
        // The ring is stood upright, with its upper edge inside the shell.
        var shackle = Shape.Torus(0.09f, 0.028f, 10, 5).Turn(x: 90f).Paint(Steel).Move(0f, -Radius - 0.06f);
        return shell + belt + horns + beacon + shackle;
    }
}
