using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>SDL lets one listener see each X event before it does; these are the ones that need to.</summary>
internal static unsafe class X11Events
{
    public static void Listen()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetX11EventHook(&Hear, IntPtr.Zero);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Hear(IntPtr userData, IntPtr xEvent)
    {
        X11ButtonTimes.Hear(xEvent);
        X11Window.Hear(xEvent);
        return true;
    }
}
