using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// What SDL does not ask of the X server for the game's window: whether a window manager is at work, how wide its frame is (asked
/// for before the window is shown, where the manager offers that), and whether the window was destroyed from outside.
/// </summary>
internal sealed unsafe class X11Window
{
    // Event kinds of the core protocol, and where their fields lie in an XEvent on a 64-bit system.
    private const int DestroyNotify = 17, ClientMessage = 33;
    private const int WindowAt = 32, MessageTypeAt = 40, FormatAt = 48, EventSize = 192;
    private const long SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
    private const ulong AnyPropertyType = 0, XA_CARDINAL = 6, XA_WINDOW = 33, XA_ATOM = 4;

    /// <summary>How long a manager that offers to tell the frame before the window is shown may take to answer, in milliseconds.</summary>
    private const int FrameAnswerWait = 500;

    private static X11Window? _heard;

    private readonly IntPtr _display;
    private readonly ulong _window;
    private readonly ulong _root;

    private X11Window(IntPtr display, ulong window)
    {
        _display = display;
        _window = window;
        _root = XDefaultRootWindow(display);
    }

    public IntPtr Display => _display;

    /// <summary>Set once the X server has said that the window is gone, as <c>xdotool windowclose</c> leaves it.</summary>
    public bool Destroyed { get; private set; }

    /// <summary>The window's X11 side, or null under another window system.</summary>
    public static X11Window? Of(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var number = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == IntPtr.Zero || number == 0)
            return null;

        // Before the first question: a window manager that has just ended leaves a window named on the root that is gone.
        X11Errors.Take(display);
        return _heard = new X11Window(display, number);
    }

    /// <summary>From the events that SDL reads: only the window's own end matters here.</summary>
    public static void Hear(IntPtr xEvent)
    {
        if (_heard is { } window && *(int*)xEvent == DestroyNotify && *(ulong*)(xEvent + WindowAt) == window._window)
            window.Destroyed = true;
    }

    /// <summary>
    /// Whether a window manager is at work: it names a window of its own on the root, which names itself again. A manager that has
    /// ended leaves the name behind, but not its window.
    /// </summary>
    public bool HasManager()
    {
        if (Cardinals(_root, "_NET_SUPPORTING_WM_CHECK", XA_WINDOW) is not [var check, ..] || check == 0)
            return false;

        return Cardinals(check, "_NET_SUPPORTING_WM_CHECK", XA_WINDOW) is [var same, ..] && same == check;
    }

    /// <summary>The frame round the window, as the manager last told it; null until it has.</summary>
    public WindowFrame? Frame() =>
        Cardinals(_window, "_NET_FRAME_EXTENTS", XA_CARDINAL) is [var left, var right, var top, var bottom]
            ? new WindowFrame((int)left, (int)right, (int)top, (int)bottom)
            : null;

    /// <summary>
    /// Before the window is shown: asks the manager how wide the frame will be, where it offers to tell, and waits a moment for the
    /// answer. Null when there is no manager, when it does not offer, or when it does not answer in time.
    /// </summary>
    public WindowFrame? AskFrame()
    {
        if (!HasManager() || !Supports("_NET_REQUEST_FRAME_EXTENTS"))
            return null;

        var message = stackalloc byte[EventSize];
        new Span<byte>(message, EventSize).Clear();
        *(int*)message = ClientMessage;
        *(ulong*)(message + WindowAt) = _window;
        *(ulong*)(message + MessageTypeAt) = Atom("_NET_REQUEST_FRAME_EXTENTS");
        *(int*)(message + FormatAt) = 32;
        XSendEvent(_display, _root, 0, (IntPtr)(SubstructureRedirect | SubstructureNotify), (IntPtr)message);
        XFlush(_display);

        var waited = Environment.TickCount64;
        while (Environment.TickCount64 - waited < FrameAnswerWait)
        {
            if (Frame() is { } frame)
                return frame;
            Thread.Sleep(5);
        }

        Log.Info("The window manager did not say how wide its frame is before the window was shown.");
        return null;
    }

    /// <summary>
    /// Asks for the window's frame to lie with its top left corner there, as a window manager reads a window's place by default: what
    /// SDL asks, once SDL too has heard of the frame.
    /// </summary>
    public void MoveFrameTo(int x, int y)
    {
        XMoveWindow(_display, _window, x, y);
        XFlush(_display);
    }

    private bool Supports(string name)
    {
        var atom = Atom(name);
        foreach (var supported in Cardinals(_root, "_NET_SUPPORTED", XA_ATOM, 4096))
        {
            if (supported == atom)
                return true;
        }

        return false;
    }

    private ulong Atom(string name) => XInternAtom(_display, name, 0);

    /// <summary>A property of 32-bit items, which Xlib hands over as longs; empty where there is none of that kind.</summary>
    private ulong[] Cardinals(ulong window, string name, ulong kind, long most = 16)
    {
        ulong actualKind, count, rest;
        int format;
        IntPtr data;
        if (XGetWindowProperty(_display, window, Atom(name), 0, most, 0, kind == 0 ? AnyPropertyType : kind, &actualKind, &format,
                &count, &rest, &data) != 0 || data == IntPtr.Zero)
            return [];

        var items = format == 32 && actualKind == kind ? new ReadOnlySpan<ulong>((void*)data, (int)count).ToArray() : [];
        XFree(data);
        return items;
    }

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete,
        ulong kind, ulong* actualKind, int* actualFormat, ulong* count, ulong* bytesAfter, IntPtr* data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, IntPtr mask, IntPtr xEvent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XMoveWindow(IntPtr display, ulong window, int x, int y);
}
