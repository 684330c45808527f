using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Gear;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Debugging;

// Granting and wiping stored progress, and trying the ads.
public sealed partial class DebugTools
{
    private const int GrantedGold = 100_000;
    private const int GrantedEmeralds = 500;

    /// <summary>The slabs and switches of the caves read their marks at launch, so they show this, and a wipe, after a restart.</summary>
    public static string UnlockEverything()
    {
        for (var id = 0; id < PuzzleProgress.TargetCount; id++)
            PuzzleProgress.MarkTargetDone(id);
        for (var id = 0; id < PuzzleProgress.ButtonCount; id++)
            PuzzleProgress.MarkButtonDone(id);
        for (var id = 0; id < PuzzleProgress.PedestalCount; id++)
            PuzzleProgress.MarkPedestalTaken(id);
        foreach (var skin in BoatSkinSystem.Instance?.Skins ?? [])
            BoatSkinSystem.Instance?.Unlock(skin);

        GearSystem.Instance?.ApplyAll(refillHealth: false);
        PlayerWallet.Instance?.AddBankedGold(GrantedGold);
        PlayerWallet.Instance?.AddEmeralds(GrantedEmeralds);
        return "Открыты скины и загадки, +100 000 золота, +500 изумрудов";
    }

    /// <summary>Whatever stores progress needs a line here. The control scheme is a setting, and stays.</summary>
    public static string ResetProgress()
    {
        PuzzleProgress.ResetAll();
        MapExploration.ResetAll();
        MapMarker.Clear();
        CategoryProgression.ResetProgress();
        CardInventory.ResetProgress();
        BoatSkinSystem.Instance?.ResetProgress();
        Bestiary.Instance?.ResetProgress();
        QuestManager.Instance?.ResetProgress();
        CheckpointManager.Instance?.ResetBossProgress();
        TutorialProgress.ResetAll();
        HintProgress.ResetAll();
        StarterKitGrant.ResetProgress();
        QuestJournal.Instance?.ResetProgress();
        FirstSwimJournal.Instance?.ResetProgress();
        PlayerWallet.Instance?.ResetProgress();
        GearSystem.Instance?.ApplyAll(refillHealth: false);

        // The last steps only mark the save as due; a kill would bring their part of the old game back.
        SaveScheduler.WriteNow();
        return "Прогресс сброшен";
    }

    public static string Ads(string action)
    {
        switch (action)
        {
            case "debugger":
                return MediationAds.TryShowDebugger() ? "Отладчик рекламного SDK открыт" : "Рекламный SDK ещё не готов";
            case "inter":
                return MediationAds.TryShowInterstitial("debug") ? "Interstitial запрошен" : "Interstitial недоступен";
            case "banner":
                MediationAds.SetBannerVisible(true);
                return "Запрошен показ баннера";
            case "hide":
                MediationAds.SetBannerVisible(false);
                return "Запрошено скрытие баннера";
            default:
                return "Формат: ads debugger / inter / banner / hide";
        }
    }
}
