/*
 * Follows a mini-game portal through its life: opening on schedule, surviving in the save, pulling
 * the boat in, swallowing it, starting a game and giving the dive back. Most tests skip the wait
 * by starting from a saved record that puts an open Shooter portal at Center. StartSwallow goes on
 * from there to a half-swallowed boat, so that a test can interrupt it by sinking, a pause or a
 * reset. AssertUprightAt then checks that no trace of the swallow is left on the boat.
 */
using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Tests.World;
using static Pelagor.Tests.MiniGames.MiniGameFixture;

namespace Pelagor.Tests.MiniGames;

public sealed class PortalTests
{
    private static readonly Vector3 Center = new(30f, -5f, 0f);

    private static TimeSpan Interval => TimeSpan.FromMinutes(CheckpointManager.Instance!.Map!.portalIntervalMinutes);

    [Fact]
    public void A_portal_opens_on_schedule_outlasts_a_restart_and_hands_the_boat_back_to_the_dive_as_it_was()
    {
        using var game = Harness.Shipped();
        List<string> announced = [];
        GameEvents.Announced += announced.Add;
        // Three seconds remain on the schedule: after 2.5 of them the portal must still be closed,
        // and the next two seconds cover the moment it is due.
        game.Calendar.Advance(Interval - TimeSpan.FromSeconds(3));
        game.Run(2.5f);
        Assert.False(Portal.IsOpen);
        game.RunUntil(() => Portal.IsOpen, 2f);
        Assert.Contains(announced, text => text.StartsWith("A portal") && text.Contains(Portal.Title));

        var (kind, place) = (Portal.Kind, Portal.Position);
        game.Restart(away: TimeSpan.FromDays(2));
        game.Step();
        Assert.Equal((true, kind, place), (Portal.IsOpen, Portal.Kind, Portal.Position));

        Lagoon.Hull.Invulnerable = true;
        Lagoon.Wallet.AddGoldUpTo(Lagoon.Wallet.GoldCapacity);
        game.MoveBoat(place + Vector3.UnitX * 5f);
        game.Hold(Key.A, 0.3f);
        var dive = Dive();
        // The snapshot is renewed every frame until a game runs, so it ends up holding the dive as
        // it was just before the launch, with the boat already drawn in.
        AfterTheWorldsFrameHooks(() => dive = Games.IsRunning ? dive : Dive());
        game.RunUntil(() => Games.IsRunning);
        // Entering the portal uses it up: a whole new interval starts at the launch, and the
        // record leaves the save, so a restart could not offer the same portal again.
        Assert.Equal(Interval.TotalSeconds, Portal.UntilNext.TotalSeconds, 0.1);
        Assert.DoesNotContain(MiniGamePortal.ActiveKey, game.Save.Json);

        game.Run(5f);
        Assert.Equal(new Fog(Games.Game!.Water, Games.Game.FogStart, Games.Game.FogEnd), Lighting.Fog);
        Assert.False(game.IsShown("PlayerStatus"));
        game.Click("QuitHolder/Quit");
        Games.LeaveStage();

        Assert.Equal(dive, Dive());
        AssertUprightAt(place);

        // The values are copied into a tuple, so two snapshots compare by content. The suns are
        // joined into a string because a sequence inside a tuple would be compared by reference.
        static object Dive() => (Lagoon.Wallet.Gold, Clock.Scale, Lighting.Fog, Lighting.Ambient,
            Camera.OnScreen, Games.HudCanvas!.Enabled, string.Join(", ", Suns()));

        static IEnumerable<SceneObject> Suns() =>
            Scene.FindAll<Light>().Where(light => light is { Kind: LightKind.Directional, IsRunning: true }).Select(light => light.Owner);
    }

    [Fact]
    public void In_the_shipped_world_portals_open_only_in_open_water_that_the_boat_can_reach()
    {
        using var game = Harness.Shipped();
        game.Step();
        // Water counts as passable only where the boat has its turning room clear of rock, so a
        // pocket behind too narrow a gap is out of reach.
        var water = new ReachableWater(point => !Physics.TouchesRock(point.XY0, ReachableWater.TurningRoom));
        for (var i = 0; i < 300; i++)
        {
            Assert.Contains("открыт", Portal.DebugOpenRandom());
            var place = Portal.Position;
            Assert.True(water.Reaches(place.XY), $"{place} is out of reach.");
            Assert.True(Terrain.Shipped.Distance(place.XY) > MiniGamePortal.Radius, $"{place} is too near rock.");
            // The centre lies deeper than one radius, which keeps the whole ring below height
            // zero, and at least 25 units from the boat, so that a portal does not open on top of
            // it.
            Assert.True(Vector3.Distance(place, Lagoon.Boat.Owner.Position) >= 25f && place.Y < -MiniGamePortal.Radius);
            Assert.False(BaseStation.AnyContains(place, 10f) || BossController.InAnyArena(place));
        }
    }

    /// <summary>
    /// A record is exactly kind;x;y, with a kind given by name and a point as the decimal sign. A
    /// number in place of the name is refused, and so are a missing or an extra field and
    /// coordinates that are not finite; 1e99 is too large for a float. A refused record leaves the
    /// portal closed with time still to wait, while an open one reports a wait of zero.
    /// </summary>
    [Theory]
    [InlineData("Shooter;12.5;-20.25", true)]
    [InlineData("Shooter;12.5", false)]
    [InlineData("Shooter;12.5;-20.25;0", false)]
    [InlineData("Racer;12.5;-20.25", false)]
    [InlineData("7;12.5;-20.25", false)]
    [InlineData("Shooter;12,5;-20.25", false)]
    [InlineData("Shooter;NaN;-20.25", false)]
    [InlineData("Shooter;12.5;-Infinity", false)]
    [InlineData("Shooter;1e99;-20.25", false)]
    public void Only_a_sound_record_restores_a_portal(string record, bool isSound)
    {
        using var game = StartWith(record);

        Assert.Equal(isSound, Portal.IsOpen);
        Assert.Equal(isSound ? new Vector3(12.5f, -20.25f, 0f) : default, Portal.Position);
        Assert.Equal(isSound, Portal.UntilNext == TimeSpan.Zero);
    }

    [Fact]
    public void A_due_portal_waits_for_the_mini_game_to_end_and_for_free_water()
    {
        using var game = Start();
        Games.Launch(MiniGameKind.Shooter);
        game.Calendar.Advance(Interval);
        game.Run(2f);
        Assert.False(Portal.IsOpen);

        // The rock fills the lagoon, so the overdue portal finds no place when the mini-game has
        // ended.
        var rock = Lagoon.AddRock(Vector3.Zero, Lagoon.Size);
        Games.LeaveStage();
        game.Run(1.1f);
        rock.Destroy();

        // RunUntil returns the seconds it took. If the failed search fell somewhere in the 1.1 s
        // before the rock went, a retry five seconds after it comes 3.9 to 5.0 s from here, and
        // the bounds add a little slack.
        Assert.InRange(game.RunUntil(() => Portal.IsOpen), 3.8f, 5.1f);
    }

    [Fact]
    public void The_pull_can_be_fled_at_first_and_then_winds_the_boat_in_against_its_engine()
    {
        using var game = StartWith();
        game.MoveBoat(Center - Vector3.UnitX * 6f);
        Assert.True(Lagoon.Boat.ExternalCurrent is { X: > 0f, Y: > 0f }, "The current leads inward and to one side.");
        game.Hold(Key.A, 1.5f);
        Assert.Equal(Vector3.Zero, Lagoon.Boat.ExternalCurrent);

        // Putting the boat back sixty times keeps it within reach without letting it be swallowed
        // or flee, so what follows tests the pull after a long stay and not at first contact.
        for (var held = 0; held < 60; held++)
            game.MoveBoat(Center - Vector3.UnitX * 4f);
        game.Hold(Key.A, 0.3f);
        Assert.True(Vector3.Distance(Center, Lagoon.Boat.Owner.Position) < 4.1f);
        game.RunUntil(() => Games.Game is ReefShooterGame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sinking_in_the_swallow_cancels_it_and_leaves_the_portal_open(bool withOffer)
    {
        using var game = StartSwallow();
        if (withOffer)
        {
            Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
            game.Run(2f);
            // The swallow moves the boat in depth. Comparing its position with the flattened one
            // demands that it is back in the plane of play while the offer is still open.
            AssertUprightAt(Lagoon.Boat.Owner.Position.Flat);
            game.Click("RevivePanel/DeclineButton");
        }
        else
        {
            Lagoon.Boat.Owner.Require<PlayerRespawn>().KillNoRevive();
        }

        game.Run(2f);
        AssertUprightAt(Lagoon.BasePosition);
        Assert.Equal((true, false, 1f), (Portal.IsOpen, Games.IsRunning, Clock.Scale));
    }

    [Fact]
    public void Sinking_in_the_very_frame_in_which_the_swallow_ends_starts_no_game()
    {
        using var game = StartSwallow();
        AfterTheWorldsFrameHooks(() =>
        {
            // The depth of 2 is reached late in the swallow. Should a game start all the same, the
            // second condition still sinks the boat, so the wait ends and the assertion below
            // reports the running game.
            if (Lagoon.Boat.Owner.Position.Z >= 2f || Games.IsRunning)
                Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
        });

        game.RunUntil(() => Lagoon.Hull.IsDead);

        Assert.Equal((true, false, true), (Portal.IsOpen, Games.IsRunning, game.IsShown("RevivePanel")));
    }

    [Fact]
    public void A_pause_that_begins_in_the_swallow_does_not_hold_it_up()
    {
        using var game = StartSwallow();
        var pause = new object();
        Clock.Pause(pause);

        // About 0.4 s of the swallow have passed in StartSwallow, and the rest must take its usual
        // time although the clock is paused. The boat is already restored when the game starts,
        // not only when it ends.
        Assert.InRange(game.RunUntil(() => Games.IsRunning), 0.4f, 0.55f);
        AssertUprightAt(Center);
        Clock.Resume(pause);
    }

    [Fact]
    public void Resetting_the_boss_timers_closes_the_portal_frees_the_boat_and_starts_a_whole_interval()
    {
        using var game = StartSwallow();

        CheckpointManager.Instance!.ResetBossProgress();

        AssertUprightAt(Center);
        // The restart shows that the reset reached the save: neither the old portal nor its
        // used-up schedule comes back.
        game.Restart();
        Assert.Equal((false, Interval), (Portal.IsOpen, Portal.UntilNext));
    }

    [Fact]
    public void Each_portal_wears_the_gate_in_its_own_colour_and_without_art_a_plain_ring()
    {
        using var game = StartWith();
        var gate = Portal.Marker!.FindDown<MeshRenderer>()!;
        Assert.Equal(2f * MiniGamePortal.Radius, gate.Bounds.Size.X, 0.15f);
        Assert.Contains(gate.Materials, material => material.Emission.R > 3f * material.Emission.B);
        // The tint belongs to this portal's own materials. The shared model must keep its white
        // emission, or the colour of one portal would carry over to the next.
        Assert.Contains(PortalArtSet.Instance!.model!.Require<Renderer>().Materials, material => material.Emission == Color.White);
        Assert.NotNull(Portal.Marker.Child("Vortex"));

        Resources.Remove(PortalArtSet.ResourcePath);
        Portal.DebugOpenNearBoat();
        game.Step();
        // Opening another portal replaces the marker, so a single child remains, now built without
        // the art set.
        Assert.NotNull(Assert.Single(Portal.Owner.Children).Child("Ring"));
    }

    private static Harness StartWith(string record = "Shooter;30;-5") =>
        Start(new() { SaveJson = $$"""{ "Pelagor.Portal.Active": "{{record}}" }""", ExpectedLog = [SetAside] });

    /// <summary>A record that holds no place is damage: the save that holds nothing else is set aside, and no portal is restored.</summary>
    private const string SetAside = "The save was set aside";

    /// <summary>The boat, which came in facing left, is half swallowed.</summary>
    private static Harness StartSwallow()
    {
        var game = StartWith();
        game.Hold(Key.A, 0.5f);
        game.MoveBoat(Center + Vector3.UnitX);
        game.Run(0.4f);
        // A scale between 0.3 and 0.8 proves that the boat is shrinking but not yet gone; outside
        // that range the tests that build on this would interrupt nothing.
        Assert.InRange(Lagoon.Boat.Owner.LocalScale.X, 0.3f, 0.8f);
        return game;
    }

    /// <summary>
    /// The action runs once a frame from a component that is created only at this call, when the
    /// world already stands.
    /// </summary>
    private static void AfterTheWorldsFrameHooks(Action action) => new SceneObject("Probe").Add(new Probe(action));

    /// <summary>
    /// Position and rotation have a small tolerance, while scale, current, mirroring and the
    /// control lock must be exactly at rest.
    /// </summary>
    private static void AssertUprightAt(Vector3 place)
    {
        var boat = Lagoon.Boat;
        Assert.Equal(0f, Vector3.Distance(place, boat.Owner.Position), 0.01f);
        Assert.Equal(0f, Rotations.AngleBetween(Quaternion.Identity, boat.Owner.Rotation), 0.5f);
        Assert.Equal((Vector3.One, Vector3.Zero), (boat.Owner.LocalScale, boat.ExternalCurrent));
        Assert.Equal((false, false), (boat.Mirrored, boat.ControlLocked));
    }

    private sealed class Probe(Action action) : Component
    {
        protected override void OnFrame(float dt) => action();
    }
}
