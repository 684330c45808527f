using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>Reports a press on its widget, and then how far the pointer is from where it went down, in screen pixels.</summary>
public sealed class AbilityPress : Component, IPressHandler, IDragHandler
{
    private Vector2 _start;
    private bool _down;

    public Action? Pressed { get; init; }

    public Action<Vector2>? Dragged { get; init; }

    public Action<Vector2>? Released { get; init; }

    public void OnPointerDown(PointerInfo pointer)
    {
        (_down, _start) = (true, pointer.Position);
        Pressed?.Invoke();
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (_down)
            Dragged?.Invoke(pointer.Position - _start);
    }

    public void OnPointerUp(PointerInfo pointer)
    {
        if (!_down)
            return;

        _down = false;
        Released?.Invoke(pointer.Position - _start);
    }
}
