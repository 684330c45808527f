using Pelagor.Cards;
using Pelagor.MiniGames;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Core;

/// <summary>
/// Every record that the game keeps in the store, and whether it is a number or a text. A save that holds none of them in a readable
/// form holds no game, and is set aside for the backup. A key that ends in a dot stands for every key under it.
/// </summary>
public static class SaveRecords
{
    public static readonly IReadOnlyList<StoredRecord> All =
    [
        Number(PlayerWallet.CargoKey), Number(PlayerWallet.BankKey), Number(PlayerWallet.EmeraldKey),
        Text(CardInventory.SaveKey), Text(CategoryProgression.SaveKey), Text(FirstSwimJournal.SaveKey),
        Text(QuestJournal.SaveKey), Text(QuestJournal.SetAsideKey), Text(QuestJournal.ReplacedKey),
        Number(StarterKitGrant.SaveKey), Number(QuestJournal.AutoCollectKey), Text(QuestJournal.RolloverNoticeKey),
        Number(QuestManager.KeyPrefix), Number(QuestManager.ManualRewardsKey),
        Number(PuzzleProgress.ButtonsKey), Number(PuzzleProgress.TargetsKey), Number(PuzzleProgress.PedestalKey),
        Number(Bestiary.KeyPrefix), Text(BoatSkinSystem.UnlockedKey), Text(BoatSkinSystem.SelectedKey),
        Text(MapExploration.KeyPrefix), Number(MapMarker.SetKey), Number(MapMarker.XKey), Number(MapMarker.YKey),
        Number(TutorialProgress.Prefix), Number(HintProgress.Prefix), Number(ControlSettings.PrefKey),
        Number(MiniGameGrading.BestKey), Text(MiniGamePortal.NextKey), Text(MiniGamePortal.ActiveKey),

        // Times and places of the bosses and the miniboss, each as a text.
        Text("Pelagor.Boss."), Text("Pelagor.Miniboss."),
        Number(PrototypeAnalytics.LaunchKey), Number(PrototypeAnalytics.CountKey), Text(PrototypeAnalytics.PendingKey),
    ];

    private static StoredRecord Number(string key) => new(key, StoredKind.Number);

    private static StoredRecord Text(string key) => new(key, StoredKind.Text);
}
