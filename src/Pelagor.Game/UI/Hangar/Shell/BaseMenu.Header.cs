using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI;

// The read-outs round the pages: the header band with its counters and keys, and the toast line.
public sealed partial class BaseMenu
{
    public const float HeaderHeight = 88f;

    private const float HeaderTop = 14f;
    private const float ControlsRight = 570f;
    private const float ControlsWidth = 320f;
    private const float PlateGap = 24f;
    private const float PlateMargin = 4f;

    private Label _gold = null!;
    private Label _emeralds = null!;
    private Button _controls = null!;
    private Label _toast = null!;
    private Image _toastBack = null!;

    private Widget _headerPlace = null!;

    /// <summary>Where the warning that progress is not saved stands while the hangar is open: in the header, unless the popup in front
    /// leaves a place of its own.</summary>
    public Widget UnsavedPlace
    {
        get
        {
            var popups = Context.Overlay.Owner.Children;
            for (var i = popups.Count - 1; i >= 0; i--)
            {
                if (popups[i].Active)
                    return popups[i].Child(UnsavedPlate.PlaceName)?.Get<Widget>() ?? _headerPlace;
            }

            return _headerPlace;
        }
    }

    private static Label Counter(Widget header, UiCurrency currency, float x, Color color)
    {
        var plate = Panel(header, currency.ToString(), "Navy_Display").Pin(Align.Right, x, 2f, 214f, 60f);
        Picture(plate, "Icon", currency.Icon).Pin(Align.Left, 12f, 0f, 42f, 42f);
        return Label(plate, "Value", Mono, 30f, color, Align.Right, "0").Inset(60f, 0f, 16f, 0f);
    }

    private void BuildHeader(Widget window)
    {
        var header = Solid(window, "Header", Header).AlongTop(HeaderTop, HeaderTop + HeaderHeight, 18f, 18f);
        NavyWindow.HazardStripe(header);
        var title = Label(header, "Title", Head, 48f, Amber, Align.Left, GameLanguage.Get("hangar", "АНГАР"))
            .Stretch(Vector2.Zero, new(0.4f, 1f), new(30f, 0f));
        var close = Key(header.Add("CloseHolder").Pin(Align.Right, -14f, 2f, 66f, 66f), "Close", KeyStyle.Red, "✕", 32f).OnClick(Close);
        EscapeKey.On(_root, close);
        _emeralds = Counter(header, UiCurrency.Emeralds, -100f, Lamp);
        _gold = Counter(header, UiCurrency.Gold, -330f, Amber);

        var holder = header.Add("ControlsHolder").Pin(Align.Right, -ControlsRight, 2f, ControlsWidth, 60f);
        _controls = Key(holder, "Controls", KeyStyle.Steel, "", 22f).OnClick(ControlSettings.Toggle);
        ControlSettings.Changed += ShowControls;
        ShowControls(ControlSettings.Current);

        // Between the title and the keys, the one stretch of the hangar that shows nothing at every shape of the screen.
        _headerPlace = UnsavedPlate.Place(header)
            .Inset(30f + title.PreferredWidth + PlateGap, PlateMargin, ControlsRight + ControlsWidth + PlateGap, PlateMargin);
    }

    private void ShowControls(ControlScheme scheme) =>
        SetCaption(_controls, GameLanguage.Format("controls", "Управление: {0}", ControlSettings.DisplayName(scheme)));

    private void BuildToast(Widget window)
    {
        // Over the page's title line, which it hides whole for its moment: at the foot of the page it cut the cards' texts.
        const float Overhang = 5f;
        _toastBack = Panel(window, "Toast", "Navy_Display")
            .AlongTop(ContentTop - Overhang, ContentTop + HangarPage.HeadHeight + Overhang, ContentLeft - Overhang, ContentRight - Overhang)
            .Hidden();
        _toast = Label(_toastBack, "Text", Mono, 24f, Lamp, Align.Center).Fill(12f);
    }
}
