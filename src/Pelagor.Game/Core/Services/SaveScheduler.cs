namespace Pelagor.Core;

/// <summary>Decides when the stored settings go to disk. Owners set their keys and then call <see cref="MarkDirty"/>.</summary>
/// <remarks>
/// Whatever pays, charges or grants runs inside an <see cref="Exchange"/>: what is paid and what is taken then reach the disk in one
/// write, made before the exchange returns, so that a game killed at any instant has either the whole exchange or none of it.
/// </remarks>
public static class SaveScheduler
{
    /// <summary>Real seconds between two routine writes.</summary>
    public const float FlushInterval = 5f;

    private static bool _dirty;
    private static double _nextFlushTime;
    private static int _openExchanges;

    /// <summary>True while an exchange is open: writes asked for now are made when the outermost one closes.</summary>
    private static bool InExchange => _openExchanges > 0;

    public static void MarkDirty() => _dirty = true;

    /// <summary>Writes at once if anything is marked; inside an exchange, when it closes. A write that fails stays due.</summary>
    public static void FlushNow()
    {
        if (_dirty && !InExchange)
            WriteNow();
    }

    /// <summary>Writes at once whether or not anything is marked; inside an exchange, when it closes. A write that fails stays due.</summary>
    public static void WriteNow()
    {
        _dirty = true;
        if (!InExchange)
            _dirty = !Store.Save();
    }

    /// <summary>
    /// Opens an exchange, to be closed by disposing it. Exchanges may nest; the outermost one writes everything marked inside it, once.
    /// </summary>
    public static ExchangeScope Exchange()
    {
        _openExchanges++;
        return new ExchangeScope(true);
    }

    public static void Bootstrap() => new SceneObject("SaveScheduler").Add<Runner>();

    public static void ResetStatics()
    {
        _dirty = false;
        _nextFlushTime = 0;
        _openExchanges = 0;
    }

    private static void Close()
    {
        if (_openExchanges > 0 && --_openExchanges == 0)
            FlushNow();
    }

    /// <summary>An open exchange; <c>default</c> is none, so that a caller can open one only when something is paid.</summary>
    public readonly struct ExchangeScope(bool open) : IDisposable
    {
        public void Dispose()
        {
            if (open)
                Close();
        }
    }

    private sealed class Runner : Component
    {
        protected override void OnEnable() => GameEvents.PlayerDied += FlushNow;

        protected override void OnDisable() => GameEvents.PlayerDied -= FlushNow;

        protected override void OnFrame(float dt)
        {
            if (!_dirty || Clock.RealTime < _nextFlushTime)
                return;

            _nextFlushTime = Clock.RealTime + FlushInterval;
            FlushNow();
        }

        protected override void OnPause(bool paused)
        {
            if (paused)
                FlushNow();
        }

        protected override void OnQuit() => FlushNow();
    }
}
