using Pelagor.Gear;
using Pelagor.Progression;

namespace Pelagor.Boat;

/// <summary>A place on the boat that carries a model named by the progression record, and follows changes of the gear.</summary>
public abstract class GearMount : Component
{
    private const float SmallestScale = 0.1f;

    private SceneObject? _template;
    private GearSystem? _followed;

    protected SceneObject? Model { get; private set; }

    protected abstract string ModelName { get; }

    protected abstract float ModelScale { get; }

    protected abstract SceneObject? TemplateIn(CategoryProgressionConfig config);

    /// <summary>Rebuilds the model, but only when its template has changed.</summary>
    protected void SyncModel()
    {
        var template = CategoryProgressionConfig.Instance is { } config ? TemplateIn(config) : null;
        if (template == _template && Model is { IsAlive: true })
            return;

        Model?.Destroy();
        _template = template;
        Model = template is null ? null : Fit(template.Copy(Owner));
    }

    protected override void OnEnable() => FollowGear();

    // The gear system may have woken after this did.
    protected override void OnStart() => FollowGear();

    protected override void OnDisable() => _followed?.Changed -= SyncModel;

    private void FollowGear()
    {
        _followed?.Changed -= SyncModel;
        _followed = GearSystem.Instance;
        _followed?.Changed += SyncModel;
        SyncModel();
    }

    private SceneObject Fit(SceneObject model)
    {
        model.Name = ModelName;
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = new Vector3(MathF.Max(SmallestScale, ModelScale));
        foreach (var collider in model.FindAllDown<Collider>(includeInactive: true))
            collider.Remove();
        return model;
    }
}
