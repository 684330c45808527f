/*
 * Opens bases for fast travel and moves the boat between them. OnBaseEntered runs on the station's
 * event and marks its checkpoint visited, which TryFastTravel demands of a target. Both raise
 * Changed once the state has changed.
 */
using Pelagor.Boat;

namespace Pelagor.Core;

public sealed partial class CheckpointManager
{
    /// <summary>The checkpoint whose base the boat is docked at.</summary>
    public Checkpoint? CurrentBaseCheckpoint() =>
        BaseStation.PlayerAtBase ? _checkpoints.Find(static checkpoint => checkpoint.Station == BaseStation.Current) : null;

    /// <summary>Moves a docked boat to another base that it has visited.</summary>
    public bool TryFastTravel(Checkpoint? target)
    {
        // Refuses a null target, one never visited or without a station, a boat that is not
        // docked, and the base it is already docked at.
        if (target is not { Visited: true, Station: { } station } || !BaseStation.PlayerAtBase || BaseStation.Current == station)
            return false;
        if (Scene.Find<BoatController>() is not { } boat)
            return false;

        boat.Teleport(station.Position);
        GameEvents.RaiseAnnounce(target.Named
            ? GameLanguage.Format("fast.travel", "Быстрое перемещение: {0}", target.LocalizedName)
            : GameLanguage.Get("fast.travel.to.base", "Быстрое перемещение на базу"));
        Changed?.Invoke();
        return true;
    }

    private void OnBaseEntered(BaseStation station)
    {
        foreach (var checkpoint in _checkpoints)
        {
            // The home checkpoint is built as visited, so docking there announces nothing, and
            // later visits to other bases are silent too.
            if (checkpoint.Station != station || checkpoint.Visited)
                continue;

            checkpoint.Visited = true;
            if (checkpoint.Named)
            {
                GameEvents.RaiseAnnounce(
                    GameLanguage.Format("fast.travel.unlocked", "КТ «{0}» открыта для быстрого перемещения!", checkpoint.LocalizedName));
            }

            Changed?.Invoke();
        }
    }
}
