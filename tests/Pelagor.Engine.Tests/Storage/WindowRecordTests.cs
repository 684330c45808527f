/*
 * Puts useless content, nothing, or something that is no regular file where WindowRecord looks,
 * then checks both the result of Read and what was logged. The constructor hooks a list to the
 * static Log.Written event and Dispose unhooks it, so the list holds what was logged during one
 * test. Most cases go on to write Left and read it back, which shows that the bad record does not
 * stand in the way of a new one.
 */
namespace Pelagor.Engine.Tests;

/// <summary>The window's own record: whatever is in it, the game starts, and a record of no use costs one line and is written anew.</summary>
public sealed class WindowRecordTests : IDisposable
{
    /// <summary>
    /// The negative X is a valid place, as on a display to the left of the main one, and must
    /// survive the round trip. The two flags differ, so swapping them would be noticed.
    /// </summary>
    private static readonly WindowState Left = new(new ScreenRect(-1200, 40, 1000, 600), Maximised: true, Fullscreen: false);

    private readonly TempFolder _folder = new();
    private readonly List<LogEntry> _log = [];

    public WindowRecordTests() => Log.Written += _log.Add;

    private string RecordPath => _folder[WindowRecord.FileName];

    public void Dispose()
    {
        // Delegates with the same target and method are equal, so this removes the handler added
        // in the constructor. Left in place, the static event would keep the list alive and go on
        // filling it.
        Log.Written -= _log.Add;
        _folder.Dispose();
    }

    /// <summary>
    /// Each row is a description, shown if the log check fails, and the record's text. A width of
    /// 10^9 fits an int, so that row needs a check of range and not just of type.
    /// </summary>
    public static TheoryData<string, string> OfNoUse => new()
    {
        { "empty", "" },
        { "cut short", """{ "x": 10, "y": 20, "width": 1000""" },
        { "no object", "[10, 20, 1000, 600]" },
        { "text for a number", """{ "x": "10", "y": 20, "width": 1000, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "a fraction", """{ "x": 10.5, "y": 20, "width": 1000, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "a width of 0", """{ "x": 10, "y": 20, "width": 0, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "a height below 0", """{ "x": 10, "y": 20, "width": 1000, "height": -600, "maximised": false, "fullscreen": false }""" },
        { "a width of 10^9", """{ "x": 10, "y": 20, "width": 1000000000, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "a place far off every display", """{ "x": 10, "y": -900000000, "width": 1000, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "beyond a whole number", """{ "x": 1e30, "y": 20, "width": 1000, "height": 600, "maximised": false, "fullscreen": false }""" },
        { "a number for a yes or no", """{ "x": 10, "y": 20, "width": 1000, "height": 600, "maximised": 0, "fullscreen": false }""" },
        { "a missing field", """{ "x": 10, "y": 20, "width": 1000, "height": 600, "maximised": false }""" },
        { "not text", "\u0000\u00ff\u0001{" },
        { "far too long", "{ \"x\": 10" + new string(' ', 100_000) + "}" },
    };

    [Theory]
    [MemberData(nameof(OfNoUse))]
    public void A_record_of_no_use_is_passed_over_with_one_line_and_written_anew(string what, string text)
    {
        File.WriteAllText(RecordPath, text);
        // The player's save lies in the same folder and must come through untouched.
        File.WriteAllText(_folder["save.json"], """{ "Pelagor.Gold": 7 }""");

        Assert.Null(WindowRecord.Read(_folder.Path));
        var line = Assert.Single(_log);
        Assert.True(line is { Level: LogLevel.Warning } && line.Message.Contains("record", StringComparison.Ordinal), what);

        WindowRecord.Write(_folder.Path, Left);
        Assert.Equal(Left, WindowRecord.Read(_folder.Path));
        Assert.Equal("""{ "Pelagor.Gold": 7 }""", File.ReadAllText(_folder["save.json"]));
        // Sorting makes the comparison independent of the order in which the folder is listed. The
        // exact list also rules out leftover temporary files and set-aside copies.
        Assert.Equal(["save.json", WindowRecord.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_first_start_has_no_record_and_logs_nothing()
    {
        // A missing record also reads as null, but it is the normal case on a first start and so
        // earns no warning.
        Assert.Null(WindowRecord.Read(_folder.Path));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void What_is_no_file_in_the_records_place_is_set_aside_with_one_line_and_the_record_is_written_anew(string what)
    {
        OddFiles.Make(RecordPath, what);

        // A pipe may never deliver a byte and /dev/zero never ends, so a plain read to the end
        // would hang. The limit turns that into a failure.
        OddFiles.Within(TimeSpan.FromSeconds(10), () => Assert.Null(WindowRecord.Read(_folder.Path)), $"Reading {what} as the record");
        WindowRecord.Write(_folder.Path, Left);

        var line = Assert.Single(_log);
        Assert.Contains("window.broken-1.", line.Message, StringComparison.Ordinal);
        Assert.Equal(Left, WindowRecord.Read(_folder.Path));
        // Still the one line from the first read: reading the new record added none.
        Assert.Single(_log);
    }
}
