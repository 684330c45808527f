/*
 * Shows one card at one grade and lets the player install, remove, replace or merge it. Show
 * stores the card and grade, builds the widgets if needed and calls Refresh, which derives all
 * texts and key states from CardInventory. PrimaryState decides what the main key says, and
 * Primary decides what it does, from the same questions. Install and removal end in Report, which
 * closes the popup on success, while Merge keeps it open on the next grade.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>A detail window for one card at one grade. The Modules page acts on its cards directly and does not open it.</summary>
public sealed partial class BuffPopup(HangarContext ctx)
{
    /// <summary>
    /// Null until the first Show; Refresh and TutorialTarget are guarded by IsOpen before they read
    /// it.
    /// </summary>
    private CardDefinition _card = null!;
    private CardGrade _cardGrade;

    public bool IsOpen => _root is { Shown: true };

    private static bool CanAct => CardInventory.Available && BaseStation.PlayerAtBase;

    public void Show(CardDefinition card, CardGrade grade)
    {
        _root ??= Build();
        (_card, _cardGrade) = (card, grade);
        // Closes a slot list left open for the previous card.
        _choices.Shown = false;
        // Must come before Refresh, which returns at once while the popup is hidden.
        _root.Shown = true;
        _root.BringToFront();
        Refresh();
    }

    public void Hide()
    {
        _root?.Shown = false;
        // The context is refreshed only while the overlay's owner is active in the scene.
        if (ctx.Overlay.Owner.IsActiveInScene)
            ctx.Refresh();
    }

    public void Refresh()
    {
        if (!IsOpen)
            return;

        var (id, color) = (_card.id, GradeColor(_cardGrade));
        _title.Text = _card.LocalizedTitle.ToUpperInvariant();
        SetCover(_art, Buff(id));
        _gradeBar.Color = color;
        _grade.Text = $"<color={color.ToHex()}>{CardDefinition.GradeTitle(_cardGrade)}</color> · "
            + CardDefinition.CategoryTitle(_card.category);
        _effect.Text = _card.EffectText(_cardGrade);
        // The whole holder is hidden when there is nothing to merge. When a merge is possible but
        // the player cannot act now, the key stays visible and is only switched off.
        _merge.Widget.Parent!.Shown = CardInventory.CanMerge(id, _cardGrade);
        _merge.Interactable = CanAct;

        var primary = PrimaryState();
        _count.Text = primary.Note ?? GameLanguage.Format(
            "owned.free", "В наличии: {0} · свободно: {1}", CardInventory.Count(id, _cardGrade), CardInventory.FreeCount(id, _cardGrade));
        _primary.Interactable = primary.Possible && CanAct;
        SetStyle(_primary, primary.Style);
        SetCaption(_primary, primary.Caption);
    }

    public Widget? TutorialTarget(TutorialObjective goal)
    {
        // The open slot list covers both keys, so neither can be pointed at.
        if (!IsOpen || _choices.Shown)
            return null;

        // For an installed card the primary key would take it out, so goals other than merging get
        // no target then.
        var key = goal == TutorialObjective.MergeBuff ? _merge : CardSlots.IsInstalled(_card, _cardGrade) ? null : _primary;
        return key is { Interactable: true, Owner.IsActiveInScene: true } ? key.Widget : null;
    }

    /// <summary>
    /// The first case that fits wins: not owned, already installed, no open slots, no free slot,
    /// then the limit on active abilities. A card installed at another grade is therefore offered a
    /// replacement in its own slot even when the other slots are full.
    /// </summary>
    private KeyState PrimaryState()
    {
        if (CardInventory.Count(_card.id, _cardGrade) == 0)
        {
            var note = GameLanguage.Get("found.in.supply.crates", "Выпадает из ящиков снабжения");
            return new(GameLanguage.Get("undiscovered", "Не найдена"), Possible: false, note);
        }

        if (CardInventory.Equipped(_card.id) is { } slot)
        {
            return slot.grade == _cardGrade
                ? new(GameLanguage.Get("unequip", "Снять"), Possible: true, Style: KeyStyle.Steel)
                : new(GameLanguage.Get("replace", "Поставить вместо"), CardInventory.CanEquip(_card, _cardGrade, slot.index));
        }

        if (CardInventory.Unlocked(_card.category) == 0)
            return new(GameLanguage.Get("no.unlocked.slots", "Нет открытых слотов"), Possible: false);

        // A negative index means that every open slot is taken. The key stays on, because pressing
        // it only opens the slot list.
        var free = CardSlots.FirstFree(_card.category);
        if (free < 0)
            return new(GameLanguage.Get("replace.2", "Заменить…"), Possible: true);
        if (!CardInventory.ActiveLimitBlocks(_card, free))
            return new(GameLanguage.Get("equip", "Установить"), CardInventory.CanEquip(_card, _cardGrade, free));

        return new(GameLanguage.Get("ability.limit", "Лимит активных"), Possible: false, GameLanguage.Format(
            "equip.up.to.active.abilities.remove", "Активных способностей — не больше {0}: снимите одну из них",
            CardInventory.MaxActiveAbilities));
    }

    /// <summary>
    /// Tests the inventory again at the press instead of using the KeyState, so a change to the
    /// cases in PrimaryState needs its match here.
    /// </summary>
    private void Primary()
    {
        var installed = CardInventory.Equipped(_card.id);
        var index = installed?.index ?? CardSlots.FirstFree(_card.category);
        if (installed?.grade == _cardGrade)
            Report(CardInventory.Unequip(_card.category, index), GameLanguage.Get("unequipped", "Снято: "));
        else if (index >= 0)
            Install(index);
        else
            ShowChoices();
    }

    private void Install(int index) =>
        Report(CardInventory.Equip(_card, _cardGrade, index), GameLanguage.Get("equipped.4", "Установлено: "));

    private void Report(bool done, string lead)
    {
        ctx.Toast(done
            ? lead + _card.LocalizedTitle
            : GameLanguage.Get("unable.to.equip.check.your.slots", "Не удалось — проверьте слоты"));
        // Hide refreshes the context itself; a failure leaves the popup open for another try.
        if (done)
            Hide();
        else
            ctx.Refresh();
    }

    private void Merge()
    {
        // Asked before the merge, because the merge changes the inventory this answer depends on.
        var paysEmeralds = CardInventory.IsDuplicateDiamondMerge(_card.id, _cardGrade);
        if (!CardInventory.Merge(_card.id, _cardGrade))
        {
            ctx.Toast(GameLanguage.Get("you.need.3.identical.cards.of", "Нужны 3 одинаковые карточки одного грейда"));
            return;
        }

        // Follows the result: after a merge of grade 1 the popup shows grade 2. The toast below
        // already reads the raised grade.
        _cardGrade++;
        ctx.Toast(paysEmeralds
            ? GameLanguage.Format("diamond.already.owned.emeralds", "{0}: бриллиант уже есть — +{1} изумрудов",
                _card.LocalizedTitle, CardConfig.Instance!.duplicateDiamondEmeralds)
            : $"{_card.LocalizedTitle}: {CardDefinition.GradeTitle(_cardGrade).ToLowerInvariant()}{GameLanguage.Get("grade", " грейд")}");
        ctx.Refresh();
        Refresh();
    }

    /// <param name="Note">Takes the place of the count line, to say why the key is off.</param>
    private sealed record KeyState(string Caption, bool Possible, string? Note = null, KeyStyle Style = KeyStyle.Amber);
}
