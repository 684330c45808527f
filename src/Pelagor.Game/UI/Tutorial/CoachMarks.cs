using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>
/// Draws the coach marks of the dive: a frame, an arrow and a finger. Ask for a mark every frame, between <see cref="Begin"/> and
/// <see cref="End"/>; what was not asked for is hidden.
/// </summary>
internal sealed class CoachMarks
{
    private const float ArrowMaxFrameWidth = 520f;
    private const float ArrowGap = 58f;
    private const float ArrowFromBoat = 155f;
    private const float FingerOverhang = 12f;
    private const float RingSize = 170f;
    private const float ScreenMargin = 90f;

    private static readonly Color FrameWarm = new(1f, 0.86f, 0.28f);
    private static readonly Color FrameHot = new(1f, 0.52f, 0.08f);
    private static readonly Vector2 SmallestFrame = new(110f, 90f);
    private static readonly Vector2 LargestFrame = new(900f, 620f);
    private static readonly Vector2 FramePadding = new(44f, 36f);

    // From the boat: the finger swipes from below and left of it to just above it.
    private static readonly Vector2 SwipeFrom = new(-250f, -95f);
    private static readonly Vector2 SwipeTo = new(0f, 50f);

    private readonly Widget _layer;
    private readonly Image _frame;
    private readonly Image _arrow;
    private readonly Image _cursor;
    private (bool Frame, bool Arrow, bool Finger) _wanted;

    public CoachMarks(Widget layer)
    {
        _layer = layer;
        _frame = CoachShapes.Frame(layer, "FocusFrame", FrameWarm);

        // Longer than it is wide: with even sides, a turned triangle points three ways at once.
        _arrow = Overlay.Mark(layer, "Arrow", HudIcons.Arrow, FrameWarm, 90f, 52f).Outlined().Hidden();
        _cursor = CoachShapes.Finger(layer, 112f);
    }

    /// <summary>The clock of the animations, in real seconds. A double, as it runs as long as the game.</summary>
    public double Phase { get; set; }

    public void Begin() => _wanted = default;

    public void End()
    {
        (_frame.Shown, _arrow.Shown, _cursor.Shown) = _wanted;
        _frame.Color = Color.Lerp(FrameWarm, FrameHot, Maths.Triangle(Phase * 0.9, 1f));
        _frame.Scale = 1f + 0.03f * (float)Math.Sin(Phase * 5.0);
    }

    /// <summary>Frames an element of the interface and taps on it.</summary>
    /// <param name="arrowAt">Left or right, whichever has nothing that the arrow would cover; none for no arrow.</param>
    public void Tap(Widget target, Align? arrowAt)
    {
        if (!CoachShapes.IsInView(target))
            return;

        var bounds = target.BoundsIn(_layer);
        (_frame.Sprite, _frame.Mode) = (HudIcons.Frame, ImageMode.Sliced);
        Focus(bounds.Center, bounds.Size + FramePadding, arrowAt);

        // On a key at the foot of the screen the finger taps higher up and past the caption, so that all of both shows.
        var lowest = _layer.Rect.Bottom + _cursor.Height;
        var tip = bounds.Center.Y < lowest ? new Vector2(bounds.Right - _cursor.Width / 2f + FingerOverhang, lowest) : bounds.Center;
        ShowFinger(tip, CoachShapes.TapScale(Phase));
    }

    /// <summary>Rings a point of the world. Off screen the ring stops at the edge, and the arrow turns towards the point.</summary>
    public void Ring(Vector3 world)
    {
        if (Overlay.Project(_layer, world) is not { } point)
            return;

        var inView = _layer.Rect.Inset(ScreenMargin, ScreenMargin).Clamp(point.XY0).XY;
        (_frame.Sprite, _frame.Mode) = (HudIcons.Ring, ImageMode.KeepAspect);
        Focus(inView, new Vector2(RingSize), Align.Left);
        if (Vector2.DistanceSquared(point, inView) > 4f)
            _arrow.Rotation = (point - inView).Degrees;
    }

    /// <summary>An arrow beside the boat that shows the way to a destination.</summary>
    public void PointFrom(Vector3 boat, Vector3 destination)
    {
        if (Overlay.Project(_layer, boat) is not { } from || Overlay.Project(_layer, destination) is not { } to)
            return;

        var direction = Vector2.DistanceSquared(from, to) < 0.01f ? Vector2.UnitY : (to - from).Normalized();
        _arrow.Position = from + direction * ArrowFromBoat;
        _arrow.Rotation = direction.Degrees;
        _wanted.Arrow = true;
    }

    /// <summary>Mimes the drag that steers, by a point of the layer.</summary>
    public void Swipe(Vector2 at) => ShowFinger(at + Vector2.Lerp(SwipeFrom, SwipeTo, Maths.Smooth(Maths.Triangle(Phase * 0.65, 1f))), 1f);

    private void Focus(Vector2 center, Vector2 size, Align? arrowAt)
    {
        _frame.Position = center;
        _frame.Size = Vector2.Clamp(size, SmallestFrame, LargestFrame);
        _arrow.Position = center + Vector2.UnitX * ((_frame.Width / 2f + ArrowGap) * (arrowAt == Align.Right ? 1f : -1f));
        _arrow.Rotation = arrowAt == Align.Right ? 180f : 0f;
        _wanted.Frame = true;
        _wanted.Arrow = arrowAt is not null && _frame.Width <= ArrowMaxFrameWidth;
    }

    private void ShowFinger(Vector2 tip, float scale)
    {
        CoachShapes.PlaceFingertip(_cursor, tip, scale);
        _wanted.Finger = true;
    }
}
