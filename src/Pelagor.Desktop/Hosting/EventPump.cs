using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>Hands the window's events to the engine, in its terms: window pixels from the lower left corner, and keys by their place.</summary>
internal sealed unsafe class EventPump
{
    private readonly GameWindow _window;

    /// <summary>The system's name for each finger that is down; its place in the list, from 1, is the engine's.</summary>
    private readonly List<(SDL_TouchID, SDL_FingerID)?> _fingers = [];

    private readonly ClickEchoes _leftClickEchoes = new();

    private Vector2 _pixelsPerPoint = Vector2.One;

    public EventPump(GameWindow window)
    {
        _window = window;

        // A finger must not count a second time as the mouse, and the click that brings the window forward is a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        X11Events.Listen();
        X11Errors.Take(window.X11?.Display ?? IntPtr.Zero);
    }

    public bool CloseRequested { get; private set; }

    /// <summary>Set when a display came, went or changed its size or usable part; the caller clears it.</summary>
    public bool DisplaysChanged { get; set; }

    /// <summary>Set when the window system needs the picture again, as when the window is uncovered or resized; the caller clears it.</summary>
    public bool NeedsDrawing { get; set; }

    public void Pump()
    {
        FollowTextFields();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        FollowWindow();
    }

    /// <summary>Sleeps until the window or the system has something to say, then hands over all that has come.</summary>
    public void Wait()
    {
        SDL_Event next;
        if (SDL_WaitEvent(&next))
            Handle(next);
        Pump();
    }

    public void ReportSize()
    {
        var (width, height) = _window.PixelSize;
        int pointsWide, pointsHigh;
        SDL_GetWindowSize(_window.Handle, &pointsWide, &pointsHigh);
        _pixelsPerPoint = new Vector2(width, height) / Vector2.Max(new Vector2(pointsWide, pointsHigh), Vector2.One);

        SDL_Rect safe;
        Rect? safeArea = SDL_GetWindowSafeArea(_window.Handle, &safe) && safe is { w: > 0, h: > 0 }
            ? new Rect(new Vector2(safe.x, pointsHigh - safe.y - safe.h) * _pixelsPerPoint, new Vector2(safe.w, safe.h) * _pixelsPerPoint)
            : null;
        Display.Resize(width, height, safeArea);
    }

    /// <summary>While text is taken, an input method swallows the steering keys, and on macOS a held one opens the accent menu.</summary>
    private void FollowTextFields()
    {
        if (Keyboard.WantsText == SDL_TextInputActive(_window.Handle))
            return;

        if (Keyboard.WantsText)
            SDL_StartTextInput(_window.Handle);
        else
            SDL_StopTextInput(_window.Handle);
    }

    /// <summary>
    /// Minimised or hidden, the window is away from the player. The system keeps these as the window's state; an occluded window is
    /// covered whole, and stays so until it is next exposed.
    /// </summary>
    private void FollowWindow()
    {
        var flags = SDL_GetWindowFlags(_window.Handle);
        GameLoop.SetMinimised((flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0);
        GameLoop.SetHidden((flags & (SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0);
    }

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                ReportSize();
                NeedsDrawing = true;
                break;
            case SDL_EventType.SDL_EVENT_DISPLAY_ADDED or SDL_EventType.SDL_EVENT_DISPLAY_REMOVED or SDL_EventType.SDL_EVENT_DISPLAY_MOVED
                or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED or SDL_EventType.SDL_EVENT_DISPLAY_DESKTOP_MODE_CHANGED
                or SDL_EventType.SDL_EVENT_DISPLAY_USABLE_BOUNDS_CHANGED:
                DisplaysChanged = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                NeedsDrawing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                GameLoop.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Both count keys by their USB usage codes.
                Keyboard.Report((Key)next.key.scancode, next.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.ReportText(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                ReportMouse(PointerPhase.Move, next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A window manager may hand one quick click over twice.
                if (!IsEcho(next.button))
                    ReportMouse(next.button.down ? PointerPhase.Down : PointerPhase.Up, next.button.x, next.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                ReportMouse(PointerPhase.Wheel, next.wheel.mouse_x, next.wheel.mouse_y, new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                ReportFinger(PointerPhase.Down, next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ReportFinger(PointerPhase.Move, next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                ReportFinger(PointerPhase.Up, next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(PointerPhase.Cancel, next.tfinger);
                break;
        }
    }

    private bool IsEcho(in SDL_MouseButtonEvent button)
    {
        var position = new Vector2(button.x, button.y);
        var time = X11ButtonTimes.Take(button.down, position) ?? button.timestamp;
        return _leftClickEchoes.IsEcho(new ButtonEvent(time, button.down, position));
    }

    private void ReportMouse(PointerPhase phase, float x, float y, Vector2 wheel = default)
    {
        var position = new Vector2(x * _pixelsPerPoint.X, Display.Window.Y - y * _pixelsPerPoint.Y);
        Pointers.Report(new PointerEvent(Pointers.Mouse, phase, position, wheel));
    }

    private void ReportFinger(PointerPhase phase, in SDL_TouchFingerEvent finger)
    {
        var name = (finger.touchID, finger.fingerID);
        var place = _fingers.IndexOf(name);
        if (place < 0)
        {
            // Fingers on a touchpad move the mouse; only those on the screen itself are pointers.
            if (phase != PointerPhase.Down || SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
                return;

            if (!_fingers.Contains(null))
                _fingers.Add(null);
            place = _fingers.IndexOf(null);
        }

        _fingers[place] = phase is PointerPhase.Down or PointerPhase.Move ? name : null;
        Pointers.Report(new PointerEvent(place + 1, phase, new Vector2(finger.x, 1f - finger.y) * new Vector2(Display.Window.X, Display.Window.Y)));
    }
}
