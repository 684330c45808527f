/*
 * Hangs the lights of a base inside its interior object. Add places everything: the chandelier
 * with its point light, then on either side a work lamp and a gate beam. The Build methods only
 * shape the meshes of the static models, whose glow is set apart from the point lights and shafts
 * that Add attaches. ChainLength ties the two together, since it sets both the wheel's height in
 * the mesh and the height of the chandelier's light.
 */
using Pelagor.Core;
using static Pelagor.Content.StationParts;

namespace Pelagor.Content;

/// <summary>The lights of a base: a chandelier, a flickering work lamp to either side of it, and a green beam across each gate.</summary>
internal static class StationLamps
{
    /// <summary>From the hook down to the wheel.</summary>
    private const float ChainLength = 1.5f;

    private static readonly Model Chandelier = new("Chandelier", BuildChandelier);
    private static readonly Model Shade = new("Lamp", BuildShade);
    private static readonly Model Bulb = new("Bulb", () => Shape.Sphere(0.19f, sides: 8).Paint(Lamplight).Glow(4f));

    public static void Add(SceneObject interior)
    {
        var chandelier = Chandelier.Create(interior, new Vector3(0f, 5.05f, 0.9f));
        chandelier.Add<DockChandelier>();
        // Measured from the hook, 1.5 + 0.3 puts the light 1.8 down, just under the wheel, and
        // -0.6 brings it towards the camera.
        var flame = new SceneObject("Light", chandelier) { LocalPosition = new Vector3(0f, -ChainLength - 0.3f, -0.6f) };
        Light.AddPoint(flame, Lamplight, range: 13f, intensity: 1.7f);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            AddWorkLamp(interior, side);
            var beam = new SceneObject("GateBeam", interior) { LocalPosition = new Vector3(side * 8.05f, Stations.Eaves, 0.8f) };
            LightShaft.AddTo(beam, Welcome, topRadius: 0.6f, endRadius: 1.5f, length: 6f, intensity: 0.3f);
        }
    }

    /// <summary>
    /// Bulb, shaft and light are children of the lamp, so they share its tilt of 10 degrees, which
    /// side mirrors. LampFlicker is handed all three.
    /// </summary>
    private static void AddWorkLamp(SceneObject interior, float side)
    {
        var lamp = Shade.Create(interior, new Vector3(side * 4.3f, 3.5f, 1.2f));
        lamp.LocalRotation = Rotations.AboutZ(side * -10f);
        lamp.Add(new LampFlicker
        {
            bulb = Bulb.AddTo(new SceneObject("Bulb", lamp)),
            shaft = LightShaft.AddTo(
                new SceneObject("Shaft", lamp), Lamplight, topRadius: 0.35f, endRadius: 2.3f, length: 9.5f, intensity: 0.55f),
            lamp = Light.AddPoint(new SceneObject("Light", lamp) { LocalPosition = new Vector3(0f, -2.5f, -1.5f) }, Lamplight, 9f, 1.2f),
        });
    }

    /// <summary>
    /// The stem starts at 0.35, just inside the dome's crown at 0.4, so that no gap shows between
    /// them.
    /// </summary>
    private static Shape BuildShade() =>
        Shape.Dome(0.45f, 0.4f, sides: 12, rings: 3).TwoSided().Paint(Color.Hex(0x2F7A6A)).Glow(0.25f)
        + (Shape.Torus(0.45f, 0.04f, sides: 12, tubeSides: 4) + Shape.Cylinder(0.04f, 1f, sides: 5).Move(0f, 0.35f)).Paint(Brass)
            .Glow(0.3f);

    /// <summary>An old ship's wheel on three chains, with a candle bulb on each handle. It hangs from the origin.</summary>
    private static Shape BuildChandelier()
    {
        // Of the rim; the spokes run 0.3 past it, to 1.25, and so form the handles.
        const float Radius = 0.95f;
        var hub = new Vector3(0f, -ChainLength, 0f);
        var wheel = Shape.Torus(Radius, 0.08f, sides: 16, tubeSides: 5) + Shape.Sphere(0.17f, sides: 8)
            + Shape.Rod(Vector3.Zero, Vector3.UnitX * (Radius + 0.3f), 0.045f, sides: 5).Around(Vector3.UnitY, 7);
        var chains = Shape.Rod(new Vector3(0f, -0.45f, 0f), hub + Vector3.UnitX * Radius, 0.025f, sides: 4).Around(Vector3.UnitY, 3)
            + Shape.Rod(Vector3.Zero, new Vector3(0f, -0.5f, 0f), 0.04f, sides: 4);
        // Stands 1.2 out, near the end of a handle. Candles and spokes are both repeated 7 times,
        // and the counts must agree to keep each candle on its handle.
        var candle = Shape.Cylinder(0.07f, 0.2f, sides: 6).Paint(Brass).Glow(0.5f)
            + Shape.Ellipsoid(0.09f, 0.14f, 0.09f, sides: 6).Move(0f, 0.32f).Paint(Lamplight).Glow(4f);
        return (wheel.Move(hub).Paint(Timber.Shaded(0.6f)) + chains.Paint(DarkSteel)).Glow(0.3f)
            + candle.Move(hub + Vector3.UnitX * (Radius + 0.25f)).Around(Vector3.UnitY, 7)
            + Halo(Lamplight, 2.6f).Move(hub + Vector3.UnitY * 0.3f);
    }
}
