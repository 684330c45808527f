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

    [Fact]
    public void Losing_focus_releases_keys_and_cancels_every_pointer()
    {
        using var game = Harness.Bare();
        game.Hold(Key.D);
        game.PointerDown(Vector2.One);
        game.Step();
        game.PointerDown(Vector2.One, pointer: 1);

        GameLoop.SetFocus(false);
        game.Step();

        Assert.False(Keyboard.IsDown(Key.D));
        Assert.True(Pointers.Held.IsEmpty);
        Assert.Equal(2, Pointers.Events.ToArray().Count(e => e.Phase == PointerPhase.Cancel));
    }
}
