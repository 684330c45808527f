namespace Pelagor.Engine;

/// <summary>One piece of behaviour or data on a <see cref="SceneObject"/>. Override the hooks you need.</summary>
public abstract partial class Component
{
    private bool _created;
    private bool _creating;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch. A disabled component is still created and destroyed, but does not tick.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False once it or its object has been destroyed. Test a kept reference with <c>x is { IsAlive: true }</c>.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool HasStarted { get; set; }

    /// <summary>The tick lists that hold this component at present.</summary>
    internal Hook ListedIn { get; set; }

    /// <summary>Removes this component, and not its object, at the end of the frame.</summary>
    public void Remove() => Graveyard.Add(this);

    /// <summary>Removes it at once if its object has never been active, so that no hook runs; otherwise as <see cref="Remove"/>.</summary>
    public void Discard()
    {
        Enabled = false;
        if (_created)
            Remove();
        else
            Owner.Bury(this);
    }

    /// <summary>Starts a routine and runs its first step at once. It ends when the object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Runs once, as soon as the object is active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once before the first tick, later than the call that added the component.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs before every physics step.</summary>
    protected virtual void OnStep(float dt) { }

    /// <summary>Runs every frame with the game delta, which is 0 during a pause; see <see cref="Clock.RealDelta"/>.</summary>
    protected virtual void OnFrame(float dt) { }

    /// <summary>Runs every frame after all frame hooks and routines.</summary>
    protected virtual void OnLateFrame(float dt) { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once, and only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The player turned away from the window, or came back to it (<see cref="Host.IsAway"/>).</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The application is closing; the destroy hooks follow.</summary>
    protected virtual void OnQuit() { }
}
