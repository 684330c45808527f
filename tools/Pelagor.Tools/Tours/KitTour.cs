/*
 * Builds one navy window on a bare canvas, fills it with samples of the interface kit and takes a
 * single picture, "kit". Play sets up a vertical column and passes each Add method a line or panel
 * of it; those methods only build widgets and take no steps. The order matters at the end:
 * everything is built, a frame is stepped, the pointer acts, and another frame is stepped so that
 * Stop can draw the result.
 */
using Pelagor.Engine.UI;
using Pelagor.Gear;
using Pelagor.Testing;
using Pelagor.UI;
using Pelagor.UI.Hangar;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.Tools.Tours;

/// <summary>One of everything that the interface kit can build.</summary>
internal sealed class KitTour : Tour
{
    /// <summary>
    /// The samples hold Russian text whatever the language, so the check in Stop would report them
    /// as untranslated in an English run.
    /// </summary>
    protected override bool IsTranslated => false;

    protected override Harness Launch(HarnessOptions options) => Harness.Fixture(null, options);

    protected override void Play(Harness game)
    {
        var body = NavyWindow.Create(Canvas.Create("Kit"), "Kit", "Набор · Kit", 0f, () => { }).Body;
        body.Layout = new Column(18f) { ExpandWidth = true };
        AddKeys(Line(body, NavyWindow.KeyHeight));
        AddTabsAndMeters(Line(body, 56f));
        AddTexts(Line(body, 130f));
        AddShapes(Line(body, 100f));
        // The lines above have a flexHeight of 0 and keep their fixed heights, so the strip takes
        // the height that they leave.
        AddStrip(Panel(body, "Strip", "Navy_Inset").Sized(flexHeight: 1f));
        // Find and ScreenCenter need widgets that are already laid out, hence a step before the
        // input. The second step brings the scroll and the press into the frame that Stop draws.
        // The pointer is not released before the picture, so "Green" shows its pressed look.
        game.Step();
        game.Wheel(game.Find("Strip").ScreenCenter, -2f);
        game.PointerDown(game.Find("Green").ScreenCenter);
        game.Step();
        Stop("kit");
    }

    private static Widget Line(Widget body, float height) => Row(body.Add("Line").Sized(height: height, flexHeight: 0f), 18f, Align.Left);

    private static void AddKeys(Widget line)
    {
        NavyWindow.Key(line, "Amber", KeyStyle.Amber, "Возродиться  1", 330f, 30f, Icon("Cur_Emerald"));
        NavyWindow.Key(line, "Green", KeyStyle.Green, "Pressed", 220f);
        NavyWindow.Key(line, "Steel", KeyStyle.Steel, "Перемещение — только с базы", 300f);
        NavyWindow.Key(line, "Red", KeyStyle.Red, "На базу", 220f);
        NavyWindow.Key(line, "Disabled", KeyStyle.Amber, "Buy 90", 240f, icon: Icon("Cur_Gold")).Interactable = false;
    }

    private static void AddTabsAndMeters(Widget line)
    {
        NavyWindow.MarkTabs(NavyWindow.Tabs(line.Add("Tabs"), ["Пушки", "Обшивка", "Engine"], 180f, 56f, _ => { }), 1);
        NavyWindow.Progress(line, "Progress", 0.6f).Sized(260f, 30f);
        NavyWindow.Amount(line, "Gold", "Cur_Gold", 1250);
        Indicator(line, "Lamp").Sized(22f, 22f);
        Display(line, "Clock", 28f, out var plate).Text = "08:59:41";
        plate.Sized(200f, 56f);
    }

    private static void AddTexts(Widget line)
    {
        // Stop reports a missing glyph, so each font that draws this text is tested for Cyrillic,
        // Latin, digits and the symbols at once.
        const string Sample = "Съешь ещё этих булок. The quick brown fox 0123456789 "
            + "<color=#8CFF7A>₽ → ← ↑ ↓ ● ✕ ► ☑ ☐</color> <size=18>× № « » …</size>";
        // With no width of their own and equal flex, the four samples share the line evenly.
        foreach (var font in new[] { Head, NavyTheme.Body, BodyBold, Mono })
            Label(line, "Sample", font, 26f, Fg, Align.TopLeft, Sample).Sized(0f, 130f, flexWidth: 1f);
    }

    private static void AddShapes(Widget line)
    {
        Sprite[] shapes = [HudIcons.Ring, HudIcons.Arrow, HudIcons.Finger, HudIcons.Frame, HudIcons.Heart, HudIcons.Star, SoftCircle];
        // The stat icons come from the enum, so a new GearStat joins the picture without a change
        // here.
        foreach (var sprite in shapes.Concat(Enum.GetValues<GearStat>().Select(GearStatIcons.For)))
            Picture(line, sprite.Name, sprite).Sized(72f, 72f);

        var mask = Picture(line, "Mask", HudIcons.Circle).Sized(100f, 100f);
        mask.Mode = ImageMode.Mask;
        // The art and the cooldown are children of the mask, so both are cut to its circle.
        Cover(mask, "Art", Buff("torpedo"));
        var cooldown = UiFactory.Shape(mask, "Cooldown", HudIcons.Circle, Dimmer);
        (cooldown.Mode, cooldown.Amount) = (ImageMode.Radial, 0.3f);

        // The scale multiplies the font size: 30 at 1.5 is drawn as large as 45.
        var turned = Label(line, "Turned", Head, 30f, Amber, Align.Center, "-25");
        (turned.Outline, turned.Rotation, turned.Scale) = (Danger, 15f, 1.5f);
    }

    private static void AddStrip(Widget well)
    {
        var content = ScrollView.On(well.Add("Viewport").Fill(14f), Axis.Horizontal).Content;
        content.Layout = new Row(14f) { ExpandHeight = true };
        // The content grows with its cards rather than keeping the viewport's width, which gives
        // the wheel in Play something to scroll.
        content.FitsWidth = true;
        // The inset of 10 goes to the parent of the picture that Cover returns, not to the picture
        // itself.
        foreach (var path in Resources.Paths("UI/Navy/Buffs/"))
            Cover(Panel(content, "Card", "Navy_Plate").Sized(280f), "Art", Load(path)).Parent!.Fill(10f);
    }
}
