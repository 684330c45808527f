using System.Buffers.Text;
using Pelagor.Cards;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Core;

/// <summary>
/// Every record that the game keeps in the store, the typed read that its owner makes of it, and what part of the game it is, as the
/// player is told when it cannot be read. A record that is there but cannot be read as its kind damages the save: the store sets the
/// save aside for a whole backup, or, with none, plays the other records. A save that holds none of them in a readable form holds no
/// game. A key that ends in a dot stands for every key under it, and a star for any part of a key.
/// </summary>
public static class SaveRecords
{
    // In the order of their worth to the player, which is the order in which the notice of a damaged save names them.
    private static readonly Part Bank = new("save.part.bank", "золото в банке");
    private static readonly Part Cargo = new("save.part.cargo", "золото в трюме");
    private static readonly Part Emeralds = new("save.part.emeralds", "изумруды");
    private static readonly Part Cards = new("save.part.cards", "карточки");
    private static readonly Part Upgrades = new("save.part.upgrades", "улучшения");
    private static readonly Part Hulls = new("save.part.hulls", "корпуса");
    private static readonly Part Daily = new("save.part.daily", "ежедневные задания");
    private static readonly Part Quests = new("save.part.quests", "задания");
    private static readonly Part Collection = new("save.part.collection", "коллекция");
    private static readonly Part Puzzles = new("save.part.puzzles", "головоломки");
    private static readonly Part Map = new("save.part.map", "карта");
    private static readonly Part Bosses = new("save.part.bosses", "боссы");
    private static readonly Part MiniGames = new("save.part.minigames", "мини-игры");
    private static readonly Part Lessons = new("save.part.lessons", "обучение");
    private static readonly Part Settings = new("save.part.settings", "настройки");
    private static readonly Part Statistics = new("save.part.statistics", "статистика");

    private static readonly Part[] Worth =
        [Bank, Cargo, Emeralds, Cards, Upgrades, Hulls, Daily, Quests, Collection, Puzzles, Map, Bosses, MiniGames, Lessons, Settings, Statistics];

    /// <summary>
    /// The wallet and what is paid into it or bought from it: a claim and its pay, a purchase and what it cost, are written together,
    /// so a save put together from two damaged copies takes them all from one.
    /// </summary>
    private const string Wallet = "wallet";

    private static readonly (StoredRecord Record, Part Part)[] Entries =
    [
        (Count(PlayerWallet.CargoKey, Wallet), Cargo), (Count(PlayerWallet.BankKey, Wallet), Bank),
        (Count(PlayerWallet.EmeraldKey, Wallet), Emeralds),

        // The records of a version of their own, each checked as its owner loads it.
        (Text(CardInventory.SaveKey, CardInventory.Reads, Wallet), Cards),
        (Text(CategoryProgression.SaveKey, CategoryProgression.Reads, Wallet), Upgrades),
        (Text(FirstSwimJournal.SaveKey, FirstSwimJournal.Reads), Lessons),
        (Text(QuestJournal.SaveKey, QuestJournal.Reads, Wallet), Daily), (Text(QuestJournal.SetAsideKey), Daily),
        (Text(QuestJournal.ReplacedKey, ReadsReplacedSets, Wallet), Daily),
        (Whole(StarterKitGrant.SaveKey, Wallet), Daily), (Whole(QuestJournal.AutoCollectKey), Settings),
        (Text(QuestJournal.RolloverNoticeKey, exchange: Wallet), Daily),

        // A quest's progress may be a fraction; whether it was claimed and what it pays are whole.
        (new(QuestManager.KeyPrefix, StoredKind.Amount), Quests), (Whole(QuestManager.KeyPrefix + "*.claimed", Wallet), Quests),
        (Count(QuestManager.KeyPrefix + "*.emeralds", Wallet), Quests), (Whole(QuestManager.ManualRewardsKey, Wallet), Quests),
        (Whole(PuzzleProgress.ButtonsKey), Puzzles), (Whole(PuzzleProgress.TargetsKey), Puzzles),
        (Whole(PuzzleProgress.PedestalKey), Puzzles),
        (Count(Bestiary.KeyPrefix), Collection),
        (Text(BoatSkinSystem.UnlockedKey, StoredForms.IsNameList, Wallet), Hulls),
        (Text(BoatSkinSystem.SelectedKey, StoredForms.IsName), Hulls),
        (Text(MapExploration.KeyPrefix, text => Base64.IsValid(text)), Map), (Whole(MapMarker.SetKey), Map),
        (Float(MapMarker.XKey), Map), (Float(MapMarker.YKey), Map),
        (Whole(TutorialProgress.Prefix), Lessons), (Whole(HintProgress.Prefix), Lessons), (Whole(ControlSettings.PrefKey), Settings),
        (Count(MiniGameGrading.BestKey), MiniGames), (Text(MiniGamePortal.NextKey, StoredForms.IsTime), MiniGames),
        (Text(MiniGamePortal.ActiveKey, StoredForms.IsNamedPlace), MiniGames),

        // The bosses' and the miniboss's times and places; the rest under their names is of earlier formats, deleted unread.
        (Text(CheckpointManager.BossDefeatedAtKeyPrefix, StoredForms.IsTime), Bosses), (Text("Pelagor.Boss."), Bosses),
        (Text(MinibossSchedule.WindowKey, StoredForms.IsTime), Bosses), (Text(MinibossSchedule.KilledKey, StoredForms.IsTime), Bosses),
        (Text(MinibossSchedule.SpotKey, StoredForms.IsTimedPlace), Bosses), (Text("Pelagor.Miniboss."), Bosses),
        (Count(PrototypeAnalytics.LaunchKey), Statistics), (Count(PrototypeAnalytics.CountKey), Statistics),
        (Text(PrototypeAnalytics.PendingKey), Statistics),
    ];

    public static readonly IReadOnlyList<StoredRecord> All = [.. Entries.Select(entry => entry.Record)];

    /// <summary>The part of the game that a key belongs to, in the player's language; null for a key that the game does not keep.</summary>
    public static string? PartOf(string key) => PartOfKey(key) is { } part ? GameLanguage.Get(part.Key, part.Russian) : null;

    /// <summary>
    /// The parts of the game that the keys belong to, each once, the most valuable first, and whether each is one that the player must
    /// be told of however many there are (gold, emeralds and cards); a key of none by itself, last.
    /// </summary>
    public static List<(string Name, bool Precious)> PartsOf(IEnumerable<string> keys)
    {
        var known = keys.Select(key => (Key: key, Part: PartOfKey(key))).ToList();
        return
        [
            .. known.Where(entry => entry.Part is not null).Select(entry => entry.Part!).Distinct().OrderBy(part => Array.IndexOf(Worth, part))
                .Select(part => (GameLanguage.Get(part.Key, part.Russian), Array.IndexOf(Worth, part) <= Array.IndexOf(Worth, Cards))),
            .. known.Where(entry => entry.Part is null).Select(entry => (entry.Key, false)).Distinct(),
        ];
    }

    /// <summary>
    /// The days that the journal replaced, each of which may come back with its claims: one that is not sound would come back as a new
    /// set, whose rewards would be paid again.
    /// </summary>
    private static bool ReadsReplacedSets(string text) =>
        SaveJson.TryRead<List<QuestScheduleProgress?>>(text) is { } sets
        && (QuestScheduleConfig.Instance is not { } config || !config.IsValid() || sets.TrueForAll(set => set?.IsValid(config) == true));

    private static Part? PartOfKey(string key) =>
        StoredRecord.Find(All, key) is { } record ? Array.Find(Entries, entry => entry.Record == record).Part : null;

    private static StoredRecord Whole(string key, string? exchange = null) => new(key, StoredKind.Whole, Exchange: exchange);

    private static StoredRecord Count(string key, string? exchange = null) => new(key, StoredKind.Count, Exchange: exchange);

    private static StoredRecord Float(string key) => new(key, StoredKind.Float);

    private static StoredRecord Text(string key, Func<string, bool>? reads = null, string? exchange = null) =>
        new(key, StoredKind.Text, reads, exchange);

    private sealed record Part(string Key, string Russian);
}
