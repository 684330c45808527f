/*
 * Drives the debug overlay, console and menu with the same keys and clicks that a player would
 * use, and stops at each state. The steps lean on each other: Escape puts the console away before
 * the menu is opened, and the menu away before docking. Some buttons are found by their Russian
 * text, so rewording them breaks the tour.
 */
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The console, each tab of the debug menu, and its key over the hangar and over a mini-game.</summary>
internal sealed class DebugTour : Tour
{
    private static readonly string[] Tabs = ["Boat", "Teleport", "Mobs", "Bosses", "MiniGames", "Progress"];

    protected override bool IsTranslated => false;

    protected override void Play(Harness game)
    {
        game.Tap(Key.F3);
        game.Tap(Key.Digit9);
        game.Run(2f);
        Stop("overlay");

        VisitConsole(game);
        game.Click("DebugToggle");
        foreach (var tab in Tabs)
        {
            game.Click("Tab_" + tab);
            Stop("tab-" + tab.ToLowerInvariant());
        }

        game.ClickText("Открыть всё и валюта");
        // Clicked just once, so the picture shows the button armed and waiting.
        game.ClickText("Сбросить прогресс");
        Stop("reset-armed");

        game.Tap(Key.Escape);
        game.Dock();
        game.Click("BaseMenuButton");
        game.Run(5f);
        Stop("over-hangar");

        game.Tap(Key.F1);
        game.Click("Tab_MiniGames");
        game.ClickText("Играть: Тоннели");
        game.Run(3.5f);
        Stop("over-mini-game");
    }

    private void VisitConsole(Harness game)
    {
        game.Run(3f);
        game.Tap(Key.F6);
        // Typed without Enter, so that the first picture shows the line before it runs.
        game.Type("spawn акула 50");
        Stop("console");

        game.Tap(Key.Enter);
        game.Run(0.5f);
        Stop("sharks");

        game.Command("tp list");
        game.Step();
        Stop("console-list");
        game.Tap(Key.Escape);
    }
}
