namespace Pelagor.Desktop.Hosting;

/// <summary>
/// When the X server says the left button went down or up. SDL stamps an event as it reads it, so the clicks of one slow frame would
/// seem to come at once, and a click read just before a frame began would seem to be a frame older than its copy read just after.
/// </summary>
internal static unsafe class X11ButtonTimes
{
    // A generic event of the input extension, and in its data the event of a device, as they lie on a 64-bit system.
    private const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;
    private const int KindAt = 36, DataAt = 48, TimeAt = 40, ButtonAt = 56, XAt = 104, YAt = 112;
    private const int Kept = 64;

    private static readonly Queue<(bool Down, Vector2 Position, ulong Milliseconds)> Heard = new();

    /// <summary>The server's time, in nanoseconds, of the press or release that SDL reports next at that place, if it was heard.</summary>
    public static ulong? Take(bool down, Vector2 position)
    {
        while (Heard.TryDequeue(out var heard))
        {
            if (heard.Down == down && Vector2.DistanceSquared(heard.Position, position) < 1f)
                return heard.Milliseconds * 1_000_000;
        }

        return null;
    }

    /// <summary>Each X event that SDL reads, under X11; elsewhere SDL's own stamps are all there is.</summary>
    public static void Hear(IntPtr xEvent)
    {
        if (*(int*)xEvent == GenericEvent && *(int*)(xEvent + KindAt) is ButtonPress or ButtonRelease
            && *(IntPtr*)(xEvent + DataAt) is var data and not 0 && *(int*)(data + ButtonAt) == LeftButton)
        {
            if (Heard.Count == Kept)
                Heard.Clear();
            var position = new Vector2((float)*(double*)(data + XAt), (float)*(double*)(data + YAt));
            Heard.Enqueue((*(int*)(xEvent + KindAt) == ButtonPress, position, *(ulong*)(data + TimeAt)));
        }
    }
}
