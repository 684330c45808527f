/*
 * Fires pooled shots along the x axis at dummies in the lagoon scene, then compares the damage
 * each target has taken. Every shot flies at 20 units a second, so a distance and a run time
 * together decide what it can reach. Shots come from RuntimePool, so the tests also look at what a
 * finished shot leaves behind for its next life.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Tests.Boat;

namespace Pelagor.Tests.Core;

public sealed class ProjectileTests : IDisposable
{
    private static readonly Vector3 Rightward = new(20f, 0f, 0f);

    private readonly Harness _game = Lagoon.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_shot_that_meets_two_targets_in_one_step_hurts_one_and_is_parked_once()
    {
        // Both stand at x = 5, 0.2 above and below the shot's path, so it touches them in the same
        // step.
        Health[] twins = [Lagoon.AddDummy(new Vector3(5f, 0.2f, 0f)), Lagoon.AddDummy(new Vector3(5f, -0.2f, 0f))];
        Spawn(0f).Launch(Rightward, 10, Lagoon.Boat.Owner);
        _game.Run(0.5f);

        Assert.Equal(10, twins.Sum(twin => twin.Lost));
        Assert.Equal(0, Lagoon.Hull.Lost);
        Assert.NotSame(Spawn(0f), Spawn(0f));
    }

    [Fact]
    public void A_piercing_shot_ends_on_its_last_target_and_its_next_life_has_no_cards()
    {
        var row = Enumerable.Range(0, 4).Select(i => Lagoon.AddDummy(new Vector3(4f + 2f * i, 0f, 0f))).ToList();
        var shot = Spawn(0f);
        shot.Launch(Rightward, 10, Lagoon.Boat.Owner);
        shot.ConfigureCards(new WeaponCardProfile { maxTargets = 3 }, 10);
        _game.Run(1f);
        // This plain shot must stop at the first dummy: 10 + 1 = 11 there, and nothing more behind
        // it. Cards left over from the earlier life would hurt the next two as well.
        Spawn(0f).Launch(Rightward, 1, Lagoon.Boat.Owner);
        _game.Run(1f);

        Assert.Equal([11, 10, 10, 0], row.Select(dummy => dummy.Lost));
    }

    [Fact]
    public void A_shot_meant_for_the_boat_passes_other_creatures_and_is_not_the_players()
    {
        var (shooter, bystander) = (Lagoon.AddDummy(new Vector3(-9f, 0f, 0f)), Lagoon.AddDummy(new Vector3(-5f, 0f, 0f)));
        Spawn(-9f).Launch(Rightward, 10, shooter.Owner, boatOnly: true);
        _game.Run(0.6f);

        Assert.Equal((0, 0, 10, false), (shooter.Lost, bystander.Lost, Lagoon.Hull.Lost, Lagoon.Hull.LastHitByPlayer));
    }

    /// <summary>
    /// A limit of 0 sets no travel limit, as the first row shows. The target at 70 would be reached
    /// after 3.5 s, within the 4 s run, so there the lifetime must end the shot.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, false, 10)]
    [InlineData(12f, 8f, false, 0)]
    [InlineData(30f, 0f, false, 0)]
    [InlineData(30f, 0f, true, 10)]
    [InlineData(70f, 0f, true, 0)]
    public void A_shot_ends_at_its_travel_limit_the_screens_edge_or_its_lifetime(float x, float limit, bool offscreen, int damage)
    {
        var target = Lagoon.AddDummy(new Vector3(x, 0f, 0f));
        var shot = Spawn(0f);
        shot.Launch(Rightward, 10, Lagoon.Boat.Owner, limit, offscreen);
        _game.Run(4f);

        Assert.Equal((damage, false), (target.Lost, shot.IsRunning));
    }

    private static Projectile Spawn(float x) =>
        RuntimePool.Spawn(Resources.Require<Projectile>(BoatTemplates.ShotPath), new Vector3(x, 0f, 0f), Quaternion.Identity);
}
