namespace Pelagor.Engine;

/// <summary>Draws the scene as seen along its object's +z, to the window or to a texture, while it is enabled.</summary>
public sealed class Camera : Component
{
    internal static readonly List<Camera> Running = [];

    /// <summary>The enabled camera that is marked <see cref="IsMain"/>, if there is one.</summary>
    public static Camera? Main => Running.Find(static camera => camera.IsMain);

    /// <summary>The camera whose picture fills the window: of those without a target, the one enabled last.</summary>
    public static Camera? OnScreen => Running.FindLast(static camera => camera.Target is null);

    public static IReadOnlyList<Camera> AllEnabled => Running;

    [field: Authored]
    public bool IsMain { get; set; }

    [field: Authored]
    public bool Orthographic { get; set; }

    /// <summary>Degrees from the bottom of the picture to its top, in perspective.</summary>
    [field: Authored]
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the picture in world units, when orthographic.</summary>
    [field: Authored]
    public float OrthographicSize { get; set; } = 5f;

    [field: Authored]
    public float Near { get; set; } = 0.3f;

    [field: Authored]
    public float Far { get; set; } = 1000f;

    /// <summary>What shows where nothing is drawn. In a texture its alpha is kept.</summary>
    [field: Authored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    [field: Authored]
    public int LayerMask { get; set; } = ~0;

    /// <summary>Shows things under studio light, whatever the scene's suns, ambient light and fog. Lamps still shine.</summary>
    [field: Authored]
    public bool UsesStudioLight { get; set; }

    /// <summary>How what is not scenery gives way as it nears the lens. Off by default.</summary>
    [field: Authored]
    public NearFade NearFade { get; set; }

    /// <summary>Null draws to the window.</summary>
    [field: Authored]
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Display.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Viewpoint Viewpoint => new(Owner.Position, Owner.Rotation, Orthographic, HalfHeight, Aspect, Near, Far);

    private float HalfHeight => Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    /// <inheritdoc cref="Viewpoint.WorldToViewport"/>
    public Vector3 WorldToViewport(Vector3 world) => Viewpoint.WorldToViewport(world);

    public Vector3 ViewportToWorld(Vector3 viewport) => Viewpoint.ViewportToWorld(viewport);

    /// <summary>x and y in pixels from the bottom left; z is the distance in front.</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * new Vector3(PixelSize, 1f);

    /// <summary>Half the width that the picture spans in the plane at <paramref name="planeZ"/>, for a camera that looks along z.</summary>
    public float HalfWidthAt(float planeZ) => HalfHeightAt(planeZ) * Aspect;

    /// <inheritdoc cref="HalfWidthAt"/>
    public float HalfHeightAt(float planeZ) => HalfHeight * (Orthographic ? 1f : MathF.Abs(planeZ - Owner.Position.Z));

    /// <summary>Fills <paramref name="list"/> with all that this camera sees.</summary>
    public void Compose(DrawList list)
    {
        if (UsesStudioLight)
            StudioLight.Begin(list, Viewpoint, Background);
        else
            list.Begin(Viewpoint, Background, Lighting.Ambient, Lighting.Fog);
        list.NearFade = NearFade;

        foreach (var light in Light.Running)
        {
            if (!UsesStudioLight || light.Kind == LightKind.Point)
                light.Submit(list.Lights);
        }

        foreach (var renderer in Renderer.Running)
        {
            if ((LayerMask & (1 << renderer.Owner.Layer)) != 0)
                renderer.Submit(list);
        }

        list.End();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
