using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// Turns the system's requests to stop into a flag, so that the game ends between two frames and saves. It is set up before anything
/// else, so a request is heard at every moment of the start. A game that has not ended a while after the request, or that is asked a
/// second time, ends at once, as it would have without this: every write of the save replaces it whole, so nothing is lost but the
/// last moments of play.
/// </summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    /// <summary>Far longer than the game takes to save and close, on any machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;
    private Timer? _deadline;

    public QuitSignals()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool Received => _received;

    public void Dispose()
    {
        _deadline?.Dispose();
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        // Asked again: the system's own way, at once.
        if (_received)
        {
            Log.Warning($"Asked again to stop ({context.Signal}): the game ends at once.");
            context.Cancel = false;
            return;
        }

        context.Cancel = true;
        _received = true;
        _deadline = new Timer(_ => GiveUp(context.Signal), null, Patience, Timeout.InfiniteTimeSpan);

        // Wakes a window that waits for its events, as it does while the player is away from it.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&wake);
    }

    private static void GiveUp(PosixSignal signal)
    {
        Log.Warning($"The game has not ended {Patience.TotalSeconds} s after the system asked it to ({signal}): it ends at once.");
        Environment.Exit(128 + 15);
    }
}
