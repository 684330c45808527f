using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.MiniGames;

/// <summary>The name is the letter on screen; the number is what a save keeps.</summary>
public enum MiniGameGrade
{
    C,
    B,
    A,
    S,
}

/// <summary>One thing that a run is judged on.</summary>
public readonly record struct ScoreLine(string Label, string Detail, float Value, float Weight)
{
    /// <summary>How much of it was achieved, from 0 to 1.</summary>
    public float Value { get; } = Maths.Clamp01(Value);

    public float Weight { get; } = MathF.Max(0f, Weight);
}

/// <summary>Turns a run's score lines into a grade and a grade into emeralds, and remembers each game's best grade.</summary>
public static class MiniGameGrading
{
    public const string BestKey = "Pelagor.MiniGame.Best.";

    /// <summary>The weighted mean of the lines.</summary>
    public static float Total(IReadOnlyList<ScoreLine> lines)
    {
        var weights = lines.Sum(line => line.Weight);
        return weights > 0f ? lines.Sum(line => line.Value * line.Weight) / weights : 0f;
    }

    public static MiniGameGrade GradeFor(float score)
    {
        var balance = BalanceConfig.Instance;
        return score >= balance.gradeS ? MiniGameGrade.S
            : score >= balance.gradeA ? MiniGameGrade.A
            : score >= balance.gradeB ? MiniGameGrade.B
            : MiniGameGrade.C;
    }

    /// <summary>A grade past the end of the reward list is paid from its last range.</summary>
    public static int RollEmeralds(MiniGameGrade grade)
    {
        if (BalanceConfig.Instance.miniGameRewards is not [_, ..] rewards)
            return 0;

        var range = rewards[Math.Min((int)grade, rewards.Count - 1)];
        return Chance.Range(range.min, Math.Max(range.min, range.max) + 1);
    }

    public static void RecordBest(MiniGameKind kind, MiniGameGrade grade)
    {
        if (BestOf(kind) >= (int)grade)
            return;

        Store.SetInt(BestKey + kind, (int)grade);
        SaveScheduler.MarkDirty();
    }

    /// <summary>The number of the best grade, or -1 for a game that has never been won.</summary>
    public static int BestOf(MiniGameKind kind) => Store.GetInt(BestKey + kind, -1);

    public static Color ColorOf(MiniGameGrade grade) => grade switch
    {
        MiniGameGrade.S => Color.Bytes(242, 201, 107),
        MiniGameGrade.A => Color.Bytes(92, 214, 140),
        MiniGameGrade.B => Color.Bytes(110, 176, 230),
        _ => Color.Bytes(170, 180, 190),
    };

    /// <summary>A share from 0 to 1 as a whole percentage, with its sign.</summary>
    public static string Percent(float share) => Maths.Round(share * 100f) + "%";
}
