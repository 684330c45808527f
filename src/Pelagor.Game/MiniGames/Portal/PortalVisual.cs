/*
 * Shows one open portal as a scene object, which MiniGamePortal creates on opening and destroys on
 * closing. Create runs Build before any frame, and has to, since OnFrame uses the light without a
 * null check. Build takes the authored model or a ring of plain shapes, then adds the vortex if
 * there is one, and the light. Flickering enters glowing materials in _glows, and OnFrame drives
 * those, the light, the scale and the ring's spin from the real clock.
 */
namespace Pelagor.MiniGames;

/// <summary>An open portal's ring, vortex and light. It breathes and flickers in real time.</summary>
internal sealed class PortalVisual : Component
{
    private const float ModelDiameter = 2f * MiniGamePortal.Radius;
    private const float ModelEmission = 1.4f;

    /// <summary>The vortex's width over the model's.</summary>
    private const float VortexShare = 0.66f;

    private const float LightIntensity = 2.5f;
    private const int RingSegments = 16;
    private const float RingDegreesPerSecond = 40f;

    /// <summary>Seconds after which each wave of the vortex's shader has turned a whole number of times, to start its time again.</summary>
    private const float VortexLoop = 20f * MathF.PI;

    private static readonly ShaderProperty VortexTime = "uVortexTime";

    /// <summary>
    /// Color is the full-strength colour. OnFrame shades it afresh each frame, so the flicker never
    /// builds on its own last result.
    /// </summary>
    private readonly List<(Material Material, ShaderProperty Property, Color Color)> _glows = [];
    private readonly float _flickerSeed = Chance.Range(0f, 100f);
    private SceneObject? _ring;
    private Material? _vortex;
    private Light _light = null!;
    private float _pulseAmplitude;

    public static SceneObject Create(SceneObject parent, MiniGameKind kind, Vector3 position)
    {
        var visual = new SceneObject("Portal_" + kind, parent) { Position = position }.Add<PortalVisual>();
        visual.Build(MiniGamePortal.ColorOf(kind));
        return visual.Owner;
    }

    protected override void OnFrame(float dt)
    {
        _ring?.LocalRotation = Rotations.AboutZ(Clock.RealPhase(RingDegreesPerSecond, 360f));
        // The amplitude depends on the look: 0.015 swings the model between 0.985 and 1.015 of its
        // size, 0.06 swings the plain ring between 0.94 and 1.06.
        Owner.LocalScale = new Vector3(1f + _pulseAmplitude * MathF.Sin(Clock.RealPhase(3f)));
        _vortex?.Set(VortexTime, Clock.RealPhase(1f, VortexLoop));

        var swell = Noise.LoopedPerlin(_flickerSeed, Clock.RealPhase(1.6f, Noise.Loop)) * 0.45f + 0.55f;
        var sputter = (Noise.LoopedPerlin(_flickerSeed + 37f, Clock.RealPhase(9f, Noise.Loop)) - 0.5f) * 0.18f;
        // These bounds also keep the light between about 2.06, (0.5 × 0.45 + 0.6) × 2.5, and 2.88,
        // (0.5 × 1.1 + 0.6) × 2.5.
        var flicker = Maths.Clamp(swell + sputter, 0.45f, 1.1f);
        foreach (var (material, property, color) in _glows)
            material.Set(property, color.Shaded(flicker));
        _light.Intensity = (0.5f * flicker + 0.6f) * LightIntensity;
    }

    private void Build(Color color)
    {
        var art = PortalArtSet.Instance;
        if (art?.model is { } model)
            BuildModel(model, color);
        else
            BuildPlainRing(color);

        if (art?.vortex is { } vortex)
        {
            // A copy, so that the colour and the time are not written into the shared asset.
            _vortex = vortex.Copy();
            _vortex.Color = color;
            MiniGameArt.Primitive(Primitive.Quad, Owner, new Vector3(0f, 0f, 0.15f), new Vector3(VortexShare * ModelDiameter), _vortex)
                .Name = "Vortex";
        }

        _light = Light.AddPoint(MiniGameArt.Node("Light", Owner, new Vector3(0f, 0f, -3.5f)), color, range: 12f, LightIntensity);
    }

    private void BuildModel(SceneObject template, Color color)
    {
        _pulseAmplitude = 0.015f;
        var model = template.Copy(Owner);
        foreach (var collider in model.FindAllDown<Collider>(includeInactive: true))
            collider.Remove();

        var bounds = model.FindDown<MeshRenderer>()?.Mesh?.Bounds ?? new Bounds(new Vector3(0f, 0.5f, 0f), Vector3.One);
        // The larger of the mesh's x and y sizes becomes 7.5 units: a mesh of 2 by 3 is scaled by
        // 2.5. The floor of 0.01 avoids dividing by zero. The centre is measured unscaled, so the
        // offset below is scaled as well.
        var scale = ModelDiameter / MathF.Max(MathF.Max(bounds.Size.X, bounds.Size.Y), 0.01f);
        (model.LocalScale, model.LocalPosition) = (new Vector3(scale), -bounds.Center * scale);

        foreach (var renderer in model.FindAllDown<Renderer>())
            renderer.Materials = Array.ConvertAll(renderer.Materials, Colored);

        Material Colored(Material material) => material.Has(ShaderProperty.Emission)
            ? Flickering(material.Copy(), ShaderProperty.Emission, color.Shaded(ModelEmission))
            : material;
    }

    private void BuildPlainRing(Color color)
    {
        _pulseAmplitude = 0.06f;
        _ring = MiniGameArt.Node("Ring", Owner);
        // The whole ring shares this material, so a single entry in _glows makes its parts flicker
        // together.
        var glow = Flickering(Material.Unlit(color), ShaderProperty.Color, color.Shaded(1.5f));
        for (var i = 0; i < RingSegments; i++)
        {
            var degrees = i * 360f / RingSegments;
            var place = Vectors.FromDegrees(degrees) * MiniGamePortal.Radius;
            // The bars stand 22.5° apart, about 1.47 units along the circle, so their length of
            // 1.62 lets them overlap into a closed ring.
            MiniGameArt.Primitive(Primitive.Cube, _ring, place, new Vector3(0.3f, 1.62f, 0.3f), glow, Rotations.AboutZ(degrees));
            if (i % 4 == 0)
                MiniGameArt.Primitive(Primitive.Sphere, _ring, place * 1.18f, new Vector3(0.35f), glow);
        }

        // The disc hangs on the owner and not on the ring, so it breathes but does not turn. Its
        // dim colour stays out of _glows and is steady.
        MiniGameArt.Primitive(Primitive.Cylinder, Owner, new Vector3(0f, 0f, 0.4f), new Vector3(7.125f, 0.02f, 7.125f),
            Material.Unlit(color.Shaded(0.22f)), Rotations.Euler(90f, 0f, 0f));
    }

    private Material Flickering(Material material, ShaderProperty property, Color color)
    {
        material.Set(property, color);
        _glows.Add((material, property, color));
        return material;
    }
}
