namespace Pelagor.Content;

/// <summary>
/// A mesh with its materials, built when it is first needed. Keep it in a static readonly field: it then serves every copy, and every
/// run of the game in this process. Faces without a material of their own take <paramref name="material"/>, or else paint.
/// </summary>
public sealed class Model(string name, Func<Shape> build, Material? material = null)
{
    /// <summary>A model of fewer faces is cheap enough to draw as it is at any size.</summary>
    private const int LeastFacesForLevels = 120;

    /// <summary>The grains that plainer levels are tried at, in lengths of the model's longest side.</summary>
    private static readonly float[] LevelGrains = [1f / 96f, 1f / 48f, 1f / 24f, 1f / 12f, 1f / 6f];

    /// <summary>Each takes memory, and copies at different levels take a draw each.</summary>
    private const int MostLevels = 3;

    /// <summary>A plainer level is kept only if it has at most this share of the faces of the level before it.</summary>
    private const float WorthwhileShare = 0.7f;

    private Mesh? _mesh;
    private object? _building;
    private Material[] _materials = [];

    public string Name => name;

    /// <summary>The bones that the shape is bound to.</summary>
    public Skeleton? Skeleton { get; init; }

    /// <summary>Makes the blend shape: the same vertices in the same order, somewhere else.</summary>
    public Func<Shape>? BlendTarget { get; init; }

    /// <summary>Any thread may ask for it; it is built once.</summary>
    public Mesh Mesh => _mesh ?? LazyInitializer.EnsureInitialized(ref _mesh, ref _building, BuildMesh);

    public Material[] Materials => Mesh.Parts.Length > 0 ? [.. _materials] : [];

    /// <summary>Builds it now, on the calling thread, so that nobody waits for it later.</summary>
    public void Prepare() => _ = Mesh;

    /// <summary>A new object of the model's name that shows it.</summary>
    public SceneObject Create(SceneObject? parent = null, Vector3 localPosition = default) =>
        AddTo(new SceneObject(name, parent) { LocalPosition = localPosition }).Owner;

    /// <summary>As <see cref="Create"/>, for a model that is to be rigged.</summary>
    public SkinnedRenderer CreateSkin(SceneObject? parent = null) => AddSkinTo(new SceneObject(name, parent));

    public MeshRenderer AddTo(SceneObject owner) =>
        Skeleton is null && BlendTarget is null ? MeshRenderer.AddTo(owner, Mesh, Materials) : AddSkinTo(owner);

    /// <summary>Adds the renderer and, under the same object, the bones: see <see cref="SkinExtensions"/>.</summary>
    public SkinnedRenderer AddSkinTo(SceneObject owner) => SkinnedRenderer.AddTo(owner, Mesh, Skeleton?.Build(owner) ?? [], Materials);

    /// <summary>The mesh, and its plainer levels made from the same shape, so that they cannot drift apart.</summary>
    private Mesh BuildMesh()
    {
        var shape = build();
        Material?[] slots = [.. shape.Faces.Select(face => face.Material).Distinct()];
        _materials = [.. slots.Select(own => own ?? material ?? Finish.Paint)];
        var target = BlendTarget?.Invoke();
        var mesh = MeshOf(shape, target, slots);
        var finer = mesh;
        foreach (var coarsening in Coarsenings(shape))
        {
            finer = finer.Coarser = MeshOf(coarsening.Apply(shape), target is null ? null : coarsening.Apply(target), slots);
            finer.Grain = coarsening.Grain;
        }

        return mesh;
    }

    private static IEnumerable<Coarsening> Coarsenings(Shape shape)
    {
        if (shape.Faces.Count < LeastFacesForLevels)
            yield break;

        var (size, faces, kept) = (shape.Bounds.Size, shape.Faces.Count, 0);
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        foreach (var grain in LevelGrains)
        {
            var coarsening = Coarsening.Of(shape, grain * longest);
            if (coarsening.FaceCount == 0)
                yield break;

            if (coarsening.FaceCount <= faces * WorthwhileShare)
            {
                faces = coarsening.FaceCount;
                yield return coarsening;
                if (++kept == MostLevels)
                    yield break;
            }
        }
    }

    private Mesh MeshOf(Shape shape, Shape? target, Material?[] slots)
    {
        var mesh = shape.ToMesh(name, slots);
        if (Skeleton is not null || BlendTarget is not null)
            mesh.BoneWeights = [.. shape.Vertices.Select(vertex => vertex.Weights)];
        if (target is not null)
            mesh.BlendShape = BlendShape.Between(mesh, target.ToMesh(name, slots));
        return mesh;
    }
}
