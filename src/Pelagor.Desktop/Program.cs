using Pelagor.Content;
using Pelagor.Desktop.Hosting;
using Pelagor.Engine.UI;

namespace Pelagor.Desktop;

internal static class Program
{
    private static int Main()
    {
        var folder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            GameWindow.Title);

        // Before anything else is opened: the log and the save belong to the copy that is already running.
        using var instance = InstanceLock.TryTake(folder);
        if (instance is null)
            return Refuse($"{GameWindow.Title} is already running.");

        using var log = new LogFile(folder);
        try
        {
            Play(folder);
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

    private static void Play(string folder)
    {
        Sprite.WarmUp();
        WorldScene.WarmUp();
        using var signals = new QuitSignals();
        using var window = GameWindow.Open();
        using var sound = SoundOutput.TryOpen();
        Host.OpenUrl = url => SDL.SDL3.SDL_OpenURL(url);
        var host = new HostSetup(new SaveFile(folder), TimeProvider.System, Random.Shared.Next(), SystemLanguage.Read(), folder);
        new WindowLoop(window, sound, signals).Run(GameContent.Setup, host);
    }

    /// <summary>Tells the player why there is no game, on the terminal and, where there is a display, in a box.</summary>
    private static unsafe int Refuse(string sentence)
    {
        Console.Error.WriteLine(sentence);
        SDL.SDL3.SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, sentence, null);
        return 1;
    }
}
