/*
 * Runs a small lagoon world to check docking, banking, fast travel, sector lookup, spawner copies
 * and the chase camera. Each test starts its own game, may alter the map or scene in the callback
 * given to the start, and then drives the boat and simulated time before reading static state such
 * as the wallet, hull and weapon lock. Tests that need two sectors share one helper, which splits
 * the map in half and adds a second base.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Quests;

namespace Pelagor.Tests.Core;

public sealed class BaseAndSectorTests
{
    /// <summary>
    /// Lies in the right half of the map, so it falls inside the sector rectangle that
    /// AddEastSector gives to checkpoint 1.
    /// </summary>
    private static readonly Vector3 EastBase = new(50f, 0f, 0f);

    private static CheckpointManager World => CheckpointManager.Instance!;

    [Fact]
    public void Only_the_air_pocket_docks_and_docking_heals_banks_to_disk_locks_the_weapons_and_zooms_in()
    {
        // The pocket reaches 2 units from its centre, so the boat placed 3 units along X below is
        // beside the station but outside the pocket, and must not count as docked.
        using var game = Lagoon.Start(() => Scene.Find<BaseStation>(includeInactive: true)!.Owner.Add(new DockPocket { halfSize = new(2f) }));
        var station = BaseStation.All[0];
        Lagoon.Hull.TakeDamage(40);
        Lagoon.Wallet.AddGoldUpTo(7);
        game.MoveBoat(station.Position + Vector3.UnitX * 3f);
        Assert.False(BaseStation.PlayerAtBase);

        game.Dock();
        // Read before the 3 seconds are run, so the bank must reach the save with the docking and
        // not through a later periodic write.
        Assert.Contains("\"Pelagor.Wallet.Bank\": 7", game.Save.Json);
        game.Run(3f);

        Assert.Equal((100, 0, true), (Lagoon.Hull.Current, Lagoon.Wallet.Gold, CombatLock.WeaponsDisabled));
        Assert.Equal(station.Owner.FindDown<BaseInterior>()!.interiorZoom, Camera.Main!.Owner.Position.Z, 0.2f);
    }

    [Fact]
    public void Fast_travel_needs_a_visit_and_a_berth_and_leaves_the_weapons_locked_either_way()
    {
        using var game = Lagoon.Start(AddEastSector);
        var (home, east) = (World.Checkpoints[0], World.Checkpoints[1]);
        var notices = new List<string>();
        GameEvents.Announced += notices.Add;
        Assert.False(World.TryFastTravel(home));
        game.Dock();
        // Both calls are made, because || goes on after a false. East has not been visited yet,
        // and home is where the boat is already docked.
        Assert.False(World.TryFastTravel(east) || World.TryFastTravel(home));

        game.MoveBoat(EastBase);
        // The boat stands at East, so going home first and then back makes each hop a real change
        // of base.
        foreach (var target in new[] { home, east })
        {
            Assert.True(World.TryFastTravel(target));
            game.Run(0.1f);
            Assert.Equal((target, true), (World.CurrentBaseCheckpoint(), CombatLock.WeaponsDisabled));
        }

        // The order is checked as well as the texts: the visit unlocks East first, and the three
        // refused attempts add no notice.
        Assert.Equal(["Fast travel to East unlocked!", "Fast travel to base", "Fast travel: East"], notices);
    }

    [Fact]
    public void A_floor_spawner_in_a_cave_is_switched_off_but_its_copy_in_another_sector_is_not()
    {
        using var game = Lagoon.Start(() =>
        {
            AddEastSector();
            Scene.Find<GeneratedWorld>(includeInactive: true)!.map!.caves = [new() { regionNormalized = new Rect(0f, 0f, 0.25f, 0.25f) }];
            new SceneObject("Crabs") { Position = new Vector3(-70f, -35f, 0f) }.Add(new MobSpawner { habitat = MobSpawnHabitat.SeaFloor });
        });

        // The search leaves out inactive objects, so a single result shows both that the original
        // is off and that its copy is on.
        var copy = Assert.Single(Scene.FindAll<MobSpawner>()).Owner;

        Assert.Equal(("Crabs_East", new Vector3(40f, -37f, 0f)), (copy.Name, copy.Position));
    }

    /// <summary>
    /// The sectors meet at x = 0, which belongs to the eastern one. The rows at y = 45 and -45 fall
    /// back to the nearest base: both are about 68 from East at (50, 0), so the distance to the
    /// home base decides.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0f, 0)]
    [InlineData(0f, 0f, 1)]
    [InlineData(-1f, 45f, 0)]
    [InlineData(-1f, -45f, 1)]
    public void A_point_belongs_to_the_sector_that_holds_it_or_else_to_the_nearest_base(float x, float y, int index)
    {
        using var game = Lagoon.Start(AddEastSector);

        Assert.Equal(index, World.SectorAt(new Vector3(x, y, 0f))!.Index);
    }

    [Fact]
    public void The_camera_pulls_back_on_a_long_run_and_a_shake_leaves_no_trace()
    {
        using var game = Lagoon.Start();
        var camera = Scene.Find<CameraFollow>()!;
        var rest = camera.offset;

        game.Hold(Key.D, 5f);
        Assert.Equal(rest.Z - camera.travelZoomOut, camera.Owner.Position.Z, 0.2f);

        CameraFollow.Shake(1f);
        game.Run(6f);
        // Compares the whole position with the resting offset, so both the pull-back and the shake
        // must have faded within the 6 seconds.
        Assert.Equal(0f, Vector3.Distance(Lagoon.Boat.Owner.Position + rest, camera.Owner.Position), 0.01f);
    }

    [Fact]
    public void A_map_without_checkpoints_builds_an_empty_world_with_a_warning_and_the_boat_still_banks_at_its_base()
    {
        using var game = Lagoon.Start(
            () =>
            {
                Scene.Find<GeneratedWorld>(includeInactive: true)!.map!.checkpoints.Clear();
                new SceneObject("Quests").Add(new QuestManager { quests = [new() { Name = "Any", type = QuestType.KillMobs }] });
            },
            new HarnessOptions { ExpectedLog = ["нет контрольных точек, мир не построен"] });

        Assert.Equal(1, game.CountLogged("нет контрольных точек"));
        Assert.Empty(World.Checkpoints);
        Assert.Null(World.SectorAt(Vector3.Zero));
        // One quest was configured above, yet the list must come out empty when there are no
        // checkpoints.
        Assert.Empty(QuestManager.Instance!.Quests);

        Lagoon.Wallet.AddGoldUpTo(9);
        game.Dock();
        game.Run(1f);
        Assert.Equal((0, 9), (Lagoon.Wallet.Gold, Lagoon.Wallet.BankedGold));
        Assert.Contains("\"Pelagor.Wallet.Bank\": 9", game.Save.Json);
    }

    /// <summary>
    /// Relies on the map holding exactly one checkpoint beforehand: the added one then gets index
    /// 1, which the new base refers to.
    /// </summary>
    private static void AddEastSector()
    {
        var checkpoints = Scene.Find<GeneratedWorld>(includeInactive: true)!.map!.checkpoints;
        checkpoints[0].sectorNormalized = new Rect(0f, 0f, 0.5f, 1f);
        checkpoints.Add(new CheckpointDefinition { name = "East", multiplier = 2f, sectorNormalized = new Rect(0.5f, 0f, 0.5f, 1f) });
        Lagoon.AddBase(EastBase, checkpointIndex: 1);
    }
}
