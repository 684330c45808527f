using System.Diagnostics.CodeAnalysis;

namespace Pelagor.Cards;

public sealed partial class CardCollection
{
    public Slot? InSlot(CardCategory category, int index)
    {
        foreach (var slot in slots)
        {
            if (slot.category == category && slot.index == index)
                return slot;
        }

        return null;
    }

    public Slot? Equipped(string id)
    {
        foreach (var slot in slots)
        {
            if (slot.cardId == id)
                return slot;
        }

        return null;
    }

    /// <summary>An equipped card may change its grade in place, but has to be taken out before it moves to another slot.</summary>
    public bool CanEquip([NotNullWhen(true)] CardDefinition? card, CardGrade grade, int index, CardConfig config) =>
        card is not null
        && card.Supports(grade)
        && index >= 0 && index < Unlocked(card.category)
        && Count(card.id, grade) > 0
        && (Equipped(card.id) is not { } current || (current.index == index && current.grade != grade))
        && !ActiveLimitBlocks(card, index, config);

    /// <summary>Whatever card sat in the slot is unequipped.</summary>
    public bool Equip(CardDefinition? card, CardGrade grade, int index, CardConfig config)
    {
        if (!CanEquip(card, grade, index, config))
            return false;

        Unequip(card.category, index);
        slots.Add(new Slot { category = card.category, index = index, cardId = card.id, grade = grade });
        return true;
    }

    public bool Unequip(CardCategory category, int index) => InSlot(category, index) is { } slot && slots.Remove(slot);

    /// <summary>Whether the card, put in that slot, would be one active ability too many.</summary>
    public bool ActiveLimitBlocks(CardDefinition? card, int index, CardConfig config)
    {
        if (card is not { activeAbility: true })
            return false;

        var replaced = InSlot(card.category, index);
        return slots.Count(slot => slot != replaced && config.ById(slot.cardId) is { activeAbility: true }) >= config.maxActiveAbilities;
    }

    /// <summary>Refills a list with the equipped active abilities, in the order of their keys on the screen.</summary>
    public void ActiveCards(CardConfig config, List<CardDefinition> into)
    {
        into.Clear();
        foreach (var slot in slots.OrderBy(slot => (slot.category, slot.index)))
        {
            if (into.Count < config.maxActiveAbilities && config.ById(slot.cardId) is { activeAbility: true } card)
                into.Add(card);
        }
    }

    /// <summary>1 plus the stat bonus of the equipped card with that effect.</summary>
    public float Multiplier(CardEffect effect, CardConfig config) =>
        TryEffect(effect, config, out var card, out var grade) ? 1f + card.Bonus(grade) : 1f;

    public bool TryEffect(CardEffect effect, CardConfig config, [NotNullWhen(true)] out CardDefinition? card, out CardGrade grade)
    {
        foreach (var slot in slots)
        {
            (card, grade) = (config.ById(slot.cardId), slot.grade);
            if (card?.effect == effect)
                return true;
        }

        (card, grade) = (null, CardGrade.Bronze);
        return false;
    }
}
