/*
 * Plays both vault puzzles of the shipped world from start to prize, then restarts the game to see
 * that the result was kept. Routes are lists of points for the boat to swim through, so they
 * depend on the shape of the caves. AssertSealed shows that a vault is shut before its puzzle is
 * done, TakePrize swims in past the open slab, and AssertStaysSolved repeats the visit after a
 * restart. Announcements are collected in _notices, whose order and wording the tests compare.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Tests.World;

namespace Pelagor.Tests.Puzzles;

/// <summary>Both puzzles in the shipped world, played by the keyboard from the cave's mouth on.</summary>
public sealed class TempleTests : IDisposable
{
    /// <summary>
    /// Puts the boat a little over a switch or pedestal instead of in it.
    /// </summary>
    private static readonly Vector2 Above = new(0f, 2.2f);

    private readonly Harness _game = Harness.Shipped();
    private readonly List<string> _notices = [];

    public TempleTests() => Begin();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Three_switches_open_the_western_vault_for_good()
    {
        var cave = Places.SwitchCave;
        _game.MoveBoat(cave.Mouth.XY0);
        _game.SwimThrough(new(-180f, -168f), Places.Switches[0] + Above, new(-200f, -163f), new(-210f, -158f), new(-219f, -158f));
        _game.SwimThrough(Places.Switches[1] + Above, new(-219f, -158f), new(-210f, -158f), new(-199f, -165f), new(-200f, -178f));
        _game.SwimThrough(new(-195f, -188f), cave.Hall);
        // Two of three switches are pressed by now, and the vault must still be shut.
        AssertSealed(cave);

        _game.SwimThrough(Places.Switches[2] + Above, cave.Hall);
        TakePrize(cave);

        Assert.Equal(
            [
                "Switch pressed — 1 of 3", "Switch pressed — 2 of 3", "A stone slab has shifted somewhere in the lower caves",
                "Hull unlocked: Nautilus",
            ],
            _notices.Where(notice => !notice.StartsWith("New species")));
        AssertStaysSolved(cave, other: Places.TargetCave);
        Assert.All(PuzzleButton.All, button => Assert.Same(button.activeMaterial, button.lamp!.Material));
    }

    [Fact]
    public void Four_targets_open_the_eastern_vault_for_good()
    {
        var cave = Places.TargetCave;
        _game.MoveBoat(cave.Mouth.XY0);
        _game.SwimThrough(new(172f, -154f), new(182f, -158f), new(195f, -155f), new(203f, -162f), new(197f, -176f), cave.Hall);
        foreach (var target in ShootingTarget.All)
        {
            AssertSealed(cave);
            var place = target.Owner.Position.XY;
            // The boat stops in the hall's column at the target's height. The aim is then taken
            // from where it really came to rest.
            _game.StopAt(place with { X = cave.Hall.X });
            // Exactly the required hits are fired, since one more would clear the target again.
            _game.Shoot(place - Lagoon.Boat.Body.Position.XY, target.requiredHits);
            _game.RunUntil(() => target.Solved);
        }

        _game.SwimThrough(cave.Hall);
        TakePrize(cave);

        // The first two announcements are skipped and the rest must match in full.
        Assert.Equal(
            ["Target disabled — 3 of 4", "All targets disabled — a slab has shifted in the hall", "Hull unlocked: Hunter"], _notices[2..]);
        AssertStaysSolved(cave, other: Places.SwitchCave);
        Assert.All(ShootingTarget.All, target => Assert.Same(target.doneMaterial, target.disc!.Material));
    }

    [Fact]
    public void While_the_vaults_are_shut_there_is_room_for_a_treasure_only_where_the_boat_can_go()
    {
        // Points with 1.5 of clearance could hold a treasure, and each of them must be reachable
        // through water with 0.5 of clearance. A roomy spot behind a slab would fail.
        var water = new ReachableWater(point => !Physics.TouchesRock(point.XY0, 0.5f));

        Assert.DoesNotContain(
            new[] { Places.SwitchCave, Places.TargetCave }.SelectMany(cave => ReachableWater.Lattice(cave.Region)),
            point => !Physics.TouchesRock(point.XY0, 1.5f) && !water.Reaches(point));
    }

    [Fact]
    public void A_pedestal_whose_hull_is_already_owned_says_so_once()
    {
        PuzzleDoor.OpenAll(PuzzleTrigger.AllTargets);
        BoatSkinSystem.Instance!.Unlock(BoatSkinSystem.Instance.Skins.Single(skin => skin!.unlock == SkinUnlock.PuzzleTargets));
        // The second visit must add no announcement, so the list holds just one line after both.
        for (var visit = 0; visit < 2; visit++)
        {
            _game.MoveBoat((Places.TargetCave.Pedestal + Above).XY0);
            _game.MoveBoat(Places.TargetCave.Hall.XY0);
        }

        Assert.Equal(["The pedestal is empty"], _notices);
    }

    /// <summary>Even something far thinner than the boat gets no nearer than the boat's length to the pedestal's trigger.</summary>
    private static void AssertSealed(PuzzleCave cave)
    {
        // The vault's unseen filling must not hide a leak past the slab.
        var filling = Scene.FindAll<PuzzleDoor>().Single(door => cave.Vault.Contains(door.Owner.Position)).Owner.Require<Collider>();
        filling.Enabled = false;
        // The reachable water has to be worked out while the filling is off, and the filling goes
        // back on at once so that the world is left as it was.
        var water = new ReachableWater(point => !Physics.TouchesRock(point.XY0, 0.5f));
        filling.Enabled = true;
        var pedestal = Scene.FindAll<SkinPedestal>().Single(found => cave.Region.Contains(found.Owner.Position));
        var trigger = pedestal.Owner.Require<Collider>().Bounds;

        Assert.True(water.Reaches(cave.Hall));
        // The slack is counted in whole steps of the lattice, so the trigger's half width plus two
        // turning rooms is rounded up.
        Assert.False(water.Reaches(trigger.Center.XY, slack: Maths.Ceiling(trigger.HalfSize.X + 2f * ReachableWater.TurningRoom)));
    }

    /// <summary>
    /// Runs in the constructor and again after a restart, so that the restarted game is also
    /// listened to and its hull is invulnerable.
    /// </summary>
    private void Begin()
    {
        GameEvents.Announced += _notices.Add;
        _game.Step();
        Lagoon.Hull.Invulnerable = true;
    }

    /// <summary>
    /// The boat first lines up in the hall at the slab's height, then goes through the slab's place
    /// to the pedestal.
    /// </summary>
    private void TakePrize(PuzzleCave cave) =>
        _game.SwimThrough(cave.Slab.Center with { X = cave.Hall.X }, cave.Slab.Center, cave.Pedestal + Above);

    /// <summary>
    /// The slab must be gone and no puzzle flash shown after the restart. Visiting the pedestal
    /// again announces nothing, and the other vault is still shut.
    /// </summary>
    private void AssertStaysSolved(PuzzleCave cave, PuzzleCave other)
    {
        _notices.Clear();
        _game.KillAndRestart();
        Begin();
        Assert.False(Physics.TouchesRock(cave.Slab.Center.XY0, 1f));
        Assert.Null(Scene.Find<PuzzleFlash>());

        _game.MoveBoat(cave.Hall.XY0);
        TakePrize(cave);
        Assert.Empty(_notices);
        AssertSealed(other);
    }
}
