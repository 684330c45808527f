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

    /// <summary>Between a caption's box and its own mark, on either axis.</summary>
    private const float CaptionGap = 6f;

    /// <summary>Kept free around a caption, so that it never touches another caption or a mark and reads as a line of its own.</summary>
    private const float CaptionClearance = 4f;

    /// <summary>How many times its first distance a caption may stand from its mark, to find a free place.</summary>
    private const float FarthestReach = 2f;

    private const float NodeCaptionWidth = 260f;
    private const float MarkCaptionWidth = 320f;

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

    private static Label Caption(Widget icon, string name, Color color, float width = MarkCaptionWidth, string text = "") =>
        NavyTheme.Label(icon, name, NavyTheme.BodyBold, 24f, color, Align.Center, text)
            .Pin(Align.Center, 0f, 0f, width, CaptionHeight).Outlined();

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

    /// <summary>
    /// Moves the marks, then finds each caption a place: the bases' names first, below their nodes unless a mark is there, then
    /// the captions of the miniboss and the portal around whatever the names left.
    /// </summary>
    private void MoveMarkers()
    {
        if (_player is not null)
            _playerMarker.Position = MapPoint(_player.Position);
        var miniboss = MinibossEncounter.Instance is { IsAlive: true } alive ? alive : null;
        var portal = MiniGamePortal.Instance is { IsOpen: true } open ? open : null;
        _minibossIcon.Shown = miniboss is not null;
        _portalIcon.Shown = portal is not null;
        if (miniboss is not null)
            _minibossIcon.Position = MapPoint(miniboss.Position);
        if (portal is not null)
            _portalIcon.Position = MapPoint(portal.Position);

        _covered.Clear();
        foreach (var node in _nodes)
            _covered.Add(node.Circle.BoundsIn(_seaContent));
        foreach (var mark in (ReadOnlySpan<Image>)[_playerMarker, _markerIcon, _minibossIcon, _portalIcon])
        {
            if (mark.Shown)
                _covered.Add(mark.BoundsIn(_seaContent));
        }

        foreach (var node in _nodes)
            PlaceCaption(node.Circle, node.Label, -Vector2.UnitY);
        if (miniboss is not null)
            MoveMiniboss(miniboss);
        if (portal is not null)
            MovePortal(portal);
    }

    private void MovePortal(MiniGamePortal portal)
    {
        _portalIcon.Color = _portalLabel.Color = portal.Color;
        if (_portalTitle != portal.Title)
            (_portalTitle, _portalLabel.Text) = (portal.Title, GameLanguage.Format("map.portal", "Портал · {0}", portal.Title));
        PlaceCaption(_portalIcon, _portalLabel, Vector2.UnitY);
    }

    private void MoveMiniboss(MinibossEncounter miniboss)
    {
        _minibossLabel.Text = _minibossTexts[(int)Math.Ceiling(miniboss.Remaining.TotalSeconds)];

        // It surfaces near a base, so its label goes on the side that faces away from that.
        var onLeft = miniboss.Position.X < Nearest.Of(BaseStation.All, miniboss.Position)?.Position.X;
        PlaceCaption(_minibossIcon, _minibossLabel, onLeft ? -Vector2.UnitX : Vector2.UnitX);
    }

    /// <summary>
    /// Puts a caption on the side asked for or, if it would touch something there, on the next side that is free: then at a corner,
    /// then as far again. With none free, it stays on the side asked for.
    /// </summary>
    private void PlaceCaption(Widget icon, Label caption, Vector2 side)
    {
        var size = SizeOf(caption);
        var reach = (icon.Size + size) / 2f + new Vector2(CaptionGap);
        var limit = (SeaSize - size) / 2f;
        var across = side.Perpendicular;
        ReadOnlySpan<Vector2> ways = [side, -across, across, -side, side - across, side + across, -side - across, -side + across];
        for (var far = 1f; far <= FarthestReach; far++)
        {
            foreach (var way in ways)
            {
                var bounds = Rect.Around(Vector2.Clamp(icon.Position + way * reach * far, -limit, limit), size);
                if (Overlay.IsFree(bounds.Inset(-CaptionClearance, -CaptionClearance), _covered))
                {
                    Put(bounds);
                    return;
                }
            }
        }

        Put(Rect.Around(Vector2.Clamp(icon.Position + side * reach, -limit, limit), size));

        void Put(Rect bounds)
        {
            caption.Position = bounds.Center - icon.Position;
            _covered.Add(bounds);
        }
    }
}
