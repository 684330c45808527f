namespace Pelagor.Engine;

/// <summary>The scene's components by type, in order of creation, so that a search never walks the tree.</summary>
internal static class SceneIndex
{
    private static readonly Dictionary<Type, List<Component>> ByExactType = [];
    private static readonly Dictionary<Type, List<List<Component>>> ByWantedType = [];
    private static readonly HashSet<Type> WithDead = [];

    public static void Reset()
    {
        ByExactType.Clear();
        ByWantedType.Clear();
        WithDead.Clear();
    }

    public static void Add(Component component)
    {
        var type = component.GetType();
        if (!ByExactType.TryGetValue(type, out var bucket))
        {
            ByExactType[type] = bucket = [];
            foreach (var (wanted, buckets) in ByWantedType)
            {
                if (wanted.IsAssignableFrom(type))
                    buckets.Add(bucket);
            }
        }

        bucket.Add(component);
    }

    public static void Remove(Component component) => WithDead.Add(component.GetType());

    /// <summary>Drops the destroyed components, in one pass a type however many went.</summary>
    public static void Sweep()
    {
        foreach (var type in WithDead)
            ByExactType.GetValueOrDefault(type)?.RemoveAll(static component => !component.IsAlive);
        WithDead.Clear();
    }

    /// <summary>The lists of every type that is a <paramref name="wanted"/>.</summary>
    public static List<List<Component>> Buckets(Type wanted)
    {
        if (ByWantedType.TryGetValue(wanted, out var buckets))
            return buckets;

        ByWantedType[wanted] = buckets = [];
        foreach (var (type, bucket) in ByExactType)
        {
            if (wanted.IsAssignableFrom(type))
                buckets.Add(bucket);
        }

        return buckets;
    }
}
