/*
 * Builds the models of the gun and the engine and creates scene objects from them. Each is
 * assembled from pieces drawn along the y axis, painted and given their glow, and turned with
 * Point only at the end. BarrelLength ties the drawn barrel to the Muzzle object that CreateGun
 * adds, so both move when it changes.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>The gun and the engine. Neither is flipped with the hull, so each looks the same upside down.</summary>
internal static class BoatGearModels
{
    private const float BarrelLength = 0.95f;

    private static readonly Color Gunmetal = Color.Hex(0x4A5D6B);
    private static readonly Model Gun = new("Boat_Gun", BuildGun);
    private static readonly Model Engine = new("Boat_Engine", BuildEngine);

    public static SceneObject CreateGun()
    {
        var gun = Gun.Create();
        new SceneObject("Muzzle", gun).LocalPosition = new Vector3(BarrelLength, 0f, 0f);
        return gun;
    }

    public static SceneObject CreateEngine(SceneObject? parent = null) => Engine.Create(parent);

    private static Shape BuildGun()
    {
        var ball = Shape.Lathe([new(0.33f, -0.14f), new(0.33f, 0.02f), new(0.29f, 0.15f), new(0.17f, 0.25f), new(0f, 0.27f)], 18);
        var cap = Shape.Cylinder(0.14f, 0.05f, 12, 0.02f).Paint(Brass).Move(0f, 0.25f)
            + Shape.Dome(0.07f, 0.04f).Paint(Lamplit).Glow(2f).Move(0f, 0.3f);
        // The cap is added after Glow, so that its lamp keeps a glow of 2 rather than 0.25.
        var mount = (ball.Paint(Gunmetal) + Shape.Torus(0.33f, 0.04f, 18, 6).Paint(Steel).Move(0f, -0.04f)).Glow(0.25f) + cap;
        // The sleeve at the tip starts its own height short of the end, 0.95 - 0.17 = 0.78, and so
        // follows BarrelLength. The black dome on the end passes for the bore.
        var barrel = Shape.Cylinder(0.135f, 0.5f, 12, 0.03f).Paint(Gunmetal)
            + Shape.Cylinder(0.085f, BarrelLength - 0.05f, 10).Paint(Iron)
            + Shape.Cylinder(0.15f, 0.07f, 12, 0.02f).Paint(Brass).Move(0f, 0.42f)
            + Shape.Cylinder(0.13f, 0.17f, 12, 0.03f).Paint(Steel).Move(0f, BarrelLength - 0.17f)
            + Shape.Dome(0.08f, 0.01f).Paint(Color.Black).Move(0f, BarrelLength);
        return mount.Point(-Vector3.UnitZ) + barrel.Glow(0.25f).Point(Vector3.UnitX).Move(0f, 0f, -0.06f);
    }

    private static Shape BuildEngine()
    {
        var pod = Shape.Lathe(
            [new(0f, -0.22f), new(0.2f, -0.22f), new(0.31f, -0.14f), new(0.35f, 0.1f), new(0.3f, 0.22f), new(0f, 0.22f)], 16);
        var ribs = Shape.Box(0.07f, 0.3f, 0.06f, 0.02f).Move(0.34f, 0.03f).Around(Vector3.UnitY, 8);
        var coil = Shape.Torus(0.29f, 0.04f, 16, 6).Paint(SeaGlass.Bright).Glow(2.2f).Move(0f, -0.16f);
        // Pointing y along +x takes the coil from y = -0.16 to x = -0.16, the side towards the
        // propeller. It joins after Glow to keep its 2.2.
        return ((pod.Paint(Gunmetal) + ribs.Paint(Steel)).Glow(0.25f) + coil).Point(Vector3.UnitX);
    }
}
