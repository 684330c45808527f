/*
 * Pictures species one after another, with the spawners, the mine field and the boat's gun
 * switched off first so that they don't disturb the staging. Meet clears the water, moves the boat
 * and spawns the species. Fight and Shoot build on it, the one waiting for the mob to strike and
 * the other for the gun to hurt it. Both work on the mobs that Meet has just left in MobAI.Active,
 * so the order of calls in Play matters.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Mobs.Attacks;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>Every species alone at its own depth, swimming and then attacking or being shot.</summary>
internal sealed class CreaturesTour : SeasonedTour
{
    private static readonly Vector2 Reef = new(22f, -37f);
    private static readonly Vector2 Kelp = new(-40f, -82f);
    private static readonly Vector2 Twilight = new(0f, -140f);
    private static readonly Vector2 Seabed = new(46f, -204f);
    /// <summary>
    /// Fight adds the crab's own offset to this, (-3 + 4.2, 1.6 - 0.9), which puts the crab 1.2
    /// right of the ledge's centre and 0.7 above it.
    /// </summary>
    private static readonly Vector2 Ledge = Places.CrabLedges[0].Center + new Vector2(-3f, 1.6f);

    protected override void Play(Harness game)
    {
        foreach (var spawner in Scene.FindAll<MobSpawner>())
            spawner.Enabled = false;
        Scene.Find<MineField>()!.Enabled = false;
        Lagoon.Gun.Enabled = false;

        Meet(game, "SmallFish", Reef, new Vector2(8f, 0f), count: 6);
        Shoot(game, "SmallFish");
        Meet(game, "Turtle", Reef, new Vector2(6f, 1f));
        Shoot(game, "Turtle");
        Meet(game, "GoldenFish", Reef, new Vector2(9f, 3f));
        Meet(game, "Seagull", new Vector2(32f, -3f), new Vector2(-6f, 6f), count: 2);

        Fight(game, "Jellyfish", Reef, new Vector2(0.5f, -4f));
        Fight(game, "Crab", Ledge, new Vector2(4.2f, -0.9f));
        Fight(game, "Shark", Kelp, new Vector2(-9f, 2f));
        Fight(game, "Stonefish", Kelp, new Vector2(7.2f, -1f));
        Fight(game, "CookiecutterShark", Twilight, new Vector2(-10f, -3f));
        Fight(game, "Chimaera", Twilight, new Vector2(9f, -4f));
        Fight(game, "Anglerfish", Reef, new Vector2(11f, 0f));

        Meet(game, "Isopod", Seabed, new Vector2(6f, -3f));
        // Meet left the boat over six units away; this brings it within about three, so that the
        // isopod can reach it.
        game.MoveBoat(MobAI.Active[0].Owner.Position + new Vector3(-3f, 0.6f, 0f));
        AwaitHit(game, "Isopod");
    }

    private static string Title(string species, string moment) => $"{species.ToLowerInvariant()}-{moment}";

    private void Meet(Harness game, string name, Vector2 place, Vector2 offset, int count = 1)
    {
        // The loop ends only because a released mob leaves the list, so the first one is taken
        // again and again instead of enumerating a list that shrinks.
        while (MobAI.Active.Count > 0)
            MobAI.Active[0].ReleaseSelf();
        game.MoveBoat(place.XY0);

        // The water's colour settles, and the last attacker's poison wears off.
        game.Run(3f);
        // Restored after the run, not before: AwaitHit takes any missing health for a hit and
        // would stop at once on old damage.
        Lagoon.Hull.RestoreFull();

        var species = Resources.Require<MobDefinition>("Mobs/Mob_" + name);
        // The scatter grows with the count: a lone mob has a factor of 0 and lands exactly on the
        // offset, while six fish have 2.5.
        for (var i = 0; i < count; i++)
            MobAI.Spawn(species.template!, species, (place + offset + Chance.InCircle() * (count - 1) * 0.5f).XY0);
        game.Run(0.6f);
        Stop(Title(name, "swims"));
    }

    private void Fight(Harness game, string name, Vector2 place, Vector2 offset)
    {
        Meet(game, name, place, offset);
        var mob = MobAI.Active[0];
        // Only these patterns get a picture of their warning, taken 60% of the way through it. A
        // species without a pattern matches none of them.
        if (mob.Definition!.attackPattern is GrabBiteAttackPattern or NeedleStrikeAttackPattern or NeedleVolleyAttackPattern)
        {
            game.RunUntil(() => mob.Owner.Require<MobAttackTelegraph>().IsShowing);
            game.Run(mob.Definition.attackPattern.telegraphSeconds * 0.6f);
            Stop(Title(name, "warns"));
        }

        AwaitHit(game, name);
    }

    private void AwaitHit(Harness game, string name)
    {
        // An attack shows either as lost health or as a projectile in flight, and a projectile
        // gets longer to come into view.
        game.RunUntil(() => Lagoon.Hull.Current < Lagoon.Hull.Max || Scene.Find<Projectile>() is not null);
        game.Run(Scene.Find<Projectile>() is null ? 0.05f : 0.25f);
        Stop(Title(name, "attacks"));
    }

    private void Shoot(Harness game, string name)
    {
        // The gun works only until the first wound, so it is off again for whatever is met next.
        Lagoon.Gun.Enabled = true;
        game.RunUntil(() => MobAI.Active.Exists(mob => mob.Life.Current < mob.Life.Max));
        Lagoon.Gun.Enabled = false;
        game.Run(0.25f);
        Stop(Title(name, "shot"));
    }
}
