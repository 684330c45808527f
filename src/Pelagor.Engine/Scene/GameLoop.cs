using Pelagor.Engine.UI;

namespace Pelagor.Engine;

/// <summary>Starts a run, advances it frame by frame and ends it. The host draws after each frame.</summary>
public static class GameLoop
{
    /// <summary>Back from away, the longest that the next frame may count: as long as the last frame before.</summary>
    private static float? _firstFrameBack;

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

    /// <summary>
    /// Whether the host should run frames. While the player is away from the window (<see cref="Host.IsAway"/>) it should instead
    /// wait for the window's events, and draw only when the window system asks. A window that is left before its first frame plays
    /// that frame all the same, so that the picture it holds is the game's and not the one before anything was laid out.
    /// </summary>
    public static bool IsHeld => Host.IsAway && Clock.Frame > 0;

    /// <summary>Runs a frame, unless the game is <see cref="IsHeld"/>: then nothing moves, and no timer runs, real-time ones included.</summary>
    /// <param name="realSeconds">Time since the last frame.</param>
    /// <returns>Whether the frame ran.</returns>
    public static bool Frame(float realSeconds)
    {
        if (IsHeld)
            return false;

        // The host's measure of the first frame back may hold the time away, which counts for nothing.
        if (_firstFrameBack is { } longest)
        {
            realSeconds = MathF.Min(realSeconds, longest);
            _firstFrameBack = null;
        }

        Clock.BeginFrame(realSeconds);
        Keyboard.BeginFrame();
        WindowMode.FollowKeys();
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
        return true;
    }

    /// <summary>Losing focus releases every key and pointer. It, or a window minimised or hidden, is the application's pause.</summary>
    public static void SetFocus(bool focused)
    {
        if (Host.HasFocus == focused)
            return;

        var wasAway = Host.IsAway;
        Host.HasFocus = focused;
        if (!focused)
        {
            Keyboard.ReleaseAll();
            Pointers.CancelAll();
        }

        FollowAway(wasAway);
    }

    /// <inheritdoc cref="SetFocus"/>
    public static void SetMinimised(bool minimised)
    {
        var wasAway = Host.IsAway;
        Host.IsMinimised = minimised;
        FollowAway(wasAway);
    }

    /// <inheritdoc cref="SetFocus"/>
    public static void SetHidden(bool hidden)
    {
        var wasAway = Host.IsAway;
        Host.IsHidden = hidden;
        FollowAway(wasAway);
    }

    /// <summary>Runs the quit hooks, then the destroy hooks, and writes what they or anything before them left unsaved.</summary>
    public static void Quit()
    {
        Scene.Broadcast(Hook.Quit);
        Scene.Unload();
        if (Store.HasUnsavedChanges)
            Store.Save();
    }

    /// <summary>Tells the components when the player turns away from the window and when they come back.</summary>
    private static void FollowAway(bool wasAway)
    {
        if (Host.IsAway == wasAway)
            return;

        if (Host.IsAway)
        {
            Keyboard.ReleaseAll();
            Pointers.CancelAll();
        }
        else
        {
            _firstFrameBack = Clock.Frame > 0 ? Clock.RealDelta : Clock.MaxDelta;
            Keyboard.ComeBack();
        }

        Scene.Broadcast(Hook.Pause);
    }

    private static void ResetEngine(GameSetup game, HostSetup host)
    {
        _firstFrameBack = null;
        Host.Reset(host);
        Clock.Reset(host.Time, host.ClockStart);
        Chance.Reset(host.Seed);
        Resources.Reset();
        Scene.Reset();
        RenderState.Reset();
        Physics.Reset();
        Mixer.Reset();
        Keyboard.Reset();
        WindowMode.Reset();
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
