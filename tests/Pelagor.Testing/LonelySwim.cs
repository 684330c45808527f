/*
 * Clears the sea of mobs once, then each step steers the boat after a swinging target, runs a
 * frame and throws unless time runs at scale 1.
 */
using Pelagor.Content;
using Pelagor.Mobs;

namespace Pelagor.Testing;

/// <summary>The boat swims to and fro off the home base in an empty sea.</summary>
public sealed class LonelySwim
{
    private const float LapSeconds = 14f;
    private const float Reach = 14f;

    /// <summary>
    /// The target's x swings between the start and 28 units right of it, 4 units up.
    /// </summary>
    private static readonly Vector2 Middle = Places.Start + new Vector2(Reach, 4f);

    private readonly Harness _game;

    /// <summary>
    /// Loops over a copy, since releasing a mob may change the active list.
    /// </summary>
    public LonelySwim(Harness game)
    {
        _game = game;
        MobSpawner.GlobalMaxAlive = 0;
        foreach (var mob in MobAI.Active.ToArray())
            mob.ReleaseSelf();
    }

    public void Step()
    {
        _game.SteerTo(Middle + Vector2.UnitX * (Reach * MathF.Sin(Clock.Phase(MathF.Tau / LapSeconds))));
        _game.Step();
        if (Clock.Scale != 1f)
            throw new InvalidOperationException("The swim has stopped, so its figures would be too good.");
    }
}
