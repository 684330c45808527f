/*
 * Runs iterators as routines over many frames. Start lists a routine in All and takes its first
 * step at once; RunAll, called by GameLoop.Frame after the frame hooks, counts down each wait and
 * steps the routines that are due. Stopping only sets a flag, and RunAll drops the ended ones
 * after its pass, so the list never shrinks while it is being walked.
 */
namespace Pelagor.Engine;

/// <summary>What a routine waits for before its next step. It always waits at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool InRealTime)
{
    public static Wait NextFrame => default;

    /// <summary>Game time, which stands still during a pause.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait RealSeconds(float seconds) => new(seconds, true);
}

/// <summary>An iterator spread over frames; see <see cref="Component.Run"/>. To nest one, yield each of its waits in turn.</summary>
public sealed class Routine
{
    private const float Tolerance = 1e-5f;

    private static readonly List<Routine> All = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _activation;
    private bool _stopped;
    private float _remaining;
    private int _steppedInFrame;

    private Routine(Component owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _steps = steps.GetEnumerator();
        // An object switched off and on between two passes looks active again, but a changed
        // number still ends the routine.
        _activation = owner.Owner.Activation;
    }

    public bool IsRunning => !_stopped && _owner.IsAlive && _owner.Owner.IsActiveInScene && _owner.Owner.Activation == _activation;

    public void Stop() => _stopped = true;

    internal static void Reset() => All.Clear();

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            // Listed before the step, so that a StopRoutines call inside it finds this routine
            // too.
            All.Add(routine);
            routine.Step();
        }

        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in All)
            routine._stopped |= routine._owner == owner;
    }

    internal static void RunAll()
    {
        // Count is read each time because a step may start routines. This pass reaches those too,
        // but Tick skips them as already stepped in this frame.
        for (var i = 0; i < All.Count; i++)
            All[i].Tick();
        All.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Tick()
    {
        if (!IsRunning || _steppedInFrame == Clock.Frame)
            return;

        _remaining -= _steps.Current.InRealTime ? Clock.RealDelta : Clock.Delta;
        // A wait of 0 ends even when the delta is 0, and a rounding remainder of 0.000005 counts
        // as done.
        if (_remaining <= Tolerance)
            Step();
    }

    private void Step()
    {
        _steppedInFrame = Clock.Frame;
        try
        {
            if (_steps.MoveNext())
                _remaining = _steps.Current.Duration;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Failure(exception, _owner);
        }
    }
}
