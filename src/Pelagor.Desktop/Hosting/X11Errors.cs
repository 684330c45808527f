using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// What the game does when the X server refuses a request, or goes. Xlib's own answer to either is to end the process, and a request
/// may well name a window that is gone by the time the server reads it: the frame that the window manager takes down as the game's
/// window closes is one. Such a refusal is logged and passed over; any other is logged as an error, and the game plays on. A lost
/// connection is logged and ends the game as its window's close does, between two frames.
/// </summary>
/// <remarks>
/// The handlers are one for the whole process. SDL sets one of its own around some calls and puts back the one before; its calls on
/// several threads at once can put back the wrong one, so the game's is taken again once they are done.
/// </remarks>
internal static unsafe class X11Errors
{
    // Codes of the core protocol, and where they lie in an XErrorEvent on a 64-bit system.
    private const byte BadWindow = 3, BadDrawable = 9;
    private const int ResourceAt = 16, SerialAt = 24, CodeAt = 32, RequestAt = 33;

    private static bool _underX11;
    private static volatile bool _lost;
    private static bool _canStayAfterLoss = true;

    /// <summary>Set once the connection to the X server is lost; from then on Xlib's calls on it do nothing.</summary>
    public static bool ConnectionLost => _lost;

    /// <summary>Under X11, makes the game's handlers the ones in place for the connection given; elsewhere there is nothing to do.</summary>
    public static void Take(IntPtr display = default)
    {
        _underX11 |= SDL_GetCurrentVideoDriver() == "x11";
        if (!_underX11)
            return;

        XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&Heard);
        XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Lost);
        if (display == IntPtr.Zero || !_canStayAfterLoss)
            return;

        // Xlib before 1.7 has no such call: there a lost display ends the process as it always did.
        try
        {
            XSetIOErrorExitHandler(display, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)&StayAfterLoss, IntPtr.Zero);
        }
        catch (EntryPointNotFoundException)
        {
            _canStayAfterLoss = false;
            Log.Info("This Xlib cannot be kept from ending the game when the display goes.");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Heard(IntPtr display, IntPtr error)
    {
        var code = *(byte*)(error + CodeAt);
        var what = $"the window system refused request {*(byte*)(error + RequestAt)} (number {*(ulong*)(error + SerialAt)}) " +
            $"with error {code}, naming 0x{*(ulong*)(error + ResourceAt):x}";
        if (code is BadWindow or BadDrawable)
            Log.Info($"A window was gone: {what}.");
        else
            Log.Error($"Unexpectedly, {what}.");
        return 0;
    }

    /// <summary>Xlib calls it once it finds the connection broken, then the exit handler.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Lost(IntPtr display)
    {
        if (!_lost)
            Log.Info("Xlib found the connection to the display broken.");
        _lost = true;
        return 0;
    }

    /// <summary>In place of Xlib's exit: the game ends by itself once the call returns.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void StayAfterLoss(IntPtr display, IntPtr data) => _lost = true;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern void XSetIOErrorExitHandler(IntPtr display, IntPtr handler, IntPtr data);
}
