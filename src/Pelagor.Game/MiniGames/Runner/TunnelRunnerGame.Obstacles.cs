using Pelagor.Core;

namespace Pelagor.MiniGames;

// The obstacles and the pearls in play: how they come into view, meet the boat and leave.
public sealed partial class TunnelRunnerGame
{
    /// <summary>Sharks start to swim this far ahead of the boat.</summary>
    public const float SharksWakeAt = 60f;

    private const float SpawnAhead = 100f;
    private const float CrossingStartsAt = 30f;
    private const float CrossingEndsAt = 14f;

    /// <summary>How far behind the boat rubble goes that the camera would run into.</summary>
    private const float DespawnBehind = 3f;

    /// <summary>How far behind the boat things are out of the picture.</summary>
    private const float CameraBehind = 9f;

    private static readonly Vector3 PearlReach = new(1.1f, 1.1f, 1.3f);

    private readonly List<Obstacle> _obstacles = [];
    private readonly List<Pearl> _pearls = [];

    /// <summary>Those that have not been left behind.</summary>
    public IReadOnlyList<Obstacle> Obstacles => _obstacles;

    public IReadOnlyList<Pearl> Pearls => _pearls;

    public int PearlsTaken { get; private set; }

    private void UpdateObstacles(float dt)
    {
        for (var i = _obstacles.Count - 1; i >= 0; i--)
        {
            var obstacle = _obstacles[i];
            var ahead = obstacle.Z - Travelled;
            if (ahead > SpawnAhead)
                continue;

            Swim(obstacle, ahead, dt);
            if (ahead < DespawnAt(obstacle))
            {
                obstacle.Visual?.Destroy();
                _obstacles.RemoveAt(i);
            }
            else if (!obstacle.Hit && TouchesBoat(obstacle, ahead))
            {
                obstacle.Hit = true;
                Strike(shake: 0.5f, GameLanguage.Get("hit", "Удар!"));
            }
        }
    }

    private static void Swim(Obstacle obstacle, float ahead, float dt)
    {
        if (ahead < SharksWakeAt)
            obstacle.Z -= obstacle.ExtraSpeed * dt;
        obstacle.X = Maths.Lerp(obstacle.StartX, obstacle.TargetX, Maths.Smooth(CrossingStartsAt, CrossingEndsAt, ahead));
    }

    private bool TouchesBoat(Obstacle obstacle, float ahead) =>
        MathF.Abs(ahead) <= obstacle.HalfZ + BoatHalfZ && MathF.Abs(obstacle.X - _x) <= obstacle.HalfX + BoatHalfX
        && _y + BoatHalfY >= obstacle.YMin && _y - BoatHalfY <= obstacle.YMax;

    /// <summary>What would fill the picture on its way past the camera goes as soon as the boat is through.</summary>
    private float DespawnAt(Obstacle obstacle) => obstacle.Kind switch
    {
        Kind.Overhang or Kind.Jelly when InCameraPath(obstacle) => -(obstacle.HalfZ + BoatHalfZ),
        Kind.Rubble when InCameraPath(obstacle) => -DespawnBehind,
        _ => -CameraBehind,
    };

    private bool InCameraPath(Obstacle obstacle) => MathF.Abs(obstacle.X - CameraFollowsX * _x) < obstacle.HalfX + 1f;

    private void UpdatePearls()
    {
        foreach (var pearl in _pearls)
        {
            if (pearl.Taken)
                continue;

            var offset = new Vector3(pearl.X - _x, pearl.Y - _y, pearl.Z - Travelled);
            if (offset.Z < -CameraBehind)
            {
                Remove(pearl);
            }
            else if (Vector3.LessThanAll(Vector3.Abs(offset), PearlReach))
            {
                Remove(pearl);
                PearlsTaken++;
                Status = GameLanguage.Format("pearls", "Жемчуг {0}/{1}", PearlsTaken, _pearls.Count);
            }
        }
    }

    private static void Remove(Pearl pearl)
    {
        pearl.Visual?.Destroy();
        (pearl.Taken, pearl.Visual) = (true, null);
    }
}
