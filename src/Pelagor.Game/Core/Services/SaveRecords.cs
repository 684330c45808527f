using System.Buffers.Text;
using System.Globalization;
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
        (Flag(StarterKitGrant.SaveKey, Wallet), Daily), (Flag(QuestJournal.AutoCollectKey), Settings),
        (Text(QuestJournal.RolloverNoticeKey, StoredForms.IsPayment, Wallet), Daily),

        // A quest's progress may be a fraction; whether it was claimed and what it pays are whole.
        (new(QuestManager.KeyPrefix, StoredKind.Amount), Quests), (Flag(QuestManager.KeyPrefix + "*.claimed", Wallet), Quests),
        (Count(QuestManager.KeyPrefix + "*.emeralds", Wallet), Quests), (Flag(QuestManager.ManualRewardsKey, Wallet), Quests),
        (Mask(PuzzleProgress.ButtonsKey, PuzzleProgress.ButtonCount), Puzzles),
        (Mask(PuzzleProgress.TargetsKey, PuzzleProgress.TargetCount), Puzzles),
        (Mask(PuzzleProgress.PedestalKey, PuzzleProgress.PedestalCount), Puzzles),
        (Count(Bestiary.KeyPrefix), Collection), (Flag(Bestiary.ReadPrefix), Collection),
        (Text(BoatSkinSystem.UnlockedKey, StoredForms.IsNameList, Wallet), Hulls),
        (Text(BoatSkinSystem.SelectedKey, StoredForms.IsName), Hulls),
        (Text(MapExploration.KeyPrefix, text => Base64.IsValid(text)), Map), (Flag(MapMarker.SetKey), Map),
        (Float(MapMarker.XKey), Map), (Float(MapMarker.YKey), Map),
        (Flag(TutorialProgress.Prefix), Lessons), (Flag(HintProgress.Prefix), Lessons),
        (Choice<ControlScheme>(ControlSettings.PrefKey), Settings), (Choice<MiniGameGrade>(MiniGameGrading.BestKey), MiniGames), (Text(MiniGamePortal.NextKey, StoredForms.IsTime), MiniGames),
        (Text(MiniGamePortal.ActiveKey, StoredForms.IsNamedPlace), MiniGames),

        // The bosses' and the miniboss's times and places; the rest under their names is of earlier formats, deleted unread.
        (Text(CheckpointManager.BossDefeatedAtKeyPrefix, StoredForms.IsTime), Bosses), (Text("Pelagor.Boss."), Bosses),
        (Text(MinibossSchedule.WindowKey, StoredForms.IsTime), Bosses), (Text(MinibossSchedule.KilledKey, StoredForms.IsTime), Bosses),
        (Text(MinibossSchedule.SpotKey, StoredForms.IsTimedPlace), Bosses), (Text("Pelagor.Miniboss."), Bosses),
        (Flag(PrototypeAnalytics.LaunchKey), Statistics), (Count(PrototypeAnalytics.CountKey), Statistics),
        (Text(PrototypeAnalytics.PendingKey, PrototypeAnalytics.ReadsPendingRun), Statistics),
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

    private static StoredRecord Count(string key, string? exchange = null) => new(key, StoredKind.Count, Exchange: exchange);

    /// <summary>Whether a thing is done or on: the owner writes 1, or 0 for off.</summary>
    private static StoredRecord Flag(string key, string? exchange = null) => new(key, StoredKind.Count, Exchange: exchange, Most: 1);

    /// <summary>One bit for each of the puzzle's pieces, and no other.</summary>
    private static StoredRecord Mask(string key, int pieces) => new(key, StoredKind.Count, Most: (1 << pieces) - 1);

    /// <summary>One of the values of a choice, which are numbered from 0 without a gap.</summary>
    private static StoredRecord Choice<T>(string key) where T : struct, Enum
    {
        var values = Enum.GetValues<T>().Select(value => Convert.ToInt32(value, CultureInfo.InvariantCulture)).Order().ToArray();
        if (!values.SequenceEqual(Enumerable.Range(0, values.Length)))
            throw new InvalidOperationException($"The values of {typeof(T).Name} are not numbered from 0 without a gap");
        return new(key, StoredKind.Count, Most: values.Length - 1);
    }

    private static StoredRecord Float(string key) => new(key, StoredKind.Float);

    private static StoredRecord Text(string key, Func<string, bool>? reads = null, string? exchange = null) =>
        new(key, StoredKind.Text, reads, exchange);

    private sealed record Part(string Key, string Russian);
}
