using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>The objects that the species records name: models wrapped in what makes a creature. Also the needle and the boss.</summary>
public static class CreatureTemplates
{
    public const string BossPath = "Creatures/Boss";
    public const string NeedlePath = "Creatures/Needle";

    /// <summary>Snouts and tail tips stick out of the collider.</summary>
    private const float SolidShareOfLength = 0.9f;

    /// <summary>Far enough back that the boat shows in front of the boss's flank.</summary>
    private const float BossDepth = 2.2f;

    /// <summary>Behind the far stacks, which the fog predator's charge would otherwise cut through.</summary>
    private const float FogPredatorDepth = 27f;

    public static void Register()
    {
        Register("SmallFish", BuildSchoolFish);
        Register("Jellyfish", () => Build("Jellyfish", radius: 0.75f, CapsuleAxis.Y));
        Register("Chimaera", BuildChimaera);
        Register("Puffer", radius: 0.8f);
        Register("GoldenFish", radius: 0.6f);
        Register("Seagull", radius: 0.55f);
        Register("Shark", radius: 0.65f);
        Register("CookiecutterShark", radius: 0.45f);
        Register("Isopod", radius: 0.65f);
        Register("Crab", radius: 0.7f);
        Register("Stonefish", radius: 0.7f);
        Register("Anglerfish", radius: 1.4f);
        Resources.RegisterTemplate(NeedlePath, BuildNeedle);
        Resources.RegisterTemplate(BossPath, BuildBoss);
        Register("BossLook", () => BuildMegalodon(BossDepth));
        Register("FogPredator", () => BuildMegalodon(FogPredatorDepth));
    }

    private static void Register(string name, Func<SceneObject> build) => Resources.RegisterTemplate("Creatures/" + name, build);

    private static void Register(string name, float radius) => Register(name, () => Build(name, radius));

    /// <summary>Its one collider, a trigger as long as the model, both takes hits and deals them.</summary>
    private static SceneObject Build(string model, float radius, CapsuleAxis axis = CapsuleAxis.X)
    {
        var creature = new SceneObject(model);
        var skin = AddSkin(creature, model);
        var bounds = skin.Bounds;
        var center = Vector3.Zero;
        center[(int)axis] = bounds.Center[(int)axis];

        creature.Add(new Body { isKinematic = true });
        creature.Add(new CapsuleCollider
        {
            IsTrigger = true,
            Axis = axis,
            Center = center,
            Radius = radius,
            Length = bounds.Size[(int)axis] * SolidShareOfLength,
        });
        creature.Add<Health>();
        creature.Add(new MobAI { visual = skin });
        return creature;
    }

    private static SkinnedRenderer AddSkin(SceneObject creature, string model) =>
        Resources.Require<SceneObject>("Models/" + model).Copy(creature).FindDown<SkinnedRenderer>()!;

    private static SceneObject BuildSchoolFish()
    {
        var fish = Build("SmallFish", radius: 0.65f);
        Renderer[] others = [AddSkin(fish, "SmallFish_B"), AddSkin(fish, "SmallFish_C")];

        // Off in the template, so that a picture of the species shows one fish.
        foreach (var body in fish.Children.Skip(1))
            body.Active = false;
        fish.Add(new MobVisualVariants { variants = [fish.Require<MobAI>().visual, .. others] });
        return fish;
    }

    private static SceneObject BuildChimaera()
    {
        var chimaera = Build("Chimaera", radius: 0.55f);
        chimaera.Add(new MobMuzzleGlow { Ring = chimaera.Descendant("MuzzleRing")!.Require<Renderer>() });
        return chimaera;
    }

    private static SceneObject BuildNeedle()
    {
        var needle = ShotModels.Needle.Create();
        needle.Add<Body>();
        needle.Add(new SphereCollider { IsTrigger = true, Radius = 0.15f });
        needle.Add<Projectile>();
        return needle;
    }

    private static SceneObject BuildMegalodon(float leastDepth)
    {
        var holder = new SceneObject("Megalodon");
        Resources.Require<SceneObject>("Models/Megalodon").Copy(holder).Add(new SetBack { leastDepth = leastDepth });
        return holder;
    }

    /// <summary>It must stay inactive: a boss puts its look on as it wakes, and a copy of a woken one would wear two.</summary>
    private static SceneObject BuildBoss()
    {
        var definition = Resources.Require<BossDefinition>("Mobs/Boss_Megalodon");
        var boss = new SceneObject("BossTemplate", active: false);
        boss.Add(new Body { isKinematic = true });
        boss.Add(new SphereCollider { IsTrigger = true });
        boss.Add<Health>();
        boss.Add(new BossController { definition = definition, minionTemplate = definition.minionDefinition?.template });
        return boss;
    }
}
