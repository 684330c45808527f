using Pelagor.MiniGames;
using static Pelagor.MiniGames.ReefShooterGame;

namespace Pelagor.Testing;

/// <summary>Plays the reef shooter with real input, from what a player can see: it leads its target and dodges the rest.</summary>
/// <param name="byDrag">Steers with the pointer, no faster than the keys would.</param>
public sealed class ShooterPlayer(Harness game, bool byDrag = false)
{
    private const float LookAheadSeconds = 0.9f;
    private const float SafetyMargin = 0.5f;
    private const float CollisionCost = 100f;
    private const float PlaceSpacing = 0.2f;

    private Dictionary<Enemy, Vector2> _lastSeen = [];
    private Vector2? _finger;

    private static MiniGameHost Host => MiniGameHost.Instance!;

    private static ReefShooterGame Shooter => (ReefShooterGame)Host.Game!;

    /// <summary>Plays from the countdown on until the results or the continue offer are up.</summary>
    public void PlayToTheEnd() => PlayUntil(() => false);

    /// <summary>Plays until a condition holds or the run is over, and lets go of the controls.</summary>
    public void PlayUntil(Func<bool> condition, float limitSeconds = 120f)
    {
        game.FrameDone += Steer;
        try
        {
            game.RunUntil(() => Host.CurrentPhase > MiniGameHost.Phase.Playing || condition(), limitSeconds);
        }
        finally
        {
            game.FrameDone -= Steer;
            LetGo();
        }
    }

    /// <summary>Where to be: under the lowest thing that can safely be shot, by the time a bullet gets there.</summary>
    private static float Aim(List<Sighting> sightings)
    {
        var target = sightings.Where(seen => seen.Place.Y > BoatY + 2f + (seen.IsMine ? MineBlast : 0f)).MinBy(seen => seen.Place.Y);
        return target?.In((target.Place.Y - BoatY) / BulletSpeed).X ?? 0f;
    }

    private static float Danger(float goal, List<Sighting> near)
    {
        var danger = 0f;
        for (var time = 0.05f; time < LookAheadSeconds; time += 0.07f)
        {
            var boat = new Vector2(Maths.Approach(Shooter.BoatPosition.X, goal, KeyboardSpeed * time), BoatY);
            foreach (var seen in near)
            {
                // A mine is as dangerous in the line of fire as in the way.
                var offset = seen.In(time) - boat;
                var gap = seen.IsMine && offset.Y is > 0f and < MineBlast + 1.2f ? MathF.Abs(offset.X) : offset.Length();
                danger += MathF.Max(0f, seen.Radius + BoatRadius + SafetyMargin - gap);
            }
        }

        return danger;
    }

    private void Steer()
    {
        if (Host.CurrentPhase != MiniGameHost.Phase.Playing)
            return;

        var sightings = Look();
        var aim = Aim(sightings);
        var near = sightings.FindAll(seen => seen.In(LookAheadSeconds).Y < 0f);
        var goal = Enumerable.Range(0, Maths.Round(2f * HalfWidth / PlaceSpacing) + 1)
            .Select(i => i * PlaceSpacing - HalfWidth)
            .MinBy(x => CollisionCost * Danger(x, near) + MathF.Abs(x - aim));

        var stride = KeyboardSpeed * game.Options.FrameLength;
        var move = Maths.Clamp(goal - Shooter.BoatPosition.X, -stride, stride);
        if (byDrag)
        {
            DragBy(move);
            return;
        }

        Keyboard.Report(Key.Left, down: move < -stride / 2f);
        Keyboard.Report(Key.Right, down: move > stride / 2f);
    }

    private List<Sighting> Look()
    {
        var before = _lastSeen;
        _lastSeen = Shooter.Enemies.Where(enemy => enemy.Position.Y <= VisibleTop).ToDictionary(enemy => enemy, enemy => enemy.Position);
        return [.. _lastSeen.Keys.Select(enemy => new Sighting(enemy.Position, Velocity(enemy), enemy.Radius, enemy.Kind == Kind.Mine))];

        Vector2 Velocity(Enemy enemy) => (enemy.Position - before.GetValueOrDefault(enemy, enemy.Position)) / game.Options.FrameLength;
    }

    private void DragBy(float units)
    {
        if (_finger is not { } finger)
        {
            _finger = Display.Size * new Vector2(0.5f, 0.1f);
            game.PointerDown(_finger.Value);
            return;
        }

        var pixelsPerUnit = Display.Width / (2f * Shooter.Context.Camera.HalfWidthAt(0f));
        _finger = finger + Vector2.UnitX * (units * pixelsPerUnit);
        game.PointerMove(_finger.Value);
    }

    private void LetGo()
    {
        game.Release(Key.Left);
        game.Release(Key.Right);
        if (_finger is { } finger)
            game.PointerUp(finger);
        _finger = null;
    }

    private sealed record Sighting(Vector2 Place, Vector2 Velocity, float Radius, bool IsMine)
    {
        public Vector2 In(float seconds) => Place + Velocity * seconds;
    }
}
