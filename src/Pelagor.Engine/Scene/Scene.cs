namespace Pelagor.Engine;

/// <summary>The one scene of a run: its root objects and the searches over it.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> RootList = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Live objects in the scene, active or not.</summary>
    public static int ObjectCount { get; internal set; }

    /// <summary>While true, new root objects are templates.</summary>
    internal static bool IsBuildingTemplate { get; private set; }

    /// <summary>While true no hook runs, so that the authored scene is whole before any of it wakes.</summary>
    internal static bool IsLoading { get; private set; }

    /// <summary>The first component of a type on an active object, or on any object.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var bucket in SceneIndex.Buckets(typeof(T)))
        {
            foreach (var component in bucket)
            {
                if (Counts(component, includeInactive))
                    return component as T;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>Refills a caller's list, for searches that repeat.</summary>
    public static List<T> FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var bucket in SceneIndex.Buckets(typeof(T)))
        {
            foreach (var component in bucket)
            {
                if (Counts(component, includeInactive))
                    results.Add((component as T)!);
            }
        }

        return results;
    }

    /// <summary>Runs a builder whose objects stay outside the scene: no hook runs on them and no search finds them.</summary>
    public static T BuildTemplate<T>(Func<T> build)
    {
        var outer = IsBuildingTemplate;
        IsBuildingTemplate = true;
        try
        {
            return build();
        }
        finally
        {
            IsBuildingTemplate = outer;
        }
    }

    internal static void Reset()
    {
        RootList.Clear();
        ObjectCount = 0;
        SceneObject.ResetIds();
        SceneIndex.Reset();
        Ticker.Reset();
        Routine.Reset();
        Graveyard.Reset();
    }

    internal static void Load(Action build)
    {
        IsLoading = true;
        try
        {
            build();
        }
        finally
        {
            IsLoading = false;
        }

        SceneObject.RefreshActivity([.. RootList]);
    }

    /// <summary>Runs a rare hook on every component of an active object.</summary>
    internal static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
            component.Invoke(hook);
    }

    internal static void Unload()
    {
        while (RootList.Count > 0)
            RootList[^1].Bury();
        Graveyard.BuryDue();
    }

    private static bool Counts(Component component, bool includeInactive) =>
        component.IsAlive && (includeInactive || component.Owner.IsActiveInScene);
}
