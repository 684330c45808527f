using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>What the ability cards put into the world. All of it carries the same cyan light, to read as friendly.</summary>
public static class CardModels
{
    internal static readonly Color Yellow = Color.Hex(0xFFC02E);
    internal static readonly Color Orange = Color.Hex(0xF57C1F);
    internal static readonly Color Steel = Color.Hex(0x33424F);
    internal static readonly Color Brass = Color.Hex(0xD9A441);
    internal static readonly Color Spark = Color.Hex(0x5CF4FF);

    private static readonly Model Orb =
        new("StoredLightning", () => Shape.Sphere(0.13f, 8).Paint(Color.Hex(0xC8FCFF)).Glow(3.5f) + Halo(0.42f));

    public static void Register()
    {
        Resources.RegisterTemplate("Equipment/Mine_Player", PlayerMineModel.Create);
        Resources.RegisterTemplate("Equipment/Torpedo", TorpedoModel.Create);
        Resources.RegisterTemplate("Equipment/Companion_Ray", RayModel.Create);
        Resources.RegisterTemplate("Equipment/Companion_Bathyscaphe", BathyscapheModel.Create);
        Resources.RegisterTemplate("Equipment/StoredLightning", () => Orb.Create());
    }

    /// <summary>A soft disc of cyan light that faces the camera.</summary>
    internal static Shape Halo(float radius) => Aura.Disc(radius, Spark);

    /// <summary>Leaves a trail of bubbles from a point of a model as it moves.</summary>
    internal static void AddWake(SceneObject model, float x, float perUnit) =>
        new SceneObject("Wake", model) { LocalPosition = new Vector3(x, 0f, 0f) }.Add(new ParticleEmitter
        {
            Material = WaterEffects.ParticleMaterial(),
            lifetime = new Spread(0.3f, 0.7f),
            speed = new Spread(0.2f, 0.8f),
            size = new Spread(0.15f, 0.45f),
            color = new Color(0.9f, 1f, 1f, 0.85f),
            colorOverLife = WaterEffects.FadeGradient(),
            shape = EmitterShape.Sphere(0.1f),
            gravity = -0.2f,
            perUnit = perUnit,
            limit = 160,
        });
}
