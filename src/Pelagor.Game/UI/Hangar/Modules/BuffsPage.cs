using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.UI.Hangar;

/// <summary>The Modules page: one category's slots above, and all its cards on a strip below.</summary>
public sealed partial class BuffsPage : HangarPage
{
    /// <summary>The share of the body that the tabs and the strip take; the slots have the rest. Less cuts long cards.</summary>
    private const float LowerShare = 0.55f;

    private const float TabsHeight = 74f;

    private static readonly CardCategory[] Order = [CardCategory.Gun, CardCategory.Hull, CardCategory.Engine, CardCategory.Ship];

    private readonly List<SlotView> _slots = [];
    private CardCategory _category = CardCategory.Gun;
    private Button[] _tabs = [];
    private Widget _slotRow = null!;

    public override void Refresh()
    {
        MarkTabs(_tabs, Array.IndexOf(Order, _category));
        RefreshSlots();
        RefreshStrip();
    }

    public override Widget? TutorialTarget(TutorialObjective goal)
    {
        if (LessonCard(goal) is not var (card, grade))
            return null;
        if (card.category != _category)
            return _tabs[Array.IndexOf(Order, card.category)].Widget;

        var plate = Reveal(card, grade);
        return goal == TutorialObjective.MergeBuff ? plate?.Child("MergeHolder")?.Child("Merge") : plate;
    }

    // Closing the menu stops a flight before it can clear its picture away.
    public override void OnHide()
    {
        while (Ctx.Overlay.Child(FlightName) is { } picture)
            picture.Destroy();
    }

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("modules", "Модули"), out _);
        var body = Body(page);
        _slotRow = EqualColumns(body.Add("Slots").Band(LowerShare, 1f), 18f);
        var tabs = body.Add("Tabs").Band(LowerShare, LowerShare, 6f, bottom: -TabsHeight);
        _tabs = Tabs(tabs, [.. Order.Select(CardDefinition.CategoryTitle)], 210f, PickCategory, Align.BottomLeft);
        BuildStrip(NavyTheme.Panel(body, "Strip", "Navy_Inset").Band(0f, LowerShare, top: TabsHeight));
    }

    /// <summary>The first card, at its lowest grade, with which the player could pass the lesson.</summary>
    private static (CardDefinition Card, CardGrade Grade)? LessonCard(TutorialObjective goal)
    {
        foreach (var card in CardConfig.Instance?.cards ?? [])
        {
            foreach (var grade in Enum.GetValues<CardGrade>())
            {
                var serves = goal == TutorialObjective.MergeBuff
                    ? CardInventory.CanMerge(card.id, grade)
                    : CardInventory.Count(card.id, grade) > 0 && !CardSlots.IsInstalled(card, grade);
                if (serves)
                    return (card, grade);
            }
        }

        return null;
    }

    private void PickCategory(int index)
    {
        _category = Order[index];
        _strip.ScrollTo(0f);
        Ctx.Refresh();
    }

    private void RefreshSlots()
    {
        var count = CardConfig.Instance?.slotsPerCategory ?? 0;
        while (_slots.Count < count)
            _slots.Add(new SlotView(_slotRow, _slots.Count, OnSlotPressed, BuySlot));

        foreach (var (index, slot) in _slots.Index())
        {
            slot.Back.Shown = index < count;
            slot.Refresh(_category);
        }
    }
}
