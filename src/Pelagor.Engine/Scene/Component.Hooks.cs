/*
 * Moves a component through its life and calls its hooks. Refresh creates it once, when its object
 * is first active in the scene, and then starts or stops it through SetRunning; Bury stops and
 * destroys it for good. Every hook called here goes through Invoke, which logs an exception
 * instead of passing it on, so the state changes round a hook are still completed.
 */
using System.Reflection;

namespace Pelagor.Engine;

[Flags]
internal enum Hook
{
    None = 0,
    Start = 1 << 0,
    Step = 1 << 1,
    Frame = 1 << 2,
    LateFrame = 1 << 3,
    Create = 1 << 4,
    Enable = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Quit = 1 << 9,
}

public abstract partial class Component
{
    /// <summary>
    /// Filled on first use of a type, so that reflection runs once per type and not for each
    /// component.
    /// </summary>
    private static readonly Dictionary<Type, Hook> TicksByType = [];

    /// <summary>The repeating hooks that this type overrides; the others cost it nothing per frame.</summary>
    internal Hook Ticks
    {
        get
        {
            var type = GetType();
            if (!TicksByType.TryGetValue(type, out var ticks))
            {
                TicksByType[type] = ticks = Overridden(type, nameof(OnStep), Hook.Step)
                    | Overridden(type, nameof(OnFrame), Hook.Frame)
                    | Overridden(type, nameof(OnLateFrame), Hook.LateFrame);
            }

            return ticks;
        }
    }

    /// <summary>Runs whichever hooks bring the component in line with its switch and its object. Any of them may flip both again.</summary>
    internal void Refresh()
    {
        if (!IsAlive || _creating)
            return;

        if (!_created && Owner.IsActiveInScene)
        {
            // Both flags are set before the hook, so a Refresh from inside OnCreate returns at
            // once. The switches are read afterwards, which takes in whatever OnCreate changed.
            _created = _creating = true;
            Invoke(Hook.Create);
            _creating = false;
        }

        SetRunning(Enabled && Owner.IsActiveInScene);
    }

    internal void Bury()
    {
        if (!IsAlive)
            return;

        // OnDisable comes before OnDestroy, and both still find the component alive. One that was
        // never created gets neither.
        SetRunning(false);
        if (_created)
            Invoke(Hook.Destroy);
        IsAlive = IsRunning = false;
        SceneIndex.Remove(this);
    }

    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                // A step gets the fixed step length; the frame hooks get game time, which is 0 in
                // a frame that begins paused.
                case Hook.Step: OnStep(Clock.StepLength); break;
                case Hook.Frame: OnFrame(Clock.Delta); break;
                case Hook.LateFrame: OnLateFrame(Clock.Delta); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnPause(Host.IsAway); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Failure(exception, this);
        }
    }

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from a class between
    /// this type and Component counts too.
    /// </summary>
    private static Hook Overridden(Type type, string method, Hook hook) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])!.DeclaringType == typeof(Component)
            ? Hook.None
            : hook;

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;

        // Set before the hook runs, so that a Refresh from inside it compares against the new
        // state and does not repeat the same hook.
        IsRunning = running;
        if (running)
            Ticker.Add(this);
        Invoke(running ? Hook.Enable : Hook.Disable);
    }
}
