/*
 * Checks the shared interface parts on an otherwise plain canvas: themed keys and icons, windows,
 * tabs, plurals, a drawn icon and the hold hint. Tests build a widget directly, send pointer
 * events through the harness and compare sprite names, colours or pixels. xUnit makes a new
 * instance for each test, so each gets its own harness and canvas, and Dispose ends the harness.
 */
using Pelagor.Engine.UI;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI;

public sealed class InterfaceKitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the harness exists before the canvas is created.
    /// </summary>
    private readonly Harness _game = Harness.Fixture();
    private readonly Canvas _canvas = Canvas.Create("Screen");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AMissingSpriteIsWarnedAboutOnce()
    {
        const string Warning = "[Hangar] нет картинки Resources/UI/Navy/Icons/Nothing";
        _game.ExpectLog(Warning);

        // The right side of ?? runs only if the first lookup gave null, so this one expression
        // asks twice, and the log must still hold a single warning.
        Assert.Null(NavyTheme.Icon("Nothing") ?? NavyTheme.Icon("Nothing"));
        Assert.Equal(1, _game.CountLogged(Warning));
    }

    [Theory]
    [InlineData(NavyTheme.KeyStyle.Amber, "Navy_KeyAmber_Pressed")]
    [InlineData(NavyTheme.KeyStyle.Green, "Navy_KeyGreen_Pressed")]
    [InlineData(NavyTheme.KeyStyle.Red, "Navy_KeyRed")]
    public void AKeyShowsThatItIsPressedOrDisabled(NavyTheme.KeyStyle style, string pressedFace)
    {
        var key = NavyWindow.Key(_canvas, "Buy", style, "Buy", 300f, icon: NavyTheme.Icon("Cur_Gold"));
        // Kept from the untouched key, to prove that enabling it again restores the same colour.
        var lit = key.Label!.Color;
        _game.PointerDown(key.Widget.ScreenCenter);
        _game.Step();
        Assert.Equal(pressedFace, key.Face!.ShownSprite!.Name);

        // The pointer is still down here, so the disabled face must win over the pressed one.
        key.Interactable = false;
        _game.Step();
        Assert.Equal(("Navy_KeyDisabled", Color.Bytes(93, 105, 101), 0.35f), (key.Face.ShownSprite.Name, key.Label.Color, IconAlpha()));

        key.Interactable = true;
        _game.Step();
        Assert.Equal((lit, 1f), (key.Label.Color, IconAlpha()));

        float IconAlpha() => _game.Find<Image>("Buy/Icon").Color.A;
    }

    [Fact]
    public void AWindowShieldsWhatIsBehindItAndClosesOnlyIfGivenAWay()
    {
        var behind = NavyWindow.Key(_canvas, "Behind", NavyTheme.KeyStyle.Steel, "Behind", 100f);
        // A null close action leaves the window without a close button.
        var forced = NavyWindow.Create(_canvas, "Forced", "Forced", 900f, null);
        Assert.False(_game.IsShown("CloseHolder"));
        Assert.Throws<InvalidOperationException>(() => _game.Click(behind.Widget));

        // The dialog's close action hides the other window, which makes it visible that the action
        // ran.
        NavyWindow.CreateDialog(_canvas, "Dialog", "Dialog", new Vector2(600f), () => forced.Root.Shown = false);
        _game.ClickText("✕");
        Assert.False(forced.Root.Shown);
    }

    [Fact]
    public void TabsReportTheirIndexAndOnlyOneIsMarked()
    {
        // The callback captures the variable, not its value, so by the time of a click it sees the
        // finished array assigned below.
        Button[] tabs = [];
        tabs = NavyWindow.Tabs(_canvas, ["One", "Two", "Three"], 200f, 56f, index => NavyWindow.MarkTabs(tabs, index));

        _game.ClickText("One");
        _game.ClickText("Two");

        Assert.Equal(["Navy_Tab", "Navy_Tab_Active", "Navy_Tab"], tabs.Select(tab => tab.Face!.Sprite!.Name));
    }

    [Fact]
    public void RussianPluralsFollowTheLastTwoDigits()
    {
        // The forms are named 1, 2 and 5, so the joined result reads as one digit per number: 21
        // gives 1, -22 gives 2, while 11, 12 and 111 give 5.
        int[] numbers = [1, 2, 5, 11, 12, 21, -22, 25, 111];

        Assert.Equal("125551255", string.Concat(numbers.Select(n => NavyWindow.Plural(n, "1", "2", "5"))));
    }

    [Fact]
    public void TheFrameIconIsAnEdgedBandAroundAHole()
    {
        // The middle row is split into one byte group per pixel; going right it crosses edge,
        // body, edge and then the clear hole.
        var row = HudIcons.Frame.Rasterise(64, 64).Row(32).ToArray().Chunk(Raster.BytesPerPixel).ToList();
        byte[] edge = [70, 42, 6, 255], body = [255, 255, 255, 255], clear = [0, 0, 0, 0];

        Assert.Equal([edge, body, edge, clear], [row[2], row[3], row[11], row[14]]);
    }

    [Fact]
    public void AHeldWidgetShowsItsHintUntilThePointerLeaves()
    {
        var target = NavyTheme.Solid(_canvas, "Target", Color.White, takesPointer: true).Pin(Align.Center, 0f, 0f, 100f, 100f);
        target.Owner.Add<HoldHint>().Configure(_canvas.Add("Hint"));

        _game.PointerDown(target.ScreenCenter);
        Assert.Equal(0.43f, _game.RunUntil(() => _game.IsShown("Hint")), 0.03f);

        // The button is never released, so leaving the target alone must hide the hint.
        _game.PointerMove(Vector2.One);
        _game.Step();
        Assert.False(_game.IsShown("Hint"));
    }
}
