/*
 * Checks saving and restoring of Store values against real files in a temporary folder that each
 * test gets for itself. A test puts save.json in place by hand, calls Launch to have it read,
 * changes values through the static Store, and then looks at the disk or launches again. A second
 * Launch stands for a restart: it builds a new SaveFile over the same folder, so what it finds
 * must have come from disk. The failure cases look at both halves, what Save returns and what the
 * files hold afterwards.
 */
namespace Pelagor.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder["save.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_and_those_of_another_type_are_kept_but_read_as_the_fallback()
    {
        // Three values that GetInt cannot return: an object, a number far beyond an int, and
        // digits held as text, which must not be parsed into 7.
        File.WriteAllText(SavePath, """{ "future": { "a": [1] }, "huge": 1e30, "text": "7" }""");
        Launch();
        Store.SetInt("int", int.MinValue);
        Store.SetFloat("float", 0.1f);
        Store.SetString("string", "трюм \"1\"");
        Assert.True(Store.Save());

        Launch();

        Assert.Equal((int.MinValue, 0.1f, "трюм \"1\""), (Store.GetInt("int"), Store.GetFloat("float"), Store.GetString("string")));
        // A fraction is not rounded to fit: 0.1 read as an int gives the fallback 5, not 0. An int
        // read as a string gives "none", not its digits.
        Assert.Equal((5, 5, 5, "none"), (Store.GetInt("text", 5), Store.GetInt("huge", 5), Store.GetInt("float", 5), Store.GetString("int", "none")));
        // Matches the raw text, inner spaces included, so a value with no getter has to be written
        // back as it was read.
        Assert.Contains("""{ "a": [1] }""", File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"gold\": 4")]
    [InlineData("not json")]
    [InlineData("[1]")]
    public void A_broken_save_is_set_aside_and_the_backup_is_used_until_a_new_one_is_written(string broken)
    {
        // No Save is called here, so the 40 expected after the file is spoilt has to come from
        // what this launch leaves behind.
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
        Launch();
        File.WriteAllText(SavePath, broken);

        Launch();
        Assert.Equal(40, Store.GetInt("gold"));
        Assert.Equal(broken, File.ReadAllText(_folder["save.broken-1.json"]));

        // Nothing was saved since the last launch, so the backup has to survive being used once.
        Launch();
        Assert.Equal(40, Store.GetInt("gold"));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_never_overwritten()
    {
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
        // The lock lasts only for the launch. By the time Save is called the file could be written
        // again, so the refusal must rest on the read that failed, not on the state of the disk.
        using (File.Open(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Launch();

        Store.SetInt("gold", 0);

        Assert.False(Store.Save());
        Assert.Equal("""{ "gold": 40 }""", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_stays_due()
    {
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
        Launch();
        Store.SetInt("gold", 50);

        // Folders at every name that a temporary file may take fail the write for any user, root included.
        var taken = Enumerable.Range(0, 64).Select(number => number == 0 ? SavePath + ".tmp" : $"{SavePath}.{number}.tmp").ToList();
        taken.ForEach(folder => Directory.CreateDirectory(folder));
        // The save's own name is free to write, so a false here means that the write goes through
        // a temporary file first.
        Assert.False(Store.Save());
        Assert.Equal("""{ "gold": 40 }""", File.ReadAllText(SavePath));

        // This form of Directory.Delete removes only empty folders, so it would also fail if the
        // save had left something in one.
        taken.ForEach(Directory.Delete);
        // Neither SetInt nor Save is called again: the 50 has to be written by Quit from the
        // change still waiting.
        GameLoop.Quit();
        Launch();
        Assert.Equal(50, Store.GetInt("gold"));
    }

    /// <summary>
    /// Whatever a write finds at its temporary file's name, the write succeeds: a file that a write cut short left is ours to replace,
    /// and anything else is left as it was.
    /// </summary>
    [Theory]
    [InlineData("a file left by a write cut short")]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to a file elsewhere")]
    [InlineData("a link to nothing")]
    public void Whatever_stands_at_the_temporary_files_name_the_write_succeeds_and_leaves_it_be(string what)
    {
        // Links point into this second folder, so a write that follows one would show up here.
        using var elsewhere = new TempFolder();
        var temporary = SavePath + ".tmp";
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
        Launch();
        Store.SetInt("gold", 50);
        // The descriptions must match the InlineData texts exactly. One that matches no case puts
        // nothing in the way, and the later look for save.json.tmp then fails.
        switch (what)
        {
            case "a file left by a write cut short":
                File.WriteAllText(temporary, """{ "gold": 4""");
                break;
            case "a folder":
                OddFiles.Make(temporary, "folder");
                break;
            case "a pipe":
                OddFiles.Make(temporary, "pipe");
                break;
            case "a link to a file elsewhere":
                File.WriteAllText(elsewhere["kept"], "kept");
                File.CreateSymbolicLink(temporary, elsewhere["kept"]);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(temporary, elsewhere["nothing"]);
                break;
        }

        var saved = false;
        // Opening a pipe can wait without end for its other side, so the save runs under a limit
        // of ten seconds.
        OddFiles.Within(TimeSpan.FromSeconds(10), () => saved = Store.Save(), $"A write with {what} at the temporary file's name");

        Assert.True(saved);
        Assert.Contains("\"gold\": 50", File.ReadAllText(SavePath));
        // Renaming a link over the save would pass the content check if the link led to the new
        // text, so the save must be a plain file.
        Assert.Null(new FileInfo(SavePath).LinkTarget);
        // The cut-short file is used up by the write. Otherwise exactly the obstacle remains,
        // which also shows that no second temporary file was left.
        var left = what == "a file left by a write cut short" ? [] : new[] { "save.json.tmp" };
        Assert.Equal(left, Directory.GetFileSystemEntries(_folder.Path, "*.tmp").Select(Path.GetFileName));

        // Nothing was written through a link.
        string[] outside = what == "a link to a file elsewhere" ? ["kept"] : [];
        Assert.Equal(outside, Directory.GetFiles(elsewhere.Path).Select(Path.GetFileName));
        if (what == "a link to a file elsewhere")
            Assert.Equal("kept", File.ReadAllText(elsewhere["kept"]));
    }

    private void Launch() => GameLoop.Start(new GameSetup(), new HostSetup(new SaveFile(_folder.Path), TimeProvider.System, 1, "en"));
}
