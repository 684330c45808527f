/*
 * Drives the boat by keyboard against the shipped rock and checks that it slides along without
 * sinking in. One test follows nearly straight pieces of the outline in both directions and limits
 * the time taken; the other steers at random in the caves and measures the deepest overlap. The
 * fixture holds just the rock and the player's boat, so nothing else can slow or push it. Both
 * tests steer through Steer, whose keys stay down until the next call.
 */
using Pelagor.Content;

namespace Pelagor.Tests.World;

/// <summary>The boat against the shipped rock, with nothing else in the water.</summary>
public sealed class RockSlidingTests : IDisposable
{
    /// <summary>
    /// The eight directions, 45 degrees apart, that the four movement keys can give.
    /// </summary>
    private static readonly Vector2[] KeyHeadings = [.. Enumerable.Range(0, 8).Select(eighth => Vectors.FromDegrees(45f * eighth).XY)];

    private readonly Harness _game = Harness.Fixture(() =>
    {
        new SceneObject("Rock").Add(new RockCollider { Shape = Terrain.Shipped.Shape });
        BoatTemplates.AddPlayer(Places.Start.XY0);
    }, new HarnessOptions { FrameLength = Clock.StepLength });

    private static Body Boat => Lagoon.Boat.Body;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_boat_that_leans_on_a_floor_wall_or_ceiling_keeps_at_least_half_its_speed()
    {
        const float HalfSpeed = 3f;
        const float SteepestLeanDegrees = 40f;
        var runs =
            from stretch in StraightStretches()
            from run in new[] { stretch, stretch with { From = stretch.To, To = stretch.From } }
            let along = (run.To - run.From).Normalized()
            let heading = KeyHeadings.Where(way => Vector2.Dot(way, run.Outward) <= 0f).MaxBy(way => Vector2.Dot(way, along))
            where MathF.Abs(Maths.ShortestTurn(along.Degrees, heading.Degrees)) < SteepestLeanDegrees
            select (run, along, heading);

        // Guards against a query that finds hardly anything and so lets the loop below prove
        // nothing.
        Assert.InRange(runs.Count(), 200, int.MaxValue);
        foreach (var (run, along, heading) in runs)
        {
            var length = Vector2.Distance(run.From, run.To) - 3f;
            Boat.Owner.Rotation = Rotations.AboutZ(heading.Degrees);
            Steer(heading);
            _game.MoveBoat((run.From + run.Outward * 2.2f).XY0);

            // A piece 15 long leaves 12 to cover, which at half speed may take 4 seconds.
            _game.RunUntil(() => Vector2.Dot(Boat.Position.XY - run.From, along) > length, length / HalfSpeed, $"past {run}");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(10f)]
    public void No_thrashing_about_in_the_caves_drives_the_hull_into_rock(float speedFactor)
    {
        // The fixed seed makes the same headings come up on each run.
        var dice = new Dice(7);
        var deepest = 0f;
        var hull = Boat.Owner.Require<CapsuleCollider>();
        Lagoon.Boat.DebugSpeedMultiplier = speedFactor;
        _game.Step();
        foreach (var spot in Terrain.Shipped.SurfacePoints(spacing: 15f).Select(wall => wall.Lifted(2f)))
        {
            // Only cave spots with room for the boat to turn are tried.
            if (!Terrain.Shipped.IsInCave(spot.XY) || Physics.TouchesRock(spot, ReachableWater.TurningRoom))
                continue;

            _game.MoveBoat(spot);
            for (var step = 0; step < 200; step++)
            {
                if (step % 20 == 0)
                    Steer(dice.Pick(KeyHeadings));
                _game.Step();
                deepest = MathF.Max(deepest, MathF.Max(DepthOfEnd(hull, -1f), DepthOfEnd(hull, 1f)));
            }
        }

        // The lower bound demands that the hull really met rock; the upper allows an overlap of
        // 0.05.
        Assert.InRange(deepest, -0.01f, 0.05f);
    }

    /// <summary>How deep in rock the stern (−1) or the bow (+1) is.</summary>
    private static float DepthOfEnd(CapsuleCollider hull, float end)
    {
        // The middle of the rounded end lies half the length less the radius from the hull's
        // centre.
        var middle = Boat.Position + Boat.Rotation.Rotate(hull.Center + Vector3.UnitX * (end * (hull.Length / 2f - hull.Radius)));
        var distance = Vector3.Distance(middle, Terrain.Shipped.NearestSurface(middle.XY).Position);
        // With a radius of 1, an end whose middle is 0.8 outside the rock is 0.2 deep, and one 0.3
        // inside is 1.3 deep.
        return hull.Radius + (Terrain.Shipped.Contains(middle.XY) ? distance : -distance);
    }

    /// <summary>
    /// Diagonals have parts of about 0.7, so they press two keys. Keys that do not fit the heading
    /// are reported as up, which ends the previous one.
    /// </summary>
    private static void Steer(Vector2 heading)
    {
        Keyboard.Report(Key.A, heading.X < -0.5f);
        Keyboard.Report(Key.D, heading.X > 0.5f);
        Keyboard.Report(Key.S, heading.Y < -0.5f);
        Keyboard.Report(Key.W, heading.Y > 0.5f);
    }

    /// <summary>Pieces of outline about 15 long that are straight but for their bumps, with open water in front.</summary>
    private static IEnumerable<Stretch> StraightStretches()
    {
        const int Points = 28;
        const float HighestBump = 1.8f;
        // Pieces start 20 points apart and span 28 steps, so neighbours overlap; an outline of 100
        // points gives starts at 0, 20 and 40. The ends must be over 13 apart, and 4 out from the
        // rock there must be more than 2 of clearance.
        return
            from loop in Terrain.Shipped.Outlines
            from piece in Enumerable.Range(0, Math.Max(0, loop.Length - Points) / 20).Select(i => loop.AsSpan(20 * i, Points + 1).ToArray())
            let stretch = new Stretch(piece[0], piece[^1], -(piece[^1] - piece[0]).Normalized().Perpendicular)
            where Vector2.Distance(stretch.From, stretch.To) > 13f
            where piece.All(Places.Water.Contains)
            where piece.All(point => MathF.Abs(Vector2.Dot(point - piece[0], stretch.Outward)) < HighestBump)
            where piece.All(point => Terrain.Shipped.Distance(point + stretch.Outward * 4f) > 2f)
            select stretch;
    }

    private readonly record struct Stretch(Vector2 From, Vector2 To, Vector2 Outward);
}
