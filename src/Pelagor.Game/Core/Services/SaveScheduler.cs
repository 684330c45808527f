namespace Pelagor.Core;

/// <summary>Decides when the stored settings go to disk. Owners set their keys and then call <see cref="MarkDirty"/>.</summary>
public static class SaveScheduler
{
    /// <summary>Real seconds between two routine writes.</summary>
    public const float FlushInterval = 5f;

    private static bool _dirty;
    private static float _nextFlushTime;

    public static void MarkDirty() => _dirty = true;

    /// <summary>Writes at once if anything is marked. A write that fails stays due.</summary>
    public static void FlushNow()
    {
        if (_dirty)
            WriteNow();
    }

    /// <summary>Writes at once whether or not anything is marked. A write that fails stays due.</summary>
    public static void WriteNow() => _dirty = !Store.Save();

    public static void Bootstrap() => new SceneObject("SaveScheduler").Add<Runner>();

    public static void ResetStatics()
    {
        _dirty = false;
        _nextFlushTime = 0f;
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
