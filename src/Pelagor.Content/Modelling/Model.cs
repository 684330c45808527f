namespace Pelagor.Content;

/// <summary>
/// A mesh with its materials, built when it is first needed. Keep it in a static readonly field: it then serves every copy, and every
/// run of the game in this process. Faces without a material of their own take <paramref name="material"/>, or else paint.
/// </summary>
public sealed class Model(string name, Func<Shape> build, Material? material = null)
{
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

    private Mesh BuildMesh()
    {
        var shape = build();
        _materials = [.. shape.Faces.Select(face => face.Material).Distinct().Select(own => own ?? material ?? Finish.Paint)];
        var mesh = shape.ToMesh(name);
        if (Skeleton is not null || BlendTarget is not null)
            mesh.BoneWeights = [.. shape.Vertices.Select(vertex => vertex.Weights)];
        if (BlendTarget is not null)
            mesh.BlendShape = BlendShape.Between(mesh, BlendTarget().ToMesh(name));
        return mesh;
    }
}
