/*
 * Registers the shooter's models, its backdrop and the stage drive under the names they are asked
 * for by. Each entry is a factory: the pillars, wall and backdrop come from ReefPillars and
 * ReefCanyon, while the plankton and the two bursts are modelled here.
 */
namespace Pelagor.Content;

/// <summary>The parts that content/MiniGames/ShooterArt.json names.</summary>
internal static class ShooterArt
{
    /// <summary>A burst is drawn on a square this many times as wide as the ball that it stands for: its sparks fly further.</summary>
    private const float BurstReach = 2.6f;

    /// <summary>
    /// No material is passed, as Aura.Disc brings its own. Halfway out, the strength is 0.9 * 0.25
    /// = 0.225.
    /// </summary>
    private static readonly Model Mote = new("Plankton", () => Aura.Disc(1.5f, new Color(0.7f, 0.95f, 1f, 0.9f)));
    private static readonly Model Pop = Burst(nameof(Pop), fire: 0f);
    private static readonly Model Blast = Burst(nameof(Blast), fire: 1f);

    public static void Register()
    {
        Resources.RegisterTemplate("Models/Shooter_RockPillar", ReefPillars.CreateRock);
        Resources.RegisterTemplate("Models/Shooter_CoralPillar", ReefPillars.CreateCoral);
        Resources.RegisterTemplate("MiniGames/Shooter/Wall", ReefPillars.CreateWall);
        Resources.RegisterTemplate("MiniGames/Shooter/Bullet", () => ShotModels.Bolt.Create());
        Resources.RegisterTemplate("MiniGames/Shooter/Plankton", () => Mote.Create());
        Resources.RegisterTemplate("MiniGames/Shooter/Pop", () => Pop.Create());
        Resources.RegisterTemplate("MiniGames/Shooter/Blast", () => Blast.Create());
        Resources.RegisterTemplate("MiniGames/Drive", StageDrive.Create);
        Resources.Register("MiniGames/Shooter/Backdrop", ReefCanyon.CreateMaterial);
    }

    /// <summary>
    /// Each burst needs a material of its own, because uFire is set on the material and Pop and
    /// Blast differ in it.
    /// </summary>
    private static Model Burst(string name, float fire)
    {
        var material = new Material(Shader.At("Shaders/MiniGames/Burst"), name) { Blend = Blend.Alpha, Cull = Cull.None };
        material.Set("uFire", fire);
        // Taking 0.5 off u and v centres the square on the origin, with its edges at -1.3 and 1.3.
        return new Model(name, () => Shape.Sheet(1, 1, (u, v) => new Vector3(u - 0.5f, v - 0.5f, 0f) * BurstReach), material);
    }
}
