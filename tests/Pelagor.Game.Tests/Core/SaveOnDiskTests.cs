/*
 * Starts the game on real files in a temporary folder and checks which bank plays, what is left on
 * the disk and what the player is told. For the theory over Saves, Make puts one kind of save in
 * place, Launch starts the harness on that folder, and ToldOnScreen reads the message. Files are
 * laid out before the launch, because the save is loaded as the game starts; the test of failing
 * writes instead breaks the folder while the game runs. The banks differ from file to file, so the
 * amount that plays tells which file was loaded.
 */
using System.Diagnostics;
using Pelagor.Core;
using Pelagor.Tests.UI;

namespace Pelagor.Tests.Core;

/// <summary>The save as the published game finds it on disk, through the whole of the load path.</summary>
public sealed class SaveOnDiskTests : IDisposable
{
    private const string Backup = """{ "Pelagor.Wallet.Bank": 100000 }""";
    private const string Elsewhere = """{ "Pelagor.Wallet.Bank": 555 }""";
    private const string Restored = "The save was damaged: its last whole copy is loaded, and the damaged one is kept aside";
    private const string NewGame = "The save was damaged and has no whole copy: a new game begins, and what was damaged is kept aside";
    private const string NoBank =
        "The save was damaged and has no whole copy, and what was damaged is kept aside. Not read, so begun anew: banked gold";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Stands outside the save's folder, so that the target of a link, and the lock beside it, can
    /// be listed apart from the save's own files.
    /// </summary>
    private readonly TempFolder _elsewhere = new();

    private string SavePath => _folder["save.json"];

    private string BackupPath => _folder["save.json.bak"];

    /// <summary>
    /// The ending of the kept name follows what stood in the save's place, such as .folder or
    /// .pipe. The last two rows keep nothing aside: the linked save is whole, so its text becomes
    /// the backup, while the unreadable one is left where it is and the old backup stays.
    /// </summary>
    public static TheoryData<string, int, string, string, string> Saves => new()
    {
        // What the save is, the bank that loads, what the backup holds afterwards, what the player is told, and what is kept aside.
        { "{}", 100000, Backup, Restored, "save.broken-1.json" },
        { "wrong types", 100000, Backup, Restored, "save.broken-1.json" },
        { "folder", 100000, Backup, Restored, "save.broken-1.folder" },
        { "pipe", 100000, Backup, Restored, "save.broken-1.pipe" },
        { "link to a device", 100000, Backup, Restored, "save.broken-1.device" },
        { "larger than a save", 100000, Backup, Restored, "save.broken-1.json" },
        { "{} with no backup", 0, "", NewGame, "save.broken-1.json" },
        { "some records damaged", 100000, Backup, Restored, "save.broken-1.json" },
        { "a record that its owner cannot use", 100000, Backup, Restored, "save.broken-1.json" },
        { "the bank as a text", 100000, Backup, Restored, "save.broken-1.json" },
        { "the bank as a text with no backup", 0, "", NoBank, "save.broken-1.json" },
        { "link to a file elsewhere", 555, Elsewhere, "", "" },
        { "unreadable", 100000, Backup, "The save file cannot be read, so the game does not overwrite it.", "" },
    };

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_that_holds_no_game_is_set_aside_for_the_backup_and_the_player_is_told(
        string save, int bank, string backupAfter, string told, string keptAs)
    {
        // Written before Make, which deletes it again for the kinds that have no backup.
        File.WriteAllText(BackupPath, Backup);
        // Declared before the game and so disposed after it: a locked save stays locked for as
        // long as the game runs. For the other kinds this is null, which using accepts.
        using var locked = Make(save);

        using var game = Launch();
        game.Step();
        Assert.Equal(bank, PlayerWallet.Instance!.BankedGold);
        PlayerWallet.Instance.AddBankedGold(1);
        SaveScheduler.WriteNow();
        game.Step();

        Assert.Equal(told, ToldOnScreen(game), ignoreCase: true);
        // Compared as a whole text: after a restore the backup must still be the very file that
        // was laid down, although a bank of 100001 has been written to the save since.
        Assert.Equal(backupAfter, File.Exists(BackupPath) ? File.ReadAllText(BackupPath) : "");
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        // Joined into one text, so that a second copy kept aside fails the row too, and no copy
        // gives the empty text.
        Assert.Equal(keptAs, string.Join(", ", Directory.GetFileSystemEntries(_folder.Path, "save.broken-*").Select(Path.GetFileName)));
        if (told == Restored)
            Assert.Contains("\"Pelagor.Wallet.Bank\": 100001", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The trial of the issue: the bank as a text beside a good backup. Each start plays the backup's bank, and the backup still
    /// holds it after the second.
    /// </summary>
    [Fact]
    public void A_bank_stored_as_a_text_plays_the_backups_bank_and_the_backup_keeps_it_over_two_starts()
    {
        const string Whole = """{ "Pelagor.Wallet.Bank": 200000, "Pelagor.Wallet.Emeralds": 7 }""";
        File.WriteAllText(BackupPath, Whole);
        File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": "200000", "Pelagor.Wallet.Emeralds": 7 }""");

        // The second start matters because it finds the save that the first one left: were that a
        // new game's save, it could now take the backup's place and the 200000 would be lost.
        for (var start = 1; start <= 2; start++)
        {
            using (var game = Launch())
            {
                game.Step();
                Assert.Equal(200000, PlayerWallet.Instance!.BankedGold);
            }

            Assert.Contains("\"Pelagor.Wallet.Bank\": 200000", File.ReadAllText(BackupPath));
            Assert.Contains("\"Pelagor.Wallet.Bank\": 200000", File.ReadAllText(SavePath));
        }

        Assert.Contains("\"Pelagor.Wallet.Bank\": \"200000\"", File.ReadAllText(_folder["save.broken-1.json"]));
    }

    [Fact]
    public void A_save_that_links_elsewhere_is_written_through_the_link()
    {
        var target = _elsewhere["kept.json"];
        File.WriteAllText(target, Elsewhere);
        File.CreateSymbolicLink(SavePath, target);

        using (Launch())
        {
            PlayerWallet.Instance!.AddBankedGold(1);
            SaveScheduler.WriteNow();
        }

        // A write that put a new file in the link's place would leave no link target here, and the
        // file elsewhere would still hold 555.
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.Contains("\"Pelagor.Wallet.Bank\": 556", File.ReadAllText(target));
        // Beside the file, the lock that keeps a second copy away, as the published game leaves it.
        Assert.Equal(["kept.json", "kept.json.lock"], Directory.GetFiles(_elsewhere.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Only_the_newest_saves_that_held_no_game_are_kept()
    {
        // The damaged save is laid down afresh before each start, since the start before has set
        // it aside. With five kept, seven starts make copies 1 to 7 and the two oldest go; the
        // numbers keep rising and are not used again.
        for (var launch = 0; launch < SaveFile.KeptAside + 2; launch++)
        {
            File.WriteAllText(SavePath, "{}");
            using (Launch())
            {
            }
        }

        var kept = Directory.GetFiles(_folder.Path, "save.broken-*").Select(Path.GetFileName).Order();
        Assert.Equal(["save.broken-3.json", "save.broken-4.json", "save.broken-5.json", "save.broken-6.json", "save.broken-7.json"], kept);
    }

    [Theory]
    [InlineData("the folder is a file", "The save's folder cannot be used. The game keeps trying.")]
    [InlineData("the save is a folder", "The save's folder cannot be used. The game keeps trying.")]
    public void A_write_that_fails_shows_why_until_one_succeeds_and_leaves_no_temporary_file(string trouble, string reason)
    {
        // The save's folder lies one level below home, so that home itself can be deleted and
        // replaced by a file.
        using var game = Launch(Path.Combine(_folder["home"], "Pelagor"));
        game.Step();
        Directory.Delete(_folder["home"], recursive: true);
        if (trouble == "the folder is a file")
            File.WriteAllText(_folder["home"], "");
        else
            Directory.CreateDirectory(Path.Combine(_folder["home"], "Pelagor", "save.json", "inside"));
        game.ExpectLog("could not be written");

        PlayerWallet.Instance!.AddBankedGold(40);
        SaveScheduler.WriteNow();
        game.Step();
        Assert.Equal(reason, game.TextOf("UnsavedPlate/Reason"));
        Assert.Equal("PROGRESS IS NOT SAVED", game.TextOf("UnsavedPlate/Title"));
        // Searched through all folders, since the game's own folder is nested here.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));

        // File.Exists is false for a folder, so this tells which of the two troubles has to be
        // cleared.
        if (File.Exists(_folder["home"]))
            File.Delete(_folder["home"]);
        else
            Directory.Delete(_folder["home"], recursive: true);
        // Nothing asks for a write here: the run outlasts one flush interval by a second, so the
        // scheduler must try again by itself and make the deleted folder anew.
        game.Run(SaveScheduler.FlushInterval + 1f);
        Assert.False(game.IsShown("UnsavedPlate"));
        game.KillAndRestart();
        Assert.Equal(40, PlayerWallet.Instance!.BankedGold);
    }

    /// <summary>The plate that lasts, or else the first notice within a few seconds.</summary>
    internal static string ToldOnScreen(Harness game)
    {
        // Looked at first and without a step, as the plate lasts while a notice may yet be on its
        // way.
        if (game.IsShown("UnsavedPlate"))
            return game.TextOf("UnsavedPlate/Reason");

        // Looks before it steps, up to 480 times, so the game moves on while this waits. A row
        // that expects no message runs through all the steps before the empty text is returned.
        for (var frame = 0; frame < 8 * 60; frame++, game.Step())
        {
            if (game.IsShown("Notifications/Notice"))
                return game.TextOf("Notifications/Notice/Message");
        }

        return "";
    }

    /// <summary>Puts a save of that kind in place; what it returns holds the save locked until it is disposed.</summary>
    private FileStream? Make(string save)
    {
        // A kind that is not listed here puts no save in place and raises no error, so a new row
        // in Saves needs its own case, spelled alike.
        switch (save)
        {
            case "{}":
                File.WriteAllText(SavePath, "{}");
                break;
            case "{} with no backup":
                File.WriteAllText(SavePath, "{}");
                File.Delete(BackupPath);
                break;
            case "wrong types":
                File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": "100000", "Pelagor.Wallet.Emeralds": [5], "Pelagor.Cards.v1": 1 }""");
                break;
            case "some records damaged":
                // The bank is sound here, yet 555 must not play: one damaged record is enough for
                // the whole backup to be preferred.
                File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": 555, "Pelagor.Wallet.Emeralds": "5" }""");
                break;
            case "the bank as a text":
                File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": "555", "Pelagor.Wallet.Emeralds": 5 }""");
                break;
            case "the bank as a text with no backup":
                File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": "555", "Pelagor.Wallet.Emeralds": 5 }""");
                File.Delete(BackupPath);
                break;
            case "a record that its owner cannot use":
                // Sound JSON with a text where a text belongs; it is the version inside that text
                // which the record's owner turns down.
                File.WriteAllText(SavePath, """{ "Pelagor.Wallet.Bank": 555, "Pelagor.FirstSwims.v1": "{\"version\":99}" }""");
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
                break;
            case "pipe":
                // Opening a pipe to read can wait for a writer without end, so the game must see
                // what it is before reading. The wait makes sure that the pipe exists before the
                // launch.
                Process.Start("mkfifo", SavePath).WaitForExit();
                break;
            case "link to a device":
                // This device gives zero bytes without end, so a read that waits for the end of
                // the file would never finish.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "larger than a save":
                // The padding alone is as long as the largest save allowed, so the rest takes the
                // file past it. The JSON is otherwise sound, which leaves its size as the reason
                // to refuse the bank of 7.
                File.WriteAllText(SavePath, $$"""{ "Pelagor.Wallet.Bank": 7, "pad": "{{new string(' ', SaveFile.MaxSize)}}" }""");
                break;
            case "link to a file elsewhere":
                File.WriteAllText(_elsewhere["kept.json"], Elsewhere);
                File.CreateSymbolicLink(SavePath, _elsewhere["kept.json"]);
                break;
            case "unreadable":
                // The tests run as root, whom no permission stops; a lock that another program holds stops everyone.
                File.WriteAllText(SavePath, Elsewhere);
                return new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }

        return null;
    }

    private Harness Launch(string? folder = null) => Harness.Fixture(HudFixture.BuildScene, new HarnessOptions
    {
        WindowSize = new Int2(1920, 1080),
        SaveFolder = folder ?? _folder.Path,
        ExpectedLog = ["The save", "The damaged save", "A copy of the damaged save", "could not be written"],
    });
}
