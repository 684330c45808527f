/*
 * Feeds made-up key, pointer and wheel reports to a bare harness and checks what Keyboard and
 * Pointers then show the game. Each test sends its reports, steps a frame and reads the state.
 * GoAway stands for the three ways the game can lose the player, and the theories run once for
 * each, so all three must behave alike.
 */
namespace Pelagor.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_tap_between_two_frames_counts_for_one_frame()
    {
        using var game = Harness.Bare();

        game.Tap(Key.W);
        // Read before the step: the key has already been let go, yet it counts as down until the
        // frame is over.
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
        // No step follows, so this pointer goes away before a frame has seen it, while the first
        // was already held. Each must get its Cancel, hence the two counted below.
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

    [Theory]
    [InlineData("focus")]
    [InlineData("minimised")]
    [InlineData("hidden")]
    public void What_the_host_reports_while_away_is_dropped_but_a_key_still_down_on_the_return_is_held(string way)
    {
        using var game = Harness.Bare();
        game.Step();

        GoAway(way, true);
        for (var i = 0; i < 1000; i++)
            game.Wheel(Vector2.One, 1f);
        game.PointerDown(Vector2.One);
        game.PointerMove(2f * Vector2.One);
        game.PointerDown(Vector2.One, pointer: 1);
        game.Tap(Key.Escape);
        game.Type("tp");
        game.Hold(Key.W);
        game.Hold(Key.D);
        // Up and down again while away: the last report decides, so D comes back as held.
        game.Release(Key.D);
        game.Hold(Key.D);
        GoAway(way, false);
        game.Step();

        Assert.Equal(([], [], []), (Pointers.Events.ToArray(), Pointers.Held.ToArray(), Keyboard.Keystrokes.ToArray()));
        Assert.Equal((false, false), (Keyboard.IsDown(Key.Escape), Keyboard.WasPressed(Key.Escape)));

        // Held on the way back, as one holds a steering key: down, but pressed elsewhere, so no press of the game's.
        Assert.Equal((true, true, false, false), (Keyboard.IsDown(Key.W), Keyboard.IsDown(Key.D), Keyboard.WasPressed(Key.W), Keyboard.WasTyped(Key.D)));
        game.Step(2);
        Assert.True(Keyboard.IsDown(Key.W));
        game.Release(Key.W);
        game.Step();
        Assert.Equal((false, true), (Keyboard.IsDown(Key.W), Keyboard.IsDown(Key.D)));
    }

    private static void GoAway(string way, bool going)
    {
        switch (way)
        {
            // SetFocus takes whether the game has the focus, the other two whether it is away, so
            // only this one is negated.
            case "focus": GameLoop.SetFocus(!going); break;
            case "minimised": GameLoop.SetMinimised(going); break;
            case "hidden": GameLoop.SetHidden(going); break;
        }
    }
}
