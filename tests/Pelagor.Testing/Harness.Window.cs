namespace Pelagor.Testing;

// The window's state goes in where the window's own events do: another window taking the focus, the window minimised or hidden.
public sealed partial class Harness
{
    public void LoseFocus() => GameLoop.SetFocus(false);

    public void Focus() => GameLoop.SetFocus(true);

    public void MinimiseWindow() => GameLoop.SetMinimised(true);

    public void RestoreWindow() => GameLoop.SetMinimised(false);

    public void HideWindow() => GameLoop.SetHidden(true);

    public void ShowWindow() => GameLoop.SetHidden(false);

    /// <summary>Times that the game asked the window to go fullscreen or to leave it.</summary>
    public int FullscreenSwitches { get; private set; }

    /// <summary>As the window system reports fullscreen of its own, as by its title bar's menu.</summary>
    public void MakeFullscreen(bool fullscreen) => WindowMode.Report(fullscreen);

    /// <summary>As a window that does at once what the game asks of it.</summary>
    private void AnswerFullscreen()
    {
        if (WindowMode.TakeRequest() is not { } asked)
            return;

        FullscreenSwitches++;
        WindowMode.Report(asked);
    }

    /// <summary>Lets that many real seconds pass, in frames as the host would give them, with the player in another window.</summary>
    public void RunInAnotherWindow(float seconds)
    {
        LoseFocus();
        Run(seconds);
        Focus();
    }
}
