/*
 * Points the player at up to three targets outside the view and keeps the arrows clear of the HUD
 * and of each other. Each update first gathers the rectangles already in use into one shared list,
 * then aims the arrows in turn, each adding its own bounds for the next to avoid. The map marker
 * also has a beacon, which takes over from its arrow while the marker is in view.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The arrows to what is off screen: an awake boss, the map marker, and a base while the hold is full.
public sealed partial class RuntimeHud
{
    private const float BossArrowRadius = 400f;
    private const float BaseArrowRadius = 360f;
    private const float MarkerArrowRadius = 320f;

    private static readonly Color BossArrowColor = new(1f, 0.35f, 0.3f, 0.95f);
    private static readonly Vector2 BoatOnScreen = new(220f, 130f);

    /// <summary>The places on the canvas that an arrow must keep off in this frame.</summary>
    private readonly List<Rect> _taken = [];

    private OffscreenArrow _bossArrow = null!;
    private OffscreenArrow _markerArrow = null!;
    private OffscreenArrow _baseArrow = null!;
    private Image _markerBeacon = null!;

    private void CreateArrows()
    {
        _bossArrow = new OffscreenArrow(_canvas, "BossArrow", BossArrowColor, new(74f, 52f), BossArrowRadius);
        _markerArrow = new OffscreenArrow(_canvas, "MarkerArrow", MapWindow.MarkerColor, new(64f, 46f), MarkerArrowRadius)
            .WithDistance("MarkerDistance", 26f, metres => metres + GameLanguage.Get("m.2", " м"));
        _baseArrow = new OffscreenArrow(_canvas, "BaseArrow", NavyTheme.Amber, new(70f, 50f), BaseArrowRadius)
            .WithDistance("BaseDistance", 24f, metres => GameLanguage.Format("base.m", "БАЗА {0} м", metres));
        _markerBeacon = Overlay.Mark(_canvas, "MarkerBeacon", HudIcons.Circle, MapWindow.MarkerColor, 38f, 38f).Outlined().Hidden();
    }

    /// <summary>
    /// The order of the Aim calls is a priority: the boss arrow avoids only the HUD and the boat,
    /// the base arrow also avoids the boss arrow, and the marker arrow gives way to both.
    /// </summary>
    private void UpdateArrows()
    {
        const float MarkerMargin = 0.04f;
        CollectTakenPlaces();
        var marker = MapMarker.IsSet ? MapMarker.Position : (Vector3?)null;
        Aim(_bossArrow, NearestAwakeBoss(), screenMargin: 0.03f);
        Aim(_baseArrow, BaseToUnloadAt(), screenMargin: 0.05f);
        Aim(_markerArrow, marker, MarkerMargin);

        // Uses the same margin as the marker's arrow, so the two do not show the marker at once:
        // within the margin the point counts as off screen and gets the arrow, further in it gets
        // the beacon.
        var beacon = marker is { } point && Overlay.IsOnScreen(point, MarkerMargin) ? Overlay.Project(_canvas, point) : null;
        _markerBeacon.Shown = beacon is not null;
        _markerBeacon.Position = beacon ?? Vector2.Zero;
    }

    private void CollectTakenPlaces()
    {
        _taken.Clear();
        KeepArrowsOff(_playerStatus, _shieldRoot, _bossBar, _notifications.Banner, _hazardNotice);
        // The resources panel fades by its alpha instead of being hidden, so it takes up room only
        // while some of it is visible.
        if (_resources.Alpha > 0f)
            KeepArrowsOff(_resources);
        // Reserves the place where the card stands, as given by the card's presentation, and not
        // the card's current bounds.
        if (_questArrival.Card.Shown)
            _taken.Add(_questArrival.Stand);
        // Keeps arrows off the boat itself. Nothing is reserved when there is no boat or its
        // position cannot be projected.
        if (_boat is not null && Overlay.Project(_canvas, _boat.Position) is { } boat)
            _taken.Add(Rect.Around(boat, BoatOnScreen));
    }

    private void KeepArrowsOff(params ReadOnlySpan<Widget> panels)
    {
        foreach (var panel in panels)
        {
            // Checks the whole chain of parents: a plate whose own flag is on takes no room while
            // its parent is hidden.
            if (panel.Owner.IsActiveInScene)
                _taken.Add(panel.BoundsIn(_canvas));
        }
    }

    /// <param name="screenMargin">A target within this share of the screen from its edge still counts as off screen.</param>
    private void Aim(OffscreenArrow arrow, Vector3? target, float screenMargin)
    {
        var isOffScreen = target is { } point && ScreenView.Camera is not null && !Overlay.IsOnScreen(point, screenMargin);
        // The direction is the target minus the boat in the XY plane: a target at (30, 40) and a
        // boat at (10, 10) give (20, 30). It is null, meaning nothing to point at, when the target
        // is missing or on screen, or when there is no camera or boat.
        arrow.Point(isOffScreen ? (target - _boat?.Position)?.XY : null, _taken);
        if (arrow.Bounds is { } bounds)
            _taken.Add(bounds);
    }

    /// <summary>
    /// A base is a target only while the cargo is full and the player is away from base; the
    /// nearest one to the boat is chosen.
    /// </summary>
    private Vector3? BaseToUnloadAt() => PlayerWallet.Instance is { IsCargoFull: true } && !BaseStation.PlayerAtBase && _boat is not null
        ? Nearest.Of(BaseStation.All, _boat.Position)?.Position
        : null;

    private Vector3? NearestAwakeBoss() => _boat is null ? null : Nearest.Of(BossController.ActiveBosses, _boat.Position)?.Owner.Position;
}
