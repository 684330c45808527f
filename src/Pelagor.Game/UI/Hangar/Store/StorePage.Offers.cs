/*
 * Fills the shop page with three shelves of offers: crates, emeralds and gold. BuildPage runs
 * once, makes the tabs and shelves, and adds the offers in the order in which they stand. Each Add
 * method has Offer draw the common card and then puts its own key into the holder that comes back.
 * The keys lead to WatchVideo, BuyCrate or BuyPack with the currency, grade or pack they were
 * built for.
 */
using Pelagor.Balance;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

// The shelves, and the offers that stand on them.
public sealed partial class StorePage
{
    private const float OfferWidth = 310f;
    /// <summary>
    /// For the gold shelf, which holds a single offer and does not spread it.
    /// </summary>
    private const float LoneOfferWidth = 560f;
    /// <summary>
    /// Packs beyond the fourth in the balance are not shown.
    /// </summary>
    private const int MostPacks = 4;

    /// <summary>A currency icon fills its square, and at full size would dwarf the packs beside it.</summary>
    private const float RewardIconScale = 0.62f;

    private static readonly Color GoldGlow = new(1f, 0.72f, 0.2f);
    private static readonly Color EmeraldGlow = new(0.25f, 1f, 0.55f);

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("shop", "Магазин"), out var right);
        // A tab reports its position to ShowShelf, so the captions must stand in the same order as
        // the shelves below.
        _tabs = Tabs(right, [GameLanguage.Get("crates", "Ящики"), TitleOf(UiCurrency.Emeralds), TitleOf(UiCurrency.Gold)], 180f, ShowShelf);

        var body = Body(page);
        // The order must match the indexes Crates, Emeralds and Gold, by which the shelves are
        // looked up.
        _shelves = [Shelf(body, nameof(Crates), spreads: true), Shelf(body, nameof(Emeralds), spreads: true), Shelf(body, nameof(Gold))];
        AddRewardOffer(_shelves[Gold].Content, UiCurrency.Gold, LoneOfferWidth);
        // Added before the packs, so the free offer stands first on the emerald shelf.
        AddRewardOffer(_shelves[Emeralds].Content, UiCurrency.Emeralds, OfferWidth);
        foreach (var grade in Enum.GetValues<CardGrade>())
            AddCrateOffer(_shelves[Crates].Content, grade);
        // The index is the pack's place in the balance list; it picks the picture and is passed on
        // to BuyPack. A missing list gives no packs.
        foreach (var (index, pack) in (BalanceConfig.Instance.emeraldPacks ?? []).Take(MostPacks).Index())
            AddPackOffer(_shelves[Emeralds].Content, index, pack);

        // Possible only here, not in a field initializer, since Build sets Ctx just before it
        // calls BuildPage.
        _opening = new CrateOpening(Ctx);
    }

    private static string TitleOf(UiCurrency currency) =>
        currency == UiCurrency.Gold ? GameLanguage.Get("gold.4", "Золото") : GameLanguage.Get("emeralds.4", "Изумруды");

    /// <summary>
    /// The form that fits between the two halves of a crate's description. Any grade not named here
    /// reads as diamond.
    /// </summary>
    private static string GradeGenitive(CardGrade grade) => grade switch
    {
        CardGrade.Bronze => GameLanguage.Get("bronze.2", "бронзового"),
        CardGrade.Silver => GameLanguage.Get("silver.2", "серебряного"),
        CardGrade.Gold => GameLanguage.Get("gold.5", "золотого"),
        _ => GameLanguage.Get("diamond.2", "бриллиантового"),
    };

    /// <param name="spreads">Whether the offers widen to fill a shelf that has room to spare.</param>
    private static ScrollView Shelf(Widget body, string name, bool spreads = false)
    {
        var shelf = ScrollMarker.MarkedView(body.Add(name), Axis.Horizontal);
        shelf.Content.Layout = new Row(22f) { Align = Align.Center, ExpandWidth = spreads, ExpandHeight = true };
        shelf.Content.FitsWidth = shelf.Content.FillsParent = true;
        return shelf;
    }

    /// <summary>Builds an offer's card and returns the holder for its key.</summary>
    private static Widget Offer(Widget row, string name, Sprite? art, Color glow, string title, string sub, string? ribbon = null)
    {
        // The card is split by height: the art has the top 64%, the title the next 9%, and the
        // text and key share the lowest 27%.
        var card = Panel(row, name, "Navy_Panel").Sized(OfferWidth);
        // Added before the art, so that it shines from behind.
        UiFactory.Shape(card, "Glow", SoftCircle, glow.WithAlpha(0.3f)).Band(0.36f, 1f, 12f, top: 40f);
        Picture(card, "Art", art).Band(0.36f, 1f, 16f, top: 40f);
        Label(card, "Title", BodyBold, 30f, Fg, Align.Center, title).Band(0.27f, 0.36f, 16f);
        // The lower edge is raised by 104, exactly where the key holder ends, so long text does
        // not run under the key.
        Label(card, "Sub", NavyTheme.Body, 22f, Dim, Align.Top, sub).Stretch(Vector2.Zero, new(1f, 0.27f), new(24f, 104f), new(-24f, 0f));
        if (ribbon is not null)
        {
            var plate = Panel(card, "Ribbon", "Navy_KeyAmber").Pin(Align.TopLeft, 26f, -26f, 170f, 44f);
            Label(plate, "Text", BodyBold, 18f, Ink, Align.Center, ribbon).Inset(2f, 6f, 2f, 2f);
        }

        return card.Add("KeyHolder").AlongBottom(26f, 104f, 26f, 26f);
    }

    private void AddRewardOffer(Widget row, UiCurrency currency, float width)
    {
        var sub = GameLanguage.Get("reward.for.watching.a.video", "Награда за просмотр видео");
        var glow = currency == UiCurrency.Gold ? GoldGlow : EmeraldGlow;
        var holder = Offer(row, "Reward_" + currency, currency.Icon, glow, TitleOf(currency), sub);
        // The holder's parent is the card itself, whose width from Offer is replaced here. The art
        // is found by name, so renaming "Art" in Offer would break this line.
        holder.Parent!.Sized(width).Child("Art")!.Scale = RewardIconScale;
        Key(holder, "Claim", KeyStyle.Amber, RewardedCurrency.OfferText(currency), 28f).OnClick(() => WatchVideo(currency));
    }

    private void AddCrateOffer(Widget row, CardGrade grade)
    {
        // The spaces belong to the outer pieces, as in "Одна карточка " + "бронзового" + "
        // грейда"; a translation has to keep them.
        var sub = GameLanguage.Get("one", "Одна карточка ") + GradeGenitive(grade) + GameLanguage.Get("card", " грейда");
        var ribbon = grade == CardGrade.Diamond ? GameLanguage.Get("homing", "Самонаведение") : null;
        var title = CrateOpening.TitleOf(grade);
        var holder = Offer(row, "Crate_" + grade, CrateOpening.PictureOf(grade), GradeColor(grade), title, sub, ribbon);
        var key = Key(holder, "Buy", KeyStyle.Amber, GameLanguage.Get("buy.2", "Купить"), 26f, UiCurrency.Emeralds.Icon);
        // The key is kept with its grade, so that it can be found again after the page is built.
        _crateKeys.Add((grade, key.OnClick(() => BuyCrate(grade))));
    }

    private void AddPackOffer(Widget row, int index, EmeraldPack pack)
    {
        // Names both the widget and the picture: the first pack is Pack_0, so reordering the packs
        // in the balance also changes which art each one gets.
        var name = "Pack_" + index;
        var title = pack.emeralds + GameLanguage.Get("emeralds.3", " изумрудов");
        var bonus = string.IsNullOrEmpty(pack.bonusLabel) ? "" : "  " + GameLanguage.Content(pack.bonusLabel);
        var holder = Offer(row, name, Object(name), EmeraldGlow, title, GameLanguage.Content(pack.title) + bonus);
        // The price is shown just as the balance words it, without going through GameLanguage.
        Key(holder, "Buy", KeyStyle.Green, pack.priceLabel, 28f).OnClick(() => BuyPack(index, pack));
    }
}
