/*
 * Checks the order and timing of the notices by driving NoticeSequence directly, with no game
 * running. Tests post messages, complete quests and select goals, with ticks between to set how
 * far a phase has got. PlayOut then runs the sequence to Idle and lists what was shown and for how
 * long, so its times are those left from that moment.
 */
using Pelagor.UI;

namespace Pelagor.Tests.UI;

public sealed class NoticeSequenceTests
{
    private readonly NoticeSequence _sequence = new();

    [Fact]
    public void A_completion_cuts_a_message_short_and_the_message_returns_whole_after_the_new_goal()
    {
        // The message is cut after 2 of its 3.5 s, yet it comes back for the full 3.5 s, not the
        // remaining 1.5 s.
        _sequence.PostSystem("Boss");
        _sequence.Tick(2f);
        _sequence.CompleteQuest();
        _sequence.SelectGoal("next", "Next goal");

        Assert.Equal(["Completed 1.40", "Gap 0.45", "GoalHold 1.40", "GoalFly 0.70", "Boss 3.50"], PlayOut());
    }

    [Fact]
    public void Only_the_latest_message_is_kept_and_a_blank_one_is_none()
    {
        _sequence.PostSystem("First");
        _sequence.Tick(3f);
        // Replaces the first message with half a second left and starts its own full time; the
        // blank one below must not clear it.
        _sequence.PostSystem("Second");
        _sequence.PostSystem(" ");
        Assert.Equal(["Second 3.50"], PlayOut());

        _sequence.SelectGoal("goal", "Goal");
        // Two ticks of 0.7 s use up the 1.4 s hold. Messages wait behind the card, and the later
        // one overwrites the earlier.
        foreach (var message in (string[])["Third", "Fourth"])
        {
            _sequence.PostSystem(message);
            _sequence.Tick(0.7f);
        }

        Assert.Equal(["GoalFly 0.70", "Fourth 3.50"], PlayOut());
    }

    [Theory]
    [InlineData("goal", new[] { "GoalHold 0.40", "GoalFly 0.70" })]
    [InlineData("other", new[] { "GoalHold 1.40", "GoalFly 0.70" })]
    [InlineData(null, new string[0])]
    public void A_card_is_withdrawn_only_when_the_goals_key_changes(string? key, string[] expected)
    {
        _sequence.SelectGoal("goal", "Goal");
        _sequence.Tick(1f);
        // With the same key the new title does not restart the card, so 0.4 s of the hold remain.
        // Another key starts a new card, and null leaves nothing to show.
        _sequence.SelectGoal(key, "Another title");

        Assert.Equal(expected, PlayOut());
    }

    [Theory]
    [InlineData(-1f, NoticePhase.Completed)]
    [InlineData(float.NaN, NoticePhase.Completed)]
    [InlineData(float.PositiveInfinity, NoticePhase.Completed)]
    [InlineData(3.5f, NoticePhase.GoalFly)]
    [InlineData(10f, NoticePhase.Idle)]
    public void One_tick_runs_through_as_many_phases_as_it_lasts(float seconds, NoticePhase expected)
    {
        _sequence.CompleteQuest();
        _sequence.SelectGoal("goal", "Goal");
        // Completed, gap and hold end at 1.4, 1.85 and 3.25 s, so 3.5 s lands in the flight and 10
        // s passes its end at 3.95 s. Negative, NaN and infinite times must not advance anything.
        _sequence.Tick(seconds);

        Assert.Equal(expected, _sequence.Phase);
    }

    [Fact]
    public void A_message_that_must_be_read_goes_before_the_card_and_nothing_that_comes_meanwhile_cuts_it_short()
    {
        _sequence.PostWhole("Damaged");
        _sequence.SelectGoal("lesson", "First lesson");
        _sequence.Tick(1f);
        // Neither the completion nor the message cuts the notice, which keeps its last 1.5 s after
        // 2 s of ticks.
        _sequence.CompleteQuest();
        _sequence.PostSystem("Species");
        _sequence.Tick(1f);
        _sequence.PostSystem("Another species");

        Assert.Equal(["Damaged 1.50", "Completed 1.40", "Gap 0.45", "GoalHold 1.40", "GoalFly 0.70", "Another species 3.50"], PlayOut());
    }

    [Fact]
    public void A_plain_message_gives_way_to_one_that_must_be_read_and_each_of_these_is_shown_in_turn()
    {
        _sequence.PostSystem("Boss");
        _sequence.Tick(1f);
        _sequence.PostWhole("Damaged");
        // Messages that must be read queue up instead of replacing each other, and the interrupted
        // plain one returns last.
        _sequence.PostWhole("Records lost");
        _sequence.PostWhole(" ");

        Assert.Equal(["Damaged 3.50", "Records lost 3.50", "Boss 3.50"], PlayOut());
    }

    [Fact]
    public void A_long_message_that_must_be_read_stays_for_as_long_as_reading_it_takes()
    {
        var text = new string('x', 90);
        _sequence.PostWhole(text);

        Assert.Equal(6f, NoticeSequence.ReadingSeconds(text));
        Assert.Equal([$"{text} 6.00"], PlayOut());
    }

    /// <summary>What is on screen from now on, and for how long.</summary>
    private List<string> PlayOut()
    {
        const float Step = 0.05f;
        var shown = new List<string>();
        // The first half step puts each sample mid-slice, away from phase boundaries where float
        // rounding could tip the count.
        for (_sequence.Tick(Step / 2f); _sequence.Phase != NoticePhase.Idle; _sequence.Tick(Step))
            shown.Add(_sequence.Phase == NoticePhase.System ? _sequence.SystemText : _sequence.Phase.ToString());
        // Samples are counted by name over the whole run, so a notice shown twice would merge into
        // one entry.
        return [.. shown.CountBy(name => name).Select(phase => FormattableString.Invariant($"{phase.Key} {phase.Value * Step:0.00}"))];
    }
}
