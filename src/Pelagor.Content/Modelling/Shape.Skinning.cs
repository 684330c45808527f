namespace Pelagor.Content;

public sealed partial class Shape
{
    /// <summary>Moves rigidly with one bone. Bind last: cutting a shape does not blend its weights.</summary>
    public Shape Bind(Bone bone) => Map(vertex => vertex with { Weights = new BoneWeights(bone.Index) });

    /// <summary>Follows <paramref name="from"/> where the share is 0 and <paramref name="to"/> where it is 1.</summary>
    public Shape Bind(Bone from, Bone to, Func<ShapeVertex, float> share) =>
        Map(vertex => vertex with { Weights = BoneWeights.Between(from.Index, to.Index, Maths.Clamp01(share(vertex))) });

    /// <summary>
    /// Bends smoothly with a chain of two or more bones that runs roughly one way. A joint is shared by the bones that meet in it.
    /// </summary>
    public Shape BindAlong(params Bone[] chain)
    {
        var way = Unit(chain[^1].Position - chain[0].Position);
        var joints = Array.ConvertAll(chain, bone => Vector3.Dot(bone.Position, way));

        // Each bone rules alone half way to the next joint.
        var middles = joints.Zip([.. joints[1..], 2f * joints[^1] - joints[^2]], (joint, next) => (joint + next) / 2f).ToArray();
        return Map(vertex =>
        {
            var reach = Vector3.Dot(vertex.Position, way);
            var i = 0;
            while (i < chain.Length - 2 && reach > middles[i + 1])
                i++;
            var share = Maths.Progress(middles[i], middles[i + 1], reach);
            return vertex with { Weights = BoneWeights.Between(chain[i].Index, chain[i + 1].Index, share) };
        });
    }
}
