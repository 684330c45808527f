using Pelagor.Balance;
using Pelagor.Cards;
using Pelagor.Debugging;
using Pelagor.Progression;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Core;

/// <summary>The one place that lists the hooks of each start-up wave. The hooks of one wave do not depend on each other.</summary>
public static class GameStartup
{
    /// <summary>Every mutable static of the game is cleared here, so that one process can run the game many times.</summary>
    private static readonly Action[] ResetStatics =
    [
        NavyTheme.ResetStatics,
        BestiaryPreview.ResetStatics,
        VirtualJoystick.ResetStatics,
        QuestMenu.ResetStatics,
        GameEvents.ResetStatics,
        GameLanguage.ResetStatics,
        ControlSettings.ResetStatics,
        SaveScheduler.ResetStatics,
        RuntimePool.ResetStatics,
        RuntimeMaterials.ResetStatics,
        EquipmentVisuals.ResetStatics,
        CombatLock.ResetStatics,
        MobSpawner.ResetStatics,
        RunnerSegments.ResetStatics,
        MobVisualVariants.ResetStatics,
        CameraFollow.ResetStatics,
        Health.ResetDamageEvents,
        RewardedAds.Reset,
        OutsideServices.ResetStatics,
        PrototypeAnalytics.ResetStatics,
        BalanceConfig.ResetStatics,
        CardInventory.ResetStatics,
        CategoryProgression.ResetStatics,
    ];

    private static readonly Action[] BeforeScene =
    [
        FrameRate.Apply,
        GameLanguage.Initialize,
        MediationAds.Initialize,
        PrototypeAnalytics.Initialize,
    ];

    private static readonly Action[] AfterScene =
    [
        CheckpointManager.Bootstrap,
        SaveScheduler.Bootstrap,
        DebugTools.Bootstrap,
        PrototypeAnalytics.AfterSceneLoad,
    ];

    /// <summary>The game's rules, to be completed with content and a scene.</summary>
    public static GameSetup Setup => new()
    {
        ResetStatics = ResetStatics,
        BeforeScene = BeforeScene,
        AfterScene = AfterScene,
        SaveRecords = SaveRecords.All,
    };
}
