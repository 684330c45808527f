using Pelagor.Desktop.Graphics;
using Pelagor.Engine.UI;
using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>Runs a game in the window until the player or the system asks it to stop.</summary>
internal sealed unsafe class WindowLoop(GameWindow window, SoundOutput? sound, QuitSignals signals)
{
    private readonly GlRenderer _renderer = new(window.Gl);
    private readonly EventPump _events = new(window);
    private readonly FramePacer _pacer = new();
    private bool? _verticalSync;

    private bool IsVisible =>
        (SDL_GetWindowFlags(window.Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    public void Run(GameSetup game, HostSetup host)
    {
        _events.ReportSize();
        GameLoop.Start(game, host);
        try
        {
            Frame();
            window.SetIcon(Resources.Require<PaintedSprite>("UI/WindowIcon"));
            Log.Info($"Running at {Display.Width}x{Display.Height}; the system's language is \"{host.Language}\".");
            while (!_events.CloseRequested && !signals.Received)
                Frame();
        }
        finally
        {
            // Also after a failure of the graphics: the player's progress is not at fault.
            GameLoop.Quit();
            Log.Info("Closed.");
        }
    }

    private void Frame()
    {
        var seconds = _pacer.WaitForFrame(Host.TargetFrameRate);
        _events.Pump();
        GameLoop.Frame(seconds);
        sound?.Feed();
        if (!IsVisible)
            return;

        if (_verticalSync != Host.VerticalSync)
        {
            _verticalSync = Host.VerticalSync;
            SDL_GL_SetSwapInterval(Host.VerticalSync ? 1 : 0);
        }

        _renderer.Draw(Display.Width, Display.Height);
        window.Present();
    }
}
