/*
 * Views the portal from outside its pull three times, once opened by the calendar and twice by the
 * debug call, then lets it take the boat. The last portal opened, the shooter's, must still be
 * open when Play moves the boat closer. From there Play waits for the controls to lock and the
 * mini-game to run, quits it and pictures the return.
 */
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>A portal that opens on its schedule, and one that draws the boat in and hands it back.</summary>
internal sealed class PortalTour : SeasonedTour
{
    /// <summary>Just outside the pull.</summary>
    private const float ViewingDistance = 9f;

    private static MiniGamePortal Portal => MiniGamePortal.Instance!;

    protected override void Play(Harness game)
    {
        Lagoon.Hull.Invulnerable = true;
        game.Calendar.Advance(Portal.UntilNext);
        game.RunUntil(() => Portal.IsOpen);
        game.Run(0.6f);
        Stop("announced");
        Visit(game, "on-schedule");

        OpenInTheShallows(game, MiniGameKind.Runner);
        Visit(game, "tunnels");
        OpenInTheShallows(game, MiniGameKind.Shooter);
        Visit(game, "defense");

        // Halfway from a viewing place 9 units off is about 4.5 units, which is inside the pull.
        game.MoveBoat(Lagoon.Boat.Owner.Position.LerpTo(Portal.Position, 0.5f));
        game.RunUntil(() => Lagoon.Boat.ControlLocked);
        game.Run(0.35f);
        Stop("swallowed");

        game.RunUntil(() => MiniGameHost.Instance!.IsRunning);
        game.Click("QuitHolder/Quit");
        Stop("abandoned");
        game.Click("Results/Back");
        game.Run(0.5f);
        Stop("back");
    }

    private static void OpenInTheShallows(Harness game, MiniGameKind kind)
    {
        // The portal opens near the boat, so the boat has to be moved first.
        game.MoveBoat(BaseStation.All[0].Position + Vector3.UnitX * 62f);
        Portal.DebugOpenNearBoat(kind);
    }

    private void Visit(Harness game, string stop)
    {
        // Tries 18 places around the portal, 20 degrees apart from 190 on, and takes the first
        // that is below -2 and clear of rock. If none fits, First throws and the tour fails.
        var places = Enumerable.Range(0, 18).Select(i => Portal.Position + Vectors.FromDegrees(190f + 20f * i) * ViewingDistance);
        game.MoveBoat(places.First(place => place.Y < -2f && !Physics.TouchesRock(place, 2.2f)));
        game.Run(4f);
        Stop(stop);
    }
}
