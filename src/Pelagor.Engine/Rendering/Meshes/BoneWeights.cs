namespace Pelagor.Engine;

/// <summary>Up to four bones that move a vertex, as indices into the renderer's bones. The weights add up to 1.</summary>
public readonly record struct BoneWeights(
    int Bone0, float Weight0 = 1f,
    int Bone1 = 0, float Weight1 = 0f,
    int Bone2 = 0, float Weight2 = 0f,
    int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>Follows <paramref name="from"/> at <paramref name="t"/> = 0 and <paramref name="to"/> at 1.</summary>
    public static BoneWeights Between(int from, int to, float t) => new(from, 1f - t, to, t);
}
