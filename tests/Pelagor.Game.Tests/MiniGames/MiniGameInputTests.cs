/*
 * Checks how MiniGameInput turns pointer movement into waiting swipes and a horizontal drag; the
 * constructor presses pointer 1 at Start, so each test begins in mid-press and then moves a finger
 * and drains the swipes.
 */
using Pelagor.Engine.UI;
using Pelagor.MiniGames;

namespace Pelagor.Tests.MiniGames;

public sealed class MiniGameInputTests : IDisposable
{
    private static readonly Vector2 Start = new(400f, 300f);

    private readonly Harness _game = Harness.Bare(options: new() { WindowSize = new Int2(1000, 750) });
    private readonly MiniGameInput _input;

    public MiniGameInputTests()
    {
        var zone = Canvas.Create("Canvas").Add("Zone");
        zone.TakesPointer = true;
        _input = zone.Owner.Add<MiniGameInput>();
        _game.Step();
        _game.PointerDown(Start, pointer: 1);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_drag_yields_a_swipe_for_each_stretch_and_only_two_wait()
    {
        Move(40f, 0f);
        Assert.Empty(Swipes());

        // Offsets count from Start, and the first 40 pixels were too short for a swipe. These
        // stretches run right, then 60 pixels down, then 90 left; two swipes already wait, so the
        // last is dropped.
        Move(300f, 20f);
        Move(290f, -40f);
        Move(200f, -40f);
        Assert.Equal([MiniGameInput.Right, MiniGameInput.Down], Swipes());
        // The drag is the net way as a share of the window's width, 200 / 1000 = 0.2, and taking
        // it empties it.
        Assert.Equal(0.2f, _input.TakeDragX(), 1e-5f);
        Assert.Equal(0f, _input.TakeDragX());
    }

    [Fact]
    public void A_second_finger_is_ignored_even_after_the_first_has_lifted()
    {
        _game.PointerDown(Start, pointer: 2);
        Move(200f, 0f, pointer: 2);
        _game.PointerUp(Start, pointer: 1);
        Move(400f, 0f, pointer: 2);

        Assert.Empty(Swipes());
        Assert.Equal(0f, _input.TakeDragX());
    }

    private void Move(float x, float y, int pointer = 1)
    {
        _game.PointerMove(Start + new Vector2(x, y), pointer);
        _game.Step();
    }

    private List<Int2> Swipes()
    {
        List<Int2> taken = [];
        while (_input.TryTakeSwipe(out var swipe))
            taken.Add(swipe);
        return taken;
    }
}
