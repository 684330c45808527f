namespace Pelagor.Core;

/// <summary>Swings a hanging lamp on waves that never quite repeat.</summary>
public sealed class DockChandelier : Component
{
    /// <summary>Degrees.</summary>
    public float swing = 5f;

    /// <summary>Seconds.</summary>
    public float period = 5.5f;

    private Quaternion _rest;
    private float _phase;

    protected override void OnCreate()
    {
        _rest = Owner.LocalRotation;
        _phase = 0.37f * Owner.Position.X + 0.11f * Owner.Position.Y;
    }

    protected override void OnFrame(float dt)
    {
        var t = (Clock.Time + _phase) * MathF.Tau / period;
        var sideways = MathF.Sin(t) + 0.35f * MathF.Sin(1.73f * t + 1.3f);
        var inward = 0.3f * MathF.Sin(0.77f * t + 0.6f);
        Owner.LocalRotation = _rest * Rotations.Euler(swing * inward, 0f, swing * sideways);
    }
}
