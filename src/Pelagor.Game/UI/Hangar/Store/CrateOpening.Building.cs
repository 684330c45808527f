using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

// The reveal's widgets, made when the first crate is opened.
public sealed partial class CrateOpening
{
    private Widget? _root;
    private Label _title = null!;
    private Image _halo = null!;
    private Image _flash = null!;
    private Image _crate = null!;
    private Widget _card = null!;
    private Image _glow = null!;
    private Image _art = null!;
    private Label _name = null!;
    private Label _grade = null!;
    private Image _badgeBack = null!;
    private Label _badge = null!;
    private Widget _takeHolder = null!;

    private Widget Build()
    {
        var root = ctx.Overlay.Add("CrateOpening");
        root.Clips = true;
        Button.On(Solid(root, "Dim", Color.Bytes(6, 10, 9, 250)), OnBackdropTapped, ButtonFeedback.None);
        _halo = UiFactory.Shape(root, "Halo", SoftCircle, Color.Clear).Pin(Align.Center, 0f, 10f, 1500f, 1300f);
        _title = Label(root, "Title", Head, 42f, Amber, Align.Center).AlongTop(40f, 110f);
        _flash = UiFactory.Shape(root, "Flash", SoftCircle, new Color(0.7f, 1f, 0.75f)).Pin(Align.Center, 0f, 10f, 1300f, 1300f);
        _crate = Picture(root, "Crate", null).Pin(Align.Center, 0f, 10f, 560f, 440f);
        BuildCard(root);
        _takeHolder = root.Add("TakeHolder").Pin(Align.Bottom, 0f, 46f, 420f, 84f);
        // Until the card has risen the key is hidden, and Escape, like a tap, does nothing.
        EscapeKey.On(root, Key(_takeHolder, "Take", KeyStyle.Amber, GameLanguage.Get("claim", "Забрать"), 32f).OnClick(Hide));

        // The title stands where the hangar's header has room for the warning that progress is not saved; left of the crate has too.
        UnsavedPlate.Place(root).Pin(Align.Left, 24f, 0f, 460f, UnsavedPlate.Roomy.Y);
        return root;
    }

    private void BuildCard(Widget root)
    {
        _card = root.Add("Card").Pin(Align.Center, 0f, 0f, 420f, 470f);
        _glow = UiFactory.Panel(_card, "Glow", Color.White, takesPointer: false).Fill(-14f);
        var plate = Panel(_card, "Plate", "Navy_Plate");
        _art = Cover(Panel(plate, "ArtFrame", "Navy_Inset").Band(0.3f, 1f, 14f, top: 14f), "Art", null);
        _art.Parent!.Fill(6f);
        _name = Label(plate, "Name", BodyBold, 32f, Fg, Align.Center).Band(0.13f, 0.3f, 12f);
        _grade = Label(plate, "Grade", NavyTheme.Body, 24f, Dim, Align.Center).Band(0f, 0.14f, 12f, bottom: 8f);
        _badgeBack = Panel(_card, "Badge", "Navy_KeyAmber").Pin(Align.Top, Align.Center, 0f, 4f, 270f, 50f);
        _badge = Label(_badgeBack, "Text", Head, 22f, Ink, Align.Center).Inset(4f, 7f, 4f, 2f);
    }
}
