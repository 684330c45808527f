using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>Holds frames to a rate by sleeping. Each is due one period after the last was due, so oversleeping does not add up.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;
    private ulong? _lastFrame;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last. A rate of 0 means no limit.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        var period = framesPerSecond > 0 ? NanosecondsPerSecond / (ulong)framesPerSecond : 0;

        // After a slow frame start afresh: hurrying to catch up would show.
        _due = Math.Max(_due + period, now);
        if (_due > now)
        {
            SDL_DelayNS(_due - now);
            now = SDL_GetTicksNS();
        }

        var elapsed = now - _lastFrame ?? period;
        _lastFrame = now;
        return (float)elapsed / NanosecondsPerSecond;
    }

    /// <summary>Forgets the last frame, so that the next is due at once and counts one period, as the first one does.</summary>
    public void Restart()
    {
        _due = 0;
        _lastFrame = null;
    }
}
