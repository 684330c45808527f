/*
 * Shows a hint once a press has lasted 0.42 real seconds, so a slowed or stopped game clock does
 * not delay it. OnPointerDown notes the time, OnFrame compares it, and release, leaving the widget
 * or being disabled all end in Hide.
 */
using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>Shows a hint while its widget is pressed and held.</summary>
public sealed class HoldHint : Component, IPressHandler, IHoverHandler
{
    /// <summary>Real seconds.</summary>
    private const float Delay = 0.42f;

    private Widget? _hint;
    private bool _pressed;
    private double _pressedAt;

    /// <summary>
    /// Until this is called, a press shows nothing.
    /// </summary>
    public void Configure(Widget hint) => _hint = hint.Hidden();

    public void OnPointerDown(PointerInfo pointer) => (_pressed, _pressedAt) = (true, Clock.RealTime);

    public void OnPointerUp(PointerInfo pointer) => Hide();

    public void OnPointerExit(PointerInfo pointer) => Hide();

    protected override void OnFrame(float dt)
    {
        if (_pressed && Clock.RealSince(_pressedAt) >= Delay)
            _hint?.Shown = true;
    }

    protected override void OnDisable() => Hide();

    private void Hide()
    {
        // Without this, OnFrame would show the hint again.
        _pressed = false;
        _hint?.Shown = false;
    }
}
