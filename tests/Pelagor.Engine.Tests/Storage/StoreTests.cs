namespace Pelagor.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder["save.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_and_those_of_another_type_are_kept_but_read_as_the_fallback()
    {
        File.WriteAllText(SavePath, """{ "future": { "a": [1] }, "huge": 1e30, "text": "7" }""");
        Launch();
        Store.SetInt("int", int.MinValue);
        Store.SetFloat("float", 0.1f);
        Store.SetString("string", "трюм \"1\"");
        Assert.True(Store.Save());

        Launch();

        Assert.Equal((int.MinValue, 0.1f, "трюм \"1\""), (Store.GetInt("int"), Store.GetFloat("float"), Store.GetString("string")));
        Assert.Equal((5, 5, 5, "none"), (Store.GetInt("text", 5), Store.GetInt("huge", 5), Store.GetInt("float", 5), Store.GetString("int", "none")));
        Assert.Contains("""{ "a": [1] }""", File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"gold\": 4")]
    [InlineData("not json")]
    [InlineData("[1]")]
    public void A_broken_save_is_set_aside_and_the_backup_is_used_until_a_new_one_is_written(string broken)
    {
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
        Launch();
        File.WriteAllText(SavePath, broken);

        Launch();
        Assert.Equal(40, Store.GetInt("gold"));
        Assert.Equal(broken, File.ReadAllText(_folder["save.broken-1.json"]));

        Launch();
        Assert.Equal(40, Store.GetInt("gold"));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_never_overwritten()
    {
        File.WriteAllText(SavePath, """{ "gold": 40 }""");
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

        // A folder in the temporary file's place fails the write for any user, root included.
        Directory.CreateDirectory(SavePath + ".tmp");
        Assert.False(Store.Save());
        Assert.Equal("""{ "gold": 40 }""", File.ReadAllText(SavePath));

        Directory.Delete(SavePath + ".tmp");
        GameLoop.Quit();
        Launch();
        Assert.Equal(50, Store.GetInt("gold"));
    }

    private void Launch() => GameLoop.Start(new GameSetup(), new HostSetup(new SaveFile(_folder.Path), TimeProvider.System, 1, "en"));
}
