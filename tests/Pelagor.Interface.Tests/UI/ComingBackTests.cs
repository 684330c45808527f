using Pelagor.Engine.UI;

namespace Pelagor.Tests.UI;

/// <summary>
/// What a player does in another window is not done by the game when they come back to it: the wheel, clicks, keys pressed and let
/// go, text. Only a key still held on the way back counts, as held. And a game left before its first frame shows that frame.
/// </summary>
public sealed class ComingBackTests
{
    private const int WheelTurns = 10_000;

    [Fact]
    public void Wheel_clicks_escape_and_text_from_another_window_are_dropped_and_a_key_held_on_the_way_back_steers()
    {
        var quiet = Play(doElsewhere: false);
        var busy = Play(doElsewhere: true);

        Assert.Equal(quiet.Back, busy.Back);
        Assert.Equal(quiet.Later, busy.Later);
        Assert.NotEqual(quiet.Boat, quiet.BoatLater);
    }

    [Fact]
    public void A_game_that_loses_the_focus_before_its_first_frame_holds_that_frame_and_not_the_picture_before_it()
    {
        using var inFront = Launch();
        inFront.Step();
        var firstFrame = Snapshot.Take();
        inFront.Dispose();

        using var game = Launch();
        game.LoseFocus();
        game.Step(3);

        Assert.True(GameLoop.IsHeld);
        Assert.DoesNotContain("Quest", game.Texts);
        Assert.Equal(firstFrame, Snapshot.Take());
    }

    private static Harness Launch() => Harness.Shipped(new HarnessOptions { WindowSize = new Int2(1920, 1080) });

    /// <summary>
    /// With the quest list open, goes to another window for a second, and perhaps turns the wheel over the list, clicks the list's
    /// close key, presses Escape, types, and comes back holding W; else comes back and then presses W.
    /// </summary>
    private static Moments Play(bool doElsewhere)
    {
        using var game = Launch();
        game.Step();
        game.Click("QuestMenuButton");
        game.Run(0.5f);
        var list = Display.ToWindow(game.Find("QuestMenu/Rows").ScreenCenter);
        var close = game.Find("QuestMenu/Close").ScreenCenter;

        game.LoseFocus();
        if (doElsewhere)
        {
            for (var i = 0; i < WheelTurns; i++)
                Pointers.Report(new PointerEvent(Pointers.Mouse, PointerPhase.Wheel, list, new Vector2(0f, -1f)));
            game.PointerDown(close);
            game.PointerUp(close);
            game.Hold(Key.Escape);
            game.Release(Key.Escape);
            Keyboard.ReportText("tp east");
            game.Hold(Key.W);
        }

        game.Run(1f);
        game.Focus();
        if (!doElsewhere)
            game.Hold(Key.W);
        game.Step();
        var back = Snapshot.Take();
        var boat = Lagoon.Boat.Body.Position;

        game.Click("QuestMenu/Close");
        game.Run(1f);
        return new Moments(back, Snapshot.Take(), boat, Lagoon.Boat.Body.Position);
    }

    private sealed record Moments(string Back, string Later, Vector3 Boat, Vector3 BoatLater);
}
