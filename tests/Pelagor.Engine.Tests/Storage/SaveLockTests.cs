namespace Pelagor.Engine.Tests;

/// <summary>One copy of the game to a save, however many data folders lead to it.</summary>
public sealed class SaveLockTests : IDisposable
{
    private readonly TempFolder _first = new();
    private readonly TempFolder _second = new();
    private readonly TempFolder _elsewhere = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>What is in the save's place, and where the lock of its folder is, as a name in one of the three folders.</summary>
    [Theory]
    [InlineData("nothing", "first/save.json.lock")]
    [InlineData("a file", "first/save.json.lock")]
    [InlineData("a link to a file elsewhere", "elsewhere/kept.json.lock")]
    [InlineData("a link to a link to a file elsewhere", "elsewhere/kept.json.lock")]
    [InlineData("a link to a file that is not there yet", "elsewhere/kept.json.lock")]
    [InlineData("a link to a device", "first/save.json.lock")]
    [InlineData("a folder", "first/save.json.lock")]
    public void The_lock_is_beside_the_file_that_the_save_names_through_its_links(string save, string locked)
    {
        var path = _first["save.json"];
        var kept = _elsewhere["kept.json"];
        switch (save)
        {
            case "a file":
                File.WriteAllText(path, "{}");
                break;
            case "a link to a file elsewhere":
                File.WriteAllText(kept, "{}");
                File.CreateSymbolicLink(path, kept);
                break;
            case "a link to a link to a file elsewhere":
                File.WriteAllText(kept, "{}");
                File.CreateSymbolicLink(_second["save.json"], kept);
                File.CreateSymbolicLink(path, _second["save.json"]);
                break;
            case "a link to a file that is not there yet":
                File.CreateSymbolicLink(path, kept);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }

        var expected = locked.Split('/') is ["first", var name] ? _first[name] : _elsewhere[locked.Split('/')[1]];
        Assert.Equal(expected, SaveLock.PathFor(_first.Path));
    }

    [Fact]
    public void Two_folders_whose_saves_link_to_one_file_have_one_lock_which_is_free_again_once_released()
    {
        var kept = _elsewhere["kept.json"];
        File.WriteAllText(kept, "{}");
        File.CreateSymbolicLink(_first["save.json"], kept);
        File.CreateSymbolicLink(_second["save.json"], kept);
        using var unlinked = new TempFolder();

        using (var first = SaveLock.TryTake(_first.Path))
        {
            Assert.NotNull(first);
            Assert.Null(SaveLock.TryTake(_second.Path));
            Assert.Null(SaveLock.TryTake(_first.Path));
            using var other = SaveLock.TryTake(unlinked.Path);
            Assert.NotNull(other);
        }

        using var second = SaveLock.TryTake(_second.Path);
        Assert.NotNull(second);
    }

    /// <summary>Another copy holding the lock refuses this one; any other trouble with the lock is kept, never taken for "no lock".</summary>
    [Fact]
    public void A_lock_that_cannot_be_opened_is_a_trouble_and_never_no_lock()
    {
        // A link that leads to itself cannot be opened by anyone, root included.
        File.CreateSymbolicLink(_first["save.json.lock"], _first["save.json.lock"]);

        using var taken = SaveLock.TryTake(_first.Path);

        Assert.NotNull(taken);
        Assert.Contains(_first["save.json.lock"], taken.Trouble);
        Assert.False(taken.IsRefused);
        using var free = SaveLock.TryTake(_second.Path);
        Assert.Null(free!.Trouble);
    }

    /// <summary>No copy can hold a lock on what is no file, and a pipe would hold the start: it is set aside, and the lock is taken.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void What_is_no_file_in_the_locks_place_is_set_aside_and_the_lock_is_taken(string what)
    {
        OddFiles.Make(_first["save.json.lock"], what);

        SaveLock? taken = null;
        OddFiles.Within(TimeSpan.FromSeconds(10), () => taken = SaveLock.TryTake(_first.Path), $"Taking the lock with {what} in its place");

        using (taken)
        {
            Assert.NotNull(taken);
            Assert.Null(taken.Trouble);
            Assert.Null(SaveLock.TryTake(_first.Path));
            Assert.Equal(EntryKind.File, GameFiles.KindOf(_first["save.json.lock"]));
            Assert.Single(Directory.GetFileSystemEntries(_first.Path, "save.json.broken-1.*"));
        }
    }
}
