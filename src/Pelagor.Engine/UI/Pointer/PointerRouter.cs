namespace Pelagor.Engine.UI;

/// <summary>
/// Hands the frame's pointer events to widgets. An event rises from the widget under the pointer to the nearest component that
/// handles its kind, and whatever was pressed keeps that pointer until it is released.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>In pixels. A press that stays within this is still a click.</summary>
    private const float DragThreshold = 10f;

    private readonly Dictionary<int, Track> _tracks = [];

    public void Route()
    {
        foreach (var pointerEvent in Pointers.Events)
        {
            try
            {
                Route(pointerEvent);
            }
            catch (Exception exception)
            {
                Log.Failure(exception, $"Pointer {pointerEvent.Phase} at {pointerEvent.Position}");
            }
        }
    }

    private static T? HandlerAbove<T>(Widget? widget)
        where T : class
    {
        for (var owner = widget?.Owner; owner is not null; owner = owner.Parent)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is { IsRunning: true } and T handler)
                    return handler;
            }
        }

        return null;
    }

    /// <summary>A handler may have been hidden or destroyed since it was found.</summary>
    private static T? Live<T>(T? handler)
        where T : class => handler is Component { IsRunning: true } ? handler : null;

    private static void Press(Track track, Widget? under, PointerInfo pointer)
    {
        track.PressedAt = pointer.Position;
        track.Press = HandlerAbove<IPressHandler>(under);
        track.Click = HandlerAbove<IClickHandler>(under);
        track.Drag = HandlerAbove<IDragHandler>(under);
        track.Press?.OnPointerDown(pointer);
    }

    private static void Move(Track track, PointerInfo pointer)
    {
        if (Live(track.Drag) is not { } drag || (!track.IsDragging && Vector2.Distance(track.PressedAt, pointer.Position) <= DragThreshold))
            return;

        track.IsDragging = true;
        track.Click = null;
        if (track.Press is { } press && !ReferenceEquals(press, drag))
        {
            // The drag belongs to something further out, such as a scroll view: the button lets go.
            track.Press = null;
            Live(press)?.OnPointerUp(pointer);
        }

        drag.OnDrag(pointer);
    }

    private static void Release(Track track, Widget? under, PointerInfo pointer)
    {
        var (press, click, drag) = (track.Press, track.Click, track.IsDragging ? track.Drag : null);
        (track.Press, track.Click, track.Drag, track.IsDragging) = (null, null, null, false);

        Live(press)?.OnPointerUp(pointer);
        Live(drag)?.OnDragEnd(pointer);
        if (click == HandlerAbove<IClickHandler>(under))
            click?.OnClick(pointer);
    }

    private static void Hover(Track track, Widget? under, PointerInfo pointer)
    {
        var (left, entered) = (track.Hover, HandlerAbove<IHoverHandler>(under));
        if (left == entered)
            return;

        track.Hover = entered;
        Live(left)?.OnPointerExit(pointer);
        entered?.OnPointerEnter(pointer);
    }

    private void Route(PointerEvent pointerEvent)
    {
        var (id, phase, position, wheel) = pointerEvent;
        if (!_tracks.TryGetValue(id, out var track))
            _tracks[id] = track = new Track { Position = position };

        var pointer = new PointerInfo(id, position, position - track.Position);
        var under = phase == PointerPhase.Cancel ? null : UiSystem.WidgetAt(position);
        var lifted = id != Pointers.Mouse && phase is PointerPhase.Up or PointerPhase.Cancel;
        track.Position = position;
        if (lifted)
            _tracks.Remove(id);

        Hover(track, lifted ? null : under, pointer);
        switch (phase)
        {
            case PointerPhase.Down:
                Press(track, under, pointer);
                break;
            case PointerPhase.Move:
                Move(track, pointer);
                break;
            case PointerPhase.Up or PointerPhase.Cancel:
                Release(track, under, pointer);
                break;
            case PointerPhase.Wheel:
                HandlerAbove<IWheelHandler>(under)?.OnWheel(wheel);
                break;
        }
    }

    /// <summary>One pointer: where it is, and the handlers that hold it.</summary>
    private sealed class Track
    {
        public Vector2 Position;
        public Vector2 PressedAt;
        public bool IsDragging;
        public IPressHandler? Press;
        public IClickHandler? Click;
        public IDragHandler? Drag;
        public IHoverHandler? Hover;
    }
}
