/*
 * Builds the three particle emitters of the water effects and the one soft-circle material they
 * share. OnFrame calls CreateBubbles and CreateMotes, and OnSplashed calls CreateSplash, when the
 * emitter concerned is absent or no longer alive. Each hands its settings to Attach, which adds
 * the fade, puts the emitter on its object and passes that object to Setup.
 */
namespace Pelagor.Core;

public sealed partial class WaterEffects
{
    private const int CircleSide = 64;

    private static readonly Material SoftCircle =
        Material.Sprite("Mat_WaterParticles", Texture.Paint("Tex_SoftCircle", CircleSide, CircleSide, SoftCirclePixel));

    /// <summary>The soft white circle that every particle of the game is drawn with.</summary>
    public static Material ParticleMaterial() => SoftCircle;

    /// <summary>Gives an object's emitter the shared material. A negative fudge draws it in front of its neighbours.</summary>
    public static void Setup(SceneObject target, float sortingFudge)
    {
        var emitter = target.Require<ParticleEmitter>();
        emitter.Material = SoftCircle;
        emitter.SortingBias = sortingFudge;
    }

    public static Gradient FadeGradient() =>
        new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>
    /// Alpha falls with the square of the distance left to the rim, so the edge melts away. With a
    /// side of 64 the middle is 31.5: pixel (31, 31) gets about 0.96, while a corner lies 44.5
    /// away, goes negative and is clamped to 0.
    /// </summary>
    private static Color SoftCirclePixel(int x, int y)
    {
        const float middle = (CircleSide - 1) / 2f;
        var inside = Maths.Clamp01(1f - float.Hypot(x - middle, y - middle) / middle);
        return Color.White.WithAlpha(inside * inside);
    }

    private static ParticleEmitter CreateBubbles(SceneObject boat) =>
        Attach(new SceneObject("Bubbles", boat) { LocalPosition = new Vector3(-0.8f, -0.4f, 0f) }, sortingFudge: -1f, new ParticleEmitter
        {
            lifetime = new Spread(1.2f, 2.4f),
            speed = new Spread(0.1f, 0.4f),
            size = new Spread(0.08f, 0.28f),
            color = new Color(0.85f, 0.95f, 1f, 0.45f),
            limit = 120,
            perSecond = 5f,
            perUnit = 1.5f,
            shape = EmitterShape.Sphere(0.25f),
            driftMin = new Vector3(0f, 0.8f, 0f),
            driftMax = new Vector3(0f, 1.6f, 0f),
            turbulence = 0.25f,
            turbulenceFrequency = 0.6f,
        });

    /// <summary>
    /// The emitter must be added before Setup runs, because Setup looks it up on the owner.
    /// </summary>
    private static ParticleEmitter Attach(SceneObject owner, float sortingFudge, ParticleEmitter emitter)
    {
        emitter.colorOverLife = FadeGradient();
        owner.Add(emitter);
        Setup(owner, sortingFudge);
        return emitter;
    }

    /// <summary>
    /// No shape is set here: PlaceMotes sets one every frame to fit the camera. At 14 a second and
    /// at most 9 seconds of life, about 126 motes are alive, well under the limit of 400.
    /// </summary>
    private ParticleEmitter CreateMotes() => Attach(new SceneObject("AmbientMotes", Owner), sortingFudge: 0f, new ParticleEmitter
    {
        lifetime = new Spread(5f, 9f),
        size = new Spread(0.015f, 0.035f),
        color = new Color(0.8f, 0.9f, 1f, 0.16f),
        limit = 400,
        prewarm = true,
        perSecond = 14f,
        driftMin = new Vector3(-0.15f, -0.05f, 0f),
        driftMax = new Vector3(0.15f, 0.12f, 0f),
        turbulence = 0.12f,
        turbulenceFrequency = 0.3f,
    });

    /// <summary>
    /// It has no rate of its own; OnSplashed moves it and emits a burst sized by strength.
    /// </summary>
    private ParticleEmitter CreateSplash() =>
        Attach(new SceneObject("Splash", Owner) { LocalRotation = Rotations.Euler(-90f, 0f, 0f) }, sortingFudge: -2f, new ParticleEmitter
        {
            lifetime = new Spread(0.35f, 0.9f),
            speed = new Spread(3.5f, 9f),
            size = new Spread(0.12f, 0.4f),
            color = new Color(0.9f, 0.97f, 1f, 0.8f),
            limit = 200,
            shape = EmitterShape.Cone(42f, 0.5f),
            gravity = 1.6f,
        });
}
