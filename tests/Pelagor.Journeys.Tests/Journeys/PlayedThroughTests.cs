/*
 * Plays one journey from the first lessons to a won mini-game, with checks on time, rewards and
 * saved progress at each stage. The stages are one chain on a shared Journey: each begins where
 * the one before left the boat, the wallet and the save, so their order matters.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Quests;
using Pelagor.Testing.Playing;

namespace Pelagor.Tests.Journeys;

/// <summary>The shipped game from a new save, by keys and pointer alone. It must hold for any seed: JOURNEY_SEED tries another.</summary>
public sealed class PlayedThroughTests(ITestOutputHelper output) : IDisposable
{
    private const float FirstUpgradeMinutes = 3f;
    private const float HomeBossMinutes = 45f;
    private const int HomeBossLevel = 8;

    /// <summary>
    /// An unset or unreadable variable gives seed 1; a failed TryParse alone would leave 0.
    /// </summary>
    private readonly Journey _journey =
        new(int.TryParse(Environment.GetEnvironmentVariable("JOURNEY_SEED"), out var seed) ? seed : 1, output.WriteLine);

    private static Checkpoint West => Journey.Sectors[1];

    public void Dispose() => _journey.Dispose();

    [Fact]
    public void A_new_boat_is_far_from_beating_the_home_boss() => Assert.InRange(_journey.TryBoss(Journey.Home), 1f / 3f, 0.999f);

    [Fact]
    public void A_new_game_is_played_through_to_the_home_boss()
    {
        TakeTheLessons();
        ComeBackAfter(TimeSpan.Zero);
        VisitTheSecondBase();
        BeatTheHomeBoss();
        // Staying away for just as long as the portal still needs lets the next stage find it
        // open.
        ComeBackAfter(MiniGamePortal.Instance!.UntilNext);
        GoThroughThePortal();
    }

    /// <summary>
    /// The tuple compares by value, so two snapshots are equal only if every part is, even when
    /// boxed as an object.
    /// </summary>
    private static object Progress() =>
        (Purser.Level, Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds, Lagoon.Gun.Damage, Lagoon.Hull.Max, MapMarker.Position,
            Journey.Home.BossReturnsUtc);

    private void TakeTheLessons()
    {
        _journey.TakeLessons();
        Assert.Equal(8, FirstSwimJournal.Instance!.State!.completed.Count(done => done));
        Assert.InRange(_journey.FirstUpgradeMinutes!.Value, 0f, FirstUpgradeMinutes);
        Assert.True(_journey.Purser.Crates > 0 && _journey.Purser.Merges > 0);
        // An empty slot fails too, since a null grade compared with Bronze gives false.
        Assert.True(CardInventory.InSlot(CardCategory.Gun, 0)?.grade > CardGrade.Bronze);
    }

    private void ComeBackAfter(TimeSpan away)
    {
        // Taken before the restart, because the same statics are read again from the reloaded
        // game.
        var before = Progress();
        _journey.Game.Restart(away);
        _journey.Game.Step();
        Assert.Equal(before, Progress());
        Assert.Null(FirstSwimJournal.Instance!.CurrentLesson);
    }

    private void VisitTheSecondBase()
    {
        _journey.Skipper.DockAt(Journey.Home);
        _journey.Skipper.DockAt(West);
        _journey.TravelTo(Journey.Home);
        Assert.InRange(Vector2.Distance(Helm.Position, Journey.Home.Position.XY), 0f, 2f);
    }

    private void BeatTheHomeBoss()
    {
        _journey.GrowTo(HomeBossLevel, Journey.Home);
        _journey.Conquer(Journey.Home, HomeBossMinutes);
        // Counts the whole journey so far, lessons and travel included, not the fight alone.
        Assert.InRange(_journey.Minutes, 0f, HomeBossMinutes);
        Assert.NotNull(Journey.Home.BossReturnsUtc);
        _journey.Skipper.DockAt(Journey.Home);
    }

    private void GoThroughThePortal()
    {
        Assert.True(_journey.EnterPortal(), "A won mini-game pays emeralds.");
        Assert.False(MiniGamePortal.Instance!.IsOpen);
        _journey.Skipper.DockAt(Journey.Home);
    }
}
