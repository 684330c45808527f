/*
 * Turns docking changes into the shared weapon lock and the camera zoom, both switched in SetView;
 * disabling the component while docked undoes them.
 */
namespace Pelagor.Core;

/// <summary>Locks the weapons and draws the camera in while the boat is docked at this interior's station.</summary>
public sealed class BaseInterior : Component
{
    /// <summary>The camera's z offset while docked.</summary>
    public float interiorZoom = -9f;
    public float zoomSmoothTime = 0.35f;

    private BaseStation? _station;
    private CameraFollow? _camera;
    private bool _inside;

    protected override void OnCreate() => _station = Owner.FindUp<BaseStation>();

    protected override void OnEnable() => GameEvents.AtBaseChanged += OnAtBaseChanged;

    protected override void OnStart()
    {
        _camera = Scene.Find<CameraFollow>();
        // The event tells only of changes, so a boat that docked before this start is picked up
        // here.
        OnAtBaseChanged(BaseStation.PlayerAtBase);
    }

    protected override void OnDisable()
    {
        GameEvents.AtBaseChanged -= OnAtBaseChanged;
        SetView(false);
    }

    private void OnAtBaseChanged(bool atBase) => SetView(atBase && (_station is null || BaseStation.Current == _station));

    private void SetView(bool inside)
    {
        // Each enabled interior hears the event; one that was not inside stops here and leaves the
        // lock and zoom alone.
        if (_inside == inside)
            return;

        _inside = CombatLock.WeaponsDisabled = inside;
        if (inside)
            _camera?.SetZoom(interiorZoom, zoomSmoothTime);
        else
            _camera?.ResetZoom();
    }
}
