/*
 * Sorts the submitted draws by key, then walks them once and folds each into the batch before it
 * where CanMerge allows. Instances are copied in the same order, so every batch owns an unbroken
 * run of them. A last pass reorders the opaque batches by depth, which is possible because each
 * carries its own run. The spans handed out show the lists themselves and hold only until the next
 * Arrange.
 */
using System.Runtime.InteropServices;

namespace Pelagor.Engine;

/// <summary>Puts submitted draws in order and merges neighbours that differ only in placement and colour.</summary>
internal sealed class DrawBatcher
{
    private readonly List<SortKey> _keys = [];
    private readonly List<Draw> _draws = [];
    private readonly List<DrawInstance> _instances = [];

    public ReadOnlySpan<Draw> Draws => CollectionsMarshal.AsSpan(_draws);

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>Each submitted draw has the one instance of the same index.</summary>
    public void Arrange(ReadOnlySpan<Draw> submitted, ReadOnlySpan<DrawInstance> instances)
    {
        _keys.Clear();
        _draws.Clear();
        _instances.Clear();
        for (var i = 0; i < submitted.Length; i++)
            _keys.Add(SortKey.Of(submitted[i], i));

        _keys.Sort();
        foreach (var key in _keys)
        {
            // Append takes the instance count as the start of a new run, so it must come before
            // the instance is added.
            Append(submitted[key.Index]);
            _instances.Add(instances[key.Index]);
        }

        PutNearOpaqueDrawsFirst();
    }

    /// <summary>
    /// Loose triangles and skinned meshes stay single. The lamps of both sides are counted
    /// together, since the merged draw must carry them all.
    /// </summary>
    private static bool CanMerge(in Draw a, in Draw b) =>
        a.Mesh is not null && a.Mesh == b.Mesh && a.Part == b.Part && a.Material == b.Material && a.Order == b.Order
        && a.Fade == b.Fade && a.Mirrored == b.Mirrored && a.Bones.Count == 0 && b.Bones.Count == 0
        && BitOperations.PopCount(a.Lamps | b.Lamps) <= LightSet.LampsPerDraw && ShaderValues.Match(a.Overrides, b.Overrides);

    private void Append(in Draw draw)
    {
        if (_draws.Count == 0 || !CanMerge(_draws[^1], draw))
        {
            _draws.Add(draw with { Instances = new Run(_instances.Count, 1) });
            return;
        }

        ref var batch = ref CollectionsMarshal.AsSpan(_draws)[^1];
        batch.Instances = batch.Instances with { Count = batch.Instances.Count + 1 };
        batch.Lamps |= draw.Lamps;
        batch.Depth = MathF.Min(batch.Depth, draw.Depth);
    }

    /// <summary>What is hidden then fails the depth test before it is shaded.</summary>
    private void PutNearOpaqueDrawsFirst()
    {
        var firstBlended = _draws.FindIndex(static draw => draw.IsSeeThrough);
        // Only the opaque front part is sorted; moving see-through batches would break their order
        // from far to near.
        CollectionsMarshal.AsSpan(_draws)[..(firstBlended < 0 ? _draws.Count : firstBlended)]
            .Sort(static (a, b) => (a.Order, a.Depth, a.Instances.Start).CompareTo((b.Order, b.Depth, b.Instances.Start)));
    }

    /// <summary>Opaque draws are grouped by what they share; blended ones must go from far to near.</summary>
    private readonly record struct SortKey(long Layer, long Group, float Depth, int Index) : IComparable<SortKey>
    {
        public static SortKey Of(in Draw draw, int index)
        {
            // The offset of 2^32 lifts even the lowest int order above the highest opaque one.
            // Depth is negated so that 10 sorts before 3.
            if (draw.IsSeeThrough)
                return new SortKey((1L << 32) + draw.Order, 0, -draw.Depth, index);

            // Part 3, mirrored and without overrides, gives 12 + 2 = 14. Should two groups share a
            // number, only the grouping suffers, as CanMerge compares the real values.
            var variant = (draw.Part << 2) | (draw.Mirrored ? 2 : 0) | (draw.Overrides is null ? 0 : 1);
            return new SortKey(draw.Order, ((long)draw.Material.Id << 36) ^ ((long)(draw.Mesh?.Id ?? 0) << 8) ^ variant, draw.Depth, index);
        }

        public int CompareTo(SortKey other) => (Layer, Group, Depth, Index).CompareTo((other.Layer, other.Group, other.Depth, other.Index));
    }
}
