using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>The scenery that is placed by hand: a landmark in each sector, and the hot vents of the deep.</summary>
internal static class Landmarks
{
    /// <summary>Far enough behind the play plane for a boss to pass in front.</summary>
    private const float Setback = 4.2f;

    /// <summary>Each is settled onto the ground nearest to it.</summary>
    private static readonly Vector2[] Vents =
    [
        new(-138f, -210f), new(-60f, -210f), new(-19f, -208f), new(48f, -209f),
        new(64f, -177f), new(114f, -210f), new(146f, -210f), new(206f, -139f),
    ];

    private static readonly Gradient Cooling = new(
        (0f, Color.Hex(0xFFB060).WithAlpha(0f)),
        (0.06f, Color.Hex(0xFF8A3A).WithAlpha(0.8f)),
        (0.35f, Color.Hex(0x70506A).WithAlpha(0.55f)),
        (1f, Color.Hex(0x404868).WithAlpha(0f)));

    public static void Add(SceneObject world)
    {
        Temple.Model.Create(world, new Vector3(Places.HomeLandmark.Center, Setback));
        Wreck.Model.Create(world, new Vector3(Places.WestLandmark.Center, Setback));
        WhaleFall.Model.Create(world, new Vector3(Places.EastLandmark.Center, Setback));
        foreach (var spot in Vents)
            AddVent(world, RockRelief.Settle(new Vector3(spot, Setback)));
    }

    private static void AddVent(SceneObject world, Vector3 ground)
    {
        var plume = new SceneObject("Plume", Smoker.Model.Create(world, ground)) { LocalPosition = Vector3.UnitY * Smoker.Height };
        plume.Add(new ParticleEmitter
        {
            lifetime = new Spread(3f, 4.5f),
            size = new Spread(0.9f, 2f),
            colorOverLife = Cooling,
            shape = EmitterShape.Sphere(0.15f),
            limit = 40,
            perSecond = 7f,
            driftMin = new Vector3(-0.2f, 1.1f, 0f),
            driftMax = new Vector3(0.35f, 1.8f, 0f),
            prewarm = true,
        });
        WaterEffects.Setup(plume, sortingFudge: 0f);
    }
}
