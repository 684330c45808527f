using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>The paired legs of a walker: one bone each, known by its index along the body and its side, +1 or -1.</summary>
internal sealed class WalkerLegs
{
    private readonly (Bone Bone, int Index, int Side)[] _legs;

    public WalkerLegs(Skeleton skeleton, Bone trunk, int pairs, Func<int, int, (Vector3 Position, Quaternion Rotation)> hip)
    {
        _legs = new (Bone, int, int)[pairs * 2];
        for (var i = 0; i < _legs.Length; i++)
        {
            var (index, side) = (i / 2, i % 2 == 0 ? 1 : -1);
            var (position, rotation) = hip(index, side);
            _legs[i] = (skeleton.Add($"Leg{i}", trunk, position, rotation), index, side);
        }
    }

    /// <summary>Models every leg from its hip, index and side.</summary>
    public Shape Build(Func<Vector3, int, int, Shape> shape) =>
        Shape.Join(_legs.Select(leg => shape(leg.Bone.Position, leg.Index, leg.Side).Bind(leg.Bone)));

    /// <summary>Makes the model walk. <paramref name="body"/> holds the trunk, front, rear, tail and the two antennae.</summary>
    public IsopodWalk AddWalk(SkinnedRenderer skin, Bone[] body, float stride)
    {
        var parts = skin.Find(body);
        var walk = skin.Owner.Add<IsopodWalk>();
        walk.SetRig(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], skin.Find(_legs.Select(leg => leg.Bone)), stride,
            [.. _legs.Select(leg => leg.Side)], [.. _legs.Select(leg => leg.Index)]);
        return walk;
    }
}
