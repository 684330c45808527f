using Pelagor.Content;
using Pelagor.Desktop.Graphics;
using Pelagor.Engine.UI;
using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>Runs a game in the window until the player or the system asks it to stop.</summary>
internal sealed unsafe class WindowLoop(GameWindow window, SoundOutput? sound, QuitSignals signals, WindowKeeper keeper)
{
    private readonly GlRenderer _renderer = new(window.Gl);
    private readonly EventPump _events = new(window);
    private readonly FramePacer _pacer = new();
    private bool? _verticalSync;

    private bool IsVisible =>
        (SDL_GetWindowFlags(window.Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    /// <param name="starting">The game's start, under way on another thread.</param>
    public void Run(Task starting)
    {
        ShowFirstFrame(starting);
        window.SetIcon(Resources.Require<PaintedSprite>("UI/WindowIcon"));
        ProcessMemory.ReturnWhatIsFree();
        WorldScene.WarmUpTheRest();
        while (!IsEnding)
        {
            if (GameLoop.IsHeld)
            {
                HoldStill();
                continue;
            }

            Advance();
            Show();
        }

        if (window.IsGone)
        {
            Log.Warning(X11Errors.ConnectionLost
                ? "The display is gone: the game ends as when its window is closed."
                : "The window was destroyed from outside: the game ends as when it is closed.");
        }
    }

    private bool IsEnding => _events.CloseRequested || signals.Received || window.IsGone;

    private void FollowTheWindow()
    {
        keeper.Follow(_events.DisplaysChanged);
        _events.DisplaysChanged = false;
    }

    private void ShowFirstFrame(Task starting)
    {
        using var rehearsal = Rehearsal.TryOpen(window, _renderer.Device);
        starting.GetAwaiter().GetResult();
        _events.ReportSize();
        Advance();
        _renderer.Rehearse(rehearsal);
        Show();
        Log.Info($"Running at {Display.Window.X}x{Display.Window.Y}; the system's language is \"{Host.SystemLanguage}\".");
    }

    private void Advance()
    {
        var seconds = _pacer.WaitForFrame(Host.TargetFrameRate);
        _events.Pump();
        FollowTheWindow();
        if (GameLoop.Frame(seconds))
            sound?.Feed();
        keeper.Apply(WindowMode.TakeRequest());
    }

    /// <summary>
    /// While the player is away from the window the game stands still and silent, and the process sleeps until the window's events
    /// wake it: the picture is drawn again only when the window system has lost it. Play goes on from the same moment.
    /// </summary>
    private void HoldStill()
    {
        Log.Info($"The window is not in front: the game holds still at frame {Clock.Frame}.");
        sound?.Pause();
        while (GameLoop.IsHeld && !IsEnding)
        {
            _events.Wait();
            FollowTheWindow();
            if (_events.NeedsDrawing)
                Show();
        }

        // Neither the frame after nor the pace of those that follow may count the time away.
        _pacer.Restart();
        sound?.Resume();
        Log.Info(IsEnding ? "The game ends while it holds still." : $"The window is in front again: the game plays on at frame {Clock.Frame}.");
    }

    private void Show()
    {
        _events.NeedsDrawing = false;
        if (window.IsGone || !IsVisible)
            return;

        if (_verticalSync != Host.VerticalSync)
        {
            _verticalSync = Host.VerticalSync;
            SDL_GL_SetSwapInterval(Host.VerticalSync ? 1 : 0);
        }

        _renderer.Draw();
        window.Present();
    }
}
