using Pelagor.Core;
using Pelagor.Tests.UI;

namespace Pelagor.Tests.Core;

/// <summary>
/// Every file that the game keeps beside its save, with something in its place that no run of the game leaves there. The game starts
/// and closes as fast as ever, says what it found in one line, and its file works again.
/// </summary>
public sealed class GameFolderTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly WindowState Left = new(new ScreenRect(120, 80, 1100, 650), Maximised: false, Fullscreen: false);

    private readonly TempFolder _folder = new();
    private readonly List<LogEntry> _log = [];

    public GameFolderTests() => Log.Written += Record;

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { WindowRecord.FileName, EventFile.FileName, "save.json.lock", "log.txt", "log.previous.txt" })
            {
                foreach (var what in OddFiles.NoFiles)
                    cases.Add(file, what);
            }

            // A file far larger than the game ever writes it: each is read, if at all, only up to its bound.
            foreach (var file in new[] { WindowRecord.FileName, EventFile.FileName, "log.txt" })
                cases.Add(file, "3 GB");
            return cases;
        }
    }

    public void Dispose()
    {
        Log.Written -= Record;
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_and_closes_whatever_stands_in_a_files_place_and_the_file_works_again(string file, string what)
    {
        var path = _folder[file];
        if (what == "3 GB")
        {
            using var huge = new FileStream(path, FileMode.CreateNew);
            huge.SetLength(3L << 30);
        }
        else
        {
            OddFiles.Make(path, what);
        }

        // As the desktop game starts: the lock (which the harness takes), the log, the window's record, the game with its analytics.
        OddFiles.Within(Patience, Play, $"A start with {what} as {file}");

        var told = _log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message).ToList();
        var aside = Directory.GetFileSystemEntries(_folder.Path, "*.broken-*").Select(Path.GetFileName).ToList();
        if (what == "3 GB" && file != WindowRecord.FileName)
        {
            Assert.Empty(told);
        }
        else
        {
            Assert.Single(told);
            if (what != "3 GB")
                Assert.StartsWith(Path.GetFileNameWithoutExtension(file) + ".broken-1.", Assert.Single(aside));
        }

        Assert.Equal(Left, WindowRecord.Read(_folder.Path));
        Assert.Contains("\"Pelagor.Wallet.Bank\": 5", File.ReadAllText(_folder["save.json"]));
        Assert.InRange(new FileInfo(_folder[EventFile.FileName]).Length, 1, EventFile.MaxBytes);
        Assert.EndsWith("\"data\":{\"step_name\":\"01_closing\"}}", File.ReadAllLines(_folder[EventFile.FileName])[^1]);
        Assert.Contains("Closing.", File.ReadAllText(_folder["log.txt"]));
        Assert.Equal(EntryKind.File, GameFiles.KindOf(_folder["save.json.lock"]));
    }

    private void Play()
    {
        using var log = new LogFile(_folder.Path);
        Assert.Null(WindowRecord.Read(_folder.Path));
        using (Harness.Fixture(HudFixture.BuildScene, new HarnessOptions
        {
            SaveFolder = _folder.Path,
            DataFolder = _folder.Path,
            ExpectedLog = ["no file", "of no use", "lock was no file"],
        }))
        {
            PlayerWallet.Instance!.AddBankedGold(5);
            SaveScheduler.WriteNow();
            PrototypeAnalytics.Tutorial(1, "closing");
            Log.Info("Closing.");
        }

        WindowRecord.Write(_folder.Path, Left);
    }

    private void Record(LogEntry entry)
    {
        lock (_log)
            _log.Add(entry);
    }
}
