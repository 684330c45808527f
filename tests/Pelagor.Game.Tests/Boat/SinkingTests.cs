/*
 * Sinks the boat with 500 damage, more than its hull can take, and checks where it comes back,
 * what it keeps and how a revive changes that. Each test owns its game through a using
 * declaration, since the first has to place bases in the callback given to Start. The last test
 * only scratches the hull to watch the damage flash.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Tests.Boat;

public sealed class SinkingTests
{
    [Fact]
    public void Sinking_empties_the_hold_and_returns_the_boat_to_the_nearest_visited_base()
    {
        var (visited, unvisited) = (new Vector3(30f, -20f, 0f), new Vector3(60f, 20f, 0f));
        using var game = Lagoon.Start(() =>
        {
            // The search includes inactive objects, so the world is found even if it is not active
            // yet during this setup.
            var map = Scene.Find<GeneratedWorld>(includeInactive: true)!.Map!;
            map.checkpoints.AddRange(new CheckpointDefinition(), new CheckpointDefinition());
            Lagoon.AddBase(visited, checkpointIndex: 1);
            Lagoon.AddBase(unvisited, checkpointIndex: 2);
        });
        game.MoveBoat(visited);
        // From here the unvisited base is 15 units away and the visited one about 39, so distance
        // alone would pick the wrong one.
        game.MoveBoat(new Vector3(60f, 5f, 0f));
        Lagoon.Wallet.AddGoldUpTo(7);

        Lagoon.Hull.TakeDamage(500);

        Assert.Equal((visited, 100, 1f), (Lagoon.Boat.Body.Position, Lagoon.Hull.Current, Clock.Scale));
        game.Run(0.1f);
        Assert.Equal((0, 0), (Lagoon.Wallet.Gold, Lagoon.Wallet.BankedGold));
    }

    [Fact]
    public void A_revive_is_offered_once_in_each_life_and_keeps_the_hold_the_place_and_the_time_scale()
    {
        using var game = Lagoon.Start();
        var offers = new List<ReviveOffer>();
        GameEvents.ReviveOffered += offer =>
        {
            // Marking the offer as handled makes the sinking wait for an answer. Without a
            // handler, as in the test above, the boat goes straight to a base.
            offer.Handled = true;
            offers.Add(offer);
        };
        var wallet = Lagoon.Wallet;
        wallet.TrySpendEmeralds(wallet.Emeralds);
        wallet.AddGoldUpTo(7);
        Clock.Scale = 0.5f;

        Lagoon.Hull.TakeDamage(500);
        // With no emeralds the acceptance fails, but the offer stays open and time stands still.
        // Once there are three, the same offer succeeds and costs one.
        Assert.Equal((0f, false), (Clock.Scale, offers[0].TryAccept()));
        wallet.AddEmeralds(3);
        Assert.True(offers[0].TryAccept());
        Assert.Equal((0.5f, 2, 7, 100), (Clock.Scale, wallet.Emeralds, wallet.Gold, Lagoon.Hull.Current));
        Assert.Equal(Vector3.Zero, Lagoon.Boat.Body.Position);

        // The offer of this life is used up, so the boat returns to base. That starts a new life,
        // and the next sinking brings the second offer.
        Lagoon.Hull.TakeDamage(500);
        Assert.Equal((1, Lagoon.BasePosition), (offers.Count, Lagoon.Boat.Body.Position));
        Lagoon.Hull.TakeDamage(500);
        Assert.Equal(2, offers.Count);
    }

    [Fact]
    public void The_damage_flash_passes_and_a_rebuild_in_the_middle_of_one_leaves_nothing_red()
    {
        using var game = Lagoon.Start();
        var flash = Lagoon.Boat.Owner.Require<DamageFlash>();
        var part = Primitives.Create(Primitive.Cube, parent: Lagoon.Boat.Owner).Require<Renderer>();
        // The cube joined the boat after the flash was set up, so it takes a rebuild to include
        // it.
        flash.Rebuild();

        Lagoon.Hull.TakeDamage(1);
        Assert.Equal(0.25f, game.RunUntil(() => part.Flash == Color.Clear), 0.03f);

        Lagoon.Hull.TakeDamage(1);
        // The part is still red here, and the rebuild must not take that for its resting state.
        flash.Rebuild();
        game.Run(1f);
        Assert.Equal(Color.Clear, part.Flash);
    }
}
