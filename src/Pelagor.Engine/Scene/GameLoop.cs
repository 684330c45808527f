using Pelagor.Engine.UI;

namespace Pelagor.Engine;

/// <summary>Starts a run, advances it frame by frame and ends it. The host draws after each frame.</summary>
public static class GameLoop
{
    public static void Start(GameSetup game, HostSetup host)
    {
        ResetEngine(game, host);
        RunWave(game.ResetStatics);
        game.RegisterContent?.Invoke();

        // Once the content is there, which some records are judged by, and before any owner reads its record.
        Store.Open(host.Save, game.SaveRecords);
        RunWave(game.BeforeScene);
        if (game.BuildScene is { } build)
            Scene.Load(build);
        RunWave(game.AfterScene);
        Ticker.RunStarts();
        Store.Settle();
    }

    /// <param name="realSeconds">Time since the last frame.</param>
    public static void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Keyboard.BeginFrame();
        Pointers.BeginFrame();
        UiSystem.RoutePointers();
        EscapeKey.Route();
        Ticker.RunStarts();

        while (Clock.NextStep())
        {
            Body.InterpolateAll(1f);
            Ticker.Run(Hook.Step);
            Physics.Step(Clock.StepLength);
        }

        Body.InterpolateAll(Clock.StepBlend);
        Ticker.Run(Hook.Frame);
        Routine.RunAll();
        Ticker.Run(Hook.LateFrame);
        Graveyard.BuryDue();
        UiSystem.LayOut();
    }

    /// <summary>Losing focus releases every key and pointer, and is the application's pause.</summary>
    public static void SetFocus(bool focused)
    {
        if (Host.HasFocus == focused)
            return;

        Host.HasFocus = focused;
        if (!focused)
        {
            Keyboard.ReleaseAll();
            Pointers.CancelAll();
        }

        Scene.Broadcast(Hook.Pause);
    }

    /// <summary>Runs the quit hooks, then the destroy hooks, and writes what they or anything before them left unsaved.</summary>
    public static void Quit()
    {
        Scene.Broadcast(Hook.Quit);
        Scene.Unload();
        if (Store.HasUnsavedChanges)
            Store.Save();
    }

    private static void ResetEngine(GameSetup game, HostSetup host)
    {
        Host.Reset(host);
        Clock.Reset(host.Time, host.ClockStart);
        Chance.Reset(host.Seed);
        Resources.Reset();
        Scene.Reset();
        RenderState.Reset();
        Physics.Reset();
        Mixer.Reset();
        Keyboard.Reset();
        Pointers.Reset();
        UiSystem.Reset();
    }

    private static void RunWave(IReadOnlyList<Action> hooks)
    {
        foreach (var hook in hooks)
        {
            try
            {
                hook();
            }
            catch (Exception exception)
            {
                Log.Failure(exception, $"Start-up hook {hook.Method.DeclaringType?.Name}.{hook.Method.Name}");
            }
        }
    }
}
