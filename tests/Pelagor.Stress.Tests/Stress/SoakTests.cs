/*
 * Proves that a broken game is noticed and that a launch starts clean. One theory breaks a running
 * game in a named way and expects a complaint in matching words, from the invariants or from the
 * harness. The other test replays a short seeded run before and after a long soak, and compares
 * the statics and the frame records. Game state is static, so each run is disposed before the next
 * one launches.
 */
using System.Reflection;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Testing.Soaking;
using Pelagor.UI;

namespace Pelagor.Tests.Stress;

public sealed class SoakTests
{
    private static readonly string[] Sights =
    [
        "BaseMenu", "QuestMenu", "MapWindow", "RevivePanel", "Boss", "BossDefeated", "DemoEndPanel", "Portal", "Runner.Playing",
        "Shooter.Playing", "DebugMenu",
    ];

    /// <summary>
    /// The actions reach into the live game, so they run only after a launch. The second item is a
    /// fragment of the expected message. For "logged error" the harness itself throws, with "Oops"
    /// in its report, once the next frame has run.
    /// </summary>
    private static readonly Dictionary<string, (Action Break, string Complaint)> Faults = new()
    {
        ["logged error"] = (() => Log.Error("Oops"), "Oops"),
        ["debt"] = (() => typeof(PlayerWallet).GetProperty(nameof(PlayerWallet.Emeralds))!.SetValue(Lagoon.Wallet, -1), "negative"),
        ["boat in rock"] = (() => Lagoon.Boat.Teleport(new Vector3(Places.HomeBase.X, Places.HomeBase.Y - 9f, 0f)), "inside rock"),
        ["lost object"] = (() => new SceneObject("Lost").LocalScale = new Vector3(float.NaN), "Lost has a number that is not finite"),
        ["lost widget"] = (() => UiSystem.Canvases[0].Add("Lost").Position = new Vector2(float.NaN), "Lost has a number"),
        ["locked controls"] = (() => Lagoon.Boat.ControlLocked = true, "stay locked"),
        ["bad text"] = (() => UiSystem.Canvases[0].Add<Label>("Bad").Text = $"{float.NaN} m", "\"NaN m\" is on screen"),
        ["frozen time"] = (() => Clock.Scale = 0f, "frozen without a dialog"),
        ["slipping clock"] = (SlipClock, "moved the clocks on by"),
        ["running time"] = (() => UiSystem.Canvases[0].Add("AdCard"), "goes on behind a dialog"),
        ["leaked objects"] = (LeakObjects, "objects"),
        ["leaked memory"] = (LeakMemory, "MB"),
    };

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void The_invariants_notice(string fault)
    {
        using var game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.MaxDelta });
        var invariants = new Invariants();
        game.FrameDone += () => invariants.Check(game);
        void CheckAll()
        {
            // Some faults show only in later frames, so 2.5 seconds of play follow, with FrameDone
            // repeating the check after every frame.
            invariants.Check(game);
            invariants.Survey(game);
            invariants.Weigh();
            game.Run(2.5f);
        }

        // This pass must succeed, which ties the later complaint to the fault.
        CheckAll();
        Faults[fault].Break();

        // Assert.Throws accepts exactly this exception type, so a crash of another kind fails the
        // test.
        Assert.Contains(Faults[fault].Complaint, Assert.Throws<InvalidOperationException>(CheckAll).Message);
    }

    /// <summary>One test, because the long run in the middle serves both ends.</summary>
    [Fact]
    public void The_monkey_gets_everywhere_and_leaves_nothing_behind_that_changes_the_next_run()
    {
        var (staticsBefore, before) = Replay();
        // Two replays must agree beforehand, or a difference after the soak would prove nothing.
        Assert.Equal(before, Replay().Frames);

        using (var soak = new Soak(seed: 1))
        {
            // One round nearly always does, but any change to the game deals the monkey other luck.
            for (var round = 0; round < 4 && Missed(soak.Diary).Any(); round++)
                soak.PlayEverything();
            Assert.Empty(Missed(soak.Diary));
            soak.Play(minutes: 1f);
        }

        var (staticsAfter, after) = Replay();
        // Whole lines are compared: a field that went from "0 items" to "3 items" gives a new line
        // and fails.
        Assert.Empty(staticsAfter.Except(staticsBefore));
        Assert.Equal(before, after);
    }

    /// <summary>
    /// The query is lazy and reads the diary when enumerated. A tab counts as visited once its
    /// "Nav_" button was clicked.
    /// </summary>
    private static IEnumerable<string> Missed(Diary diary) => Sights.Where(sight => diary.Count(Diary.Saw, sight) == 0)
        .Concat(Enum.GetNames<BaseMenu.Tab>().Where(page => diary.Count(Diary.Clicked, "Nav_" + page) == 0));

    /// <summary>The game's statics just after a launch, and a line for each frame of a short run.</summary>
    private static (List<string> Statics, List<string> Frames) Replay()
    {
        using var soak = new Soak(seed: 2);
        var statics = StaticFields.Describe(typeof(GameStartup).Assembly);
        List<string> frames = [];
        soak.Game.FrameDone += () => frames.Add(
            $"{Clock.Frame}: {Lagoon.Boat.Body.Position} {Lagoon.Hull.Current} hp, {Scene.ObjectCount} objects, "
            + $"creatures at {MobAI.Active.Aggregate(Vector3.Zero, (sum, mob) => sum + mob.Owner.Position)}");
        soak.Play(minutes: 0.5f);
        SaveScheduler.WriteNow();
        // The random number comes last: it can differ when the runs drew unequal amounts of
        // chance, even if their frames match.
        return (statics, [.. frames, soak.Game.Save.Json!, .. soak.Game.Texts, $"{Chance.Next()}"]);
    }

    /// <summary>Puts the game's clock a second on behind the frames' backs.</summary>
    private static void SlipClock() =>
        typeof(Clock).GetField("_time", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, Clock.Time + 1.0);

    private static void LeakObjects()
    {
        // The bound is inclusive, so this makes ObjectAllowance + 101 objects.
        for (var i = 0; i <= Invariants.ObjectAllowance + 100; i++)
            _ = new SceneObject("Leak");
    }

    private static void LeakMemory()
    {
        // The product is taken before the shift: an allowance of 10 would give 20 << 20 bytes, 20
        // MiB. The static event's handler keeps the array reachable after the method returns.
        var leak = new byte[2 * Invariants.MemoryAllowance << 20];
        GameEvents.PlayerDied += () => GC.KeepAlive(leak);
    }
}
