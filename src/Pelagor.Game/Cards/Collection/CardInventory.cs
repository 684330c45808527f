using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>
/// The one way to the player's cards. Without a sound configuration and a sound save it is unavailable: every question gets a neutral
/// answer and every action is refused.
/// </summary>
public static partial class CardInventory
{
    public const string SaveKey = "Pelagor.Cards.v1";

    private static CardCollection? _collection;
    private static bool _unreadable;
    private static bool _busy;

    /// <summary>Raised after every saved change, reset and reload.</summary>
    public static event Action? Changed;

    public static bool Available => Collection is not null;

    public static int MaxActiveAbilities => CardConfig.Instance?.maxActiveAbilities ?? 0;

    private static CardCollection? Collection => _collection ??= _unreadable ? null : Load();

    /// <summary>Only for use once <see cref="Collection"/> has answered, which proves that there is one.</summary>
    private static CardConfig Config => CardConfig.Instance!;

    public static int Count(string id, CardGrade grade) => Collection?.Count(id, grade) ?? 0;

    public static int FreeCount(string id, CardGrade grade) => Collection?.FreeCount(id, grade) ?? 0;

    public static int Unlocked(CardCategory category) => Collection?.Unlocked(category) ?? 0;

    public static CardCollection.Slot? InSlot(CardCategory category, int index) => Collection?.InSlot(category, index);

    public static CardCollection.Slot? Equipped(string id) => Collection?.Equipped(id);

    public static bool CanMerge(string id, CardGrade grade) => Collection?.CanMerge(id, grade, Config) ?? false;

    public static bool IsDuplicateDiamondMerge(string id, CardGrade grade) =>
        Collection?.IsDuplicateDiamondMerge(id, grade, Config) ?? false;

    public static bool CanEquip(CardDefinition? card, CardGrade grade, int slot) =>
        Collection?.CanEquip(card, grade, slot, Config) ?? false;

    public static bool ActiveLimitBlocks(CardDefinition? card, int slot) => Collection?.ActiveLimitBlocks(card, slot, Config) ?? false;

    public static float Multiplier(CardEffect effect) => Collection?.Multiplier(effect, Config) ?? 1f;

    public static bool TryEffect(CardEffect effect, [NotNullWhen(true)] out CardDefinition? card, out CardGrade grade)
    {
        (card, grade) = (null, CardGrade.Bronze);
        return Collection is { } collection && collection.TryEffect(effect, Config, out card, out grade);
    }

    /// <summary>The equipped grade's numbers; all zeros when the effect is not equipped.</summary>
    public static CardTierSettings Settings(CardEffect effect) =>
        TryEffect(effect, out var card, out var grade) ? card.Settings(grade) : default;

    /// <inheritdoc cref="CardCollection.ActiveCards"/>
    public static void ActiveCards(List<CardDefinition> into)
    {
        into.Clear();
        Collection?.ActiveCards(Config, into);
    }

    /// <summary>−1 when the row has no slot left to buy.</summary>
    public static int NextSlotPrice(CardCategory category) =>
        CardConfig.Instance is { } config && CardCollection.IsCategory(category) && Unlocked(category) < config.slotsPerCategory
            ? config.SlotPrice(Unlocked(category))
            : -1;

    public static void ResetProgress()
    {
        Store.Delete(SaveKey);
        SaveScheduler.MarkDirty();
        SaveScheduler.FlushNow();
        Reload();
    }

    /// <summary>Forgets the collection, so that the next question reads the store again.</summary>
    public static void Reload()
    {
        (_collection, _unreadable) = (null, false);
        Changed?.Invoke();
    }

    internal static void ResetStatics() => (_collection, _unreadable, _busy, Changed) = (null, false, false, null);

    /// <summary>Whether a stored text is a collection that <see cref="Load"/> takes; any is, while the card configuration is unusable.</summary>
    internal static bool Reads(string json) =>
        CardConfig.Instance is not { } config || !config.IsValid() || SaveJson.TryRead<CardCollection>(json)?.IsValid(config) == true;

    private static CardCollection? Load()
    {
        if (CardConfig.Instance is not { } config || !config.IsValid())
            return null;
        if (!Store.Has(SaveKey))
            return CardCollection.Create(config);
        if (Parse(Store.GetString(SaveKey)) is { } stored && stored.IsValid(config))
            return stored;

        _unreadable = true;
        Store.ReportUnusable(SaveKey);
        Log.Error("Card save is invalid or from an unsupported version. It has been preserved.");
        return null;
    }

    private static CardCollection? Parse(string json)
    {
        try
        {
            return SaveJson.Read<CardCollection>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning("Card save: " + exception.Message);
            return null;
        }
    }

    private static void Commit(CardCollection collection, bool flush = true)
    {
        Store.SetString(SaveKey, SaveJson.Write(collection));
        SaveScheduler.MarkDirty();
        if (flush)
            SaveScheduler.FlushNow();
        Changed?.Invoke();
    }
}
