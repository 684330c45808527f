namespace Pelagor.Engine;

/// <summary>Calls the start and tick hooks of running components, in the order in which they were enabled.</summary>
internal static class Ticker
{
    private static readonly List<Component> Starts = [], Steps = [], Frames = [], LateFrames = [];

    public static void Reset()
    {
        Starts.Clear();
        Steps.Clear();
        Frames.Clear();
        LateFrames.Clear();
    }

    public static void Add(Component component)
    {
        var missing = (component.Ticks | (component.HasStarted ? Hook.None : Hook.Start)) & ~component.ListedIn;
        component.ListedIn |= missing;
        for (var hook = Hook.Start; hook <= Hook.LateFrame; hook = (Hook)((int)hook << 1))
        {
            if ((missing & hook) != 0)
                ListOf(hook).Add(component);
        }
    }

    /// <summary>Runs the pending start hooks, and those of whatever they create.</summary>
    public static void RunStarts()
    {
        for (var i = 0; i < Starts.Count; i++)
        {
            var component = Starts[i];
            component.ListedIn &= ~Hook.Start;
            if (!component.IsRunning || component.HasStarted)
                continue;

            component.HasStarted = true;
            component.Invoke(Hook.Start);
        }

        Starts.Clear();
    }

    /// <summary>Runs one tick hook. What is enabled meanwhile waits for the next pass; what has stopped is dropped on the way.</summary>
    public static void Run(Hook hook)
    {
        RunStarts();
        var list = ListOf(hook);
        int count = list.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedIn &= ~hook;
                continue;
            }

            if (kept != i)
                list[kept] = component;
            kept++;
            if (component.HasStarted)
                component.Invoke(hook);
        }

        list.RemoveRange(kept, count - kept);
    }

    private static List<Component> ListOf(Hook hook) => hook switch
    {
        Hook.Start => Starts,
        Hook.Step => Steps,
        Hook.Frame => Frames,
        _ => LateFrames,
    };
}
