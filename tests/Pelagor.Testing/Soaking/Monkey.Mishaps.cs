using Pelagor.Debugging;

namespace Pelagor.Testing.Soaking;

// What the machine and the debug tools do to a game in the middle of something.
public sealed partial class Monkey
{
    private const float SecondsBetweenMishaps = 8f;

    private static readonly Int2[] WindowSizes =
        [new(1280, 720), new(3840, 2160), new(3440, 1440), new(1024, 768), new(720, 1280), new(320, 200), new(2000, 60), new(0, 0)];

    private static readonly string[] Commands =
    [
        "tp boss", "tp abyss", "tp list", "tp \0", "boss", "boss tp", "miniboss", "spawn list", "spawn jelly 5", "spawn crab 3",
        "spawn gull 3", "spawn golden -1", "spawn chimaera 99999999999", "ads inter", "ads banner", "ads hide", "ads debugger",
        "tp <b>{0}</color> 🐟", " ",
    ];

    /// <summary>While true nothing is left to luck that would cut an errand short.</summary>
    private bool _isThorough;

    /// <summary>Each with how often it is chosen.</summary>
    private (Action Act, int Weight)[] Mishaps => field ??=
    [
        (Resize, 16), (LoseFocus, 20), (Stall, 20), (SetClockAhead, 10), (SetClockBack, 8), (FillDisk, 3), (PressDebugKey, 14),
        (TypeCommand, 6), (Restart, RestartWeight), (Kill, RestartWeight),
    ];

    /// <summary>A restart hides a leak, so every third seed goes without.</summary>
    private int RestartWeight => game.Options.Seed % 3;

    private void RiskMishap()
    {
        if (!_isThorough && dice.Roll(Beat / SecondsBetweenMishaps))
            Do(Choose(Mishaps));
    }

    /// <summary>A window too small to play in does not stay so.</summary>
    private void Resize()
    {
        var size = dice.Pick(WindowSizes);
        Display.Resize(size.X, size.Y);
        game.Run(0.3f);
        if (size.Y < 700)
            Display.Resize(dice.Range(800, 2600), dice.Range(600, 1400));
    }

    private void LoseFocus()
    {
        GameLoop.SetFocus(false);
        game.Step(dice.Range(0, 40));
        GameLoop.SetFocus(true);
    }

    private void Stall()
    {
        for (var frames = dice.Range(1, 20); frames > 0; frames--)
            game.StepFor(dice.Pick([0f, 0.0001f, 0.004f, 0.05f, 0.1f, 5f]));
    }

    /// <summary>From a second to a few years, each order of size as likely as the next.</summary>
    private TimeSpan SomeTime() => TimeSpan.FromSeconds(Math.Pow(10, dice.Range(0f, 8f)));

    private void SetClockAhead() => game.Calendar.Advance(SomeTime());

    private void SetClockBack() => game.Calendar.AdjustTime(game.Calendar.GetUtcNow() - SomeTime());

    private void FillDisk() => game.Save.IsFull = !game.Save.IsFull && dice.Roll(0.5f);

    private void Restart() => game.Restart(SomeTime());

    private void Kill() => game.KillAndRestart(SomeTime());

    private void PressDebugKey() =>
        game.Tap(dice.Roll(0.04f) ? Key.F5 : dice.Pick([Key.F2, Key.F3, Key.F4, Key.Digit1 + dice.Range(0, 10)]));

    private void TypeCommand() => Command(dice.Pick(Commands));

    private void UseDebugConsole()
    {
        for (var commands = dice.Range(1, 5); commands > 0; commands--)
        {
            TypeCommand();
            Spend(dice.Range(0f, 2f));
        }
    }

    private void UseDebugMenu()
    {
        if (!DebugMenu.IsOpen)
            game.Tap(Key.F1);
        for (var tabs = dice.Range(1, 5); tabs > 0 && DebugMenu.IsOpen; tabs--)
        {
            Press(dice.Pick(["Tab_Boat", "Tab_Teleport", "Tab_Mobs", "Tab_Bosses", "Tab_MiniGames", "Tab_Progress"]));
            Browse(dice.Range(1, 4), avoid: key => SortOf(key) == "Tab");
        }
    }

    private void Command(string command)
    {
        if (!DebugTools.IsCommandLineOpen)
            game.Tap(Key.F6);
        game.Type(command);
        game.Tap(Key.Enter);
        game.Tap(Key.Escape);
    }
}
