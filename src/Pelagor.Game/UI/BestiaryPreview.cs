using Pelagor.Engine.UI;
using Pelagor.Mobs;

namespace Pelagor.UI;

/// <summary>A small stage high above the world that films one turning model into a texture.</summary>
public sealed class BestiaryPreview : Component
{
    public const float StageY = 5000f;

    /// <summary>The texture's edge in pixels, unless the owner asks for another shape.</summary>
    public const int Size = 512;

    private const float StageSpacing = 100f;
    private const float StartingYaw = -28f;
    private const float DegreesPerSecond = 24f;

    /// <summary>The view's size over the model's, which leaves it room to turn.</summary>
    private const float FrameMargin = 1.35f;

    private const float SmallestView = 0.4f;

    private static readonly Color Backdrop = new(0.05f, 0.11f, 0.16f);
    private static readonly Color SilhouetteColor = new(0.02f, 0.03f, 0.05f);
    private static readonly Color LampColor = new(1f, 0.97f, 0.9f);
    private static int _nextStage;

    private Camera _camera = null!;
    private SceneObject _pivot = null!;
    private SceneObject? _model;
    private object? _shown;
    private bool _shownAsSilhouette;
    private Material? _silhouette;

    public RenderTexture Texture { get; private set; } = null!;

    /// <summary>Builds a stage of its own, with the camera off.</summary>
    public static BestiaryPreview Create(int width = Size, int height = Size)
    {
        var stage = new SceneObject(nameof(BestiaryPreview)) { Position = new Vector3(_nextStage++ * StageSpacing, StageY, 0f) };
        var preview = stage.Add<BestiaryPreview>();
        preview.Build(width, height);
        return preview;
    }

    /// <summary>Builds a stage whose model shows in an image, in its true proportions and over whatever lies behind the image.</summary>
    public static BestiaryPreview CreateFor(Image view, int width = Size, int height = Size)
    {
        var preview = Create(width, height);
        preview.SetBackground(Color.Clear);
        view.Sprite = Sprite.FromTexture(preview.Texture);
        view.Mode = ImageMode.KeepAspect;
        return preview;
    }

    /// <summary>
    /// Strips a copied model of its behaviours, bodies, colliders and particles, leaving what draws and shines.
    /// Copy it under an inactive parent and call this first: then none of its hooks ever runs.
    /// </summary>
    public static void Sanitize(SceneObject model)
    {
        foreach (var component in model.FindAllDown<Component>(includeInactive: true))
        {
            if (component is ParticleEmitter || component is not (Renderer or Light))
                component.Discard();
        }
    }

    /// <summary>The stage is filmed, and turns, only while it is active.</summary>
    public void SetActive(bool active) => _camera.Enabled = active;

    public void SetBackground(Color color) => _camera.Background = color;

    public void Show(MobDefinition? species, bool silhouette)
    {
        if (BeginShow(species, silhouette))
            EndShow(species!.template?.Owner.Copy(_pivot) ?? BuildPlaceholder(species), silhouette);
    }

    public void ShowPrefab(SceneObject? prefab, bool silhouette)
    {
        if (BeginShow(prefab, silhouette))
            EndShow(prefab!.Copy(_pivot), silhouette);
    }

    internal static void ResetStatics() => _nextStage = 0;

    protected override void OnFrame(float dt)
    {
        if (_camera.Enabled)
            _pivot.LocalRotation = Quaternion.Normalize(_pivot.LocalRotation * Rotations.Euler(0f, DegreesPerSecond * Clock.RealDelta, 0f));
    }

    protected override void OnDestroy() => Texture.Release();

    private void Build(int width, int height)
    {
        Texture = new RenderTexture("RT_BestiaryPreview", width, height);
        _pivot = new SceneObject("Pivot", Owner);
        _camera = new SceneObject("Camera", Owner) { LocalPosition = new Vector3(0f, 0f, -6f) }.Add(new Camera
        {
            Enabled = false,
            Orthographic = true,
            OrthographicSize = 2f,
            Near = 0.05f,
            Far = 20f,
            Background = Backdrop,
            UsesStudioLight = true,
            Target = Texture,
        });
        var lamp = new SceneObject("Lamp", Owner) { LocalPosition = new Vector3(-2.5f, 2.5f, -3f) };
        Light.AddPoint(lamp, LampColor, range: 14f, intensity: 0.9f);
    }

    /// <summary>Clears the stage for a new model. False when none is asked for, or it stands there already.</summary>
    private bool BeginShow(object? key, bool silhouette)
    {
        if (key == _shown && silhouette == _shownAsSilhouette)
            return false;

        (_shown, _shownAsSilhouette) = (key, silhouette);
        _model?.Active = false;
        _model?.Destroy();
        _model = null;
        _pivot.Active = false;
        return key is not null;
    }

    private void EndShow(SceneObject model, bool silhouette)
    {
        _model = model;
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Rotations.Euler(0f, StartingYaw, 0f);
        _pivot.LocalRotation = Quaternion.Identity;
        Sanitize(model);
        if (silhouette)
            PaintSilhouette(model);

        _pivot.Active = true;
        FrameModel(model);
    }

    private SceneObject BuildPlaceholder(MobDefinition species)
    {
        var holder = new SceneObject("Placeholder", _pivot);
        var capsule = Primitives.Create(Primitive.Capsule, Material.Lit(species.color), holder);
        capsule.LocalRotation = Rotations.AboutZ(90f);
        capsule.LocalScale = species.visualScale == Vector3.Zero ? Vector3.One : species.visualScale;
        return holder;
    }

    private void PaintSilhouette(SceneObject model)
    {
        _silhouette ??= Material.Unlit(SilhouetteColor, "Mat_BestiarySilhouette");
        foreach (var renderer in model.FindAllDown<Renderer>(includeInactive: true))
        {
            // Beams and halos are light, not body: painted over, they would stick out as solid shapes.
            renderer.Enabled &= !renderer.Materials.All(material => material.IsBlended);
            renderer.Materials = [.. renderer.Materials.Select(_ => _silhouette)];
        }
    }

    private void FrameModel(SceneObject model)
    {
        if (model.FindAllDown<MeshRenderer>(includeInactive: true) is not [_, ..] renderers)
            return;

        var bounds = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        model.LocalPosition -= bounds.Center - _pivot.Position;
        var reach = MathF.Max(bounds.HalfSize.X / _camera.Aspect, bounds.HalfSize.Y);
        _camera.OrthographicSize = MathF.Max(SmallestView, FrameMargin * reach);
    }
}
