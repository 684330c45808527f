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

    /// <summary>Lets that many real seconds pass, in frames as the host would give them, with the player in another window.</summary>
    public void RunInAnotherWindow(float seconds)
    {
        LoseFocus();
        Run(seconds);
        Focus();
    }
}
