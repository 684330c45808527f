using Pelagor.Content;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Testing;
using Pelagor.UI;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.MiniGames;

/// <summary>The lagoon with the HUD, which brings the host, and with the hulls and species that the stages borrow.</summary>
public static class MiniGameFixture
{
    public static MiniGameHost Games => MiniGameHost.Instance!;

    public static MiniGamePortal Portal => MiniGamePortal.Instance!;

    public static ReefShooterGame Shooter => (ReefShooterGame)Games.Game!;

    public static Harness Start(HarnessOptions? options = null)
    {
        var game = Lagoon.Start(AddHud, options);
        game.Step();
        return game;
    }

    extension(Harness game)
    {
        /// <summary>Launches a game and sits out its countdown.</summary>
        public void Begin(MiniGameKind kind)
        {
            Games.Launch(kind);
            game.RunUntil(() => Games.CurrentPhase == MiniGameHost.Phase.Playing);
        }

        /// <summary>
        /// Loses the run on the stage: the shooter's boat by fish dropped on it, the tunnel's by flying it unsteered into what comes.
        /// The offer to continue is then open.
        /// </summary>
        public void Wreck(MiniGameKind kind)
        {
            if (kind == MiniGameKind.Shooter)
                game.Wreck();
            else
                game.RunUntil(() => Games.Game!.IsOver, limitSeconds: 180f);
            game.Step();
        }

        /// <summary>Drops fish on the shooter's boat until its hearts are gone.</summary>
        public void Wreck() => game.RunUntil(() =>
        {
            if (Shooter is { IsOver: false, Invulnerable: <= 0f })
                Put(ReefShooterGame.Kind.Fish, Shooter.BoatPosition.X, ReefShooterGame.BoatY);
            return Shooter.IsOver;
        });
    }

    /// <summary>Adds an enemy to the shooter's field, outside its waves.</summary>
    public static ReefShooterGame.Enemy Put(ReefShooterGame.Kind kind, float x, float y)
    {
        var enemy = Shooter.SpawnEnemy(new ReefShooterGame.Spawn(0f, kind, x));
        enemy.Position = new Vector2(x, y);
        return enemy;
    }

    private static void AddHud()
    {
        Scene.Find<GeneratedWorld>(includeInactive: true)!.map!.mobs = Resources.Require<MobSpawnCatalog>("Mobs/Catalog");
        Goals.AddSkins();
        new SceneObject("Hud").Add<RuntimeHud>();
    }
}
