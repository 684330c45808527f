using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>An arrow on a circle round the middle of the screen that shows the way to something, perhaps with the distance.</summary>
internal sealed class OffscreenArrow
{
    /// <summary>From the arrow's middle to the nearest edge of its label.</summary>
    private const float LabelGap = 36f;

    private const float LabelHeight = 36f;
    private const float Clearance = 12f;

    // The search for a free place: inwards first, in canvas units, then to either side, in degrees.
    private const float InwardStep = 4f;
    private const float InnermostRadius = 180f;
    private const float TurnStep = 3f;
    private const float WidestTurn = 135f;

    private readonly float _radius;
    private readonly Image _arrow;
    private Label? _label;
    private NumberTexts? _distances;

    public OffscreenArrow(Widget canvas, string name, Color color, Vector2 size, float radius)
    {
        _radius = radius;
        _arrow = Overlay.Mark(canvas, name, HudIcons.Arrow, color, size.X, size.Y).Outlined().Hidden();
    }

    /// <summary>The rectangle that the arrow and its label take on the canvas; none while they are hidden.</summary>
    public Rect? Bounds { get; private set; }

    public OffscreenArrow WithDistance(string name, float fontSize, Func<int, string> write)
    {
        _distances = new NumberTexts(write);
        _label = NavyTheme.Label(_arrow.Parent!, name, NavyTheme.Mono, fontSize, _arrow.Color, Align.Center)
            .Pin(Align.Center, 0f, 0f, 240f, LabelHeight).Outlined().Hidden();
        return this;
    }

    /// <param name="offset">From the boat to the target, in world units; none hides the arrow.</param>
    /// <param name="taken">What else is on screen. The arrow steps inwards or aside to stay off it, and still points true.</param>
    public void Point(Vector2? offset, List<Rect> taken)
    {
        Bounds = null;
        if (offset is { } way && way.LengthSquared() > 0.01f)
        {
            _arrow.Rotation = way.Degrees;
            _label?.Text = _distances![Maths.Round(way.Length())];
            Bounds = PlaceClearOf(taken, way.Normalized());
        }

        _arrow.Shown = Bounds is not null;
        _label?.Shown = Bounds is not null;
    }

    private Rect? PlaceClearOf(List<Rect> taken, Vector2 direction)
    {
        // The label lies behind the arrow, by as much as its own size needs in that direction.
        var labelSize = _label is null ? Vector2.Zero : new Vector2(_label.PreferredWidth, LabelHeight);
        var clearAt = (labelSize / 2f + new Vector2(LabelGap)) / Vector2.Abs(direction);
        var toLabel = _label is null ? Vector2.Zero : -direction * MathF.Min(clearAt.X, clearAt.Y);
        var (arrow, label) = (Rect.Around(Vector2.Zero, _arrow.BoundsIn(_arrow.Parent!).Size), Rect.Around(toLabel, labelSize));
        var (min, max) = (Vector2.Min(arrow.Min, label.Min), Vector2.Max(arrow.Max, label.Max));

        for (var turn = 0f; turn <= WidestTurn; turn = turn > 0f ? -turn : TurnStep - turn)
        {
            var heading = direction.Turned(turn);
            for (var radius = _radius; radius >= InnermostRadius; radius -= InwardStep)
            {
                var bounds = new Rect(heading * radius + min, max - min);
                if (!Overlay.IsFree(bounds.Inset(-Clearance, -Clearance), taken))
                    continue;

                _arrow.Position = heading * radius;
                _label?.Position = _arrow.Position + toLabel;
                return bounds;
            }
        }

        return null;
    }
}
