/*
 * Drives the monkey's boat with the keys a player would use. TravelTo steers along a route, Chase
 * follows a moving target and MashKeys presses at random. All three hand Spend a callback, which
 * runs before each beat and ends the wait by returning true, while mishaps may strike between
 * beats. Each then calls LetGoOfKeys, so that no steering key stays down into the next errand.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Testing.Playing;
using Pelagor.UI;

namespace Pelagor.Testing.Soaking;

// Getting about, by the keyboard.
public sealed partial class Monkey
{
    private const float SecondsPerWaypoint = 1.5f;

    /// <summary>Of a long way it mostly skips all but this many waypoints.</summary>
    private const int LastStretch = 15;

    private static readonly Key[] PlayKeys =
        [Key.W, Key.A, Key.S, Key.D, Key.I, Key.J, Key.K, Key.L, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space];

    /// <summary>All but the debug shortcuts, which come as mishaps.</summary>
    private static readonly Key[] HarmlessKeys =
        [.. Enum.GetValues<Key>().Where(key => key is not ((>= Key.F1 and <= Key.F6) or (>= Key.Digit1 and <= Key.Digit0)))];

    private readonly SeaRoutes _routes = new(isRisky: _ => false);

    private Vector2 SomeOpenWater()
    {
        var point = Places.Water.At(new Vector2(dice.Next(), dice.Next()));
        return _routes.IsOpen(point) ? point : SomeOpenWater();
    }

    private void GoToBase()
    {
        if (!BaseStation.PlayerAtBase)
            TravelTo(dice.Pick(Places.Bases));
        ReturnToDive();
        Spend(0.5f);
    }

    /// <summary>Gives up when it is stuck, sunk or carried off.</summary>
    private void TravelTo(Vector2 goal)
    {
        ReturnToDive();
        // The goal is always added last, so where no route is found the boat still heads straight
        // for it.
        List<Vector2> route = [.. _routes.Find(BoatPosition, goal, reach: 4f) ?? [], goal];
        // A route of 40 points is cut to its last 15 and the boat set down on the first of them,
        // unless rock lies within 1.5 of that point.
        if (route.Count > LastStretch && Sometimes(0.8f) && !Physics.TouchesRock(route[^LastStretch].XY0, 1.5f))
        {
            route = route[^LastStretch..];
            game.MoveBoat(route[0].XY0);
        }

        foreach (var waypoint in route)
        {
            var hasArrived = false;
            Spend(SecondsPerWaypoint, () =>
            {
                game.SteerTo(waypoint);
                return hasArrived = Vector2.Distance(BoatPosition, waypoint) < 2f;
            });
            // One missed waypoint ends the trip, so callers can't count on being at the goal.
            if (!hasArrived)
                break;
        }

        LetGoOfKeys();
    }

    /// <summary>Rams its quarry, and fires whichever abilities it has.</summary>
    private void Chase(float seconds, Func<Vector3?> quarry)
    {
        Spend(seconds, () =>
        {
            // Asked anew on each beat, since the quarry may die or a restart replace it; null ends
            // the chase.
            if (quarry() is not { } place)
                return true;

            game.SteerTo(place.XY);
            // One chance in ten per beat of 0.1 seconds comes to about one ability a second.
            if (dice.Roll(0.1f) && Scene.FindAll<AbilityPress>() is [_, ..] abilities)
                UseAbility(dice.Pick(abilities).Owner.Require<Widget>());
            return false;
        });
        LetGoOfKeys();
    }

    /// <summary>Some are aimed by dragging from their key.</summary>
    private void UseAbility(Widget key)
    {
        diary.Note(Diary.Clicked, SortOf(key));
        game.Drag(key.ScreenCenter, key.ScreenCenter + dice.InCircle() * 80f, frames: dice.Range(0, 6));
    }

    private void MashKeys()
    {
        Spend(dice.Range(2f, 6f), () =>
        {
            Keyboard.Report(dice.Pick(dice.Roll(0.85f) ? PlayKeys : HarmlessKeys), down: dice.Roll(0.45f));
            return false;
        });
        LetGoOfKeys();
    }

    private void LetGoOfKeys()
    {
        foreach (var key in HarmlessKeys)
            game.Release(key);
    }
}
