/*
 * Waits on the state of the game more than on fixed times, because passes and charges come when
 * the encounter and the boss decide. The scenes share one boat, and a handler set before them
 * adjusts its hull towards half after each frame. WatchFogPredator leaves the boat in open water,
 * where VisitHazards lays its mine; Fight then moves it beside the first checkpoint's boss.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The fog predator's two passes, a mine, the abyss, and then the fight with the home megalodon.</summary>
internal sealed class BossTour : SeasonedTour
{
    private const float LongestWaitForPass = 100f;

    private static readonly Vector3 OpenWater = new(-38f, -84f, 0f);

    private static Vector3 Boat => Lagoon.Boat.Owner.Position;

    protected override void Play(Harness game)
    {
        // The tour goes on for minutes without steering, and a full hold would bring up the arrow to the base.
        game.FrameDone += () => Lagoon.Hull.Heal(Lagoon.Hull.Max / 2 - Lagoon.Hull.Current);
        Lagoon.Wallet.SetGoldCapacity(200);
        WatchFogPredator(game);
        VisitHazards(game);
        Fight(game);
    }

    private void WatchFogPredator(Harness game)
    {
        var encounter = Scene.Find<MegalodonEncounter>()!;
        game.MoveBoat(OpenWater);
        game.RunUntil(() => encounter.PassingShark is { } shark && Vector3.Distance(shark.Position, Boat) < 32f, LongestWaitForPass);
        game.Run(0.4f);
        Stop("fog-charge");
        game.Run(0.8f);
        Stop("fog-veer");

        game.RunUntil(() => encounter.PassingShark is null);
        // The wait before this one lets the first shark go, or it could be taken for the second
        // pass. This one ends with the shark between 16 and 20 units to the left of the boat.
        game.RunUntil(() => encounter.PassingShark is { } shark && shark.Position.X - Boat.X is > -20f and < -16f, LongestWaitForPass);
        Stop("fog-glide");
    }

    private void VisitHazards(Harness game)
    {
        var mine = Mine.Spawn(OpenWater + new Vector3(5f, 0f, 0f), damage: 20);
        game.Run(0.5f);
        Stop("mine");
        game.Hold(Key.D);
        // The boat is driven into the mine, which lies five units to its right; D stays down until
        // the mine is gone.
        game.RunUntil(() => !mine.IsAlive);
        game.Release(Key.D);
        game.Run(0.15f);
        Stop("mine-blast");

        game.MoveBoat(Places.AbyssGap.XY0 with { Y = Places.Water.Bottom - 25f });
        game.Run(2.4f);
        Stop("abyss");
    }

    private void Fight(Harness game)
    {
        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        game.MoveBoat(boss.Anchor + new Vector3(-11f, -1f, 0f));
        game.Run(2f);
        Stop("awake");

        // A home centre equal to the boss's anchor tells the mobs that belong to this fight from
        // others that are active.
        game.RunUntil(() => MobAI.Active.Exists(mob => mob.HomeCenter == boss.Anchor), 20f);
        game.Run(0.4f);
        Stop("sharks");

        AwaitCharge(game, boss);
        Stop("charge");

        // Takes off what lies above a third of the maximum: at 280 of 300 the damage is 180, which
        // leaves 100.
        boss.Health.TakeDamage(boss.Health.Current - boss.Health.Max / 3);
        game.Run(1.5f);
        Stop("rage");
        AwaitCharge(game, boss);
        Stop("rage-charge");

        boss.Health.TakeDamage(boss.Health.Current);
        game.Run(0.62f);
        Stop("defeated");
    }

    private static void AwaitCharge(Harness game, BossController boss)
    {
        var last = boss.Position;
        // Arguments are evaluated from left to right, so the old position is passed before the
        // assignment replaces it, and the distance is what the boss moved since the last check.
        // More than twice its normal step counts as a charge: at a speed of 3 and a step of 0.02,
        // that is over 0.12.
        game.RunUntil(() => Vector3.Distance(last, last = boss.Position) > 2f * boss.Definition.moveSpeed * Clock.StepLength, 20f);
        game.Run(0.1f);
    }
}
