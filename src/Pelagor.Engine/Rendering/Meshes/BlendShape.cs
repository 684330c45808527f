namespace Pelagor.Engine;

/// <summary>A second shape of a mesh: what is added to each position and normal at full weight.</summary>
public sealed record BlendShape(Vector3[] PositionOffsets, Vector3[] NormalOffsets)
{
    /// <summary>The shape that turns one mesh into another with the same vertices in the same order.</summary>
    public static BlendShape Between(Mesh rest, Mesh target)
    {
        if (rest.VertexCount != target.VertexCount)
            throw new ArgumentException($"'{target}' has {target.VertexCount} vertices, but '{rest}' has {rest.VertexCount}.");

        return new BlendShape(
            [.. rest.Positions.Zip(target.Positions, (from, to) => to - from)],
            [.. rest.Normals.Zip(target.Normals, (from, to) => to - from)]);
    }
}
