using System.Buffers.Text;
using Pelagor.Cards;
using Pelagor.MiniGames;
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
    private static readonly Part Cargo = new("save.part.cargo", "золото в трюме");
    private static readonly Part Bank = new("save.part.bank", "золото в банке");
    private static readonly Part Emeralds = new("save.part.emeralds", "изумруды");
    private static readonly Part Cards = new("save.part.cards", "карточки");
    private static readonly Part Upgrades = new("save.part.upgrades", "улучшения");
    private static readonly Part Lessons = new("save.part.lessons", "обучение");
    private static readonly Part Daily = new("save.part.daily", "ежедневные задания");
    private static readonly Part Quests = new("save.part.quests", "задания");
    private static readonly Part Puzzles = new("save.part.puzzles", "головоломки");
    private static readonly Part Collection = new("save.part.collection", "коллекция");
    private static readonly Part Hulls = new("save.part.hulls", "корпуса");
    private static readonly Part Map = new("save.part.map", "карта");
    private static readonly Part Settings = new("save.part.settings", "настройки");
    private static readonly Part MiniGames = new("save.part.minigames", "мини-игры");
    private static readonly Part Bosses = new("save.part.bosses", "боссы");
    private static readonly Part Statistics = new("save.part.statistics", "статистика");

    private static readonly (StoredRecord Record, Part Part)[] Entries =
    [
        (Whole(PlayerWallet.CargoKey), Cargo), (Whole(PlayerWallet.BankKey), Bank), (Whole(PlayerWallet.EmeraldKey), Emeralds),

        // The records of a version of their own, each checked as its owner loads it.
        (Text(CardInventory.SaveKey, CardInventory.Reads), Cards),
        (Text(CategoryProgression.SaveKey, CategoryProgression.Reads), Upgrades),
        (Text(FirstSwimJournal.SaveKey, FirstSwimJournal.Reads), Lessons),
        (Text(QuestJournal.SaveKey, QuestJournal.Reads), Daily), (Text(QuestJournal.SetAsideKey), Daily),
        (Text(QuestJournal.ReplacedKey, text => SaveJson.TryRead<List<QuestScheduleProgress?>>(text) is not null), Daily),
        (Whole(StarterKitGrant.SaveKey), Daily), (Whole(QuestJournal.AutoCollectKey), Settings),
        (Text(QuestJournal.RolloverNoticeKey), Daily),

        // A quest's progress may be a fraction; whether it was claimed and what it pays are whole.
        (Float(QuestManager.KeyPrefix), Quests), (Whole(QuestManager.KeyPrefix + "*.claimed"), Quests),
        (Whole(QuestManager.KeyPrefix + "*.emeralds"), Quests), (Whole(QuestManager.ManualRewardsKey), Quests),
        (Whole(PuzzleProgress.ButtonsKey), Puzzles), (Whole(PuzzleProgress.TargetsKey), Puzzles),
        (Whole(PuzzleProgress.PedestalKey), Puzzles),
        (Whole(Bestiary.KeyPrefix), Collection), (Text(BoatSkinSystem.UnlockedKey), Hulls), (Text(BoatSkinSystem.SelectedKey), Hulls),
        (Text(MapExploration.KeyPrefix, text => Base64.IsValid(text)), Map), (Whole(MapMarker.SetKey), Map),
        (Float(MapMarker.XKey), Map), (Float(MapMarker.YKey), Map),
        (Whole(TutorialProgress.Prefix), Lessons), (Whole(HintProgress.Prefix), Lessons), (Whole(ControlSettings.PrefKey), Settings),
        (Whole(MiniGameGrading.BestKey), MiniGames), (Text(MiniGamePortal.NextKey), MiniGames), (Text(MiniGamePortal.ActiveKey), MiniGames),

        // Times and places of the bosses and the miniboss, each as a text.
        (Text("Pelagor.Boss."), Bosses), (Text("Pelagor.Miniboss."), Bosses),
        (Whole(PrototypeAnalytics.LaunchKey), Statistics), (Whole(PrototypeAnalytics.CountKey), Statistics),
        (Text(PrototypeAnalytics.PendingKey), Statistics),
    ];

    public static readonly IReadOnlyList<StoredRecord> All = [.. Entries.Select(entry => entry.Record)];

    /// <summary>The part of the game that a key belongs to, in the player's language; null for a key that the game does not keep.</summary>
    public static string? PartOf(string key) =>
        StoredRecord.Find(All, key) is { } record && Array.Find(Entries, entry => entry.Record == record).Part is { } part
            ? GameLanguage.Get(part.Key, part.Russian)
            : null;

    private static StoredRecord Whole(string key) => new(key, StoredKind.Whole);

    private static StoredRecord Float(string key) => new(key, StoredKind.Float);

    private static StoredRecord Text(string key, Func<string, bool>? reads = null) => new(key, StoredKind.Text, reads);

    private sealed record Part(string Key, string Russian);
}
