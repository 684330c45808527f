/*
 * Solves the switch temple and then the target temple, with pictures on the way. Look does the
 * viewing: it moves the boat, lets the scene settle and stops. The pictures taken before solving
 * depend on the puzzles being untouched, so the order of the calls matters.
 */
using Pelagor.Content;
using Pelagor.Puzzles;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>Both temples, before and after their puzzles are solved.</summary>
internal sealed class PuzzlesTour : SeasonedTour
{
    /// <summary>Long enough for the water's colour to settle, a flash to fade and a slab to rise.</summary>
    private const float SettleSeconds = 3f;

    protected override void Play(Harness game)
    {
        Lagoon.Hull.Invulnerable = true;
        SolveSwitches(game);
        SolveTargets(game);
    }

    private void SolveSwitches(Harness game)
    {
        var cave = Places.SwitchCave;
        Look(game, cave.Mouth + new Vector2(-6f, -1f), "switches-mouth");
        Look(game, Places.Switches[0] + new Vector2(-7f, 3f), "switch-waiting");
        Look(game, cave.Slab.Center + new Vector2(5f, 0f), "switches-shut");
        // Visits every switch, 1.5 above it, without a picture; the settling time in the Looks
        // that follow lets the slab rise before "switches-open".
        foreach (var place in Places.Switches)
            game.MoveBoat((place + Vector2.UnitY * 1.5f).XY0);
        Look(game, Places.Switches[1] + new Vector2(6f, 6f), "switch-pressed");
        Look(game, cave.Hall + new Vector2(-4f, -2f), "switches-open");
    }

    private void SolveTargets(Harness game)
    {
        var cave = Places.TargetCave;
        Look(game, cave.Mouth + new Vector2(8f, -5f), "targets-mouth");
        Look(game, cave.Hall + new Vector2(4f, -3f), "targets-shut");
        foreach (var target in ShootingTarget.All)
        {
            var place = target.Owner.Position;
            // Only X changes, so the boat is level with the target and shoots along the hall.
            game.MoveBoat(place with { X = cave.Hall.X });
            // The aim starts from where the boat's body really is, not from the place that was
            // asked for.
            game.Shoot(place.XY - Lagoon.Boat.Body.Position.XY, target.requiredHits);
            // Taken right after the shots and before the wait for Solved.
            if (target.id == 2)
                Stop("target-counting");
            game.RunUntil(() => target.Solved);
        }

        Look(game, cave.Slab.Center + new Vector2(-6f, 0f), "targets-open");
        Look(game, cave.Pedestal + new Vector2(-6f, 3f), "prize");
        game.MoveBoat((cave.Pedestal + new Vector2(0f, 3f)).XY0);
        // The same viewpoint as "prize", so the two pictures can be compared directly.
        Look(game, cave.Pedestal + new Vector2(-6f, 3f), "prize-taken");
    }

    private void Look(Harness game, Vector2 from, string name)
    {
        game.MoveBoat(from.XY0);
        game.Run(SettleSeconds);
        Stop(name);
    }
}
