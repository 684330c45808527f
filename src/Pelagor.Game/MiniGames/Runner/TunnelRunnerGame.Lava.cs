/*
 * Builds a lava pool from a surface, three swelling pools, bombs and, if there is a model for it,
 * a splash, then moves those parts each frame. BuildLava runs once, when the pool comes into view,
 * and AnimateLava runs on each later frame. The two are tied only by the names of the child nodes:
 * a part with another name, such as the surface, stays still. Motion is worked out afresh from
 * _clock and the obstacle's Seed, so no part keeps state between frames.
 */
using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// A lava pool: it bubbles, spouts and throws bombs up to the height at which it hurts.
public sealed partial class TunnelRunnerGame
{
    private const string PoolName = "Pool";
    private const string SplashName = "Splash";
    private const string BombName = "Bomb";

    /// <summary>Without a splash, the bombs alone must show how high the danger reaches.</summary>
    private const int LavaBombs = 7;

    private const int BombsBesideSplash = 3;

    private void BuildLava(SceneObject node, float halfZ)
    {
        if (!Stretch(_art.lavaVent, node, new(0f, -2.28f, 0f), new(2.5f, 0.3f, 2f * halfZ)))
            Cube(node, new(0f, -2.35f, 0f), new(2.5f, 0.12f, 2f * halfZ), _lava);
        for (var k = -1; k <= 1; k++)
            AddDrop(PoolName, new(0.75f * k, -2.35f, (k == 0 ? 0.4f : -0.35f) * halfZ));

        // The model is centred at 1.5 and is 3 high, so its foot sits at the origin of the Splash
        // node on the floor. Scaling that node therefore makes the splash grow upwards instead of
        // from its middle.
        if (_art.lavaSplash is not null)
            Stretch(_art.lavaSplash, Node(SplashName, node, Vector3.UnitY * FloorY), new(0f, 1.5f, 0f), new(2.2f, 3f, 1.8f));
        for (var i = 0; i < (_art.lavaSplash is null ? LavaBombs : BombsBesideSplash); i++)
            AddDrop(BombName, Vector3.UnitY * FloorY);

        void AddDrop(string name, Vector3 place) =>
            (Place(_art.lavaDrop, node, place) ?? Ball(node, place, Vector3.One, _lava)).Name = name;
    }

    private void AnimateLava(Obstacle lava, SceneObject node)
    {
        // Pools and bombs are counted apart, so each gets an index within its own kind. The index
        // sets its phase and path, so the order of the children must not change while the lava is
        // in view.
        var (pools, bombs) = (0, 0);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var part = node.Children[i];
            if (part.Name == PoolName)
                AnimatePool(part, lava, pools++);
            else if (part.Name == SplashName)
                AnimateSplash(part, lava);
            else if (part.Name == BombName)
                AnimateLavaBomb(part, lava, bombs++);
        }
    }

    private void AnimatePool(SceneObject pool, Obstacle lava, int index)
    {
        var swell = 1f + 0.22f * MathF.Sin(2.1f * index + 1.6f * _clock + lava.Seed);
        pool.LocalScale = new Vector3(1.3f * swell, 0.07f, 0.9f * swell);
    }

    /// <summary>It shoots up in a quarter of its beat, and spreads as it sinks.</summary>
    private void AnimateSplash(SceneObject splash, Obstacle lava)
    {
        // A beat lasts 1 / 1.3, about 0.77 seconds. Height climbs from 0.8 to 1 over its first
        // quarter and falls back over the rest, where the swapped bounds make Smooth run
        // downwards.
        var beat = Maths.Wrap(1.3f * _clock + lava.Seed, 1f);
        var height = float.Lerp(0.8f, 1f, beat < 0.25f ? Maths.Smooth(0f, 0.25f, beat) : Maths.Smooth(1f, 0.25f, beat));
        var width = 1f + 0.4f * (1f - height);
        splash.LocalScale = new Vector3(width, height, width);
    }

    /// <summary>Each bomb repeats an arc of its own, shrinking as it cools and stretched while it is fast.</summary>
    private void AnimateLavaBomb(SceneObject bomb, Obstacle lava, int index)
    {
        var period = 0.85f + 0.22f * (index % 3);
        var flown = Maths.Wrap(0.143f * index + _clock / period + 0.1f * lava.Seed, 1f);
        var (sin, cos) = MathF.SinCos(2.4f * index + lava.Seed);
        var drift = (0.25f + 0.12f * (index % 4)) * flown;
        // The arc launch * t * (1 - t) peaks at a quarter of launch, hence the factor 4. Peaks lie
        // 2.5 to 2.93 above FloorY, so the highest bomb reaches about 0.53, just under the 0.6 at
        // which lava stops hurting.
        var launch = 4f * (2.5f + 0.5f * (37 * index % 7) / 7f);
        bomb.LocalPosition = new Vector3(
            Maths.Clamp(0.35f * (index % 5 - 2) + drift * cos, -1.2f, 1.2f),
            FloorY + launch * flown * (1f - flown),
            Maths.Clamp(0.7f * drift * sin, -lava.HalfZ, lava.HalfZ));

        // This is the slope of the arc over the period, so the bomb's vertical speed. Bomb 0
        // starts at 10 / 0.85 and is stretched to about 1.59; at the top of its arc the stretch is
        // 1.
        var stretch = 1f + 0.05f * MathF.Abs(launch * (1f - 2f * flown)) / period;
        bomb.LocalScale = new Vector3(1f, stretch, 1f) * (0.42f - 0.2f * flown);
    }
}
