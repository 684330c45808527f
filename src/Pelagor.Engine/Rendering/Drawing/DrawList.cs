using System.Runtime.InteropServices;

namespace Pelagor.Engine;

/// <summary>
/// One picture as plain data: culled, sorted and merged into as few draws as may be. Renderers fill it and the graphics
/// back end plays it. Positions in it are relative to the viewpoint, so that far-off stages keep their precision.
/// </summary>
public sealed partial class DrawList
{
    private readonly Frustum _frustum = new();
    private readonly List<Draw> _submitted = [];
    private readonly List<DrawInstance> _submittedInstances = [];
    private readonly List<PackedMatrix> _bones = [];
    private readonly DrawBatcher _batcher = new();
    private Vector3 _forward;

    public DrawList() => Lights = new LightSet(_frustum);

    public Viewpoint Viewpoint { get; private set; }

    public Color Background { get; private set; }

    public AmbientLight Ambient { get; private set; }

    public Fog Fog { get; private set; }

    public LightSet Lights { get; }

    /// <summary>
    /// The smallest detail worth drawing, as a share of the picture's height. A mesh is drawn at its coarsest level whose grain is
    /// smaller than this where it stands; 0 draws every mesh as it was modelled.
    /// </summary>
    public float FinestDetail { get; set; }

    /// <summary>In drawing order: the opaque ones from near to far, then the blended ones from far to near.</summary>
    public ReadOnlySpan<Draw> Draws => _batcher.Draws;

    public ReadOnlySpan<DrawInstance> Instances => _batcher.Instances;

    public ReadOnlySpan<PackedMatrix> Bones => CollectionsMarshal.AsSpan(_bones);

    public bool Sees(in Bounds worldBounds) => _frustum.Sees(worldBounds);

    internal void Begin(in Viewpoint viewpoint, Color background, in AmbientLight ambient, in Fog fog)
    {
        (Viewpoint, Background, Ambient, Fog) = (viewpoint, background, ambient, fog);
        (_right, _up, _forward) = (viewpoint.Right, viewpoint.Up, viewpoint.Forward);
        _frustum.Set(viewpoint);
        Lights.Begin(viewpoint.Position);
        _submitted.Clear();
        _submittedInstances.Clear();
        _bones.Clear();
        _vertices.Clear();
    }

    internal void End() => _batcher.Arrange(CollectionsMarshal.AsSpan(_submitted), CollectionsMarshal.AsSpan(_submittedInstances));

    /// <summary>Adds each part of a mesh. Parts beyond the renderer's material slots take its last material.</summary>
    public void AddMesh(Renderer source, Mesh mesh, Matrix4x4 world, in Bounds worldBounds, Color tint,
        ReadOnlySpan<Matrix4x4> bones = default, float shapeWeight = 0f)
    {
        var materials = source.Materials;
        if (materials.Length == 0)
            return;

        mesh = LevelOf(mesh, world, worldBounds);
        var draw = new Draw
        {
            Mesh = mesh,
            Bones = new Run(_bones.Count, bones.Length),
            ShapeWeight = shapeWeight,
            Lamps = Lights.Reaching(worldBounds),
            Mirrored = world.GetDeterminant() < 0f,
        };
        foreach (ref readonly var bone in bones)
            _bones.Add(PackedMatrix.From(bone));

        world.Translation -= Viewpoint.Position;
        var instance = new DrawInstance(PackedMatrix.From(world), tint, source.Flash);
        for (draw.Part = 0; draw.Part < mesh.Parts.Length; draw.Part++)
        {
            if (mesh.Parts[draw.Part].Length > 0)
                Add(draw, source, materials[Math.Min(draw.Part, materials.Length - 1)], instance, worldBounds.Center);
        }
    }

    /// <summary>Adds a run of the corners of a mesh's one part: a piece of a large mesh, with the bounds of that piece alone.</summary>
    public void AddPiece(Renderer source, Mesh mesh, int part, Run corners, Matrix4x4 world, in Bounds worldBounds, Color tint)
    {
        var materials = source.Materials;
        if (materials.Length == 0 || corners.Count <= 0 || corners.Start < 0 || corners.Start + corners.Count > mesh.Parts[part].Length)
            return;

        var draw = new Draw
        {
            Mesh = mesh,
            Part = part,
            Corners = corners,
            Lamps = Lights.Reaching(worldBounds),
            Mirrored = world.GetDeterminant() < 0f,
        };
        world.Translation -= Viewpoint.Position;
        var instance = new DrawInstance(PackedMatrix.From(world), tint, source.Flash);
        Add(draw, source, materials[Math.Min(part, materials.Length - 1)], instance, worldBounds.Center);
    }

    /// <summary>Measured at the near side of the bounds, so that nothing turns coarse while a part of it is still near.</summary>
    private Mesh LevelOf(Mesh mesh, in Matrix4x4 world, in Bounds worldBounds)
    {
        if (mesh.Coarser is null || FinestDetail <= 0f)
            return mesh;

        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var depth = Viewpoint.Orthographic
            ? 1f
            : MathF.Max(Vector3.Dot(worldBounds.Center - Viewpoint.Position, _forward) - worldBounds.HalfSize.Length(), Viewpoint.Near);
        var finest = FinestDetail * 2f * Viewpoint.HalfHeight * depth / MathF.Max(scale, 1e-6f);
        while (mesh.Coarser is { } coarser && coarser.Grain <= finest)
            mesh = coarser;

        return mesh;
    }

    private void Add(Draw draw, Renderer source, Material material, in DrawInstance instance, Vector3 center)
    {
        draw.Material = material;
        draw.Overrides = source.OverridesInUse;
        draw.Backdrop = source.IsBackdrop;
        draw.Order = source.SortingOrder + material.Order;
        draw.Depth = Vector3.Dot(center - Viewpoint.Position, _forward) + source.SortingBias;
        _submitted.Add(draw);
        _submittedInstances.Add(instance);
    }
}
