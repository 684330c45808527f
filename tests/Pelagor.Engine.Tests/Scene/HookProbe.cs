/*
 * Each hook override passes a fixed word to Hear, which adds it to Heard and then calls React.
 */
namespace Pelagor.Engine.Tests;

/// <summary>Writes down every hook it gets, and can act inside one.</summary>
internal sealed class HookProbe : Component
{
    /// <summary>
    /// Can be set at creation, so that a probe writes into a test's own list, in order with other
    /// notes.
    /// </summary>
    public List<string> Heard { get; init; } = [];

    public Action<HookProbe, string>? React { get; init; }

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnStep(float dt) => Hear("step");

    protected override void OnFrame(float dt) => Hear("frame");

    protected override void OnLateFrame(float dt) => Hear("late");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    protected override void OnPause(bool paused) => Hear(paused ? "pause" : "resume");

    protected override void OnQuit() => Hear("quit");

    private void Hear(string hook)
    {
        // Noted before React runs, so the hook stays on record if React throws, and hooks that
        // React sets off come after it.
        Heard.Add(hook);
        React?.Invoke(this, hook);
    }
}
