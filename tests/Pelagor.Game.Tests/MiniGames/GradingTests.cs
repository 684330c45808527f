/*
 * Checks how a mini-game's score lines become a total, the total a grade, and the grade an emerald
 * reward and a stored best. The reward tests replace the list in the shared balance config and
 * then roll many times to see which amounts can come out. Grades are compared as numbers, from 0
 * for C to 3 for S, with -1 for a game that has no best yet.
 */
using Pelagor.Balance;
using Pelagor.MiniGames;

namespace Pelagor.Tests.MiniGames;

public sealed class GradingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own harness and disposes of
    /// it.
    /// </summary>
    private readonly Harness _game = Harness.Fixture();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_total_is_a_weighted_mean_of_values_kept_within_their_bounds()
    {
        // The values are clamped to 1, 0.5 and 0, and the line of negative weight is left out:
        // (1×5 + 0.5×3 + 0×2) / 10 = 0.65.
        Assert.Equal(0.65f, MiniGameGrading.Total([Line(7f, 5f), Line(0.5f, 3f), Line(-1f, 2f), Line(1f, -4f)]), 1e-5f);
        // Without any weight there is nothing to divide by, and the total is 0, not NaN.
        Assert.Equal(0f, MiniGameGrading.Total([Line(1f, 0f)]));
        Assert.Equal(0f, MiniGameGrading.Total([]));

        static ScoreLine Line(float value, float weight) => new("", "", value, weight);
    }

    [Theory]
    [InlineData(0.499f, MiniGameGrade.C, 1, 2)]
    [InlineData(0.5f, MiniGameGrade.B, 2, 4)]
    [InlineData(0.75f, MiniGameGrade.A, 4, 6)]
    [InlineData(0.9f, MiniGameGrade.S, 6, 10)]
    public void A_grade_begins_at_its_threshold_and_pays_all_of_its_range(float score, MiniGameGrade grade, int least, int most)
    {
        Assert.Equal(grade, MiniGameGrading.GradeFor(score));
        Assert.Equal(Enumerable.Range(least, most - least + 1), Rolls(grade));
    }

    [Fact]
    public void A_short_reversed_or_empty_reward_list_still_pays_sensibly()
    {
        // S has index 3, beyond this list, so the last entry serves. Its bounds are reversed, and
        // it then pays only its first number, 5.
        BalanceConfig.Instance.miniGameRewards = [new(1, 1), new(5, 3)];
        Assert.Equal([5], Rolls(MiniGameGrade.S));

        BalanceConfig.Instance.miniGameRewards = [];
        Assert.Equal([0], Rolls(MiniGameGrade.S));
    }

    [Fact]
    public void Each_game_keeps_its_own_best_grade_and_it_never_drops()
    {
        MiniGameGrading.RecordBest(MiniGameKind.Shooter, MiniGameGrade.A);
        _game.Restart();
        // A lower grade after a restart must leave the stored A, which is 2, in place.
        MiniGameGrading.RecordBest(MiniGameKind.Shooter, MiniGameGrade.B);
        Assert.Equal((2, -1), (MiniGameGrading.BestOf(MiniGameKind.Shooter), MiniGameGrading.BestOf(MiniGameKind.Runner)));

        MiniGameGrading.RecordBest(MiniGameKind.Runner, MiniGameGrade.C);
        MiniGameGrading.RecordBest(MiniGameKind.Shooter, MiniGameGrade.S);
        // C is stored as 0, so the default of -1 tells a recorded C from a missing key.
        Assert.Equal((3, 0), (Store.GetInt("Pelagor.MiniGame.Best.Shooter"), Store.GetInt("Pelagor.MiniGame.Best.Runner", -1)));
    }

    /// <summary>
    /// Gives the distinct amounts in order. The widest range tested has five values, so 200 rolls
    /// all but surely show each one.
    /// </summary>
    private static List<int> Rolls(MiniGameGrade grade) =>
        [.. Enumerable.Range(0, 200).Select(_ => MiniGameGrading.RollEmeralds(grade)).Distinct().Order()];
}
