namespace Pelagor.UI;

/// <summary>The clock of banked gold on its way from the hold to the bank. Times are real seconds.</summary>
public sealed class CargoTransferPresentation
{
    private const float Delay = 0.25f;
    private const float Duration = 0.45f;

    private int _amount;
    private double _started;

    public float Progress(double now) => Maths.Clamp01(((float)(now - _started) - Delay) / Duration);

    /// <summary>The gold that has not landed yet.</summary>
    public int Remaining(double now) => Math.Max(0, Maths.Ceiling((1f - Maths.Smooth(Progress(now))) * _amount));

    /// <summary>Adds to what is still in flight and starts the clock again.</summary>
    public void Begin(int amount, double now)
    {
        _amount = Remaining(now) + Math.Max(0, amount);
        _started = now;
    }
}
