/*
 * Covers the way from track text to laid track: RunnerSegments reads the text into named segments
 * with a difficulty, and the game strings these together along the tunnel. The parser tests only
 * need a bare harness, since Parse works on a string. The layout tests start a run on a made-up
 * track and read the result from the positions of its pearls, which serve as markers for rows.
 */
using Pelagor.MiniGames;
using static Pelagor.Tests.MiniGames.Tunnel;

namespace Pelagor.Tests.MiniGames;

public sealed class RunnerTrackTests
{
    /// <summary>
    /// The last word of a heading is the difficulty only if a name comes before it: "segment 2" is
    /// named 2 and gets the default of 1. Difficulties are limited to 1 to 3, so 7 becomes 3 and -1
    /// becomes 1. A segment counts only if it has rows and is closed by its own end, so Cut, Empty
    /// and Open are lost.
    /// </summary>
    [Theory]
    [InlineData("segment Long way 2\r\n  #.# \r\n\r\n# a comment\r\n.o.\r\nend\r\n", "Long way/2/#.#,.o.")]
    [InlineData("segment Long way\n...\nend", "Long way/1/...")]
    [InlineData("segment 2\n...\nend", "2/1/...")]
    [InlineData("segment A 7\n...\nend\nsegment B -1\n...\nend", "A/3/... B/1/...")]
    [InlineData("stray\nend\nsegment Cut\n...\nsegment Kept\n.m.\nend\nsegment Empty\nend\nsegment Open\n...", "Kept/1/.m.")]
    public void The_text_is_read_into_segments(string text, string expected)
    {
        using var game = Harness.Bare();
        var read = RunnerSegments.Parse(text).Select(segment => $"{segment.Name}/{segment.Difficulty}/{string.Join(',', segment.Rows)}");
        Assert.Equal(expected, string.Join(' ', read));
    }

    [Fact]
    public void Bad_rows_are_reported_by_line_and_reading_goes_on()
    {
        using var game = Harness.Bare();
        game.ExpectLog("[Тоннели]");

        var segment = Assert.Single(RunnerSegments.Parse("\nsegment Bad 1\n#x.\ns#s\n....\n.o.\nend"));

        // Only the row of the wrong length is dropped. An unknown symbol and a fully blocked row
        // are reported, but the rows stay.
        Assert.Equal(["#x.", "s#s", ".o."], segment.Rows);
        Assert.Equal(
            [
                "[Тоннели] «Bad», строка 3: неизвестный символ «x»",
                "[Тоннели] «Bad», строка 4: все три дорожки закрыты наглухо",
                "[Тоннели] «Bad», строка 5: ряд не из трёх клеток — «....»",
            ],
            game.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void The_shipped_text_has_six_segments_of_each_difficulty_and_every_cell_without_a_warning()
    {
        using var game = Harness.Fixture();
        var segments = RunnerSegments.All;

        Assert.All([1, 2, 3], difficulty => Assert.True(segments.Count(segment => segment.Difficulty == difficulty) >= 6));
        // Every symbol the parser knows must occur somewhere in the shipped track.
        Assert.Empty(RunnerSegments.Known.Except(segments.SelectMany(segment => segment.Rows).SelectMany(row => row)));
        // Counting the headings in the raw text shows that no segment was lost in reading.
        Assert.Equal(Resources.Require<string>(RunnerSegments.ResourcePath).Split("\nsegment ").Length - 1, segments.Count);
    }

    [Fact]
    public void Segments_grow_harder_and_never_repeat_at_once()
    {
        // Each segment is one pearl: its lane tells the difficulty, and its height which of the two it is.
        string[] rows = ["o..", "u..", ".o.", ".u.", "..o", "..u"];
        using var game = Start(string.Concat(rows.Select((row, i) => Segment("S" + i, i / 2 + 1, row))));

        // Three difficulties take turns by distance: the easy one alone at first, the middle one
        // from 325, the hard one from 780, and the easy one gone after 975.
        Assert.Equal([1], DifficultiesIn(0f, 325f));
        Assert.Equal([1, 2], DifficultiesIn(325f, 780f));
        Assert.Equal([1, 2, 3], DifficultiesIn(780f, 975f));
        Assert.Equal([2, 3], DifficultiesIn(976f, 1300f));
        var laid = Runner.Pearls.Select(pearl => (pearl.X, pearl.Y)).ToList();
        // Each pair of neighbouring pearls is compared, and equal lane and height would mean the
        // same segment twice in a row.
        Assert.DoesNotContain(laid.Zip(laid.Skip(1)), pair => pair.First == pair.Second);

        // The sign of a pearl's X gives its lane as -1, 0 or 1, and adding 2 turns that into the
        // difficulty of its segment.
        static int[] DifficultiesIn(float from, float to) =>
        [
            .. Runner.Pearls.Where(pearl => pearl.Z >= from && pearl.Z < to).Select(pearl => Math.Sign(pearl.X) + 2).Distinct().Order(),
        ];
    }

    [Fact]
    public void A_long_segment_is_cut_before_the_ambush_and_the_finish()
    {
        using var game = Start(Segment("Endless", 3, [.. Enumerable.Repeat("o..", 400)]));
        var rows = Runner.Pearls.Select(pearl => pearl.Z).ToList();

        // The only segment has difficulty 3 and is still laid from the start, where easier ones
        // would be due. Its rows stop at 1075.5 and resume at 1138, which leaves 62.5 units clear
        // around the ambush.
        Assert.Equal(45f, rows[0]);
        Assert.Equal(1075.5f, rows.Last(z => z < Runner.MegaZ));
        Assert.Equal(1138f, rows.First(z => z > Runner.MegaZ));
        Assert.Equal(1282f, rows[^1]);
    }

    [Fact]
    public void Without_a_track_the_tunnel_is_empty_and_can_still_be_won()
    {
        const string Complaint = "Нет ни одного отрезка трассы";
        using var game = Start("", new HarnessOptions { ExpectedLog = [Complaint] });
        Assert.Equal("Pearls 0/0", Runner.Status);

        game.RunTo(Runner.Length);

        Assert.True(Runner.Succeeded);
        game.Click("Results/Retry");
        // The retry lays out an empty track again, but the complaint is logged only once.
        Assert.Equal(1, game.CountLogged(Complaint));
    }
}
