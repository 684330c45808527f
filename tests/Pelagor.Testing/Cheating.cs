using Pelagor.Debugging;

namespace Pelagor.Testing;

/// <summary>Using the debug tools as a tester would.</summary>
public static class Cheating
{
    extension(Harness game)
    {
        /// <summary>Types a command into the console, which is left open, and returns the reply that it then shows.</summary>
        public string Command(string command)
        {
            if (!DebugTools.IsCommandLineOpen)
                game.Tap(Key.F6);

            Keyboard.ReportText(command);
            game.Tap(Key.Enter);
            return game.TextOf("DebugCommandResult");
        }

        /// <summary>Opens the debug menu on a tab and clicks the key with that caption.</summary>
        public void PressDebugKey(string tab, string caption)
        {
            if (!DebugMenu.IsOpen)
                game.Click("DebugToggle");

            game.Click("Tab_" + tab);
            game.ClickText(caption);
        }
    }
}
