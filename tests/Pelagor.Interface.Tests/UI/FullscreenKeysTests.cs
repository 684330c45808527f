/*
 * Tests F11 and Alt+Enter against the window mode, the open screens and the debug console. The
 * theory over Screens plays each opener twice through Play and compares the two Snapshot texts,
 * which works only if both runs last the same number of frames. The console tests use a typed but
 * unsent command as a probe: if Enter gets through to the console, the boat moves. Chords does the
 * same with raw key events, to cover presses and releases that fall within one frame.
 */
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Tests.MiniGames;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

/// <summary>
/// F11 and Alt+Enter switch fullscreen on and off on every screen, and nothing else hears them: each screen is played twice, once
/// with the keys and once with the same frames and no key, and the two must end the same, on screen and in the save.
/// </summary>
public sealed class FullscreenKeysTests
{
    /// <summary>
    /// The rows are the names in Openers, so a screen added there is tested without further change.
    /// </summary>
    public static TheoryData<string> Screens => [.. Openers.Keys];

    private static Dictionary<string, Action<Harness>> Openers => new()
    {
        ["the dive"] = _ => { },
        ["quest menu"] = game => game.Click("QuestMenuButton"),
        ["map"] = game => game.Click("MapButton"),
        ["revive offer"] = OpenRevive,
        ["hangar"] = OpenHangar,
        ["crate opening over the hangar"] = OpenCrate,
        ["debug menu"] = game => game.Tap(Key.F1),
        ["debug console, with a command typed"] = game =>
        {
            // The command is left unsent, so an Enter that leaked out of the chord would run it
            // and change the boat's place in the snapshot.
            game.Tap(Key.F6);
            game.Type("tp east");
        },
        ["tunnels' countdown"] = game => Launch(game, MiniGameKind.Runner),
        ["tunnels' run"] = game => game.Begin(MiniGameKind.Runner),
        ["tunnels' offer to continue"] = game => Lose(game, MiniGameKind.Runner),
        ["tunnels' results"] = game => ShowResults(game, MiniGameKind.Runner),
        ["reef defense's countdown"] = game => Launch(game, MiniGameKind.Shooter),
        ["reef defense's run"] = game => game.Begin(MiniGameKind.Shooter),
        ["reef defense's offer to continue"] = game => Lose(game, MiniGameKind.Shooter),
        ["reef defense's results"] = game => ShowResults(game, MiniGameKind.Shooter),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Both_keys_switch_fullscreen_and_back_and_change_nothing_else(string screen)
    {
        var (untouched, _) = Play(Openers[screen], pressKeys: false);
        var (switched, states) = Play(Openers[screen], pressKeys: true);

        // The order F11, Alt+Enter, Alt+Enter, F11 has each shortcut switch once on and once off.
        // It also ends in a window, as the run without keys does, so the snapshots can be
        // compared.
        Assert.Equal([true, false, true, false], states);
        Assert.Equal(untouched, switched);
    }

    [Fact]
    public void Escape_closes_the_window_in_front_and_leaves_fullscreen_on()
    {
        using var game = Launch();
        game.Click("QuestMenuButton");
        game.Tap(Key.F11);

        game.Tap(Key.Escape);
        game.Step();

        // The count of 1 is the F11 press; Escape must not add a switch of its own.
        Assert.Equal((false, true, 1), (game.IsShown("QuestMenu"), WindowMode.IsFullscreen, game.FullscreenSwitches));
    }

    [Fact]
    public void After_the_window_systems_own_fullscreen_the_keys_give_the_window_back()
    {
        using var game = Launch();
        // Fullscreen comes from outside the game here, so the keys must go by the window's real
        // state. A flag that only the keys flipped would still say windowed and switch the wrong
        // way.
        game.MakeFullscreen(true);

        game.Tap(Key.F11);
        Assert.False(WindowMode.IsFullscreen);
        game.MakeFullscreen(true);
        AltEnter(game);
        Assert.False(WindowMode.IsFullscreen);
    }

    [Fact]
    public void In_the_console_alt_and_enter_runs_no_command_and_enter_alone_still_does()
    {
        using var game = Launch();
        game.Tap(Key.F6);
        game.Type("tp east");
        // Taken after typing and before any Enter, as the place that an unsent command leaves
        // alone.
        var place = Lagoon.Boat.Body.Position;

        AltEnter(game);
        Assert.Equal((true, place), (DebugTools.IsCommandLineOpen, Lagoon.Boat.Body.Position));

        // The same chord from the other Alt and the keypad's Enter must be kept from the console
        // as well.
        game.Hold(Key.RightAlt);
        game.Tap(Key.KeypadEnter);
        game.Release(Key.RightAlt);
        game.Step();
        Assert.Equal(place, Lagoon.Boat.Body.Position);

        // The move shows that the typed text outlived both chords. The count stays at 2, one for
        // each chord and none for Enter alone.
        game.Tap(Key.Enter);
        Assert.NotEqual(place, Lagoon.Boat.Body.Position);
        Assert.Equal(2, game.FullscreenSwitches);
    }

    /// <summary>What the window system hands over between two frames (a key down, or up with '-'), and whether it is Alt+Enter.</summary>
    public static TheoryData<string, bool> Chords => new()
    {
        { "alt enter | -enter -alt", true },
        { "alt enter -enter -alt", true },
        { "alt | enter -enter -alt", true },
        { "ralt | kpenter -kpenter | -ralt", true },
        { "alt -alt enter -enter", false },
        { "enter alt -alt | -enter", false },
        { "alt | enter | enter | -enter -alt", true },
    };

    [Theory]
    [MemberData(nameof(Chords))]
    public void Alt_and_enter_count_as_one_chord_however_the_frames_fall(string events, bool isTheChord)
    {
        // In "alt | enter -enter -alt" the second frame starts with Alt down and ends with both
        // keys up, yet it counts as a chord. In "alt -alt enter -enter" Alt is up before Enter
        // goes down, so the command runs instead. The last row repeats Enter while it is held: a
        // second switch would end in a window and fail.
        using var game = Launch();
        game.Tap(Key.F6);
        game.Type("tp east");
        var place = Lagoon.Boat.Body.Position;

        foreach (var frame in events.Split('|'))
        {
            foreach (var name in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Any name not listed falls through to the keypad's Enter, so a misspelt key in a
                // row would not be reported.
                var key = name.TrimStart('-') switch { "alt" => Key.LeftAlt, "ralt" => Key.RightAlt, "enter" => Key.Enter, _ => Key.KeypadEnter };
                Keyboard.Report(key, down: !name.StartsWith('-'));
            }

            game.Step();
        }

        game.Step();
        // One flag answers for both: a chord switches the window and leaves the boat, anything
        // else runs the command and leaves the window.
        Assert.Equal((isTheChord, isTheChord), (WindowMode.IsFullscreen, place == Lagoon.Boat.Body.Position));
    }

    private static Harness Launch() => Harness.Shipped(new HarnessOptions { WindowSize = new Int2(1920, 1080) });

    /// <summary>Opens the screen in a new game, then presses the keys in turn, or lets as many frames pass.</summary>
    private static (string After, List<bool> States) Play(Action<Harness> open, bool pressKeys)
    {
        using var game = Launch();
        game.Step();
        open(game);
        game.Step();
        var states = new List<bool>();
        // F11 takes one frame and Alt+Enter two, six in all. The run without keys must wait
        // exactly as long, or moving things would differ between the snapshots.
        Action<Harness>[] keys = [F11, AltEnter, AltEnter, F11];
        foreach (var press in keys)
        {
            // Delegates made from the same static method compare equal, which is how the waiting
            // branch tells the one-frame key from the two-frame one.
            if (pressKeys)
                press(game);
            else
                game.Step(press == F11 ? 1 : 2);
            states.Add(WindowMode.IsFullscreen);
        }

        game.Step();
        return (Snapshot(game), states);
    }

    private static void F11(Harness game) => game.Tap(Key.F11);

    private static void AltEnter(Harness game)
    {
        // Alt goes down before Enter and is let go after it; the last step gives the release a
        // frame of its own.
        game.Hold(Key.LeftAlt);
        game.Tap(Key.Enter);
        game.Release(Key.LeftAlt);
        game.Step();
    }

    /// <summary>Every shown widget with its text, the boat's place, the phase of a stage, and the save.</summary>
    private static string Snapshot(Harness game)
    {
        // Saves first, so that progress not yet written also appears in the compared text.
        Store.Save();
        var widgets = game.ShownWidgets.Select(widget => widget is Label label ? $"{widget.Owner}: {label.Text}" : widget.Owner.ToString());
        return string.Join('\n', [.. widgets, $"boat at {Lagoon.Boat.Body.Position}", $"stage {MiniGameHost.Instance!.CurrentPhase}", game.Save.Json]);
    }

    private static void OpenRevive(Harness game)
    {
        Lagoon.Wallet.AddEmeralds(5);
        // Damage equal to what the hull has left wrecks it whatever its strength; the offer is
        // then waited for, as it may take some frames to appear.
        Lagoon.Hull.TakeDamage(Lagoon.Hull.Current);
        game.RunUntil(() => game.IsShown("RevivePanel"));
    }

    private static void OpenHangar(Harness game)
    {
        game.Dock();
        game.Click("BaseMenuButton");
    }

    private static void OpenCrate(Harness game)
    {
        OpenHangar(game);
        game.Click("Nav_Store");
        game.Click("Crate_Bronze/Buy");
        // Waits for the card's key, so both runs start from the finished opening and not from
        // somewhere in its animation.
        game.RunUntil(() => game.IsShown("CrateOpening/Take"));
    }

    private static void Launch(Harness game, MiniGameKind kind)
    {
        MiniGameHost.Instance!.Launch(kind);
        game.Run(0.5f);
    }

    private static void Lose(Harness game, MiniGameKind kind)
    {
        game.Begin(kind);
        game.Wreck(kind);
        // Guards the comparison: if the wreck led to some other phase, both runs would still match
        // and the test would pass on the wrong screen.
        Assert.Equal(MiniGameHost.Phase.Offer, MiniGameHost.Instance!.CurrentPhase);
    }

    private static void ShowResults(Harness game, MiniGameKind kind)
    {
        // Results are reached by declining the offer, so this builds on Lose and its check of the
        // phase.
        Lose(game, kind);
        game.Click("ContinueOffer/Finish");
        game.Step();
        Assert.Equal(MiniGameHost.Phase.Results, MiniGameHost.Instance!.CurrentPhase);
    }
}
