/*
 * Checks how each kind of creature moves: round rocks, away from or towards the boat, along ledges
 * and walls, and out of bases. Rocks are given by centre and full size, so the expected positions
 * follow from their faces. Most tests spawn one creature and play until it gets somewhere; rules
 * that must hold all the way are asserted in a FrameDone handler, which sees every frame rather
 * than just the last.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class CreatureMovementTests : IDisposable
{
    private readonly Harness _game = Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void A_step_into_a_wall_slides_down_it_unless_that_way_is_blocked(bool floorBelow, float expectedSide)
    {
        // The wall's face is at x = 12, two units ahead and so within the look-ahead of 2.5. The
        // optional floor has its top at y = -0.7, only 0.2 below the swimmer's edge, which closes
        // the way down.
        Lagoon.AddRock(new Vector3(13f, 0f, 0f), new Vector2(2f, 20f));
        if (floorBelow)
            Lagoon.AddRock(new Vector3(10f, -1.7f, 0f), new Vector2(10f, 2f));
        var navigator = new MobObstacleNavigator(new SceneObject("Swimmer") { Position = new Vector3(10f, 0f, 0f) }.Add<Body>());

        var slide = navigator.Resolve(new Vector3(0.1f, 0f, 0f), radius: 0.5f, lookAhead: 2.5f, Clock.StepLength);
        // This step leans slightly to the other side. The navigator must still keep the side it
        // chose first, or a swimmer would jitter up and down in front of a wall.
        var locked = navigator.Resolve(new Vector3(0.1f, -0.02f * expectedSide, 0f), radius: 0.5f, lookAhead: 2.5f, Clock.StepLength);

        Assert.Equal(0.1f, slide.Length(), 1e-4f);
        Assert.True(slide.X < 0f);
        Assert.Equal((expectedSide, expectedSide), (MathF.Sign(slide.Y), MathF.Sign(locked.Y)));
    }

    [Fact]
    public void A_hunter_swims_round_a_rock_to_the_boat_with_its_back_up()
    {
        Lagoon.AddRock(new Vector3(4.5f, 0f, 0f), new Vector2(1f, 2f));
        var shark = Spawn("Shark", 8f);
        _game.FrameDone += () => Assert.False(Physics.TouchesRock(shark.Owner.Position, 0.7f));

        _game.RunUntil(() => Lagoon.Hull.Current < Lagoon.Hull.Max);

        // The shark faces left here, and a plain half turn in the plane would leave it belly up;
        // the second condition rules that out.
        Assert.True(shark.Owner.Right.X < -0.3f && shark.Owner.Up.Y > 0.3f);
    }

    [Fact]
    public void A_hunter_keeps_out_of_a_base_and_leaves_a_docked_boat_alone()
    {
        _game.Dock();
        var hits = RecordHits();
        var shark = Spawn("Shark", Lagoon.BasePosition.X + 3f, Lagoon.BasePosition.Y);
        _game.Run(5f);

        Assert.Empty(hits);
        Assert.False(BaseStation.AnyContains(shark.Owner.Position, Species("Shark").aggroRadius - 0.1f));
    }

    [Fact]
    public void A_school_fish_flees_the_boat_but_never_leaves_its_home_circle()
    {
        var fish = Spawn("SmallFish", 1f);
        _game.FrameDone += () =>
            Assert.True(Vector3.Distance(fish.Owner.Position, fish.HomeCenter) <= fish.Definition!.homeRadius + 0.01f);

        _game.RunUntil(() => DistanceToBoat(fish) > Species("SmallFish").aggroRadius * 1.2f, 2.5f);
        for (var i = 0; i < 20; i++)
        {
            // The boat goes a fifth of the way from the fish to its home: with the fish at 10 and
            // home at 0, it lands at 8. Fleeing then always pushes outwards, against the edge of
            // the circle that the handler watches.
            _game.MoveBoat(Vector3.Lerp(fish.Owner.Position, fish.HomeCenter, 0.2f));
            _game.Run(0.5f);
        }
    }

    [Fact]
    public void A_jellyfish_slows_as_it_rises()
    {
        var deep = Spawn("Jellyfish", 20f, -20f);
        var shallow = Spawn("Jellyfish", 30f, 31f);
        _game.Run(1f);

        // Both rise for one second, the shallow one at a quarter of the deep one's speed.
        Assert.Equal(0.6f, deep.Owner.Position.Y + 20f, 0.02f);
        Assert.Equal(0.15f, shallow.Owner.Position.Y - 31f, 0.02f);
    }

    [Fact]
    public void A_golden_fish_passes_the_boat_and_is_gone_without_a_kill()
    {
        GameEvents.MobKilled += (_, _) => Assert.Fail("Leaving is no kill.");
        // Set before the spawn, so that the fish's pass is timed by it.
        Species("GoldenFish").passLifetime = 8f;
        var fish = Spawn("GoldenFish", 15f, 2f);

        Assert.Equal(8f, _game.RunUntil(() => !fish.IsRunning), 0.1f);
        Assert.True(fish.Owner.Position.X < -10f);

        // The pool hands the same fish out again, now on the other side: it must cross towards the boat, not away.
        Assert.Same(fish, Spawn("GoldenFish", -15f, 2f));
        _game.Run(4f);
        Assert.True(fish.Owner.Position.X > 0f, $"The fish swam to {fish.Owner.Position}.");
    }

    [Fact]
    public void A_gull_flies_above_the_surface_and_turns_before_a_cliff()
    {
        _game.MoveBoat(new Vector3(0f, 36f, 0f));
        Lagoon.AddRock(new Vector3(11f, 45f, 0f), new Vector2(2f, 10f));
        var gull = Spawn("Seagull", -3f, 43f);

        _game.RunUntil(() => gull.Owner.Right.X < 0f);

        // The cliff's face is at x = 10, so the gull turns about six to seven units ahead of it.
        Assert.InRange(gull.Owner.Position.X, 3f, 4.1f);
        Assert.Equal(43f, gull.Owner.Position.Y, 0.4f);
    }

    [Fact]
    public void A_crab_keeps_to_the_ground_of_its_ledge()
    {
        Lagoon.AddRock(new Vector3(20f, -11f, 0f), new Vector2(12f, 2f));
        var crab = MobAI.Spawn(Species("Crab").template!, Species("Crab"), new Vector3(20f, -9f, 0f), 1f, new Rect(14f, -10f, 12f, 5f));
        // The crab starts above its ledge and first drops to its standing height of -9.4.
        // Recording begins only after that, or the fall would break the height check below.
        _game.RunUntil(() => crab.Owner.Position.Y < -9.395f);
        var visited = new List<Vector3>();
        _game.FrameDone += () => visited.Add(crab.Owner.Position);

        _game.Run(30f);

        Assert.All(visited, place => Assert.Equal(-9.4f, place.Y, 0.01f));
        Assert.True(visited.Max(place => place.X) - visited.Min(place => place.X) > 4f);
    }

    [Fact]
    public void An_isopod_crawls_over_an_edge_and_down_the_wall()
    {
        Lagoon.AddRock(new Vector3(8f, -2f, 0f), new Vector2(10f, 10f));
        var isopod = Spawn("Isopod", 4.5f, 3.9f);

        _game.RunUntil(() => isopod.Owner.Position.Y < 1f);

        // The rock's left face is at x = 3 and its top at y = 3. On the wall the isopod's back
        // points left and its heading straight down, with its centre 0.75 off the rock.
        Assert.Equal(3f - 0.75f, isopod.Owner.Position.X, 0.05f);
        Assert.True(isopod.Owner.Up.X < -0.99f && isopod.Owner.Right.Y < -0.99f);
    }
}
