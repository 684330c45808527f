using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Progression;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

// The berth with its texts and key, and the row of thumbnails under it.
public sealed partial class BoatPage
{
    /// <summary>The share of the body's height under the berth.</summary>
    private const float StripShare = 0.36f;

    // Shares of the stage's width: the hull has the left of it, the texts the right.
    private const float BerthEnd = 0.62f;
    private const float TextStart = 0.64f;

    private readonly List<Thumb> _thumbs = [];
    private Image _picture = null!;
    private Image _modelView = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Label _price = null!;
    private Button _action = null!;
    private Widget _actionIcon = null!;

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("boat", "Лодка"), out _);
        var body = Body(page);
        BuildStage(Panel(body, "Stage", "Navy_Inset").Band(StripShare, 1f));

        var row = EqualColumns(Panel(body, "Strip", "Navy_Inset").Band(0f, StripShare, top: 22f).Add("Row").Fill(16f), 16f);
        foreach (var skin in BoatSkinSystem.Instance?.Skins.OfType<BoatSkinDefinition>() ?? [])
            _thumbs.Add(BuildThumb(row, skin));
    }

    private void BuildStage(Widget stage)
    {
        // Cropped about the berth, so that it stays under the hull in a window of any shape.
        var water = Cover(stage, "Water", NavyTheme.Scene("Stage_Boat"));
        water.Pivot = new Vector2(BerthEnd / 2f, 0.25f);
        water.Parent!.Fill(10f);

        _picture = Picture(stage, "Boat", null).Stretch(Vector2.Zero, new(BerthEnd, 1f), new(40f, 30f), new(0f, -30f)).Hidden();
        _modelView = Picture(stage, "ModelPreview", null).Stretch(Vector2.Zero, new(BerthEnd, 1f), new(24f, 20f), new(-16f, -20f)).Hidden();

        var texts = stage.Add("Texts").Stretch(new(TextStart, 0f), Vector2.One, default, new(-30f, 0f));
        _name = Label(texts, "Name", NavyTheme.Head, 46f, Fg, Align.BottomLeft).Band(0.73f, 0.92f);
        _description = Label(texts, "Description", NavyTheme.Body, 28f, Dim, Align.TopLeft).Band(0.47f, 0.7f);
        _price = Label(texts, "Price", Mono, 30f, Amber).Band(0.35f, 0.46f);
        var holder = texts.Add("ActionHolder").Band(0.1f, 0.1f, top: -84f);
        _action = Key(holder, "Action", KeyStyle.Amber, GameLanguage.Get("select", "Выбрать"), 30f, UiCurrency.Emeralds.Icon).OnClick(Act);
        _actionIcon = _action.Widget.Child("Label")!.Child("Icon")!;
    }

    private Thumb BuildThumb(Widget row, BoatSkinDefinition skin)
    {
        var back = Panel(row, "Skin_" + skin.id, "Navy_Plate");
        Button.On(back, () => Pick(skin), ButtonFeedback.None);
        Picture(back, "Picture", Skin(skin.id)).Band(0.28f, 1f, 14f, top: 14f);
        Label(back, "Name", BodyBold, 24f, Fg, Align.Center, skin.LocalizedTitle).Band(0f, 0.28f, 8f, bottom: 6f);
        return new Thumb(skin, back, Highlight(back, 3f), Indicator(back, "Equipped").Pin(Align.TopLeft, 16f, -16f, 24f, 24f));
    }

    /// <param name="Check">The lamp of the hull that is on the boat.</param>
    private sealed record Thumb(BoatSkinDefinition Skin, Image Back, Image Highlight, Image Check);
}
