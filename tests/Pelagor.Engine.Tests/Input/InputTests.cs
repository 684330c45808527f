namespace Pelagor.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_tap_between_two_frames_counts_for_one_frame()
    {
        using var game = Harness.Bare();

        game.Tap(Key.W);
        Assert.True(Keyboard.WasPressed(Key.W) && Keyboard.IsDown(Key.W));

        game.Step();
        Assert.False(Keyboard.WasPressed(Key.W) || Keyboard.IsDown(Key.W));
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("minimised")]
    [InlineData("hidden")]
    public void Going_away_releases_keys_and_cancels_every_pointer_for_the_first_frame_back(string way)
    {
        using var game = Harness.Bare();
        game.Hold(Key.D);
        game.PointerDown(Vector2.One);
        game.Step();
        game.PointerDown(Vector2.One, pointer: 1);

        GoAway(way, true);
        Assert.False(Keyboard.IsDown(Key.D));
        game.Step();
        GoAway(way, false);
        game.Step();

        Assert.False(Keyboard.IsDown(Key.D));
        Assert.True(Pointers.Held.IsEmpty);
        Assert.Equal(2, Pointers.Events.ToArray().Count(e => e.Phase == PointerPhase.Cancel));
    }

    private static void GoAway(string way, bool going)
    {
        switch (way)
        {
            case "focus": GameLoop.SetFocus(!going); break;
            case "minimised": GameLoop.SetMinimised(going); break;
            case "hidden": GameLoop.SetHidden(going); break;
        }
    }
}
