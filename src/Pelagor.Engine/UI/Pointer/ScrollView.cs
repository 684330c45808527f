namespace Pelagor.Engine.UI;

/// <summary>Moves its content along one axis by drag, with inertia, and by the wheel. It stops dead at both ends.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>Canvas units a notch, unless a view asks for another.</summary>
    public const float UsualWheelStep = 60f;

    /// <summary>The share of its speed that a flung content keeps after a second.</summary>
    private const float Glide = 0.135f;

    /// <summary>How quickly the fling speed follows the pointer's, per second.</summary>
    private const float SpeedTracking = 15f;

    private const float RestingSpeed = 1f;

    private float _speed;
    private float _draggedThisFrame;
    private int? _draggingPointer;

    public Axis Axis { get; private set; }

    /// <summary>Canvas units a notch.</summary>
    public float WheelStep { get; private set; }

    public Widget Viewport { get; private set; } = null!;

    /// <summary>Starts at the top or the left of the viewport and spans it across. Give it a length, or let it fit.</summary>
    public Widget Content { get; private set; } = null!;

    /// <summary>The distance scrolled. It is brought within <see cref="Range"/> before the frame is drawn.</summary>
    public float Offset
    {
        get => Content.Position.Along(Axis) * Forward;
        set => Content.Position = Content.Position.With(Axis, value * Forward);
    }

    public float Range => MathF.Max(0f, (Content.Size - Viewport.Size).Along(Axis));

    /// <summary>The sign of the way the content moves to show more: left, or up.</summary>
    private float Forward => Axis == Axis.Horizontal ? -1f : 1f;

    /// <summary>Makes a widget clip and scroll a new child "Content".</summary>
    public static ScrollView On(Widget viewport, Axis axis, float wheelStep = UsualWheelStep)
    {
        viewport.Clips = viewport.TakesPointer = true;
        var content = viewport.Add("Content");
        if (axis == Axis.Horizontal)
            content.Stretch(Vector2.Zero, Vector2.UnitY).Pivot = Align.Left.Point();
        else
            content.Stretch(Vector2.UnitY, Vector2.One).Pivot = Align.Top.Point();

        var view = viewport.Owner.Add<ScrollView>();
        (view.Viewport, view.Content, view.Axis, view.WheelStep) = (viewport, content, axis, wheelStep);
        return view;
    }

    /// <summary>Stops any glide and goes to an offset, as far as the content reaches.</summary>
    public void ScrollTo(float offset)
    {
        UiSystem.LayOut();
        _speed = 0f;
        Offset = Math.Clamp(offset, 0f, Range);
    }

    void IDragHandler.OnDrag(PointerInfo pointer)
    {
        _draggingPointer ??= pointer.Id;
        if (pointer.Id != _draggingPointer)
            return;

        var moved = (Viewport.FromScreen(pointer.Position) - Viewport.FromScreen(pointer.Position - pointer.Delta)).Along(Axis) * Forward;
        _draggedThisFrame += moved;
        Offset += moved;
    }

    void IDragHandler.OnDragEnd(PointerInfo pointer)
    {
        if (pointer.Id == _draggingPointer)
            _draggingPointer = null;
    }

    // A mouse has one wheel, so it moves a horizontal view too.
    void IWheelHandler.OnWheel(Vector2 notches) => ScrollTo(Offset + (notches.X - notches.Y) * WheelStep);

    protected override void OnLateFrame(float dt)
    {
        var realDt = Clock.RealDelta;
        if (_draggingPointer is null)
            Coast(realDt);
        else if (realDt > 0f)
            _speed = float.Lerp(_speed, _draggedThisFrame / realDt, MathF.Min(1f, SpeedTracking * realDt));
        _draggedThisFrame = 0f;

        UiSystem.LayOut();
        if (Offset < 0f || Offset > Range)
            ScrollTo(Offset);
    }

    protected override void OnDisable()
    {
        _speed = 0f;
        _draggingPointer = null;
    }

    private void Coast(float dt)
    {
        _speed = MathF.Abs(_speed) < RestingSpeed ? 0f : _speed * MathF.Pow(Glide, dt);
        Offset += _speed * dt;
    }
}
