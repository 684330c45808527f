using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The red edges and the warning plate of a danger that lasts, such as the abyss.
public sealed partial class RuntimeHud
{
    /// <summary>An edge fades out inwards, over this many units.</summary>
    private const float HazardEdgeDepth = 70f;

    /// <summary>How far below the top of the screen the plate hangs while nothing is in its way.</summary>
    private const float HazardNoticeTop = 320f;

    /// <summary>High enough for two lines: the danger, and how far below the seabed the boat is.</summary>
    private static readonly Vector2 HazardNoticeSize = new(900f, 130f);

    private Widget _hazardRoot = null!;
    private Widget _hazardEdges = null!;
    private Widget _hazardNotice = null!;
    private Label _hazardText = null!;
    private float _hazardSeverity;

    private static void Edge(Widget parent, Align side)
    {
        var outwards = side.Point() * 2f - Vector2.One;
        var along = Vector2.Abs(outwards.Perpendicular) / 2f;
        var depth = -outwards * HazardEdgeDepth;
        var glow = HudIcons.Bake("HazardEdge" + side, (x, y) =>
            Color.White.WithAlpha(MathF.Pow(Maths.Progress(-1f, 1f, Vector2.Dot(new Vector2(x, y), outwards)), 1.5f)));
        UiFactory.Shape(parent, side.ToString(), glow, NavyTheme.Danger)
            .Stretch(side.Point() - along, side.Point() + along, Vector2.Min(depth, Vector2.Zero), Vector2.Max(depth, Vector2.Zero));
    }

    private void CreateHazardOverlay()
    {
        _hazardRoot = _canvas.Add("HazardOverlay").Hidden();
        _hazardEdges = _hazardRoot.Add("Edges");
        foreach (var side in (Align[])[Align.Top, Align.Bottom, Align.Left, Align.Right])
            Edge(_hazardEdges, side);

        _hazardNotice = NavyWindow.Notice(_hazardRoot, "HazardNotice", HazardNoticeSize, out _hazardText, 36f)
            .Pin(Align.Top, 0f, -HazardNoticeTop, HazardNoticeSize.X, HazardNoticeSize.Y);
        _hazardText.Color = new Color(1f, 0.82f, 0.76f);

        GameEvents.HazardChanged += OnHazardChanged;
        _unsubscribe += () => GameEvents.HazardChanged -= OnHazardChanged;
    }

    private void OnHazardChanged(string? message, float severity)
    {
        _hazardSeverity = Maths.Clamp01(severity);
        _hazardRoot.Shown = !string.IsNullOrEmpty(message);
        if (!string.IsNullOrEmpty(message))
            _hazardText.Text = message;
    }

    /// <summary>Once the predator has woken as a boss, its bar says all there is to say.</summary>
    private void DropPredatorWarning()
    {
        if (_hazardText.Text.Contains(GameLanguage.Content("ХИЩНИК"), StringComparison.Ordinal))
            OnHazardChanged(null, 0f);
    }

    /// <summary>The worse the danger, the faster and brighter the pulse. It runs on real time.</summary>
    private void UpdateHazardOverlay()
    {
        if (!_hazardRoot.Shown)
            return;

        var beat = (MathF.Sin(Clock.RealPhase(Maths.Lerp(3f, 9f, _hazardSeverity))) + 1f) / 2f;
        _hazardEdges.Alpha = Maths.Lerp(0.12f, Maths.Lerp(0.35f, 0.8f, _hazardSeverity), beat);
    }
}
