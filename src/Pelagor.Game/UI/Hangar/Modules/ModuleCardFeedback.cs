using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>The wobble of a card or slot: with a pulse when something was installed, with a red flash when it was refused.</summary>
public sealed class ModuleCardFeedback : Component
{
    private const float Duration = 0.4f;

    private Image? _image;
    private Image? _alarm;
    private Routine? _animation;

    public static void Reject(Image image) => image.Owner.GetOrAdd<ModuleCardFeedback>().Play(image, installed: false);

    public static void Kick(Image image) => image.Owner.GetOrAdd<ModuleCardFeedback>().Play(image, installed: true);

    public void Play(Image image, bool installed)
    {
        Reset();
        _image = image;

        // A red tint would barely show on dark steel, so the red is laid over the plate.
        _alarm ??= UiFactory.Panel(image, "Alarm", Color.Clear, takesPointer: false);
        _animation = Run(Wobble(image, _alarm, installed));
    }

    protected override void OnDisable() => Reset();

    private IEnumerable<Wait> Wobble(Image image, Image alarm, bool installed)
    {
        foreach (var t in HangarAnimator.Frames(Duration))
        {
            var strength = 1f - t / Duration;
            image.Rotation = strength * MathF.Sin(70f * t) * 3f;
            if (installed)
                image.Scale = 1f + strength * MathF.Abs(MathF.Sin(18f * t)) * 0.08f;
            else
                alarm.Color = NavyTheme.Danger.WithAlpha(strength * MathF.Abs(MathF.Sin(25f * t)) * 0.6f);
            yield return Wait.NextFrame;
        }

        Reset();
    }

    private void Reset()
    {
        _animation?.Stop();
        _animation = null;
        _image?.Rotation = 0f;
        _image?.Scale = 1f;
        _alarm?.Color = Color.Clear;
    }
}
