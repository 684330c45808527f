using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Quests;

namespace Pelagor.Progression;

public enum ProgressionStatus
{
    Ready,
    InvalidSave,
    InvalidConfig,
}

/// <summary>The gun, engine and hull levels, bought with banked gold at a base. An unsound save is never overwritten.</summary>
public static class CategoryProgression
{
    public const string SaveKey = "Pelagor.CategoryProgression.v1";

    private static CategoryLevels? _levels;
    private static ProgressionStatus? _status;
    private static bool _busy;

    public static event Action? Changed;

    public static ProgressionStatus Status => _status ??= Load();

    public static bool Ready => Status == ProgressionStatus.Ready;

    /// <summary>With the equipped cards' bonuses; all zeros unless <see cref="Ready"/>.</summary>
    public static CategoryStats Stats => StatsWithCards(ReadyLevels);

    private static CategoryLevels? ReadyLevels => Ready ? _levels : null;

    /// <summary>Only for use when <see cref="Ready"/>, which proves that there is one.</summary>
    private static CategoryProgressionConfig Config => CategoryProgressionConfig.Instance!;

    /// <summary>−1 for a category without levels, or when no record could be read.</summary>
    public static int Level(CardCategory category) => Status == ProgressionStatus.InvalidConfig ? -1 : _levels?.Level(category) ?? -1;

    public static CategoryStats NextStats(CardCategory category) => StatsWithCards(ReadyLevels?.WithUpgrade(category));

    /// <summary>The banked gold that the next level costs; −1 when there is none to buy.</summary>
    public static int Cost(CardCategory category) => ReadyLevels?.Level(category) is >= 0 and var level ? Config.CostAt(level) : -1;

    public static bool CanUpgrade(CardCategory category) =>
        !_busy
        && BaseStation.PlayerAtBase
        && Cost(category) is > 0 and var cost
        && PlayerWallet.Instance?.BankedGold >= cost
        && NextStats(category).IsRepresentable;

    public static bool TryUpgrade(CardCategory category)
    {
        if (!CanUpgrade(category) || ReadyLevels is not { } levels)
            return false;

        _busy = true;
        using var exchange = SaveScheduler.Exchange();
        try
        {
            if (!PlayerWallet.Instance!.TrySpendBanked(Cost(category)))
                return false;

            levels.Upgrade(category);
            Save(levels);
            Changed?.Invoke();
            GameEvents.RaiseTutorialAction(TutorialObjective.UpgradeStats);
            return true;
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>Forgets the levels, so that the next question reads the store again.</summary>
    public static void Reload()
    {
        (_levels, _status) = (null, null);
        Changed?.Invoke();
    }

    public static void ResetProgress()
    {
        Store.Delete(SaveKey);
        Flush();
        Reload();
    }

    internal static void ResetStatics() => (_levels, _status, _busy, Changed) = (null, null, false, null);

    private static CategoryStats StatsWithCards(CategoryLevels? levels) => levels is null ? default : Config.StatsAt(
        levels,
        damage: CardInventory.Multiplier(CardEffect.Damage) * WeaponCardProfile.FromInventory().damageMultiplier,
        fireRate: CardInventory.Multiplier(CardEffect.FireRate),
        health: CardInventory.Multiplier(CardEffect.MaxHealth),
        speed: CardInventory.Multiplier(CardEffect.MoveSpeed));

    /// <summary>Whether a stored text is levels that <see cref="Load"/> takes; any is, while the configuration is unusable.</summary>
    internal static bool Reads(string json) =>
        CategoryProgressionConfig.Instance is not { } config || !config.IsValid()
        || (SaveJson.TryRead<CategoryLevels>(json) is { } levels && levels.IsValid() && config.StatsAt(levels).IsRepresentable);

    private static ProgressionStatus Load()
    {
        if (CategoryProgressionConfig.Instance is not { } config || !config.IsValid())
            return ProgressionStatus.InvalidConfig;

        if (!Store.Has(SaveKey))
        {
            Save(_levels = new CategoryLevels());
            return ProgressionStatus.Ready;
        }

        _levels = SaveJson.TryRead<CategoryLevels>(Store.GetString(SaveKey));
        var isSound = _levels is not null && _levels.IsValid() && config.StatsAt(_levels).IsRepresentable;
        if (!isSound)
            Store.ReportUnusable(SaveKey);
        return isSound ? ProgressionStatus.Ready : ProgressionStatus.InvalidSave;
    }

    private static void Save(CategoryLevels levels)
    {
        Store.SetString(SaveKey, SaveJson.Write(levels));
        Flush();
    }

    private static void Flush()
    {
        SaveScheduler.MarkDirty();
        SaveScheduler.FlushNow();
    }
}
