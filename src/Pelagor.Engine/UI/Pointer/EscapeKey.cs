namespace Pelagor.Engine.UI;

/// <summary>
/// Makes a widget a window for the Escape key, as on every desktop. A press goes to the front-most shown window that has one and
/// does what a click on its close or back key does, through the same path. A window in front whose key is hidden or off, or that
/// has none, takes the press and does nothing, as a click could not reach past it either.
/// </summary>
public sealed class EscapeKey : Component
{
    private Button? _key;
    private Action? _close;

    /// <param name="key">The key that closes the window or steps back out of it; none where Escape must do nothing.</param>
    public static EscapeKey On(Widget window, Button? key)
    {
        var escape = window.Owner.GetOrAdd<EscapeKey>();
        (escape._key, escape._close) = (key, null);
        return escape;
    }

    /// <summary>For a window that closes without a key of its own, such as a command line.</summary>
    public static EscapeKey On(Widget window, Action close)
    {
        var escape = window.Owner.GetOrAdd<EscapeKey>();
        (escape._key, escape._close) = (null, close);
        return escape;
    }

    /// <summary>Hands a press of Escape to the front-most window. Part of the frame, with the pointer's events.</summary>
    internal static void Route()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;

        var canvases = UiSystem.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (FrontOf(canvases[i].Owner) is not { } window)
                continue;

            try
            {
                window.Press();
            }
            catch (Exception exception)
            {
                Log.Failure(exception, $"Escape in {window.Owner}");
            }

            return;
        }
    }

    /// <summary>The last window in drawing order, a window inside another before that one.</summary>
    private static EscapeKey? FrontOf(SceneObject owner)
    {
        for (var i = owner.Children.Count - 1; i >= 0; i--)
        {
            if (owner.Children[i] is { Active: true } child && FrontOf(child) is { } inner)
                return inner;
        }

        return owner.Get<EscapeKey>() is { IsRunning: true } window ? window : null;
    }

    private void Press()
    {
        if (_key is { IsRunning: true } key)
            key.Click();
        else if (_key is null)
            _close?.Invoke();
    }
}
