using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The larger pieces that the game's windows share, in the look of <see cref="NavyTheme"/>.</summary>
public static class NavyWindow
{
    public const float HeaderHeight = 112f;
    public const float KeyHeight = 96f;

    /// <summary>The colour of a plate that stands over a fight and must not hide it. Its text needs an outline.</summary>
    public static readonly Color SeeThrough = Color.White.WithAlpha(0.45f);

    private const float HeaderTop = 14f;
    private const float HeaderSide = 18f;
    private const float TitleLeft = 30f;
    private const float PlaceGap = 24f;
    private const float StripeHeight = 11f;
    private const float NoticeMargin = 20f;
    private const float SmallestNoticeText = 22f;

    /// <summary>
    /// A modal window over a dimmed screen: a column of that width, or with width 0 the whole screen less a margin. While it is the
    /// front-most window, Escape presses its close key, and without one does nothing.
    /// </summary>
    /// <param name="onClose">Without it the window has no close key.</param>
    public static Frame Create(Widget canvas, string name, string title, float width, Action? onClose, Color? dim = null)
    {
        var root = canvas.Add(name);
        Solid(root, "Dim", dim ?? Dimmer, takesPointer: true);
        var window = Panel(root, "Window", "Navy_Panel", takesPointer: true);
        if (width > 0f)
            window.Stretch(new(0.5f, 0f), new(0.5f, 1f), new(-width / 2f, 30f), new(width / 2f, -30f));
        else
            window.Inset(40f, 28f, 40f, 28f);

        var titleText = Header(window, title, onClose, out var close);
        EscapeKey.On(root, close);
        return new Frame(root, window, titleText, window.Add("Body").Inset(42f, 34f, 42f, 152f), UnsavedPlaceIn(titleText.Parent!, onClose));
    }

    /// <summary>
    /// A modal window of a fixed size in the middle of the screen. Its header is short, so the place that it leaves for the warning
    /// that progress is not saved keeps to the room right of the title.
    /// </summary>
    public static Frame CreateDialog(Widget canvas, string name, string title, Vector2 size, Action? onClose, Color? dim = null)
    {
        var frame = Create(canvas, name, title, 0f, onClose, dim);
        frame.Window.Pin(Align.Center, 0f, 0f, size.X, size.Y);
        var room = size.X - 2f * HeaderSide - TitleLeft - frame.Title.PreferredWidth - PlaceGap - RightOfPlace(onClose);
        frame.UnsavedPlace.Pin(Align.Right, -RightOfPlace(onClose), 2f, MathF.Min(UnsavedPlate.Roomy.X, room), HeaderHeight - 12f);
        return frame;
    }

    /// <summary>The warning stripe that hangs below a header band.</summary>
    public static Image HazardStripe(Widget header)
    {
        var stripe = Panel(header, "Hazard", "Navy_Hazard").AlongBottom(-StripeHeight, 0f);
        stripe.Mode = ImageMode.Tiled;
        return stripe;
    }

    /// <summary>A message plate in the middle of its parent.</summary>
    public static Image Notice(Widget parent, string name, Vector2 size, out Label text, float fontSize = 34f)
    {
        var plate = Panel(parent, name, "Navy_Panel").Pin(Align.Center, 0f, 0f, size.X, size.Y);
        text = Label(plate, "Message", Head, fontSize, Amber, Align.Center).Fill(NoticeMargin).ShrinkTo(SmallestNoticeText);
        return plate;
    }

    /// <summary>Draws a notice's plate in around its text, so that it hides little of the water.</summary>
    public static void FitNotice(Label text, Vector2 largest)
    {
        // A text up to this much too long is set smaller, rather than leave a word or two on a second line.
        const float MostOverflow = 1.4f;
        const float LineHeight = 1.4f;
        const float SnugMargin = 12f;
        var isOneLine = text.PreferredWidth < MostOverflow * largest.X && !text.Text.Contains('\n');
        var snug = new Vector2(text.PreferredWidth + 2f * text.FontSize, LineHeight * text.FontSize) + new Vector2(2f * SnugMargin);
        text.Parent!.Size = isOneLine ? Vector2.Min(snug, largest) : largest;
        text.Inset(NoticeMargin, SnugMargin, NoticeMargin, SnugMargin);
    }

    /// <summary>A key of a fixed size, for a row or column. Its holder, the one to place or hide, is <c>key.Widget.Parent</c>.</summary>
    public static Button Key(Widget parent, string name, KeyStyle style, string caption, float width,
        float fontSize = 28f, Sprite? icon = null)
    {
        var holder = parent.Add(name).Stretch(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(width, KeyHeight)).Sized(width, KeyHeight);
        return NavyTheme.Key(holder, "Key", style, caption, fontSize, icon);
    }

    /// <summary>The row for the keys along the bottom of a dialog.</summary>
    public static Widget KeyRow(Widget body) => Row(body.Add("Keys").AlongBottom(0f, KeyHeight), 20f, Align.Right);

    /// <summary>Makes the parent a row of tabs, none of them marked.</summary>
    public static Button[] Tabs(Widget parent, IReadOnlyList<string> captions, float width, float height, Action<int> onPick,
        Align align = Align.BottomRight, float fontSize = 24f)
    {
        Row(parent, 8f, align);
        return [.. captions.Select(Tab)];

        Button Tab(string caption, int index)
        {
            var tab = Panel(parent, "Tab_" + index, "Navy_Tab").Sized(width, height);
            Label(tab, "Label", NavyTheme.Body, fontSize, Dim, Align.Center, caption.ToUpperInvariant()).Inset(6f, 0f, 6f, 4f);
            return Button.On(tab, () => onPick(index), ButtonFeedback.None);
        }
    }

    public static void MarkTabs(IReadOnlyList<Button> tabs, int active)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            SetSprite(tabs[i].Face!, i == active ? "Navy_Tab_Active" : "Navy_Tab");
            tabs[i].Label?.Color = i == active ? Amber : Dim;
        }
    }

    public static void SetTabCaption(Button tab, string caption) => SetCaption(tab, caption);

    /// <summary>A well with a lit bar in it.</summary>
    public static Image Progress(Widget parent, string name, float fraction)
    {
        var well = Panel(parent, name, "Navy_Inset");
        Solid(well, "Fill", Lamp).Fill(6f);
        SetProgress(well, fraction);
        return well;
    }

    public static void SetProgress(Image progress, float fraction)
    {
        var fill = progress.Child("Fill")!;
        fill.AnchorMax = new Vector2(Maths.Clamp01(fraction), 1f);
        fill.Shown = fraction > 0f;
    }

    /// <summary>A currency icon and a number side by side.</summary>
    public static Widget Amount(Widget parent, string name, string icon, int value, float fontSize = 28f)
    {
        var row = Row(parent.Add(name), 6f, Align.Left);
        Picture(row, "Icon", Icon(icon)).Sized(fontSize * 1.3f, fontSize * 1.3f);
        var number = Label(row, "Value", Mono, fontSize, icon == "Cur_Gold" ? Amber : Fg);
        number.Wraps = false;
        number.SetNumber(value);
        return row;
    }

    /// <summary>The Russian form of a word that goes with a number.</summary>
    public static string Plural(int n, string one, string few, string many) => (Math.Abs(n % 10), Math.Abs(n % 100)) switch
    {
        (_, >= 11 and <= 14) => many,
        (1, _) => one,
        (2 or 3 or 4, _) => few,
        _ => many,
    };

    private static Label Header(Widget window, string title, Action? onClose, out Button? close)
    {
        close = null;
        var header = Solid(window, "Header", NavyTheme.Header).AlongTop(HeaderTop, HeaderTop + HeaderHeight, HeaderSide, HeaderSide);
        HazardStripe(header);
        var text = Label(header, "Title", Head, 46f, Amber, Align.Left, title.ToUpperInvariant())
            .Inset(TitleLeft, 0f, onClose is null ? 30f : 130f, 0f);
        if (onClose is not null)
        {
            var holder = header.Add("CloseHolder").Pin(Align.Right, -10f, 2f, 96f, 96f);
            close = NavyTheme.Key(holder, "Close", KeyStyle.Red, "✕", 40f).OnClick(onClose);
        }

        return text;
    }

    /// <summary>The right end of the header, left of the close key: the title keeps to the left.</summary>
    private static Widget UnsavedPlaceIn(Widget header, Action? onClose) =>
        UnsavedPlate.Place(header).Pin(Align.Right, -RightOfPlace(onClose), 2f, UnsavedPlate.Roomy.X, HeaderHeight - 12f);

    private static float RightOfPlace(Action? onClose) => onClose is null ? 20f : 126f;

    /// <param name="Root">Covers the canvas; show and hide the window by it.</param>
    /// <param name="Body">The room below the header, for the owner's content.</param>
    /// <param name="UnsavedPlace">Where the warning that progress is not saved stands while the window is in front.</param>
    public sealed record Frame(Widget Root, Image Window, Label Title, Widget Body, Widget UnsavedPlace);
}
