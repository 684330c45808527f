using System.Globalization;
using Pelagor.Content;
using Pelagor.Desktop.Hosting;
using Pelagor.Engine.UI;

namespace Pelagor.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is [WaitingCopy.TellArgument, var parent, var message])
            return WaitingCopy.Tell(int.Parse(parent, CultureInfo.InvariantCulture), message);

        var folder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            GameWindow.Title);

        // First of all, so that the system's request to stop is heard at every moment of the start.
        using var signals = new QuitSignals();

        // Before anything else is opened: the log and the save belong to the copy that is already running.
        using var instance = SaveLock.TryTake(folder) ?? WaitingCopy.WaitForTheOther(folder, signals);
        if (instance is null)
            return signals.Received ? 0 : 1;

        using var log = new LogFile(folder);
        try
        {
            Play(folder, instance, signals);
            return 0;
        }
        catch (Exception exception)
        {
            log.Append(new LogEntry(LogLevel.Error, exception.ToString()));
            return Refuse(exception is GraphicsUnavailableException or ContentException
                ? exception.Message
                : $"{GameWindow.Title} stopped on an error, which is described in {log.FilePath}.");
        }
    }

    private static void Play(string folder, SaveLock instance, QuitSignals signals)
    {
        Sprite.WarmUp();
        WorldScene.WarmUp();
        Host.OpenUrl = url => SDL.SDL3.SDL_OpenURL(url);
        var save = new SaveFile(folder);
        instance.Guard(save);

        var host = new HostSetup(save, TimeProvider.System, Random.Shared.Next(), SystemLanguage.Read(), folder);

        // The world takes as long to build as the window to open, and the window must have this thread. The game then moves here.
        var starting = Task.Factory.StartNew(() => GameLoop.Start(GameContent.Setup, host), TaskCreationOptions.LongRunning);
        try
        {
            var keeper = new WindowKeeper(folder);
            using var window = GameWindow.Open(place: keeper.Place);
            keeper.Follow(window);
            using var sound = SoundOutput.TryOpen();
            new WindowLoop(window, sound, signals, keeper).Run(starting);
            keeper.Keep();
        }
        finally
        {
            // Also after a failure of the graphics: the player's progress is not at fault. A game that failed to start saves nothing.
            starting.GetAwaiter().GetResult();
            GameLoop.Quit();
            Log.Info("Closed.");
        }
    }

    /// <summary>Tells the player why there is no game, on the terminal and, where there is a display, in a box.</summary>
    private static unsafe int Refuse(string sentence)
    {
        Console.Error.WriteLine(sentence);
        SDL.SDL3.SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, sentence, null);
        return 1;
    }
}
