using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// What moves over the chart: the player's marker, the miniboss, the portal and the boat.
public sealed partial class MapWindow
{
    public static readonly Color MarkerColor = new(1f, 0.45f, 0.85f);

    private const float CaptionHeight = 34f;
    private const float CaptionGap = 6f;

    private readonly NumberTexts _minibossTexts = new(MinibossText);

    /// <summary>The places on the chart that a caption must keep off.</summary>
    private readonly List<Rect> _covered = [];

    private Image _markerIcon = null!;
    private Image _minibossIcon = null!;
    private Label _minibossLabel = null!;
    private Image _portalIcon = null!;
    private Label _portalLabel = null!;
    private string? _portalTitle;
    private Image _playerMarker = null!;

    private static string MinibossText(int seconds) =>
        $"{MinibossEncounter.Instance!.SpeciesName} · {MinibossEncounter.FormatRemaining(TimeSpan.FromSeconds(seconds))}";

    private static Label Caption(Widget icon, string name, Color color) =>
        NavyTheme.Label(icon, name, NavyTheme.BodyBold, 24f, color, Align.Center).Pin(Align.Center, 0f, 0f, 320f, CaptionHeight).Outlined();

    private static Vector2 SizeOf(Label caption) => new(caption.PreferredWidth, CaptionHeight);

    private void BuildMarkers()
    {
        _markerIcon = Dot("MapMarker", MarkerColor, 26f).Outlined().Hidden();
        _minibossIcon = Dot("Miniboss", SonarRadar.MinibossColor, 24f).Outlined().Hidden();
        _minibossLabel = Caption(_minibossIcon, "Timer", SonarRadar.MinibossColor);
        _portalIcon = Dot("Portal", Color.White, 26f).Outlined().Hidden();
        _portalIcon.Outline = Color.White.WithAlpha(0.9f);
        _portalLabel = Caption(_portalIcon, "Label", Color.White);
        _playerMarker = Dot("PlayerMarker", Color.White, 16f).Outlined();
    }

    private void OnSeaClicked(PointerInfo pointer)
    {
        MapMarker.Set(WorldPoint(_clickCatcher.FromScreen(pointer.Position)));
        GameEvents.RaiseTutorialAction(TutorialObjective.MapMarker);
        MenuTutorial.Clear(_root);
        Refresh();
    }

    private void OnClearMarkerClicked()
    {
        MapMarker.Clear();
        Refresh();
    }

    private void RefreshMarker()
    {
        _markerIcon.Shown = _clearMarkerButton.Widget.Parent!.Shown = MapMarker.IsSet;
        _markerIcon.Position = MapPoint(MapMarker.Position);
    }

    private void MoveMarkers()
    {
        if (_player is not null)
            _playerMarker.Position = MapPoint(_player.Position);

        _covered.Clear();
        foreach (var node in _nodes)
        {
            _covered.Add(node.Circle.BoundsIn(_seaContent));
            _covered.Add(Rect.Around(node.Label.CenterIn(_seaContent), SizeOf(node.Label)));
        }

        MoveMiniboss();
        MovePortal();
    }

    private void MovePortal()
    {
        var portal = MiniGamePortal.Instance is { IsOpen: true } open ? open : null;
        _portalIcon.Shown = portal is not null;
        if (portal is null)
            return;

        _portalIcon.Position = MapPoint(portal.Position);
        _portalIcon.Color = _portalLabel.Color = portal.Color;
        if (_portalTitle != portal.Title)
            (_portalTitle, _portalLabel.Text) = (portal.Title, GameLanguage.Format("map.portal", "Портал · {0}", portal.Title));
        PlaceCaption(_portalIcon, _portalLabel, Vector2.UnitY);
    }

    private void MoveMiniboss()
    {
        var miniboss = MinibossEncounter.Instance is { IsAlive: true } alive ? alive : null;
        _minibossIcon.Shown = miniboss is not null;
        if (miniboss is null)
            return;

        _minibossIcon.Position = MapPoint(miniboss.Position);
        _minibossLabel.Text = _minibossTexts[(int)Math.Ceiling(miniboss.Remaining.TotalSeconds)];

        // It surfaces near a base, so its label goes on the side that faces away from that.
        var onLeft = miniboss.Position.X < Nearest.Of(BaseStation.All, miniboss.Position)?.Position.X;
        PlaceCaption(_minibossIcon, _minibossLabel, onLeft ? -Vector2.UnitX : Vector2.UnitX);
    }

    /// <summary>Puts a caption on the side asked for or, if it would cover something there, on the next side that is free.</summary>
    private void PlaceCaption(Widget icon, Label caption, Vector2 side)
    {
        var size = SizeOf(caption);
        var reach = (icon.Size + size) / 2f + new Vector2(CaptionGap, 0f);
        var limit = (SeaSize - size) / 2f;
        var iconBounds = icon.BoundsIn(_seaContent).Inset(1f, 1f);
        var bounds = default(Rect);

        // With no side free, it ends up on the one asked for again.
        var (across, twoLinesUp) = (side.Perpendicular, Vector2.UnitY * 2f);
        foreach (var way in (ReadOnlySpan<Vector2>)[side, -across, across, -side, -twoLinesUp, twoLinesUp, side])
        {
            bounds = Rect.Around(Vector2.Clamp(icon.Position + way * reach, -limit, limit), size);
            if (!bounds.Overlaps(iconBounds) && Overlay.IsFree(bounds, _covered))
                break;
        }

        caption.Position = bounds.Center - icon.Position;
        _covered.Add(bounds);
        _covered.Add(iconBounds);
    }
}
