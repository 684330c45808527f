/*
 * Checks that the debug strip (its key, status line and result) stays inside the window's width
 * and overlaps no other interface element at three window shapes. One game is walked from the
 * docked HUD to the base menu and then through each mini-game, with Check called at every stop.
 */
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;

namespace Pelagor.Tests.Debugging;

public sealed class StripTests
{
    private static readonly string[] Pieces = ["DebugToggle", "DebugStatus", "DebugResult"];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_key_the_status_and_a_result_cover_nothing_on_any_screen(int width, int height)
    {
        using var game = Harness.Shipped(new HarnessOptions { WindowSize = new Int2(width, height) });
        // Invulnerability adds a word to the status line, so the strip is measured with the longer
        // text.
        game.Tap(Key.F3);
        game.Dock();
        game.Run(0.5f);
        Check();

        game.Click("BaseMenuButton");
        Check();

        foreach (var kind in Enum.GetValues<MiniGameKind>())
        {
            MiniGameHost.Instance!.Launch(kind);
            Check();
            // Each stage is left before the next launch, so Check sees one mini-game at a time.
            MiniGameHost.Instance.LeaveStage();
        }

        void Check()
        {
            // The result is shown anew at each stop, so that its bounds are measured with a long
            // text in place.
            DebugMenu.ShowResult("Открыты скины и загадки, +100 000 золота, +500 изумрудов");
            game.Run(0.5f);
            var strip = Pieces.Select(name => game.Find(name).ScreenBounds).ToList();
            Assert.All(strip, piece => Assert.InRange(piece.Max.X, 0f, width));

            // What is as wide as the screen only dims it. What a scroll view clips is not seen.
            var covered = UiSystem.Canvases.Where(canvas => canvas.Owner.Get<DebugMenu>() is null)
                .SelectMany(TextAudit.Descendants).OfType<Visual>()
                .Where(other => other.ScreenBounds.Size.X < width - 1f && other.Owner.FindUp<ScrollView>() is null)
                .Where(other => strip.Exists(piece => piece.Overlaps(other.ScreenBounds)));
            // Compares names, not visuals, so a failure tells which elements lie under the strip.
            Assert.Empty(covered.Select(other => other.Owner.ToString()));
        }
    }
}
