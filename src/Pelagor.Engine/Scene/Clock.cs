namespace Pelagor.Engine;

/// <summary>Game time, which <see cref="Scale"/> slows and stops; real time, which it does not; and the UTC date.</summary>
public static class Clock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float StepLength = 0.02f;

    /// <summary>A longer frame counts as this long, so a stalled window neither tunnels bodies nor spends a countdown.</summary>
    public const float MaxDelta = 0.1f;

    // Keeps a frame that is one step long, but for rounding, from running no step and the next from running two.
    private const double StepTolerance = 1e-6;

    private static readonly HashSet<object> PauseHolders = [];
    private static TimeProvider _calendar = TimeProvider.System;
    private static double _time, _stepTime, _realTime;
    private static float _frameDelta;

    /// <summary>
    /// Game seconds since start-up; inside a physics step, that step's own time. A double, which tells one frame from the next after
    /// any session: build a phase from it with <see cref="Phase"/> and a span with <see cref="Since"/>, and keep a moment as a double.
    /// </summary>
    public static double Time => InStep ? _stepTime : _time;

    /// <summary>Game seconds of this frame; inside a physics step, <see cref="StepLength"/>.</summary>
    public static float Delta => InStep ? StepLength : _frameDelta;

    /// <summary>
    /// Real seconds since start-up, a double like <see cref="Time"/>: see <see cref="RealPhase"/> and <see cref="RealSince"/>.
    /// </summary>
    public static double RealTime => _realTime;

    public static float RealDelta { get; private set; }

    /// <summary>Game seconds per real second; 0 while anyone holds a <see cref="Pause"/>.</summary>
    public static float Scale { get => PauseHolders.Count > 0 ? 0f : field; set => field = MathF.Max(0f, value); } = 1f;

    /// <summary>The number of the current frame; 0 during start-up.</summary>
    public static int Frame { get; private set; }

    public static bool InStep { get; private set; }

    /// <summary>How far game time has run past the last physics step, from 0 to 1.</summary>
    public static float StepBlend => Maths.Clamp01((float)((_time - _stepTime) / StepLength));

    public static DateTime UtcNow => _calendar.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Game time times a rate, wrapped into [0, period): the angle, by default, of what turns at that many radians a second. Worked
    /// out in double, so that it moves as smoothly after a hundred hours as in the first minute.
    /// </summary>
    public static float Phase(float rate, float period = MathF.Tau) => Wrap(Time * rate, period);

    /// <summary><see cref="Phase"/> in real time.</summary>
    public static float RealPhase(float rate, float period = MathF.Tau) => Wrap(_realTime * rate, period);

    /// <summary>Game seconds from a moment of <see cref="Time"/> to now; negative for one still to come.</summary>
    public static float Since(double moment) => (float)(Time - moment);

    /// <summary>Real seconds from a moment of <see cref="RealTime"/> to now.</summary>
    public static float RealSince(double moment) => (float)(_realTime - moment);

    /// <summary>Stops game time until every holder has resumed, so that pauses may overlap and end in any order.</summary>
    public static void Pause(object holder) => PauseHolders.Add(holder);

    /// <summary>Does nothing for one who holds no pause.</summary>
    public static void Resume(object holder) => PauseHolders.Remove(holder);

    /// <param name="start">Seconds of game and real time already gone, as after a long session.</param>
    internal static void Reset(TimeProvider calendar, double start)
    {
        _calendar = calendar;
        _time = _stepTime = _realTime = start;
        _frameDelta = RealDelta = 0f;
        Scale = 1f;
        PauseHolders.Clear();
        Frame = 0;
        InStep = false;
    }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = Maths.Clamp(realSeconds, 0f, MaxDelta);
        _frameDelta = RealDelta * Scale;
        _realTime += RealDelta;
        _time += _frameDelta;
    }

    /// <summary>Enters the next physics step if one is due. A pause that began inside a step holds back the rest.</summary>
    internal static bool NextStep()
    {
        InStep = Scale > 0f && _time - _stepTime >= StepLength - StepTolerance;
        if (InStep)
            _stepTime += StepLength;
        return InStep;
    }

    private static float Wrap(double value, float period)
    {
        var wrapped = value - Math.Floor(value / period) * period;
        return Math.Clamp((float)wrapped, 0f, period);
    }
}
