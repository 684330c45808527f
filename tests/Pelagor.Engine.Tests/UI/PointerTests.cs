/*
 * Sends simulated presses, drags and wheel turns to the UI and checks which buttons or lists
 * respond. Clickable gives a button a handler that adds its name to _clicks, so that list shows
 * both who was clicked and in what order. Input is reported first and acted on when the game
 * steps, which lets a test place several events in one frame. List builds the scrolling view that
 * the later tests share.
 */
using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    /// <summary>
    /// Inside the square from 100 to 400 that most of the widgets here cover, so one point serves
    /// for buttons and lists alike.
    /// </summary>
    private static readonly Vector2 Spot = new(150f, 350f);

    private readonly List<string> _clicks = [];

    [Fact]
    public void OnlyTheInnermostButtonGetsAClickEvenWhenItIsDisabled()
    {
        var outer = Clickable(At<Image>(100f, 100f, 300f, 300f), "outer");
        var inner = Clickable(outer.Widget.Add<Image>("Inner"), "inner");
        // The decoration lies on top and takes the pointer but is no button, so the click has to
        // pass up to its parent.
        inner.Widget.Add<Image>("Decoration").TakesPointer = true;

        Game.Click(Spot);
        // A disabled button still swallows its click, which is why the second one leaves no entry.
        // Only when it is hidden does the third reach the outer button.
        inner.Interactable = false;
        Game.Click(Spot);
        inner.Widget.Shown = false;
        Game.Click(Spot);

        Assert.Equal(["inner", "outer"], _clicks);
    }

    [Fact]
    public void AClickNeedsItsReleaseOnTheButtonButMayFallWithinOneFrame()
    {
        Clickable(At<Image>(100f, 100f, 300f, 300f), "key");

        Game.Drag(Spot, new Vector2(900f));
        Game.PointerDown(Spot);
        Game.Step();
        // Losing focus drops the press without a click, and its return does not bring the press
        // back.
        GameLoop.SetFocus(false);
        GameLoop.SetFocus(true);
        Game.Step();
        Assert.Empty(_clicks);

        // Both events arrive before a single step, so looking only at the button's state once a
        // frame would miss the click.
        Game.PointerDown(Spot);
        Game.PointerUp(Spot);
        Game.Step();
        Assert.Equal(["key"], _clicks);
    }

    [Fact]
    public void AButtonMayDestroyItselfInItsHandler()
    {
        var key = Clickable(At<Image>(100f, 100f, 300f, 300f), "key");
        // Adds to the handler from Clickable instead of replacing it: the name is recorded and the
        // widget destroyed in the same click.
        key.OnClick(key.Widget.Destroy);

        Game.Click(Spot);
        Game.Click(Spot);

        Assert.Equal(["key"], _clicks);
        Assert.False(key.IsAlive);
    }

    [Fact]
    public void TheHighestEnabledCanvasTakesThePointer()
    {
        var top = Canvas.Create("Top", order: 5);
        Clickable(top.Add("Key"), "top");
        // Made after the other canvas, yet it gets nothing while that one is enabled: the order
        // given outranks the order of creation.
        Clickable(Canvas.Create("Later").Add("Key"), "later");

        Game.Click(Spot);
        top.Enabled = false;
        Game.Click(Spot);

        Assert.Equal(["top", "later"], _clicks);
    }

    // Events as "d" for a press or "u" for a release, the system's time in milliseconds, and how far right of the spot, if at all.
    [Theory]
    [InlineData("d0 u0.05 d0.2 u0.25", 1)] // one quick click, as a window manager hands it over
    [InlineData("d0 u1 d0 u1", 1)] // the same, stamped by the X server
    [InlineData("d0 u0.05 d0.2+0.5 u0.25+0.5", 1)]
    [InlineData("d0 u150 d150.2 u150.25", 1)]
    [InlineData("d0 u0.05 d0.2 u0.25 d150 u150.05 d150.2 u150.25", 2)] // two such clicks 150 ms apart
    [InlineData("d0 u60 d100 u160", 2)] // a quick double click
    [InlineData("d0 u0.05 d6.05 u6.1", 2)]
    [InlineData("d0 u0.05 d0.2+2 u0.25+2", 2)]
    public void AClickThatTheWindowSystemRepeatsAtOnceCountsOnce(string events, int clicks)
    {
        Clickable(At<Image>(100f, 100f, 300f, 300f), "key");
        var echoes = new ClickEchoes();
        var frame = 0;
        foreach (var word in events.Split(' '))
        {
            // "d0.2+2" becomes a press at 0.2 ms, 2 pixels right of the spot; without a "+" the
            // shift is 0.
            var (down, parts) = (word[0] == 'd', word[1..].Split('+'));
            var (milliseconds, at) = (double.Parse(parts[0]), Spot + new Vector2(parts.Length > 1 ? float.Parse(parts[1]) : 0f, 0f));
            // 0.06 frames per millisecond is 60 a second. An event at 60 ms comes at 3.6, so three
            // frames run before it, while events a fraction of a millisecond apart share a frame.
            for (; frame < (int)(milliseconds * 0.06); frame++)
                Game.Step();
            // The filter sees presses and releases alike, with times in nanoseconds, and what it
            // calls an echo never reaches the pointers.
            if (!echoes.IsEcho(new ButtonEvent((ulong)(milliseconds * 1e6), down, at)))
                Pointers.Report(new PointerEvent(Pointers.Mouse, down ? PointerPhase.Down : PointerPhase.Up, at));
        }

        Game.Step();
        Assert.Equal(clicks, _clicks.Count);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(40f, true)]
    public void ADragPastTenPixelsFromAButtonScrollsInsteadOfClicking(float distance, bool scrolls)
    {
        var list = List(Axis.Vertical);

        Game.Drag(Spot, Spot + new Vector2(0f, distance));

        // Scrolling and clicking exclude each other: 9 pixels is still a click, 40 moves the list
        // and takes the click away.
        Assert.Equal(scrolls, list.Offset > 0f);
        Assert.Equal(scrolls, _clicks.Count == 0);
    }

    [Fact]
    public void AFlungListGlidesOnDuringAPauseAndStopsAtItsEnd()
    {
        var list = List(Axis.Vertical);
        // With game time stopped, the glide can only come from time that the pause does not scale.
        Clock.Scale = 0f;

        Game.Drag(Spot, Spot + new Vector2(0f, 300f), frames: 6);
        // The drag itself accounts for 300; the room above is for gliding already begun in the
        // last frames.
        Assert.InRange(list.Offset, 300f, 400f);
        Game.Run(2f);

        // 1000 of content in a view of 300 leaves 700 to scroll, and the glide must end exactly
        // there.
        Assert.Equal(700f, list.Offset);
    }

    [Fact]
    public void TheWheelMovesAHorizontalListWhoseOverhangTakesNoClicks()
    {
        var list = List(Axis.Horizontal);

        Game.Wheel(Spot, -2f);
        // Two notches move the content from 100 to -20, or 60 units each.
        Assert.Equal(-20f, list.Content.ScreenBounds.Left, 0.01f);
        Game.Wheel(Spot, 50f);
        Assert.Equal(0f, list.Offset);

        // The content reaches past the view's right edge at 400, so the row lies under this point
        // but is clipped away.
        Game.Click(new Vector2(500f, 350f));
        Assert.Empty(_clicks);
    }

    private Button Clickable(Widget widget, string name) => Button.On(widget, () => _clicks.Add(name));

    /// <summary>A view of 300 onto one button of 1000.</summary>
    private ScrollView List(Axis axis)
    {
        var list = ScrollView.On(At<Widget>(100f, 100f, 300f, 300f), axis);
        list.Content.Size = axis == Axis.Vertical ? new Vector2(300f, 1000f) : new Vector2(1000f, 300f);
        Clickable(list.Content.Add<Image>("Row"), "row");
        return list;
    }
}
