using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The HUD through one dive: steering, a full hold, docking, sinking and a boss's defeat.</summary>
internal sealed class HudTour : Tour
{
    private const int Overkill = 1_000_000;

    private static BoatController Boat => Scene.Find<BoatController>()!;

    private static PlayerWallet Wallet => PlayerWallet.Instance!;

    protected override void Play(Harness game)
    {
        game.Run(1f);
        Stop("start");

        SteerAndAim(game);
        Dock(game);
        Sink(game);
        DefeatBoss(game);
    }

    private void SteerAndAim(Harness game)
    {
        QuestJournal.Instance!.Track(0);
        ControlSettings.Set(ControlScheme.TwinStick);
        Wallet.AddGoldUpTo(Wallet.GoldCapacity);
        Boat.Owner.Require<Health>().TakeDamage(35);
        Vector2[] thumbs = [Display.Size * new Vector2(0.2f, 0.25f), Display.Size * new Vector2(0.8f, 0.25f)];
        foreach (var (i, thumb) in thumbs.Index())
        {
            game.PointerDown(thumb, i + 1);
            game.PointerMove(thumb + new Vector2(80f, i * 90f - 30f), i + 1);
        }

        game.Run(1f);
        Stop("sticks");

        foreach (var (i, thumb) in thumbs.Index())
            game.PointerUp(thumb, i + 1);
    }

    private void Dock(Harness game)
    {
        Boat.Teleport(BaseStation.All[0].Position);
        game.RunUntil(() => BaseStation.PlayerAtBase);
        game.Run(0.47f);
        Stop("banking");

        var quests = QuestManager.Instance!;
        QuestJournal.Instance!.Track(QuestJournal.TrackArea);
        quests.SetTracked(quests.Quests.Where(quests.IsVisible).MaxBy(quest => quest.DisplayTitle.Length));
        game.Run(6f);
        Stop("docked");
    }

    private void Sink(Harness game)
    {
        Boat.Teleport(Places.Start.XY0);
        game.Run(2f);
        Wallet.TrySpendEmeralds(Wallet.Emeralds);
        Boat.Owner.Require<Health>().TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("RevivePanel"));
        game.Step();
        Stop("revive");

        game.Run(2.5f);
        game.Click("AcceptButton");
        Stop("revive-unpaid");

        game.Click("DeclineButton");
        game.Run(3f);
    }

    private void DefeatBoss(Harness game)
    {
        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        boss.Activate();
        boss.Health.TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("DemoEndPanel"));
        Stop("demo-end");
    }
}
