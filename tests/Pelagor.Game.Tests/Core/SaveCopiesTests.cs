using System.Text;
using Pelagor.Core;
using Pelagor.Tests.UI;

namespace Pelagor.Tests.Core;

/// <summary>
/// Copies of the save that hold progress, as a player's disk may hold them: a backup that is damaged is kept before anything replaces
/// it; records of a later version play the known ones beside them and go back as they came; and a key given twice is damage.
/// </summary>
public sealed class SaveCopiesTests : IDisposable
{
    private const int Bank = 99856;

    /// <summary>A save worth keeping, in the form that the game writes.</summary>
    private const string Worth = """
        {
          "Pelagor.Bestiary.Mob_SmallFish": 41,
          "Pelagor.ControlScheme": 1,
          "Pelagor.Tutorial.v1.Move": 1,
          "Pelagor.Wallet.Bank": 99856,
          "Pelagor.Wallet.Cargo": 120,
          "Pelagor.Wallet.Emeralds": 377
        }
        """;

    private readonly TempFolder _folder = new();

    public static TheoryData<string, string, string> BothDamaged => new()
    {
        // What is in the save's place, what the backup holds, and what the player is told at the first start. A whole backup beside no
        // save is all that is left of the game before, which the new game's first whole save would replace.
        { "cut short", "cut short", "a new game begins, and what was damaged is kept aside" },
        { "missing", "cut short", "" },
        { "missing", "whole", "" },
        { "{}", "cut short", "a new game begins, and what was damaged is kept aside" },
        { "cut short", "a later version's text cut inside a letter", "a new game begins, and what was damaged is kept aside" },
        { "whole", "the bank as a text", "" },
        { "whole", "larger than a save", "" },
    };

    /// <summary>Records of a later version, which this one does not list, each as the JSON that it is written as.</summary>
    private static readonly Dictionary<string, string> Unknown = new()
    {
        ["nested 70 deep"] = $"\"Pelagor.Later.Deep\": {new string('[', 70)}7{new string(']', 70)}",
        ["nested a million deep"] = $"\"Pelagor.Later.Deeper\": {new string('[', 1_000_000)}{new string(']', 1_000_000)}",
        ["holding a lone surrogate"] = "\"Pelagor.Later.Name\": \"\\ud800\"",
        ["named with a lone surrogate"] = "\"Pelagor.Later.\\udc00\": { \"a\": 1 }",
        ["a number past 2^53"] = "\"Pelagor.Later.Id\": 9007199254740993",
        ["a number with an exponent"] = "\"Pelagor.Later.Scale\": 1E2",
        ["a number with a fraction of zero"] = "\"Pelagor.Later.Ratio\": -0.50",
    };

    public static TheoryData<string, string> UnknownWhere =>
    [
        .. Unknown.Keys.SelectMany(kind => new[] { "the save alone", "the backup, beside a save cut short" }
            .Select(where => (kind, where))),
    ];

    private string SavePath => _folder["save.json"];

    private string BackupPath => _folder["save.json.bak"];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Over two starts: the backup's bytes, exactly, are kept once beside the save, and the log names the copy; the save's bytes are
    /// kept too. The trial of the issue is the first row: before, the second start wrote the new game's save over the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothDamaged))]
    public void A_damaged_backup_is_kept_before_anything_replaces_it(string save, string backup, string told)
    {
        var backupBytes = backup switch
        {
            "cut short" => CutShort(Worth),
            "whole" => Encoding.UTF8.GetBytes(Worth),
            "the bank as a text" => Encoding.UTF8.GetBytes(Worth.Replace("99856", "\"99856\"")),
            "larger than a save" =>
                Encoding.UTF8.GetBytes(Worth.Replace("{", $"{{\n  \"Pelagor.Later.Log\": \"{new string('.', SaveFile.MaxSize)}\",")),
            _ => CutInsideALetter(Worth.Replace("{", "{\n  \"Pelagor.Later.Captain\": \"Морской волк\",")),
        };
        File.WriteAllBytes(BackupPath, backupBytes);
        var saveBytes = save switch
        {
            "cut short" => CutShort(Worth.Replace("99856", "99900")),
            "{}" => "{}"u8.ToArray(),
            "whole" => Encoding.UTF8.GetBytes(Worth.Replace("99856", "99900")),
            _ => null,
        };
        if (saveBytes is not null)
            File.WriteAllBytes(SavePath, saveBytes);

        using (var game = Launch())
        {
            game.Step();
            Assert.EndsWith(told, SaveOnDiskTests.ToldOnScreen(game), StringComparison.OrdinalIgnoreCase);
            SaveScheduler.WriteNow();
            game.Restart();
            game.Step();
            SaveScheduler.WriteNow();

            var kept = Holding(backupBytes);
            Assert.Single(kept);
            Assert.True(game.CountLogged($"backup is kept as {kept[0]}") + game.CountLogged($"read is kept as {kept[0]}") > 0,
                $"The log does not name {kept[0]}.");
        }

        if (save != "whole" && saveBytes is not null)
            Assert.Single(Holding(saveBytes));
    }

    /// <summary>
    /// A copy whose known records are whole plays its bank, whatever a record of a later version holds, and that record goes back to
    /// the disk as it was read, in the save and then in the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnknownWhere))]
    public void A_record_of_a_later_version_leaves_the_known_ones_readable_and_goes_back_as_it_was_read(string kind, string where)
    {
        var record = Unknown[kind];
        var holding = Worth.Replace("{", "{\n  " + record + ",");
        if (where == "the save alone")
        {
            File.WriteAllText(SavePath, holding);
        }
        else
        {
            File.WriteAllText(BackupPath, holding);
            File.WriteAllBytes(SavePath, CutShort(Worth));
        }

        using var game = Launch();
        game.Step();
        Assert.Equal(Bank, PlayerWallet.Instance!.BankedGold);
        Assert.Equal(where == "the save alone" ? SaveOpening.Whole : SaveOpening.Restored, Store.Opening);
        PlayerWallet.Instance.AddBankedGold(1);
        SaveScheduler.WriteNow();
        Assert.Contains(record, File.ReadAllText(SavePath), StringComparison.Ordinal);

        game.Restart();
        game.Step();
        Assert.Equal(Bank + 1, PlayerWallet.Instance!.BankedGold);
        Assert.Contains(record, File.ReadAllText(BackupPath), StringComparison.Ordinal);
        Assert.Equal(where == "the save alone" ? 0 : 1, Directory.GetFiles(_folder.Path, "save.broken-*").Length);
    }

    /// <summary>
    /// The bank given as 99,856 and then as 7: which was meant cannot be known, so the save is set aside as it was, its bank plays from
    /// a whole backup or else begins anew and is named, and that save never becomes the backup.
    /// </summary>
    [Theory]
    [InlineData("a whole backup", 50000, "its last whole copy is loaded, and the damaged one is kept aside")]
    [InlineData("no backup", 0, "Not read, so begun anew: banked gold")]
    public void A_save_that_gives_a_key_twice_is_damaged_and_never_becomes_the_backup(string backup, int bank, string told)
    {
        var twice = Worth.Replace("\n}", ",\n  \"Pelagor.Wallet.Bank\": 7\n}");
        File.WriteAllText(SavePath, twice);
        if (backup == "a whole backup")
            File.WriteAllText(BackupPath, Worth.Replace("99856", "50000"));

        using var game = Launch();
        game.Step();
        Assert.Equal(bank, PlayerWallet.Instance!.BankedGold);
        Assert.Equal(377, PlayerWallet.Instance.Emeralds);
        Assert.EndsWith(told, SaveOnDiskTests.ToldOnScreen(game), StringComparison.OrdinalIgnoreCase);
        SaveScheduler.WriteNow();
        game.Restart();
        game.Step();

        Assert.Equal(["save.broken-1.json"], Holding(Encoding.UTF8.GetBytes(twice)));
        Assert.Equal(bank, PlayerWallet.Instance!.BankedGold);
        Assert.DoesNotContain("\": 7", File.ReadAllText(BackupPath), StringComparison.Ordinal);
    }

    /// <summary>As a failing disk leaves a file: its last 3 % missing.</summary>
    private static byte[] CutShort(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        return bytes[..(bytes.Length * 97 / 100)];
    }

    /// <summary>Cut after the first byte of the first letter that takes two, as a disk may cut it.</summary>
    private static byte[] CutInsideALetter(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        return bytes[..(Array.FindIndex(bytes, b => b >= 0x80) + 1)];
    }

    /// <summary>The names of the copies beside the save that hold just these bytes; the lock is held while the game runs.</summary>
    private List<string> Holding(byte[] bytes) =>
        [
            .. Directory.GetFiles(_folder.Path, "save.*")
                .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                .Select(path => Path.GetFileName(path)).Order(),
        ];

    private Harness Launch() => Harness.Fixture(HudFixture.BuildScene, new HarnessOptions
    {
        WindowSize = new Int2(1920, 1080),
        SaveFolder = _folder.Path,
        ExpectedLog = ["The save", "The damaged save", "A copy of the damaged", "The backup that could not be read", "There is no save"],
    });
}
