/*
 * Plays its scenes as one continuous dive, so steering, the fight and the round of treasures begin
 * with the boat as the scene before left it. The fight spawns its own shark relative to the boat,
 * and the treasure round teleports, so neither depends on where steering ended.
 */
using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The boat on every heading, in a fight, and in each of its hulls among treasures and mines.</summary>
internal sealed class BoatTour : SeasonedTour
{
    private static readonly (string Name, Key Key)[] Headings = [("east", Key.D), ("climbing", Key.W), ("west", Key.A), ("diving", Key.S)];

    private static BoatController Boat => Scene.Find<BoatController>()!;

    protected override void Play(Harness game)
    {
        game.Run(1f);
        Stop("at-rest");

        Steer(game);
        Fight(game);
        VisitTreasures(game);
    }

    private void Steer(Harness game)
    {
        foreach (var (name, key) in Headings)
        {
            game.Hold(key, 0.6f);
            Stop(name);
        }

        game.Run(1f);
    }

    private void Fight(Harness game)
    {
        var shark = Resources.Require<MobDefinition>("Mobs/Mob_Shark");
        MobAI.Spawn(shark.template!, shark, Boat.Owner.Position + new Vector3(9f, 4f, 0f));
        // The moment of the first shot isn't fixed, so the wait is for a projectile in the scene;
        // the short run after it lets the shot travel.
        game.RunUntil(() => Scene.Find<Projectile>() is not null);
        game.Run(0.3f);
        Stop("firing");

        Boat.Owner.Require<Health>().TakeDamage(10);
        game.Run(0.1f);
        Stop("struck");
    }

    /// <summary>Each hull goes to a treasure at another depth, and finds a mine beside it.</summary>
    private void VisitTreasures(Harness game)
    {
        var skins = BoatSkinSystem.Instance!;
        var treasures = Collectible.All.Select(treasure => treasure.Owner.Position).OrderBy(place => place.Y).ToArray();
        foreach (var (i, skin) in skins.Skins.Index())
        {
            // Spreads the skins over the treasures from the lowest Y to the highest by integer
            // division. With 5 skins and 9 treasures the indices are 0, 2, 4, 6 and 8. It needs at
            // least two skins, as the divisor is their count less one.
            var place = treasures[i * (treasures.Length - 1) / (skins.Skins.Count - 1)];
            skins.Unlock(skin);
            skins.Equip(skin);
            Boat.Teleport(place + new Vector3(4.5f, 1f, 0f));
            Mine.Spawn(place + new Vector3(0f, 4.5f, 0f), damage: 1);
            game.Run(2.5f);
            Stop(skin!.id);
        }
    }
}
