using System.Diagnostics.CodeAnalysis;

namespace Pelagor.Core;

/// <summary>A component that wants to know when its pooled object begins and ends a life.</summary>
public interface IPoolable
{
    /// <summary>The copy has just been placed and activated.</summary>
    void OnPoolSpawned();

    /// <summary>The copy is about to be deactivated and parked.</summary>
    void OnPoolDespawned();
}

/// <summary>Marks a copy that the pool made.</summary>
public sealed class PooledObject : Component
{
    public SceneObject? SourceTemplate { get; init; }

    public Vector3 SourceScale { get; init; }

    /// <summary>True while the copy waits in the pool.</summary>
    public bool IsParked { get; internal set; }

    public IPoolable[] Poolables => field ??= [.. Owner.FindAllDown<IPoolable>(includeInactive: true)];
}

/// <summary>Reuses copies of templates, so that shots and creatures come and go without being built and destroyed.</summary>
public static class RuntimePool
{
    private static readonly Dictionary<SceneObject, Queue<PooledObject>> Pools = [];
    private static SceneObject? _root;

    private static SceneObject Root => _root is { IsAlive: true } ? _root : _root = new SceneObject("[RuntimePool]");

    /// <summary>Takes a copy of the object that <paramref name="template"/> is on, and returns the same component of the copy.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static T? Spawn<T>(T? template, Vector3 position, Quaternion rotation) where T : Component
    {
        if (template is null)
            return null;

        var pooled = TakeParked(template.Owner) ?? MakeCopy(template.Owner, position, rotation);
        var copy = pooled.Owner;
        pooled.IsParked = false;
        copy.SetParent(null);
        copy.Position = position;
        copy.Rotation = rotation;
        copy.LocalScale = pooled.SourceScale;
        copy.Active = true;
        foreach (var poolable in pooled.Poolables)
            poolable.OnPoolSpawned();
        return copy.Require<T>();
    }

    /// <summary>Parks a copy; one that is parked already is left alone, and an object that the pool did not make is destroyed.</summary>
    public static void Release(SceneObject? instance)
    {
        if (instance is not { IsAlive: true })
            return;

        if (instance.Get<PooledObject>() is not { SourceTemplate: { IsAlive: true } template } pooled)
        {
            instance.Destroy();
            return;
        }

        if (pooled.IsParked)
            return;

        pooled.IsParked = true;
        foreach (var poolable in pooled.Poolables)
            poolable.OnPoolDespawned();
        instance.Active = false;
        instance.SetParent(Root);
        QueueOf(template).Enqueue(pooled);
    }

    public static bool IsParked(SceneObject instance) => instance.Get<PooledObject>() is { IsParked: true };

    public static void ResetStatics()
    {
        Pools.Clear();
        _root = null;
    }

    private static Queue<PooledObject> QueueOf(SceneObject template)
    {
        if (!Pools.TryGetValue(template, out var queue))
            Pools[template] = queue = new Queue<PooledObject>();
        return queue;
    }

    private static PooledObject? TakeParked(SceneObject template)
    {
        var queue = QueueOf(template);
        while (queue.TryDequeue(out var pooled))
        {
            if (pooled.IsAlive)
                return pooled;
        }

        return null;
    }

    private static PooledObject MakeCopy(SceneObject template, Vector3 position, Quaternion rotation) =>
        template.Copy(position, rotation).Add(new PooledObject { SourceTemplate = template, SourceScale = template.LocalScale });
}
