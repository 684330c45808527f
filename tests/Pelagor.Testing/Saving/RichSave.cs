using System.Text.Json.Nodes;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;
using Pelagor.UI;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.Stress;

/// <summary>The save of a player who has done one of everything that is stored.</summary>
public static class RichSave
{
    /// <summary>A record of an earlier format, which the source still names: the game deletes it unread.</summary>
    public const string RetiredKey = "Pelagor.Miniboss.NextAtUtc";

    private static readonly Lazy<(string Json, DateTimeOffset Time)> Played = new(Play);

    /// <summary>A copy of its own for each caller.</summary>
    public static JsonObject Values => JsonNode.Parse(Played.Value.Json)!.AsObject();

    public static DateTimeOffset WrittenAt => Played.Value.Time;

    private static (string, DateTimeOffset) Play()
    {
        // A daily journal that could not be read, as an earlier version of the game set it aside.
        using var game = Harness.Shipped(new HarnessOptions
        {
            SaveJson = $$"""{ "{{QuestJournal.SetAsideKey}}": "{\"version\":1,\"day\":20514}" }""",
        });
        game.Step();
        Shop(game);
        BeatBosses(game);
        FinishQuests();
        ChooseSettings();
        MiniGameGrading.RecordBest(MiniGameKind.Runner, MiniGameGrade.A);
        MiniGamePortal.Instance!.DebugOpenRandom();
        Lagoon.Wallet.AddGoldUpTo(50);

        // What is stored only for a moment: a run in progress, and the notice of a new day's payment.
        PrototypeAnalytics.StartMiniGame("tunnel_runner");
        HudScript.FinishDaily(1);
        QuestJournal.Instance!.UtcNow = () => Clock.UtcNow.AddDays(1);
        GameLoop.SetFocus(false);
        GameLoop.SetFocus(true);
        SaveScheduler.WriteNow();
        return (game.Save.Json!, game.Calendar.GetUtcNow());
    }

    private static void Shop(Harness game)
    {
        DebugTools.UnlockEverything();
        game.Dock();
        StarterKitGrant.TryGrant();
        CategoryProgression.TryUpgrade(CardCategory.Gun);
        BoatSkinSystem.Instance!.Equip(BoatSkinSystem.Instance.Skins[^1]);
        game.Equip(CardGrade.Silver, CardEffect.Damage, CardEffect.MaxHealth);
    }

    private static void BeatBosses(Harness game)
    {
        var blow = new DamagePacket(1_000_000) { fromPlayer = true };
        AwaitMiniboss(game).Life.TakeDamage(blow);
        game.Run(2f);

        // The next one stays alive, so that a launch reads its spot.
        AwaitMiniboss(game);

        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        boss.Activate();
        boss.Health.TakeDamage(blow);
    }

    private static MobAI AwaitMiniboss(Harness game)
    {
        var encounter = MinibossEncounter.Instance!;
        game.Calendar.Advance(encounter.Interval);
        game.RunUntil(() => encounter.IsAlive);
        return MobAI.Active.Single(encounter.IsMiniboss);
    }

    private static void FinishQuests()
    {
        HudScript.ReachLesson(TutorialObjective.MapMarker);
        HudScript.FinishDaily(0);
        QuestManager.Instance!.ClaimAll();
        Bestiary.Instance!.MarkAllRead();
    }

    private static void ChooseSettings()
    {
        ControlSettings.Set(ControlScheme.TwinStick);
        MapMarker.Set(new Vector3(60f, -70f, 0f));
        QuestJournal.SetAutoCollect(false);
        TutorialProgress.Complete(TutorialProgress.Move);
        HintProgress.MarkShown(HintId.Buffs);
    }
}
