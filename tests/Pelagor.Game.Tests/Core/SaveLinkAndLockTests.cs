using Pelagor.Core;
using Pelagor.Tests.UI;

namespace Pelagor.Tests.Core;

/// <summary>A save that is a link to a file that other folders share, when it is damaged; and a lock that cannot be taken.</summary>
public sealed class SaveLinkAndLockTests : IDisposable
{
    private const string Backup = """{ "Pelagor.Wallet.Bank": 100000 }""";

    private readonly TempFolder _folder = new();
    private readonly TempFolder _other = new();
    private readonly TempFolder _elsewhere = new();
    private Refusal? _refused;

    private string Shared => _elsewhere["shared.json"];

    public static TheoryData<string, string, int, string> Damages => new()
    {
        // What the shared file holds, whether there is a whole backup, the bank that plays, what the player is told.
        { """{ "Pelagor.Wallet.Bank": "555", "Pelagor.Wallet.Emeralds": 5 }""", "backup", 100000, "its last whole copy is loaded" },
        { """{ "Pelagor.Wallet.Bank": -500, "Pelagor.Wallet.Emeralds": 5 }""", "no backup", 0, "Not read, so begun anew: banked gold" },
        { "{}", "backup", 100000, "its last whole copy is loaded" },
        { """{ "Pelagor.Wallet.Bank": 5""", "backup", 100000, "its last whole copy is loaded" },
    };

    public void Dispose()
    {
        _refused?.Dispose();
        _folder.Dispose();
        _other.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Over two starts: the link still names the shared file, which the good copy is written into; the damaged contents are kept as a
    /// file of their own; and a second copy, through another folder that links to the same file, is refused while the game runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_that_is_a_link_is_copied_aside_and_the_link_and_its_lock_stay(string damaged, string backup, int bank, string told)
    {
        File.WriteAllText(Shared, damaged);
        File.CreateSymbolicLink(_folder["save.json"], Shared);
        File.CreateSymbolicLink(_other["save.json"], Shared);
        if (backup == "backup")
            File.WriteAllText(_folder["save.json.bak"], Backup);

        for (var start = 1; start <= 2; start++)
        {
            using (var game = Launch())
            {
                game.Step();
                Assert.Equal(bank + start - 1, PlayerWallet.Instance!.BankedGold);
                if (start == 1)
                    Assert.Contains(told, ToldOnScreen(game), StringComparison.OrdinalIgnoreCase);
                PlayerWallet.Instance.AddBankedGold(1);
                SaveScheduler.WriteNow();
                Assert.Null(SaveLock.TryTake(_other.Path));
            }

            Assert.Equal(Shared, new FileInfo(_folder["save.json"]).LinkTarget);
            Assert.Contains($"\"Pelagor.Wallet.Bank\": {bank + start}", File.ReadAllText(Shared));
            var aside = Directory.GetFileSystemEntries(_folder.Path, "save.broken-*");
            Assert.Equal([_folder["save.broken-1.json"]], aside);
            Assert.Null(new FileInfo(aside[0]).LinkTarget);
            Assert.Equal(damaged, File.ReadAllText(aside[0]));
            Assert.Equal(_elsewhere["shared.json.lock"], SaveLock.PathFor(_folder.Path));
        }
    }

    /// <summary>
    /// The damaged shared file is copied aside, never moved: had the power gone between keeping it and the write through the link, the
    /// link would lead to nothing. Here every write fails after the copy is kept.
    /// </summary>
    [Fact]
    public void A_damaged_save_that_is_a_link_is_still_there_when_the_write_after_its_copy_fails()
    {
        File.WriteAllText(Shared, "{}");
        File.CreateSymbolicLink(_folder["save.json"], Shared);
        File.WriteAllText(_folder["save.json.bak"], Backup);

        using (var game = Launch(through: medium => new WritesFail(medium)))
        {
            game.Step();
            Assert.Equal(100000, PlayerWallet.Instance!.BankedGold);
        }

        Assert.Equal("{}", File.ReadAllText(Shared));
        Assert.Equal("{}", File.ReadAllText(_folder["save.broken-1.json"]));
        Assert.Equal(Shared, new FileInfo(_folder["save.json"]).LinkTarget);
    }

    /// <summary>
    /// A lock that this copy cannot open may mean another copy is playing: the game plays but writes nothing, and says why in the
    /// player's language. A lock that it may not open, as in a folder where this user may make no file, says so, not that another copy
    /// may be playing.
    /// </summary>
    [Theory]
    [InlineData("a link that leads to itself", "en", "The save's lock cannot be taken: another copy of the game may be using it.")]
    [InlineData("a link that leads to itself", "ru", "Не удаётся занять блокировку сохранения: им может пользоваться другая копия игры.")]
    [InlineData("no permission", "en", "The game is not allowed to open the save's lock file, so it does not save.")]
    [InlineData("no permission", "ru", "Игре не разрешено открыть файл блокировки сохранения, поэтому она не сохраняет.")]
    public void A_lock_that_cannot_be_taken_is_met_as_a_save_that_cannot_be_written_and_says_why(string cause, string language, string reason)
    {
        const string Saved = """{ "Pelagor.Wallet.Bank": 700 }""";
        File.WriteAllText(_folder["save.json"], Saved);
        if (cause == "no permission")
            _refused = Refusal.Of(_folder.Path);
        else
            File.CreateSymbolicLink(_folder["save.json.lock"], _folder["save.json.lock"]);

        using (var game = Launch(language))
        {
            game.Step();
            Assert.Equal(700, PlayerWallet.Instance!.BankedGold);
            PlayerWallet.Instance.AddBankedGold(40);
            SaveScheduler.WriteNow();
            game.Step();

            Assert.Equal(reason, game.TextOf("UnsavedPlate/Reason"));
        }

        Assert.Equal(Saved, File.ReadAllText(_folder["save.json"]));
        string[] left = cause == "no permission" ? ["save.json"] : ["save.json", "save.json.lock"];
        Assert.Equal(left, Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>The plate that lasts, or else the first notice within a few seconds.</summary>
    private static string ToldOnScreen(Harness game)
    {
        for (var frame = 0; frame < 8 * 60; frame++, game.Step())
        {
            if (game.IsShown("Notifications/Notice"))
                return game.TextOf("Notifications/Notice/Message");
        }

        return "";
    }

    private Harness Launch(string language = "en", Func<ISaveMedium, ISaveMedium>? through = null) => Harness.Fixture(HudFixture.BuildScene, new HarnessOptions
    {
        Language = language,
        SaveOnDiskThrough = through,
        WindowSize = new Int2(1920, 1080),
        SaveFolder = _folder.Path,
        ExpectedLog = ["The save", "The damaged save", "A copy of the damaged", "could not be written", "lock could not be taken"],
    });
}

/// <summary>A disk on which every write of the save fails, as though the power went at that moment.</summary>
file sealed class WritesFail(ISaveMedium disk) : ISaveMedium
{
    public string? Read() => disk.Read();

    public void SetAside() => disk.SetAside();

    public string KeepAside(SaveCopy copy) => disk.KeepAside(copy);

    public string? ReadBackup() => disk.ReadBackup();

    public void KeepAsBackup(string json) => disk.KeepAsBackup(json);

    public void Write(string json) => throw new IOException("The power went.");
}
