namespace Pelagor.Engine.UI;

/// <summary>Where a pointer is, in screen pixels, and how far it has moved since the last event.</summary>
public readonly record struct PointerInfo(int Id, Vector2 Position, Vector2 Delta);

/// <summary>A component that hears a press on its widget or inside it. The release comes to it wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerInfo pointer);

    void OnPointerUp(PointerInfo pointer);
}

/// <summary>A component that hears a press and release on its widget. Only the innermost one does.</summary>
public interface IClickHandler
{
    void OnClick(PointerInfo pointer);
}

/// <summary>A component that hears the moves of a pointer pressed on its widget, once it has gone ten pixels.</summary>
public interface IDragHandler
{
    void OnDrag(PointerInfo pointer);

    void OnDragEnd(PointerInfo pointer)
    {
    }
}

/// <summary>A component that hears the pointer come over its widget and leave it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerInfo pointer)
    {
    }

    void OnPointerExit(PointerInfo pointer);
}

public interface IWheelHandler
{
    /// <summary>Notches turned: y is positive away from the player, x to the right.</summary>
    void OnWheel(Vector2 notches);
}
