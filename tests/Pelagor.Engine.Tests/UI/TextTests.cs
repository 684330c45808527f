/*
 * Checks how labels wrap, shrink, style and cut their text, what TextAudit reports as unreadable,
 * and how a text field is edited. Write makes a label at font size 20, whose line is 20 × 1.15 =
 * 23 high, and most heights here are multiples of that. DrawnGlyphs counts quads in the actual
 * draw list, so it shows what reached the screen and not what the label claims. TextAudit.Problems
 * looks at the widgets as they stand, so tests change one thing and ask again. Text fields are
 * driven through simulated typing and keys.
 */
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

        // At 68 the third line no longer fits by a single unit and is left out whole, not clipped.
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
        // A label must fit on one line at exactly its own preferred width; a rounding error here
        // would wrap it.
        label.Width = label.PreferredWidth;
        Assert.Equal(23f, label.PreferredHeight, 0.01f);

        label.Width -= 1f;
        Assert.Equal(46f, label.PreferredHeight, 0.01f);
        Assert.False(label.IsCut);

        // Too narrow for the longer word, which then has to be split. A break between words is
        // fine, but this counts as cut.
        label.Width = 40f;
        Assert.True(label.IsCut);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFitsButNeverGoesUnderItsFloor()
    {
        // Two lines at size 15 need 2 × 15 × 1.15 = 34.5, so the height given allows exactly 15.
        var label = Write("a\nb", 200f, 2 * 15f * 1.15f).ShrinkTo(10f);
        Assert.Equal(15f, label.FittedFontSize, 0.01f);

        // A height of 5 would call for a size near 2, so the floor of 10 wins even though the text
        // then overflows.
        label.Height = 5f;
        Assert.Equal(10f, label.FittedFontSize, 0.01f);
    }

    [Fact]
    public void TagsStyleTheirSpanInAnyCaseAndStrayBracketsAreText()
    {
        var label = Write("<COLOR=#FF0000>a<size=40>b</size></COLOR>c <d>", 500f, 100f);

        var inks = UiSystem.Draw().Vertices.ToArray().Chunk(UiDrawList.VerticesPerQuad).Select(quad => quad[0].Color);
        // The low byte is red and the high byte alpha, so the first two are opaque red. The rest
        // are c and the characters of <d>, in white; the space draws no quad.
        Assert.Equal([0xFF0000FF, 0xFF0000FF, uint.MaxValue, uint.MaxValue, uint.MaxValue, uint.MaxValue], inks);
        // The tallest size on the line sets its height: 40 × 1.15 = 46.
        Assert.Equal(46f, label.PreferredHeight, 0.01f);
    }

    [Fact]
    public void TheTenDrawnSignsCountAsPresentAndAnUnknownOneIsReported()
    {
        var label = Write("₽→←↑↓●✕►☑☐ёЁ×·—…", 900f, 50f);
        Assert.Empty(TextAudit.Problems());
        // There are no spaces and each sign is a single char, so the text's length equals the
        // number of quads.
        Assert.Equal(label.Text.Length, DrawnGlyphs());

        label.Text = "魚";
        Assert.Contains("no glyph for 魚", Assert.Single(TextAudit.Problems()));
    }

    [Fact]
    public void BalancedLinesKeepTheirCountAndLeaveNoWordAlone()
    {
        var label = Write("There is no room on the disk. Free some: the game keeps trying.", 0f, 100f);
        // One unit too narrow for a single line, so plain wrapping pushes just the last word down.
        label.Width = label.PreferredWidth - 1f;
        Assert.Equal("trying.", label.ShownLineTexts()[^1]);

        label.Balances = true;
        var lines = label.ShownLineTexts();
        Assert.Equal(2, lines.Count);
        // A space in each line means at least two words in it, while the count of two shows that
        // balancing cost no extra line.
        Assert.All(lines, line => Assert.Contains(' ', line));
        Assert.Equal(46f, label.PreferredHeight, 0.01f);
    }

    [Theory]
    [InlineData("Press “3 → 1” to merge three cards.", "“3 → 1”")]
    [InlineData("Три карточки объединяются — кнопка «3 → 1».", "«3 → 1».")]
    [InlineData("Нажми «Открыть всё»: скины и загадки", "«Открыть всё»:")]
    [InlineData("Press \"3 → 1\" to merge", "\"3 → 1\"")]
    public void AQuotedKeyStaysOnOneLineAtEveryWidthItFits(string text, string key)
    {
        var label = Write(key, 0f, 500f);
        // The pattern is always true; it is there to set the text and then measure it in one
        // expression. The largest result is the least width at which neither a word nor the whole
        // key has to be split.
        var narrowest = text.Split(' ').Append(key).Max(word => (label.Text = word) is var _ ? label.PreferredWidth : 0f);
        label.Text = text;
        for (var width = label.PreferredWidth; width >= narrowest; width--)
        {
            label.Width = width;
            Assert.False(label.IsCut);
            Assert.Contains(label.ShownLineTexts(), line => line.Contains(key, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AQuotationWiderThanItsLineAndAStrayMarkBreakBetweenWords()
    {
        var label = Write("Quest “Fill your hold with gold” done", 0f, 500f);
        // The second label serves only to measure. The width leaves no room for the whole
        // quotation on one line.
        label.Width = Write("Quest “Fill your", 0f, 23f).PreferredWidth;
        Assert.False(label.IsCut);
        // The quotation breaks at its spaces and starts on the first line, instead of moving down
        // as a block or being split inside a word.
        Assert.Equal(["Quest “Fill your", "hold with gold”", "done"], label.ShownLineTexts());

        // With no closing mark there is no quotation to hold together, so the words after the
        // opening one must wrap as usual.
        label.Text = "Press “3 to merge three";
        label.Width = Write("Press “3 to", 0f, 23f).PreferredWidth;
        Assert.False(label.IsCut);
        Assert.Equal("Press “3 to", label.ShownLineTexts()[0]);
    }

    /// <summary>A label at 100, 100, 200 by 23, and what is laid over it afterwards, bottom to top.</summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "a plate over its lower half", true },
        { "a key's face over its right end", true },
        { "a plate over all of it", false },
        { "a veil over the screen, then a plate over its lower half", false },
        { "a plate over its lower half, then a veil over the screen", true },
        { "a plate over its lower half, then a plate over all of it", false },
        { "a half-clear plate over its lower half", false },
        { "a tool's plate over its lower half", false },
        { "following the world: a plate over its lower half", false },
        { "following the world: a plate of its layer over its lower half", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void TextThatAPlateDrawnLaterCoversInPartCountsAsCut(string over, bool isCut)
    {
        // The prefix asks for a layer that follows the world and is taken off, so the rest is read
        // the same way in both kinds of row.
        var (world, layers) = over.StartsWith("following the world: ", StringComparison.Ordinal)
            ? (WorldLayer(), over["following the world: ".Length..])
            : (null, over);
        var label = Write("Depth gauge", 200f, 23f);
        if (world is not null)
            label.MoveTo(world);

        // Pieces are added from left to right, and each later one is drawn over those before. That
        // is why a veil before the plate gives a different answer from a veil after it.
        foreach (var piece in layers.Split(", then "))
        {
            // world is set only for rows with the prefix, and "of its layer" may be used only in
            // those.
            var layer = piece.StartsWith("a tool's", StringComparison.Ordinal) ? ToolCanvas()
                : piece.Contains("of its layer", StringComparison.Ordinal) ? world! : Screen;
            var image = layer.Add<Image>("Over");
            // The label covers 100 to 300 across and 100 to 123 up. The lower half is its bottom
            // 10 units, and the last case surrounds it by 10 on each side.
            var (x, y, width, height) = piece switch
            {
                _ when piece.EndsWith("lower half", StringComparison.Ordinal) => (100f, 100f, 200f, 10f),
                _ when piece.EndsWith("right end", StringComparison.Ordinal) => (170f, 95f, 100f, 33f),
                _ when piece.EndsWith("the screen", StringComparison.Ordinal) => (0f, 0f, 1920f, 1080f),
                _ => (90f, 90f, 220f, 43f),
            };
            image.Pin(Align.BottomLeft, x, y, width, height);
            if (piece.EndsWith("the screen", StringComparison.Ordinal))
                image.Color = Color.Black.WithAlpha(0.6f);
            if (piece.StartsWith("a half-clear", StringComparison.Ordinal))
                image.Color = Color.White.WithAlpha(0.5f);
            if (piece.StartsWith("a key's", StringComparison.Ordinal))
                (image.Sprite, image.Mode) = (Sprite.FromTexture(new Texture("Face", 4, 4)), ImageMode.Sliced);
        }

        // Other kinds of problem may be reported for the same arrangement; only being cut by a
        // cover counts here.
        Assert.Equal(isCut, TextAudit.Problems().Any(problem => problem.Contains("is cut by", StringComparison.Ordinal)));
    }

    [Fact]
    public void AReadoutThatFollowsTheWorldMayLieOverNoTextOfTheScreens()
    {
        var readouts = WorldLayer();
        var gold = readouts.Add<Label>("Gold").Pin(Align.BottomLeft, 150f, 105f, 60f, 23f);
        (gold.Text, gold.FontSize) = ("+1", 20f);
        Write("Depth gauge", 200f, 23f);
        // The readout's layer was made before the label, so the text is drawn over it and stays
        // readable.
        Assert.Empty(TextAudit.Problems());

        readouts.BringToFront();
        Assert.Contains("lies under Screen/World/Gold", Assert.Single(TextAudit.Problems()));

        // Gold no longer draws anything, so the one problem left must come from the ring: images
        // count as well as texts.
        gold.Text = "";
        readouts.Add<Image>("Ring").Pin(Align.BottomLeft, 120f, 90f, 60f, 60f);
        Assert.Contains("lies under Screen/World/Ring", Assert.Single(TextAudit.Problems()));
    }

    private Widget WorldLayer()
    {
        var layer = Screen.Add("World");
        layer.FollowsWorld = true;
        return layer;
    }

    private static Canvas ToolCanvas()
    {
        // The order puts it above the screen, so its plate is drawn over the label, yet a tool's
        // canvas must not count as a cover.
        var canvas = Canvas.Create("Tool", order: 1);
        canvas.IsTool = true;
        return canvas;
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndOnlyWhileShown()
    {
        var field = TextField.Create(Screen, "Field");
        Game.Type("акула");
        // The caret goes between л and а, so Backspace takes the л and leaves "акуа". At Home the
        // next Backspace has nothing to remove.
        Game.Tap(Key.Left);
        Game.Tap(Key.Backspace);
        Game.Tap(Key.Home);
        Game.Tap(Key.Backspace);
        // The tag goes in as plain characters, and Delete then takes the а behind it, leaving
        // "куа".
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
        // Two presses with no release between them, as a held key repeats, move the caret twice,
        // to just before the minus. The 1 goes in there.
        Keyboard.Report(Key.Left, down: true);
        Keyboard.Report(Key.Left, down: true);
        Keyboard.ReportText("1");
        Game.Tap(Key.Left);
        Assert.Equal("spawn shark 1-5", field.Text);

        // The last Left put the caret before the 1, so the 0 lands there and Enter hands over
        // "spawn shark 01-5". The handler clears the field in the middle of the frame, and "tp"
        // must go into the cleared field.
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
