/*
 * Puts destruction off to a fixed point: the Add methods only queue a target, and BuryDue, called
 * late in GameLoop.Frame and by Scene.Unload, does the work.
 */
namespace Pelagor.Engine;

/// <summary>Holds what is to be destroyed until the end of the frame, when no hook is using it.</summary>
internal static class Graveyard
{
    private static readonly List<(SceneObject Target, double Time)> Delayed = [];
    private static readonly Queue<object> Due = [];

    public static void Reset()
    {
        Delayed.Clear();
        Due.Clear();
    }

    public static void Add(Component component) => Due.Enqueue(component);

    public static void Add(SceneObject target, float delay)
    {
        if (delay > 0f)
            Delayed.Add((target, Clock.Time + delay));
        else
            Due.Enqueue(target);
    }

    public static void BuryDue()
    {
        // Runs backwards, so that RemoveAt shifts only entries already looked at.
        for (var i = Delayed.Count - 1; i >= 0; i--)
        {
            if (Delayed[i].Time > Clock.Time)
                continue;

            Due.Enqueue(Delayed[i].Target);
            Delayed.RemoveAt(i);
        }

        // What a burial queues without a delay is buried in this same loop.
        while (Due.TryDequeue(out var next))
        {
            if (next is Component component)
                component.Owner.Bury(component);
            else
                ((SceneObject)next).Bury();
        }

        SceneIndex.Sweep();
    }
}
