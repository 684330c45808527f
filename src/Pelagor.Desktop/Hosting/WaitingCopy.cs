using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// A copy of the game started while another holds the save. It says so, in the player's language, and starts by itself once the
/// other has closed, as a player who asked for the game expects; closing its message stops the wait. The message is shown by a
/// second process, the only way to take a system's message box away again.
/// </summary>
internal static partial class WaitingCopy
{
    /// <summary>The argument that makes the program show a waiting copy's message, and nothing else.</summary>
    public const string TellArgument = "--tell-waiting";

    /// <summary>The C library's number for the character type, which says how text is encoded.</summary>
    private const int CharacterType = 0;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);

    /// <summary>The lock, once the other copy has let it go; null when the player closed the message first, or the system asked
    /// this copy to stop.</summary>
    public static SaveLock? WaitForTheOther(string folder, QuitSignals signals)
    {
        var russian = SystemLanguage.Read() == "ru";
        var running = russian ? $"{GameWindow.Title} уже запущен." : $"{GameWindow.Title} is already running.";
        var waiting = russian
            ? "Эта копия запустится сама, как только та закроется. Закройте это сообщение, чтобы не ждать."
            : "This copy starts by itself as soon as that one has closed. Close this message to stop waiting.";
        Console.Error.WriteLine($"{running} {waiting}");

        using var message = Show($"{running}\n\n{waiting}");
        while (message is { HasExited: false })
        {
            Thread.Sleep(Poll);
            if (signals.Received)
            {
                message.Kill();
                return null;
            }

            if (SaveLock.TryTake(folder) is { } taken)
            {
                message.Kill();
                Console.Error.WriteLine(russian ? "Та копия закрылась: игра запускается." : "That copy has closed: the game starts.");
                return taken;
            }
        }

        return null;
    }

    /// <summary>In the process that shows the message: it goes when the player closes it, or when the copy that waits is gone.</summary>
    public static unsafe int Tell(int parent, string message)
    {
        new Thread(() => WatchParent(parent)) { IsBackground = true }.Start();

        // The X11 box draws only what the C library's character type can encode, and a .NET program leaves that at plain ASCII.
        if (OperatingSystem.IsLinux() && SetLocale(CharacterType, "") == 0)
            SetLocale(CharacterType, "C.UTF-8");
        SDL.SDL3.SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, GameWindow.Title, message, null);
        return 0;
    }

    /// <summary>Null where no second process can be started: then there is no message to close, and so no wait.</summary>
    private static Process? Show(string message)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };

        // Run as "dotnet Pelagor.dll", the program is the library.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(WaitingCopy).Assembly.Location);
        foreach (var argument in new[] { TellArgument, Environment.ProcessId.ToString(CultureInfo.InvariantCulture), message })
            start.ArgumentList.Add(argument);

        try
        {
            return Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string locale);

    private static void WatchParent(int parent)
    {
        while (true)
        {
            Thread.Sleep(Poll);
            try
            {
                using var process = Process.GetProcessById(parent);
                if (!process.HasExited)
                    continue;
            }
            catch (ArgumentException)
            {
            }

            Environment.Exit(0);
        }
    }
}
