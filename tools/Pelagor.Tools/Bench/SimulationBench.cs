using Pelagor.Cards;
using Pelagor.Testing;

namespace Pelagor.Tools.Bench;

/// <summary>The time and the garbage of headless frames in the shipped world.</summary>
internal static class SimulationBench
{
    private const int FramesPerMinute = 60 * 60;

    /// <summary>Long enough for the pools to fill and for the runtime to optimise the hot code.</summary>
    private const int FightWarmUpFrames = FramesPerMinute;

    /// <summary>Short, so that the quest for distance, which costs a little, is still open.</summary>
    private const int SwimWarmUpFrames = FramesPerMinute / 3;

    public static void Run()
    {
        var full = Fight(Battle.FullCrowd, minutes: 10);
        var doubled = Fight(2 * Battle.FullCrowd, minutes: 10);
        BenchCommand.Print("sim_ms_mean", full.Frames.Mean);
        BenchCommand.Print("sim_ms_p99", full.Frames.Percentile(99));
        BenchCommand.Print("sim_scale_2x", doubled.Frames.Mean / full.Frames.Mean);
        BenchCommand.Print("alloc_swim_bytes", Swim(minutes: 1).BytesPerFrame);
        BenchCommand.Print("alloc_fight_bytes", full.BytesPerFrame);
        BenchCommand.Print("gen2_collections", full.FullCollections);
    }

    /// <summary>Prints the mean milliseconds of a frame at full load with each card alone, the costliest first.</summary>
    public static void RankCards()
    {
        Fight(Battle.FullCrowd, minutes: 5);
        var costs = Enum.GetValues<CardEffect>().Select(card => (Card: card, Fight(Battle.FullCrowd, minutes: 2, [card]).Frames.Mean));
        foreach (var (card, cost) in costs.OrderByDescending(entry => entry.Mean))
            BenchCommand.Print(card.ToString(), cost);
    }

    private static Sample Fight(int crowd, int minutes, CardEffect[]? cards = null)
    {
        using var game = Harness.Shipped();
        return Measure(new Battle(game, crowd, cards).Step, FightWarmUpFrames, minutes);
    }

    private static Sample Swim(int minutes)
    {
        using var game = Harness.Shipped();
        return Measure(new LonelySwim(game).Step, SwimWarmUpFrames, minutes);
    }

    private static Sample Measure(Action step, int warmUpFrames, int minutes)
    {
        var count = minutes * FramesPerMinute;
        var frames = new Timings(count);

        // What an earlier game in this process left behind is not this one's garbage.
        GC.Collect();
        for (var i = 0; i < warmUpFrames; i++)
            step();

        var (bytes, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        frames.Measure(step, count);
        return new Sample(frames, (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (double)count, GC.CollectionCount(2) - collections);
    }

    private sealed record Sample(Timings Frames, double BytesPerFrame, int FullCollections);
}
