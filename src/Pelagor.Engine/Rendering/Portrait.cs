namespace Pelagor.Engine;

/// <summary>
/// A picture of a model, taken under studio lights when the texture is first drawn, so that a headless run pays nothing for it.
/// The model is usually a template: it need not be active, and it is neither copied nor moved.
/// </summary>
public sealed class Portrait : RenderTexture
{
    private readonly Func<SceneObject?> _model;

    /// <summary><paramref name="model"/> is asked each time the picture has to be taken.</summary>
    public Portrait(string name, int width, int height, Func<SceneObject?> model)
        : base(name, width, height)
    {
        _model = model;
        Filter = TextureFilter.Mipmapped;
    }

    /// <summary>Degrees by which the nose (+x) is turned towards the viewer.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees by which the model is seen from above.</summary>
    public float Tilt { get; init; }

    /// <summary>The share of the picture's width or height that the model fills.</summary>
    public float Fill { get; init; } = 0.92f;

    public Color Background { get; init; } = Color.Clear;

    /// <summary>Fills <paramref name="list"/> with the model, framed and lit.</summary>
    public void Compose(DrawList list)
    {
        var renderers = new List<MeshRenderer>();
        if (_model() is { } root)
            CollectShown(root, renderers);

        var rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-Turn), float.DegreesToRadians(Tilt), 0f);
        StudioLight.Begin(list, Frame(renderers, rotation), Background);
        foreach (var renderer in renderers)
            renderer.Submit(list);

        list.End();
    }

    private static void CollectShown(SceneObject node, List<MeshRenderer> renderers)
    {
        renderers.AddRange(node.Components.OfType<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh.VertexCount: > 0 }));
        foreach (var child in node.Children.Where(child => child.Active))
            CollectShown(child, renderers);
    }

    private Viewpoint Frame(List<MeshRenderer> renderers, Quaternion rotation)
    {
        var (min, max) = renderers.Count > 0 ? (Vector3.PositiveInfinity, Vector3.NegativeInfinity) : (-Vector3.One, Vector3.One);
        foreach (var renderer in renderers)
        {
            var toView = renderer.Owner.WorldMatrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
            foreach (var position in renderer.Mesh!.Positions)
            {
                var seen = Vector3.Transform(position, toView);
                (min, max) = (Vector3.Min(min, seen), Vector3.Max(max, seen));
            }
        }

        var box = Bounds.FromCorners(min, max);
        var aspect = (float)Width / Height;
        var halfHeight = MathF.Max(MathF.Max(box.HalfSize.Y, box.HalfSize.X / aspect) / Fill, 0.001f);
        var distance = box.Size.Length() + 1f;
        var eye = Vector3.Transform(box.Center - Vector3.UnitZ * distance, rotation);
        return new Viewpoint(eye, rotation, Orthographic: true, halfHeight, aspect, 0f, distance * 2f);
    }
}
