using Pelagor.Content;
using Pelagor.Core;
using Pelagor.MiniGames;

namespace Pelagor.Testing.Playing;

/// <summary>Takes the boat anywhere in the shipped world by the keys: round rock, and clear of mines, arenas and portals.</summary>
public sealed class Helm
{
    private const float MineBerth = 4f;
    private const float ArenaBerth = 3f;
    private const float PortalBerth = 11f;

    /// <summary>A point of the route counts as passed from this near, which rounds its corners.</summary>
    private const float PassingDistance = 2.2f;

    /// <summary>Seconds without headway that call for a new route. One that works is kept, or the boat would waver between two.</summary>
    private const float Patience = 1.5f;

    private readonly Harness _game;
    private readonly SeaRoutes _routes;
    private Queue<Vector2>? _route;
    private Vector2 _goal;
    private Vector2[] _mines = [];
    private float _sinceHeadway;

    public Helm(Harness game) => (_game, _routes) = (game, new SeaRoutes(IsRisky));

    public static Vector2 Position => Lagoon.Boat.Body.Position.XY;

    public bool HasRoomAt(Vector2 point) => _routes.IsOpen(point);

    public bool HasClearWayTo(Vector2 point) => _routes.IsClear(Position, point);

    /// <summary>Holds the keys for one frame's worth of the way. False when there is no way.</summary>
    public bool HeadFor(Vector2 goal, float reach = 2f)
    {
        _sinceHeadway += _game.Options.FrameLength;
        if (_sinceHeadway > Patience || Vector2.Distance(goal, _goal) > 2f * PassingDistance)
            Plan(goal, reach);
        if (_route is null)
            return false;

        while (_route.TryPeek(out var point) && Vector2.Distance(point, Position) < PassingDistance)
        {
            _route.Dequeue();
            _sinceHeadway = 0f;
        }

        _game.SteerTo(_route.TryPeek(out var next) ? next : goal);
        return true;
    }

    public void LetGo() => _game.SteerTo(Position);

    /// <summary>Whether a point is so near an arena or an open portal that the boat might blunder in.</summary>
    public static bool IsNearTrap(Vector2 point) => IsNearArena(point) || IsNearPortal(point);

    private static bool IsNearArena(Vector2 point)
    {
        foreach (var arena in Places.Arenas)
        {
            if (arena.Inset(-ArenaBerth, -ArenaBerth).Contains(point))
                return true;
        }

        return false;
    }

    private static bool IsNearPortal(Vector2 point) =>
        MiniGamePortal.Instance is { IsOpen: true } portal && Vector2.Distance(portal.Position.XY, point) < PortalBerth;

    private void Plan(Vector2 goal, float reach)
    {
        _mines = [.. Mine.All.Select(mine => mine.Owner.Position.XY)];
        (_goal, _sinceHeadway) = (goal, 0f);
        _route = _routes.Find(Position, goal, reach);
    }

    private bool IsRisky(Vector2 point)
    {
        // The way to a goal within an arena or a portal's pull must lead in.
        const float GoalSurroundings = 22f;
        foreach (var mine in _mines)
        {
            if (Vector2.Distance(mine, point) < MineBerth)
                return true;
        }

        return IsNearTrap(point) && !(IsNearTrap(_goal) && Vector2.Distance(point, _goal) < GoalSurroundings);
    }
}
