using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pelagor.Engine;

/// <summary>Finds colliders by region. Moved ones are measured again at the next question, so no answer is out of date.</summary>
internal static class ColliderIndex
{
    /// <summary>A moving collider keeps its place in the tree until it has gone this far.</summary>
    private const float Slack = 0.75f;

    private static readonly List<ColliderEntry> Listed = [];
    private static readonly List<ColliderEntry> Stale = [];
    private static readonly List<IDynamicTreeProxy> Candidates = [];
    private static readonly List<ColliderEntry> Found = [];
    private static DynamicTree _tree = NewTree();
    private static long _lastSerial;

    public static ReadOnlySpan<ColliderEntry> All => CollectionsMarshal.AsSpan(Listed);

    public static void Reset()
    {
        foreach (ColliderEntry entry in Listed)
            entry.Serial = 0;
        Listed.Clear();
        Stale.Clear();
        _tree = NewTree();
    }

    public static void Add(ColliderEntry entry)
    {
        entry.Body = entry.Collider.Owner.FindUp<Body>();
        entry.Serial = ++_lastSerial;
        entry.IsPlaced = entry.HasMoved = false;
        entry.ListIndex = Listed.Count;
        Listed.Add(entry);
        MarkStale(entry);
    }

    public static void Remove(ColliderEntry entry)
    {
        if (!entry.IsListed)
            return;

        Listed[entry.ListIndex] = Listed[^1];
        Listed[entry.ListIndex].ListIndex = entry.ListIndex;
        Listed.RemoveAt(Listed.Count - 1);
        entry.Serial = 0;
        TakeOutOfTree(entry);
    }

    public static void MarkStale(ColliderEntry entry)
    {
        if (entry.IsStale || !entry.IsListed)
            return;

        entry.IsStale = true;
        Stale.Add(entry);
    }

    public static void Refresh()
    {
        foreach (ColliderEntry entry in Stale)
        {
            entry.IsStale = false;
            if (entry.IsListed)
                Measure(entry);
        }

        Stale.Clear();
    }

    /// <summary>The colliders whose boxes meet the given one. The answer is good until the next question.</summary>
    public static ReadOnlySpan<ColliderEntry> In(Vector3 min, Vector3 max)
    {
        Refresh();
        Candidates.Clear();
        Found.Clear();
        _tree.Query(Candidates, new JBoundingBox(min, max));
        foreach (IDynamicTreeProxy candidate in Candidates)
        {
            var entry = (ColliderEntry)candidate;
            if (Vector3.LessThanOrEqualAll(entry.Min, max) && Vector3.LessThanOrEqualAll(min, entry.Max))
                Found.Add(entry);
        }

        return CollectionsMarshal.AsSpan(Found);
    }

    // The tree is only asked about regions, so it need not keep track of pairs.
    private static DynamicTree NewTree() => new((_, _) => false);

    private static void Measure(ColliderEntry entry)
    {
        entry.Body = entry.Collider.Owner.FindUp<Body>();
        entry.HasMoved |= entry.IsPlaced;
        entry.Collider.Measure(out Vector3 min, out Vector3 max);
        entry.Min = min = Vector3.Min(min, min - entry.Travel);
        entry.Max = max = Vector3.Max(max, max - entry.Travel);

        JBoundingBox filed = entry.WorldBoundingBox;
        if (entry.IsInTree && Vector3.LessThanOrEqualAll(filed.Min, min) && Vector3.LessThanOrEqualAll(max, filed.Max))
            return;

        // An object at no real position is nowhere, and would spoil the tree for all the others.
        if (!float.IsFinite((max - min).LengthSquared()))
        {
            TakeOutOfTree(entry);
            return;
        }

        entry.WorldBoundingBox = new JBoundingBox(min - new Vector3(Slack), max + new Vector3(Slack));
        if (entry.IsInTree)
            _tree.Update(entry);
        else
            _tree.AddProxy(entry, active: false);
        entry.IsInTree = true;
    }

    private static void TakeOutOfTree(ColliderEntry entry)
    {
        if (entry.IsInTree)
            _tree.RemoveProxy(entry);
        entry.IsInTree = false;
    }
}
