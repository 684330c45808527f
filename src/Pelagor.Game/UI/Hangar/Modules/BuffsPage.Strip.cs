/*
 * Shows the current category's cards as a horizontal row of plates and keeps it in step with the
 * inventory. BuildStrip has to run first, since it creates the scroll view and the label that
 * RefreshStrip and Reveal use. Each refresh takes a snapshot of the inventory as a list of
 * entries, compares it with the one on show, and rebuilds every plate if they differ. Reveal later
 * finds a plate by its name.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

// The strip of the category's cards: those the player owns, best first, and then those not yet found.
public sealed partial class BuffsPage
{
    private const float CardWidth = 320f;
    private const float CardGap = 14f;

    /// <summary>
    /// On a plate 400 units high the texts get 0.24 × 400 + 64 = 160 units and the picture the
    /// rest.
    /// </summary>
    private static readonly CardFace StripFace = new(TextShare: 0.24f, TextExtra: 64f);
    private static readonly Color UndiscoveredArt = new(0.22f, 0.25f, 0.24f);

    private List<StripEntry> _entries = [];
    private ScrollView _strip = null!;
    private Label _empty = null!;

    /// <summary>
    /// AddCard names the plate with this and Reveal looks it up, so both must use the same card and
    /// grade.
    /// </summary>
    private static string PlateName(CardDefinition card, CardGrade grade) => $"Card_{card.id}_{grade}";

    /// <summary>
    /// A card owned in two grades gives two entries; one owned in none gives a single entry at its
    /// minimum grade.
    /// </summary>
    private static List<StripEntry> EntriesOf(CardCategory category)
    {
        var cards = Array.FindAll(CardConfig.Instance?.cards ?? [], card => card?.category == category);
        var owned = Enum.GetValues<CardGrade>().OrderDescending()
            .SelectMany(grade => cards.Where(card => card.Supports(grade)).Select(card => new StripEntry(card, grade)))
            .Where(entry => entry.Count > 0)
            .ToList();
        return [.. owned, .. cards.Except(owned.Select(entry => entry.Card)).Select(card => new StripEntry(card, card.minimumGrade))];
    }

    private static void AddCardFace(Image plate, StripEntry entry)
    {
        var (card, grade) = entry;
        var locked = entry.Count == 0;
        var (tint, ink) = locked ? (Dim, Dim) : (GradeColor(grade), Fg);
        var art = Cover(plate, "Art", Buff(card.id));
        var window = StripFace.Above(art.Parent!, sides: 10f, top: 36f);
        art.Color = locked ? UndiscoveredArt : Color.White;
        if (locked)
            Picture(window, "Lock", NavyTheme.Sprite("Navy_Lock")).Band(0.2f, 0.8f);
        if (entry.Installed)
            Indicator(window, "Equipped").Pin(Align.BottomLeft, 8f, 12f, 22f, 22f);

        var gradeText = locked ? GameLanguage.Get("undiscovered.2", "Не найден") : CardDefinition.GradeTitle(grade);
        StripFace.Below(Solid(plate, "GradeBar", tint), -2f, 2f, sides: 10f);
        Label(plate, "Grade", NavyTheme.Body, 20f, tint, Align.Right, gradeText).AlongTop(6f, 34f, 90f, 20f);
        Label(plate, "Count", Mono, 20f, Lamp, Align.Left, locked ? "" : "×" + entry.Count).AlongTop(6f, 34f, 20f, 170f);
        StripFace.Below(Label(plate, "Name", BodyBold, 24f, ink, Align.Center, card.LocalizedTitle), 4f, 34f, sides: 8f).ShrinkTo(16f);
        var effect = Label(plate, "Effect", NavyTheme.Body, 22f, ink, Align.Center, card.EffectText(grade)).ShrinkTo(16f);
        // Starts at 34, where the name line ends; move the two together.
        StripFace.Rest(effect, 34f, sides: 10f);
    }

    private void BuildStrip(Widget well)
    {
        _strip = ScrollMarker.MarkedView(well.Add("Cards").Fill(CardGap), Axis.Horizontal);
        _strip.Content.Layout = new Row(CardGap) { ExpandHeight = true };
        _strip.Content.FitsWidth = true;
        var message = GameLanguage.Get("find.cards.in.supply.crates.at", "Карточки выпадают из ящиков снабжения в магазине");
        _empty = Label(well, "Empty", NavyTheme.Body, 26f, Dim, Align.Center, message);
    }

    private void RefreshStrip()
    {
        // Refreshes come for many reasons; needless new cards would cut a wobble short and lose a press that is under way.
        var entries = EntriesOf(_category);
        // Set before the early return: an empty first list equals the initial _entries, and the
        // label would otherwise not be updated.
        _empty.Shown = entries.Count == 0;
        if (entries.SequenceEqual(_entries))
            return;

        _entries = entries;
        _strip.Content.DestroyChildren();
        foreach (var entry in entries)
            AddCard(entry);
    }

    private void AddCard(StripEntry entry)
    {
        var (card, grade) = entry;
        var plate = Panel(_strip.Content, PlateName(card, grade), "Navy_Plate").Sized(CardWidth);
        // Undiscovered cards get this handler too, so OnCardPressed is also called for a count of
        // 0.
        Button.On(plate, () => OnCardPressed(card, grade, plate), ButtonFeedback.None);
        AddCardFace(plate, entry);
        if (!CardInventory.CanMerge(card.id, grade))
            return;

        // TutorialTarget finds the key by the names MergeHolder and Merge. Its lower edge sits 6
        // units above the texts' border.
        var holder = plate.Add("MergeHolder")
            .Pin(new(1f, StripFace.TextShare), Align.BottomRight.Point(), new(-14f, StripFace.TextExtra + 6f), new(104f, 52f));
        Key(holder, "Merge", KeyStyle.Green, "3 → 1", 23f).OnClick(() => Merge(card, grade, plate));
    }

    /// <summary>Scrolls a card to the strip's left end, as far as the strip goes, and returns its plate.</summary>
    private Image? Reveal(CardDefinition card, CardGrade grade)
    {
        if (_strip.Content.Child(PlateName(card, grade)) is not Image plate)
            return null;

        // Plates added by a refresh just before have no final bounds until the layout has run.
        UiSystem.LayOut();
        _strip.ScrollTo(plate.BoundsIn(_strip.Content).Left - CardGap);
        return plate;
    }

    /// <summary>All that decides the look of one card on the strip. A count of 0 is a card not yet found.</summary>
    private sealed record StripEntry(CardDefinition Card, CardGrade Grade)
    {
        /// <summary>
        /// Stored when the entry is made, so it counts in the record's equality. A computed
        /// property would not, and RefreshStrip would miss a changed count.
        /// </summary>
        public int Count { get; } = CardInventory.Count(Card.id, Grade);

        /// <summary>
        /// With Silver and Gold owned and Gold equipped, only the Gold entry is marked.
        /// </summary>
        public bool Installed { get; } = CardSlots.IsInstalled(Card, Grade);
    }
}
