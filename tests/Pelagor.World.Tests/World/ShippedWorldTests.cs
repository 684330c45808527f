/*
 * Checks the layout of the shipped world: what the boat can reach, what the slabs shut off, how
 * the bases let it in and out, and how the drawn scene fits the collision outline. Reachability
 * tests give ReachableWater a rule for open points and ask whether it reaches a goal, with a slack
 * for goals that lie close to rock. Tests that need the game running start their own harness,
 * while those on pure geometry read Terrain.Shipped and Places directly.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Quests;

namespace Pelagor.Tests.World;

public sealed class ShippedWorldTests
{
    private static readonly PuzzleCave[] Caves = [Places.SwitchCave, Places.TargetCave];

    [Fact]
    public void The_boat_can_reach_every_base_arena_and_collectible()
    {
        using var game = Harness.Shipped();
        // Physics is asked here, so the colliders of the running world count as well as the
        // terrain.
        var water = new ReachableWater(point => !Physics.TouchesRock(point.XY0, ReachableWater.TurningRoom));
        var checkpoints = CheckpointManager.Instance!.Checkpoints;

        Assert.Equal([1f, 2f, 3f], checkpoints.Select(checkpoint => checkpoint.Multiplier));
        Assert.All(checkpoints, checkpoint =>
        {
            Assert.True(checkpoint.Sector.Contains(checkpoint.Station!.Position));
            Assert.True(water.Reaches(checkpoint.Station.Position.XY));
            // The arena is tried point by point, leaving out a margin of 2 along its edges.
            Assert.All(ReachableWater.Lattice(checkpoint.BossArena!.Value.Inset(2f, 2f)), point => Assert.True(water.Reaches(point)));
        });
        var collectibles = Scene.FindAll<Collectible>();
        Assert.Equal(checkpoints.Count * CheckpointManager.ItemsPerCheckpoint, collectibles.Count);
        Assert.All(collectibles, collectible => Assert.True(water.Reaches(collectible.Owner.Position.XY, slack: 1)));
        Assert.All(Places.Switches.Concat(Places.Targets), spot => Assert.True(water.Reaches(spot, slack: 2)));
        // The goal lies 30 below the water's bottom, so the gap must be open all the way down.
        Assert.True(water.Reaches(Places.AbyssGap with { Y = Places.Water.Bottom - 30f }));
    }

    [Fact]
    public void No_water_is_sealed_off_by_rock()
    {
        var terrain = Terrain.Shipped;
        // Only the terrain counts in this test, so the vaults behind the puzzle slabs are not seen
        // as sealed.
        var water = new ReachableWater(point => terrain.Distance(point) > ReachableWater.TurningRoom);

        // Nooks too tight to turn in are fine, as long as they open on water that is not.
        Assert.DoesNotContain(ReachableWater.Lattice(Places.Water), point =>
            terrain.Distance(point) > 0f && !water.Reaches(point, slack: 4));
    }

    [Fact]
    public void The_slabs_seal_the_vaults_and_nothing_else()
    {
        // Any point outside the rock is open here, however tight, so the slabs must close off even
        // gaps that no boat fits through. The pedestal must not be reached even with a slack of 6.
        var water = new ReachableWater(point => Terrain.Shipped.Distance(point) > 0f && !Caves.Any(cave => cave.Slab.Contains(point)));

        Assert.All(Caves, cave => Assert.True(water.Reaches(cave.Hall) && !water.Reaches(cave.Pedestal, slack: 6)));
    }

    [Fact]
    public void Clearings_are_open_water_over_level_ground()
    {
        Assert.All(Places.Clearings, clearing =>
        {
            // At each whole step across a clearing, a point 0.1 under its lower edge must be rock
            // and one 0.1 over it water.
            for (var x = clearing.Left; x <= clearing.Right; x++)
            {
                Assert.True(Terrain.Shipped.Contains(new Vector2(x, clearing.Bottom - 0.1f)));
                Assert.False(Terrain.Shipped.Contains(new Vector2(x, clearing.Bottom + 0.1f)));
            }
        });
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    [InlineData(2, 1f)]
    public void A_boat_that_scrapes_the_ground_slides_in_at_one_gate_and_out_at_the_other(int index, float heading)
    {
        using var game = Harness.Shipped();
        var center = Places.Bases[index];
        // The sign of the heading mirrors the start: heading right begins 13 to the left of the
        // centre, heading left 13 to the right.
        game.MoveBoat((center + new Vector2(-13f * heading, -3.5f)).XY0);
        Assert.False(BaseStation.PlayerAtBase);

        game.Hold(Key.S);
        game.Hold(heading > 0f ? Key.D : Key.A);
        game.RunUntil(() => BaseStation.Current?.CheckpointIndex == index);
        Assert.True(CombatLock.WeaponsDisabled);

        // Multiplying by the heading makes progress positive both ways, so the boat must get 12
        // past the centre on the far side.
        game.RunUntil(() => (Lagoon.Boat.Body.Position.X - center.X) * heading > 12f);
        Assert.False(CombatLock.WeaponsDisabled);
    }

    [Fact]
    public void The_dome_keeps_a_diving_boat_out_of_its_air()
    {
        using var game = Harness.Shipped();
        game.MoveBoat((Places.WestBase + new Vector2(0f, 10f)).XY0);
        // The check is hooked in before the dive, so it runs in each of its frames and not just at
        // the end.
        game.FrameDone += () => Assert.False(BaseStation.PlayerAtBase);

        game.Hold(Key.S, 2f);
    }

    [Theory]
    [InlineData(24f, -20f)]
    [InlineData(0f, -128f)]
    [InlineData(-196f, -170f)]
    public void The_drawn_rock_meets_the_collider_in_the_play_plane_and_never_overhangs_it_in_front(float x, float y)
    {
        var vertices = DrawnAround(x, y, "Rock");

        // Vertices in the play plane must lie on the collider's outline to within 0.001. Those
        // nearer the camera may stand out into the water by 0.1 at most.
        var rim = vertices.FindAll(vertex => MathF.Abs(vertex.Z) < 0.001f);
        Assert.InRange(rim.Count, 50, int.MaxValue);
        Assert.All(rim, vertex => Assert.InRange(OutOfRock(vertex), -0.001f, 0.001f));
        Assert.All(vertices.Where(vertex => vertex.Z < 0f), vertex => Assert.InRange(OutOfRock(vertex), float.MinValue, 0.1f));
    }

    [Theory]
    [InlineData(24f, -16f)]
    [InlineData(-131f, -80f)]
    [InlineData(138f, -98f)]
    [InlineData(-60f, -205f)]
    public void Scenery_in_front_of_the_play_plane_is_too_low_to_hide_a_swimmer(float x, float y)
    {
        // Up to 0.5 behind the play plane still counts as in front, and such vertices may rise no
        // more than 1 out of the rock.
        var inFront = DrawnAround(x, y, "Scenery").FindAll(vertex => vertex.Z < 0.5f);

        Assert.NotEmpty(inFront);
        Assert.All(inFront, vertex => Assert.InRange(OutOfRock(vertex), float.MinValue, 1f));
    }

    /// <summary>The world positions of the vertices that are drawn in a material when the boat is at a place.</summary>
    private static List<Vector3> DrawnAround(float x, float y, string material)
    {
        using var game = Harness.Shipped();
        game.MoveBoat(new Vector3(x, y, 0f));
        var picture = new DrawList();
        Camera.Main!.Compose(picture);
        // Each vertex is placed by the three rows of its instance, which give a position relative
        // to the viewpoint. Adding the viewpoint's position turns that into world space.
        return
        [
            .. from draw in picture.Draws.ToArray()
               where draw.Material.Name == material
               from copy in picture.Instances.Slice(draw.Instances.Start, draw.Instances.Count).ToArray()
               from position in draw.Mesh!.Positions
               let point = new Vector4(position, 1f)
               let rows = copy.Placement
               select picture.Viewpoint.Position
                   + new Vector3(Vector4.Dot(rows.X, point), Vector4.Dot(rows.Y, point), Vector4.Dot(rows.Z, point)),
        ];
    }

    /// <summary>
    /// The distance to the nearest surface, measured in the play plane: positive in open water and
    /// negative inside the rock.
    /// </summary>
    private static float OutOfRock(Vector3 point) =>
        Vector3.Distance(point.Flat, Terrain.Shipped.NearestSurface(point.XY).Position) * (Terrain.Shipped.Contains(point.XY) ? -1f : 1f);
}
