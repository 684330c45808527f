using System.Runtime.InteropServices;

namespace Pelagor.Engine;

/// <summary>
/// One picture as plain data: culled, sorted and merged into as few draws as may be. Renderers fill it and the graphics
/// back end plays it. Positions in it are relative to the viewpoint, so that far-off stages keep their precision.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>Seconds after which the shaders' time starts again from 0.</summary>
    public const float ShaderLoop = 3600f;

    private static int _pictures;

    private readonly Frustum _frustum = new();
    private readonly List<Draw> _submitted = [];
    private readonly List<DrawInstance> _submittedInstances = [];
    private readonly List<PackedMatrix> _bones = [];
    private readonly DrawBatcher _batcher = new();
    private Vector3 _forward;

    /// <summary>Tells one picture from the next, so that what is measured for a picture is measured once.</summary>
    private int _picture;

    public DrawList() => Lights = new LightSet(_frustum);

    public Viewpoint Viewpoint { get; private set; }

    public Color Background { get; private set; }

    public AmbientLight Ambient { get; private set; }

    public Fog Fog { get; private set; }

    public LightSet Lights { get; }

    /// <summary>The camera's; off for any other picture.</summary>
    public NearFade NearFade { get; internal set; }

    /// <summary>
    /// The game seconds that the shaders see, wrapped every <see cref="ShaderLoop"/>: a graphics card's floats hold them as finely
    /// after a hundred hours as in the first minute. The shaders take every phase from it through the loop's helpers in
    /// Include/View, which round each rate to whole cycles of the loop, so nothing jumps where it starts again.
    /// </summary>
    public float Time { get; private set; }

    /// <summary>The same of real time.</summary>
    public float RealTime { get; private set; }

    /// <summary>In drawing order: the opaque ones from near to far, then the blended ones from far to near.</summary>
    public ReadOnlySpan<Draw> Draws => _batcher.Draws;

    public ReadOnlySpan<DrawInstance> Instances => _batcher.Instances;

    public ReadOnlySpan<PackedMatrix> Bones => CollectionsMarshal.AsSpan(_bones);

    public bool Sees(in Bounds worldBounds) => _frustum.Sees(worldBounds);

    internal void Begin(in Viewpoint viewpoint, Color background, in AmbientLight ambient, in Fog fog)
    {
        (Viewpoint, Background, Ambient, Fog) = (viewpoint, background, ambient, fog);
        NearFade = default;
        _picture = ++_pictures;
        (Time, RealTime) = (Clock.Phase(1f, ShaderLoop), Clock.RealPhase(1f, ShaderLoop));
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
        var fade = source.StaysWhole || !NearFade.IsOn ? 0f : FadeOf(source, worldBounds);
        if (materials.Length == 0 || fade >= 1f)
            return;

        var draw = new Draw
        {
            Fade = fade,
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
            if (mesh.Parts[draw.Part].Length == 0)
                continue;

            var material = materials[Math.Min(draw.Part, materials.Length - 1)];
            Add(draw, source, material, material.IsBlended ? Faded(instance, fade) : instance, worldBounds.Center);
        }
    }

    private float FadeOf(Renderer source, in Bounds worldBounds)
    {
        var box = source.FadeGroup is { } group ? group.BoundsFor(_picture, worldBounds) : worldBounds;
        return NearFade.At(NearFade.DepthOf(box, Viewpoint));
    }

    /// <summary>A blended surface fades through its own alpha; an opaque one is laid over the picture by the back end.</summary>
    private static DrawInstance Faded(in DrawInstance instance, float fade) =>
        fade > 0f ? instance with { Tint = instance.Tint.WithAlpha(instance.Tint.A * (1f - fade)) } : instance;

    private void Add(Draw draw, Renderer source, Material material, in DrawInstance instance, Vector3 center)
    {
        draw.Material = material;
        draw.Overrides = source.OverridesInUse;
        draw.Order = source.SortingOrder + material.Order;
        draw.Depth = Vector3.Dot(center - Viewpoint.Position, _forward) + source.SortingBias;
        _submitted.Add(draw);
        _submittedInstances.Add(instance);
    }
}
