using Pelagor.Core;

namespace Pelagor.Testing;

/// <summary>Plays by the keyboard, as a player would.</summary>
public static class Piloting
{
    extension(Harness game)
    {
        /// <summary>Holds the keys that lead towards a point; the boat's own place releases them all.</summary>
        public void SteerTo(Vector2 point) => Press(point - Lagoon.Boat.Body.Position.XY, Key.A, Key.D, Key.S, Key.W);

        /// <summary>Steers through points, straight from one to the next; throws when something is in the way.</summary>
        public void SwimThrough(params Vector2[] points)
        {
            const float CloseEnough = 0.8f;
            foreach (var point in points)
            {
                game.RunUntil(() =>
                {
                    game.SteerTo(point);
                    return Vector2.Distance(point, Lagoon.Boat.Body.Position.XY) < CloseEnough;
                }, description: $"the boat is at {point}");
            }

            Press(Vector2.Zero, Key.A, Key.D, Key.S, Key.W);
        }

        /// <summary>Swims to a point in open water and comes to rest there, by steering against the boat's own drift.</summary>
        public void StopAt(Vector2 point)
        {
            const float CloseEnough = 0.3f, SlowEnough = 0.6f, ClosingRate = 2f;
            var boat = Lagoon.Boat.Body;
            game.RunUntil(() =>
            {
                var gap = point - boat.Position.XY;
                Press(gap * ClosingRate - boat.Velocity.XY, Key.A, Key.D, Key.S, Key.W);
                return gap.Length() < CloseEnough && boat.Velocity.Length() < SlowEnough;
            }, description: $"the boat rests at {point}");
            Press(Vector2.Zero, Key.A, Key.D, Key.S, Key.W);
        }

        /// <summary>Fires that many shots by hand, in the nearest of eight directions, and leaves the twin-stick scheme on.</summary>
        public void Shoot(Vector2 direction, int shots)
        {
            ControlSettings.Set(ControlScheme.TwinStick);
            Press(direction, Key.J, Key.L, Key.K, Key.I);
            game.Run((shots - 0.5f) * Lagoon.Gun.FireInterval);
            Press(Vector2.Zero, Key.J, Key.L, Key.K, Key.I);
        }
    }

    private static void Press(Vector2 way, Key left, Key right, Key down, Key up)
    {
        const float Threshold = 0.38f;
        way = way.XY0.Normalized().XY;
        Keyboard.Report(left, way.X < -Threshold);
        Keyboard.Report(right, way.X > Threshold);
        Keyboard.Report(down, way.Y < -Threshold);
        Keyboard.Report(up, way.Y > Threshold);
    }
}
