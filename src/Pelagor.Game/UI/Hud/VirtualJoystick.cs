using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

public enum JoystickRole
{
    Move,
    Aim,
}

/// <summary>A floating stick: a press anywhere in its zone puts the ring under the pointer, and a drag pulls the handle.</summary>
public sealed class VirtualJoystick : Widget, IPressHandler, IDragHandler
{
    /// <summary>The handle's travel, in canvas units.</summary>
    public const float Radius = 78f;

    private const float RingSize = 172f;
    private const float HandleSize = 76f;

    /// <summary>A pull shorter than this share of the travel counts as none.</summary>
    private const float DeadZone = 0.18f;

    /// <summary>A pale line inside a dark one keeps each faint circle visible over sand and in the deep alike.</summary>
    private static readonly Sprite RimSprite = HudIcons.Bake("Rim", (x, y) => float.Hypot(x, y) switch
    {
        > 1f or < 0.91f => Color.Clear,
        > 0.965f => NavyTheme.Window,
        _ => Color.White,
    });

    private JoystickRole _role;
    private Widget? _ring;
    private Widget? _handle;
    private int? _pointerId;

    /// <summary>The steering stick's pull, at most 1 long.</summary>
    public static Vector2 MoveValue { get; private set; }

    /// <summary>The aiming stick's pull, at most 1 long.</summary>
    public static Vector2 AimValue { get; private set; }

    /// <summary>Whether a pointer holds the aiming stick, pulled or not.</summary>
    public static bool AimHeld { get; private set; }

    public static Image CreateCircle(Widget parent, string name, float size, Color color)
    {
        var circle = UiFactory.Shape(parent, name, HudIcons.Circle, color).Pin(Align.Center, 0f, 0f, size, size);
        UiFactory.Shape(circle, "Rim", RimSprite, color.WithAlpha(0.7f));
        return circle;
    }

    /// <summary>An unseen zone over the whole parent, to be placed by the caller.</summary>
    public static VirtualJoystick Create(Widget parent, JoystickRole role, Color tint)
    {
        var stick = parent.Add<VirtualJoystick>(role == JoystickRole.Aim ? "JoystickAim" : "JoystickMove");
        stick.TakesPointer = true;
        stick._role = role;
        stick._ring = CreateCircle(stick, "Ring", RingSize, tint.WithAlpha(0.13f));
        stick._handle = CreateCircle(stick, "Handle", HandleSize, tint.WithAlpha(0.3f));
        stick.ShowCircles(false);
        return stick;
    }

    public void OnPointerDown(PointerInfo pointer)
    {
        if (_pointerId is not null)
            return;

        _pointerId = pointer.Id;
        _ring?.Position = FromScreen(pointer.Position);
        ShowCircles(true);
        OnDrag(pointer);
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (pointer.Id != _pointerId || _ring is null)
            return;

        var offset = (FromScreen(pointer.Position) - _ring.Position).ClampLength(Radius);
        _handle?.Position = _ring.Position + offset;
        var value = offset / Radius;
        SetValue(value.Length() < DeadZone ? Vector2.Zero : value, held: true);
    }

    public void OnPointerUp(PointerInfo pointer)
    {
        if (pointer.Id == _pointerId)
            Release();
    }

    internal static void ResetStatics() => (MoveValue, AimValue, AimHeld) = (Vector2.Zero, Vector2.Zero, false);

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        _pointerId = null;
        SetValue(Vector2.Zero, held: false);
        ShowCircles(false);
    }

    private void SetValue(Vector2 value, bool held)
    {
        if (_role == JoystickRole.Aim)
            (AimValue, AimHeld) = (value, held);
        else
            MoveValue = value;
    }

    private void ShowCircles(bool shown)
    {
        _ring?.Shown = shown;
        _handle?.Shown = shown;
    }
}
