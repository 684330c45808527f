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
        var sideways = MathF.Sin(Swing(1f)) + 0.35f * MathF.Sin(Swing(1.73f) + 1.3f);
        var inward = 0.3f * MathF.Sin(Swing(0.77f) + 0.6f);
        Owner.LocalRotation = _rest * Rotations.Euler(swing * inward, 0f, swing * sideways);
    }

    /// <summary>The angle of a wave that swings that many times in a period.</summary>
    private float Swing(float times)
    {
        var rate = times * MathF.Tau / period;
        return Clock.Phase(rate) + _phase * rate;
    }
}
