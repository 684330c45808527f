/*
 * Takes one save through a whole dive, with the order fixed by what each step leaves behind.
 * FirstMinute needs fresh lessons, SteerAndAim fills the wallet that Dock is seen banking, and
 * DefeatBoss comes last because it brings up the demo's end. Pictures mostly go through Show,
 * which also checks the layout; the sinking and ending panels use plain Stop.
 */
using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The HUD through one dive: the first lessons, a fight, docking, both windows, sinking and a boss.</summary>
internal sealed partial class HudTour : Tour
{
    /// <summary>
    /// Meant to exceed any health in the game, so one blow is enough.
    /// </summary>
    private const int Overkill = 1_000_000;

    private static BoatController Boat => Scene.Find<BoatController>()!;

    private static PlayerWallet Wallet => PlayerWallet.Instance!;

    /// <summary>
    /// The base nearest the start, looked up on each use.
    /// </summary>
    private static Vector3 HomeBase => Nearest.Of(BaseStation.All, Places.Start.XY0)!.Position;

    protected override void Play(Harness game)
    {
        FirstMinute(game);
        SteerAndAim(game);
        Dock(game);
        UseMap(game);
        UseQuestMenu(game);
        ReadHint(game);
        Sink(game);
        Crowd(game);
        DefeatBoss(game);
    }

    /// <summary>A stop that also fails where the HUD overlaps itself.</summary>
    private void Show(Harness game, string name)
    {
        Stop(name);
        game.CheckHudLayout();
    }

    private void SteerAndAim(Harness game)
    {
        QuestJournal.Instance!.Track(0);
        ControlSettings.Set(ControlScheme.TwinStick);
        Wallet.AddGoldUpTo(Wallet.GoldCapacity);
        // Leaves the health bar partly empty for the picture.
        Boat.Owner.Require<Health>().TakeDamage(35);
        // Given as shares of the screen, so the thumbs rest in the lower left and right at any
        // size.
        Vector2[] thumbs = [Display.Size * new Vector2(0.2f, 0.25f), Display.Size * new Vector2(0.8f, 0.25f)];
        foreach (var (i, thumb) in thumbs.Index())
        {
            game.PointerDown(thumb, i + 1);
            // Both sticks are pushed 80 right, the left one by -30 and the right one by 60 on y,
            // so they visibly differ. Pointer numbers start at 1, and the release below must use
            // the same ones.
            game.PointerMove(thumb + new Vector2(80f, i * 90f - 30f), i + 1);
        }

        game.Run(1f);
        Show(game, "sticks");

        foreach (var (i, thumb) in thumbs.Index())
            game.PointerUp(thumb, i + 1);
    }

    private void Dock(Harness game)
    {
        Boat.Teleport(HomeBase);
        game.RunUntil(() => BaseStation.PlayerAtBase);
        // Timed to land while the gold is still being counted into the bank.
        game.Run(0.47f);
        Show(game, "banking");

        var quests = QuestManager.Instance!;
        QuestJournal.Instance!.Track(QuestJournal.TrackArea);
        // Tracks the visible quest with the longest title, the hardest one to fit.
        quests.SetTracked(quests.Quests.Where(quests.IsVisible).MaxBy(quest => quest.DisplayTitle.Length));
        game.Run(6f);
        Show(game, "docked");
        StopInOddShapes(game, "docked", game.CheckHudLayout);
    }

    private void Sink(Harness game)
    {
        Boat.Teleport(Places.Start.XY0);
        game.Run(2f);
        // Empties the emeralds, so that accepting the revival below cannot be paid for.
        Wallet.TrySpendEmeralds(Wallet.Emeralds);
        Boat.Owner.Require<Health>().TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("RevivePanel"));
        game.Step();
        Stop("revive");

        game.Run(2.5f);
        game.Click("AcceptButton");
        Stop("revive-unpaid");

        game.Click("DeclineButton");
        // Gives the game time to put the boat back before Crowd begins.
        game.Run(3f);
    }

    private void DefeatBoss(Harness game)
    {
        // The same boss that Crowd woke and wounded.
        CheckpointManager.Instance!.Checkpoints[0].Boss!.Health.TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("DemoEndPanel"));
        Stop("demo-end");
    }
}
