using System.Diagnostics;

namespace Pelagor.Testing;

/// <summary>What a player's folder may hold in a file's place, and a limit on how long the game may take to meet it.</summary>
public static class OddFiles
{
    /// <summary>The things that are no file, each of which the game must meet without waiting on it.</summary>
    public static readonly string[] NoFiles = ["pipe", "link to /dev/zero", "folder"];

    /// <summary>Puts one of <see cref="NoFiles"/> at the path.</summary>
    public static void Make(string path, string what)
    {
        switch (what)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                throw new ArgumentException($"No such thing: {what}", nameof(what));
        }
    }

    /// <summary>
    /// Runs the action, failing if it has not ended within the time: a call held up by a pipe would otherwise hold the test for ever.
    /// A call that is held up is left waiting on a thread of its own.
    /// </summary>
    public static void Within(TimeSpan time, Action action, string what)
    {
        var run = Task.Factory.StartNew(action, TaskCreationOptions.LongRunning);
        if (!run.Wait(time))
            throw new TimeoutException($"{what} was held up for {time.TotalSeconds} s.");
    }
}
