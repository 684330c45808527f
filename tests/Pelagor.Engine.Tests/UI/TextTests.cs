using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

public sealed class TextTests : UiFixture
{
    [Fact]
    public void LinesThatDoNotFitAreDroppedWholeAndReported()
    {
        var label = Write("a\nb\nc", 200f, 3 * 23f);
        Assert.Equal(3, DrawnGlyphs());
        Assert.Empty(TextAudit.Problems());

        label.Height -= 1f;
        Assert.Equal(2, DrawnGlyphs());
        Assert.Contains("is cut", Assert.Single(TextAudit.Problems()));

        label.Truncates = false;
        Assert.Equal(3, DrawnGlyphs());
    }

    [Fact]
    public void TextWrapsBetweenWordsAndASplitWordCountsAsCut()
    {
        var label = Write("подводная лодка", 0f, 500f);
        label.Width = label.PreferredWidth;
        Assert.Equal(23f, label.PreferredHeight, 0.01f);

        label.Width -= 1f;
        Assert.Equal(46f, label.PreferredHeight, 0.01f);
        Assert.False(label.IsCut);

        label.Width = 40f;
        Assert.True(label.IsCut);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFitsButNeverGoesUnderItsFloor()
    {
        var label = Write("a\nb", 200f, 2 * 15f * 1.15f).ShrinkTo(10f);
        Assert.Equal(15f, label.FittedFontSize, 0.01f);

        label.Height = 5f;
        Assert.Equal(10f, label.FittedFontSize, 0.01f);
    }

    [Fact]
    public void TagsStyleTheirSpanInAnyCaseAndStrayBracketsAreText()
    {
        var label = Write("<COLOR=#FF0000>a<size=40>b</size></COLOR>c <d>", 500f, 100f);

        var inks = UiSystem.Draw().Vertices.ToArray().Chunk(UiDrawList.VerticesPerQuad).Select(quad => quad[0].Color);
        Assert.Equal([0xFF0000FF, 0xFF0000FF, uint.MaxValue, uint.MaxValue, uint.MaxValue, uint.MaxValue], inks);
        Assert.Equal(46f, label.PreferredHeight, 0.01f);
    }

    [Fact]
    public void TheTenDrawnSignsCountAsPresentAndAnUnknownOneIsReported()
    {
        var label = Write("₽→←↑↓●✕►☑☐ёЁ×·—…", 900f, 50f);
        Assert.Empty(TextAudit.Problems());
        Assert.Equal(label.Text.Length, DrawnGlyphs());

        label.Text = "魚";
        Assert.Contains("no glyph for 魚", Assert.Single(TextAudit.Problems()));
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndOnlyWhileShown()
    {
        var field = TextField.Create(Screen, "Field");
        Game.Type("акула");
        Game.Tap(Key.Left);
        Game.Tap(Key.Backspace);
        Game.Tap(Key.Home);
        Game.Tap(Key.Backspace);
        Game.Type("<size=9>");
        Game.Tap(Key.Delete);
        field.Shown = false;
        Game.Type("x");

        Assert.Equal("<size=9>куа", field.Text);
    }

    [Fact]
    public void AFieldTakesTheTextAndKeysOfOneFrameInTheOrderTheyCame()
    {
        var entered = new List<string>();
        var field = TextField.Create(Screen, "Field");
        field.OnEnter(text =>
        {
            entered.Add(text);
            field.Text = "";
        });

        Keyboard.ReportText("spawn shark 30");
        Game.Tap(Key.Backspace);
        Assert.Equal("spawn shark 3", field.Text);

        field.Text = "";
        Keyboard.ReportText("spawn shark -5");
        Keyboard.Report(Key.Left, down: true);
        Keyboard.Report(Key.Left, down: true);
        Keyboard.ReportText("1");
        Game.Tap(Key.Left);
        Assert.Equal("spawn shark 1-5", field.Text);

        Keyboard.ReportText("0");
        Keyboard.Report(Key.Enter, down: true);
        Keyboard.ReportText("tp");
        Game.Release(Key.Enter);
        Game.Tap(Key.Backspace);
        Assert.Equal(["spawn shark 01-5"], entered);
        Assert.Equal("t", field.Text);
    }

    private static int DrawnGlyphs() => UiSystem.Draw().Vertices.Length / UiDrawList.VerticesPerQuad;

    private Label Write(string text, float width, float height)
    {
        var label = At<Label>(100f, 100f, width, height);
        (label.Text, label.FontSize) = (text, 20f);
        return label;
    }
}
