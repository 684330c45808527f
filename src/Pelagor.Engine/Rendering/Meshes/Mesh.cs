namespace Pelagor.Engine;

/// <summary>
/// Triangles, wound clockwise as seen from the front. Every per-vertex array is either empty or as long as
/// <see cref="Positions"/>. The mesh keeps the arrays it is given; assigning one, even the same one, refreshes what is drawn.
/// </summary>
public sealed class Mesh(string name = "Mesh") : GraphicsAsset(name)
{
    private Bounds? _measuredBounds;
    private Bounds? _fixedBounds;

    public Vector3[] Positions { get; set => Assign(ref field, value); } = [];

    /// <summary>Empty means facing the camera.</summary>
    public Vector3[] Normals { get; set => Assign(ref field, value); } = [];

    /// <summary>Multiplied with the material's colour. Empty means white.</summary>
    public Color[] Colors { get; set => Assign(ref field, value); } = [];

    /// <summary>Texture coordinates; (0, 0) is the bottom left of a texture.</summary>
    public Vector2[] Uvs { get; set => Assign(ref field, value); } = [];

    /// <summary>How much each vertex shines in its own colour: 0 is not at all, 1 needs no light, and from about 2 it blooms.</summary>
    public float[] Glow { get; set => Assign(ref field, value); } = [];

    public BoneWeights[] BoneWeights { get; set => Assign(ref field, value); } = [];

    public BlendShape? BlendShape { get; set => Assign(ref field, value); }

    /// <summary>One list of triangle corners for each material slot of the renderer.</summary>
    public int[][] Parts { get; set => Assign(ref field, value); } = [];

    /// <summary>The triangle corners of all parts. Assigning them makes a mesh of one part.</summary>
    public int[] Triangles
    {
        get => Parts.Length == 1 ? Parts[0] : [.. Parts.SelectMany(part => part)];
        set => Parts = [value];
    }

    public int VertexCount => Positions.Length;

    /// <summary>The box around the vertices. Once assigned, it stays as it is however the vertices move.</summary>
    public Bounds Bounds
    {
        get => _fixedBounds ?? (_measuredBounds ??= Bounds.Around(Positions));
        set => _fixedBounds = value;
    }

    public override void MarkChanged()
    {
        base.MarkChanged();
        _measuredBounds = null;
    }

    /// <summary>Smooth normals: each vertex takes the mean of the faces that use it, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        var positions = Positions;
        var normals = Normals.Length == positions.Length ? Normals : new Vector3[positions.Length];
        Array.Clear(normals);
        foreach (var part in Parts)
        {
            for (var i = 0; i + 2 < part.Length; i += 3)
            {
                var (a, b, c) = (part[i], part[i + 1], part[i + 2]);
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        foreach (ref var normal in normals.AsSpan())
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;

        Normals = normals;
    }

    /// <summary>A mesh whose vertices can be rewritten without touching this one.</summary>
    public Mesh Copy(string copyName) => new(copyName)
    {
        Positions = [.. Positions],
        Normals = [.. Normals],
        Colors = [.. Colors],
        Uvs = [.. Uvs],
        Glow = [.. Glow],
        BoneWeights = [.. BoneWeights],
        BlendShape = BlendShape,
        Parts = [.. Parts.Select(part => part.ToArray())],
        _fixedBounds = _fixedBounds,
    };

    private void Assign<T>(ref T slot, T value)
    {
        slot = value;
        MarkChanged();
    }
}
