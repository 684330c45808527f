/*
 * Averages the bytes allocated per frame by a lone swim and by a battle in the shipped game, and
 * holds each to its own ceiling.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Stress;

/// <summary>Bytes allocated by this thread in a seeded run depend on neither the machine nor its load.</summary>
public sealed class GarbageTests : IDisposable
{
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 1800;

    private readonly Harness _game = Harness.Shipped();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Swimming_leaves_next_to_no_garbage() => Assert.InRange(BytesPerFrame(new LonelySwim(_game).Step), 0, 64);

    [Fact]
    public void A_battle_at_full_load_leaves_little_garbage()
    {
        var (battle, kills) = (new Battle(_game), 0);
        GameEvents.MobKilled += (_, _) => kills++;

        Assert.InRange(BytesPerFrame(battle.Step), 0, 2048);
        // Without a kill, a low figure would say nothing about a battle.
        Assert.True(kills > 0);
    }

    private static long BytesPerFrame(Action step)
    {
        // Left out of the measurement, so first-use allocations do not weigh on the average.
        for (var i = 0; i < WarmUpFrames; i++)
            step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
            step();
        // Whole-number division: 1799 bytes over 1800 frames read as 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
    }
}
