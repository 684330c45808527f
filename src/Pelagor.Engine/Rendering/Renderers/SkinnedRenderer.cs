namespace Pelagor.Engine;

/// <summary>Shows a mesh that bends with other objects, its bones, and that can swell into its blend shape.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>As many as the shaders have room for, within the 1024 uniform floats that OpenGL 3.3 guarantees.</summary>
    public const int MaxBones = 64;

    /// <summary>How far a pose may reach out of the resting mesh's box before it is culled too early, in lengths of that box.</summary>
    private const float PoseReach = 0.5f;

    [Authored]
    private SceneObject[] _bones = [];

    [Authored]
    private Matrix4x4[] _meshToBone = [];

    public IReadOnlyList<SceneObject> Bones => _bones;

    /// <summary>0 is the mesh as modelled and 1 its full blend shape.</summary>
    [field: Authored]
    public float ShapeWeight { get; set; }

    /// <summary>Adds a renderer and binds it to bones that stand in the pose in which the mesh was modelled.</summary>
    public static SkinnedRenderer AddTo(SceneObject owner, Mesh mesh, SceneObject[] bones, params Material[] materials)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, MaxBones);
        var renderer = owner.Add<SkinnedRenderer>();
        (renderer.Mesh, renderer.Materials, renderer._bones) = (mesh, materials, bones);
        renderer._meshToBone = [.. bones.Select(bone => owner.WorldMatrix * Inverse(bone.WorldMatrix))];
        return renderer;
    }

    protected internal override void Submit(DrawList list)
    {
        if (Mesh is null)
            return;

        var world = Owner.WorldMatrix;
        var rest = Mesh.Bounds.Transformed(world);
        var bounds = new Bounds(rest.Center, rest.Size + new Vector3(2f * PoseReach * rest.Size.Length()));
        if (!list.Sees(bounds))
            return;

        // A mesh with a blend shape and no bones hangs on a single bone that never moves.
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Math.Max(_bones.Length, 1)];
        pose.Fill(Matrix4x4.Identity);
        var origin = world.Translation;
        var worldToMesh = Inverse(Around(origin, world));
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].IsAlive)
                pose[i] = _meshToBone[i] * Around(origin, _bones[i].WorldMatrix) * worldToMesh;
        }

        list.AddMesh(this, Mesh, world, bounds, Tint, pose, ShapeWeight);
    }

    private static Matrix4x4 Around(Vector3 origin, Matrix4x4 world) => world with { Translation = world.Translation - origin };

    private static Matrix4x4 Inverse(in Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
