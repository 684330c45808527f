using System.Runtime.InteropServices;

namespace Pelagor.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>Let go without meaning to, as when the window loses focus: it ends a press but is no click.</summary>
    Cancel,
    Wheel,
}

/// <param name="Id"><see cref="Pointers.Mouse"/>, or a finger's number from 1.</param>
/// <param name="Position">In pixels from the lower left corner: of the window as the host reports it, of the picture once reported.</param>
/// <param name="Wheel">Notches turned, with y positive away from the user.</param>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position, Vector2 Wheel = default);

/// <summary>A pointer that is pressed.</summary>
public readonly record struct HeldPointer(int Id, Vector2 Position);

/// <summary>The mouse (its left button) and the fingers. What the host reports takes effect when the next frame begins.</summary>
public static class Pointers
{
    public const int Mouse = 0;

    private static readonly List<PointerEvent> Reported = [], Current = [];
    private static readonly List<HeldPointer> Pressed = [];

    /// <summary>This frame's events in order, so that a press and release within one frame still count.</summary>
    public static ReadOnlySpan<PointerEvent> Events => CollectionsMarshal.AsSpan(Current);

    /// <summary>The pointers held after this frame's events, the oldest press first.</summary>
    public static ReadOnlySpan<HeldPointer> Held => CollectionsMarshal.AsSpan(Pressed);

    /// <summary>
    /// Called by the host. A press or a turn of the wheel on the bars beside the picture is no one's, and so is all that comes
    /// while the player is away from the window (<see cref="Host.IsAway"/>): a press held on the way back is not taken up.
    /// </summary>
    public static void Report(PointerEvent pointerEvent)
    {
        if (Host.IsAway)
            return;

        if (pointerEvent.Phase is PointerPhase.Down or PointerPhase.Wheel && !Display.Picture.Contains(pointerEvent.Position))
            return;

        Reported.Add(pointerEvent with { Position = Display.FromWindow(pointerEvent.Position) });
    }

    internal static void Reset()
    {
        Reported.Clear();
        Current.Clear();
        Pressed.Clear();
    }

    internal static void CancelAll()
    {
        // Presses that no frame has seen yet need cancelling too; a cancel for a pointer that is not held is dropped.
        for (var i = Reported.Count - 1; i >= 0; i--)
        {
            if (Reported[i].Phase == PointerPhase.Down)
                Reported.Add(Reported[i] with { Phase = PointerPhase.Cancel });
        }

        foreach (var pointer in Pressed)
            Reported.Add(new PointerEvent(pointer.Id, PointerPhase.Cancel, pointer.Position));
    }

    internal static void BeginFrame()
    {
        Current.Clear();
        foreach (var pointerEvent in Reported)
        {
            if (Apply(pointerEvent))
                Current.Add(pointerEvent);
        }

        Reported.Clear();
    }

    /// <summary>Updates the held pointers. False for an event that makes no sense, such as a release without a press.</summary>
    private static bool Apply(PointerEvent pointerEvent)
    {
        var index = Pressed.Count - 1;
        while (index >= 0 && Pressed[index].Id != pointerEvent.Id)
            index--;

        var pointer = new HeldPointer(pointerEvent.Id, pointerEvent.Position);
        switch (pointerEvent.Phase)
        {
            case PointerPhase.Down when index < 0:
                Pressed.Add(pointer);
                return true;
            case PointerPhase.Move when index >= 0:
                Pressed[index] = pointer;
                return true;
            case PointerPhase.Up or PointerPhase.Cancel when index >= 0:
                Pressed.RemoveAt(index);
                return true;
            default:
                return pointerEvent.Phase is PointerPhase.Move or PointerPhase.Wheel;
        }
    }
}
