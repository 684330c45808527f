/*
 * Draws one mesh at many placements, each given relative to the owner. Submit first tests the box
 * round all the copies, then each copy's own box, and hands over only those in sight. Measure
 * works out these boxes again only when the owner's world matrix has changed, so an object at rest
 * costs one comparison.
 */
namespace Pelagor.Engine;

/// <summary>One copy of a mesh: where it stands relative to the renderer's object, and a colour that multiplies its own.</summary>
public readonly record struct Placement(Matrix4x4 Matrix, Color Tint)
{
    /// <summary>
    /// Scales, then turns, then moves: with scale 2 and position (5, 0, 0), the mesh point (1, 0,
    /// 0) lands at x = 7.
    /// </summary>
    public Placement(Vector3 position, Quaternion rotation, Vector3 scale, Color? tint = null)
        : this(
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position),
            tint ?? Color.White)
    {
    }
}

/// <summary>Shows many still copies of one mesh without an object for each. Each copy is culled by itself.</summary>
public sealed class InstancedRenderer : Renderer
{
    [Authored]
    private Mesh? _mesh;

    [Authored]
    private Placement[] _placements = [];

    /// <summary>
    /// Entry i is the world box of placement i.
    /// </summary>
    private Bounds[] _copyBounds = [];
    private Bounds _allBounds;
    private Matrix4x4 _measuredAt;

    public Mesh? Mesh => _mesh;

    public override Bounds Bounds
    {
        get
        {
            Measure();
            return _allBounds;
        }
    }

    public static InstancedRenderer AddTo(SceneObject owner, Mesh mesh, IEnumerable<Placement> placements, params Material[] materials)
    {
        var renderer = owner.Add<InstancedRenderer>();
        (renderer._mesh, renderer._placements, renderer.Materials) = (mesh, [.. placements], materials);
        return renderer;
    }

    protected internal override void Submit(DrawList list)
    {
        // Reading Bounds runs Measure, which the loop below relies on for current copy boxes and a
        // current _measuredAt.
        if (_mesh is null || !list.Sees(Bounds))
            return;

        for (var i = 0; i < _placements.Length; i++)
        {
            if (list.Sees(_copyBounds[i]))
                list.AddMesh(this, _mesh, _placements[i].Matrix * _measuredAt, _copyBounds[i], _placements[i].Tint * Tint);
        }
    }

    private void Measure()
    {
        if (_mesh is null || _measuredAt == Owner.WorldMatrix)
            return;

        _measuredAt = Owner.WorldMatrix;
        Array.Resize(ref _copyBounds, _placements.Length);
        // Without placements the box stays a point at the owner. The first copy replaces it, so
        // that the owner's position does not stretch the box.
        _allBounds = base.Bounds;
        for (var i = 0; i < _placements.Length; i++)
        {
            _copyBounds[i] = _mesh.Bounds.Transformed(_placements[i].Matrix * _measuredAt);
            _allBounds = i == 0 ? _copyBounds[i] : _allBounds.Including(_copyBounds[i]);
        }
    }
}
