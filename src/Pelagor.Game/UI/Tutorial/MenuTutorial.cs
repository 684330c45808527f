using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>A glowing frame and a tapping finger over one element of a window. A window has at most one.</summary>
public sealed class MenuTutorial : Widget
{
    public const string RootName = "TutorialFocus";

    private const float FrameMargin = 8f;
    private const float FingerSize = 88f;

    private static readonly Color Calm = new(1f, 0.85f, 0.25f);
    private static readonly Color Hot = new(1f, 0.5f, 0.08f);

    private Widget _target = null!;
    private Image _frame = null!;
    private Image _finger = null!;
    private double _phase;

    /// <summary>Marks a target, or with none removes the mark. A mark that is on that target already goes on undisturbed.</summary>
    public static void Show(Widget? menuRoot, Widget? target)
    {
        if (TutorialProgress.SkippedAll)
            target = null;
        if (menuRoot is null || (menuRoot.Child(RootName) as MenuTutorial)?._target == target)
            return;

        Clear(menuRoot);
        if (target is null)
            return;

        var mark = menuRoot.Add<MenuTutorial>(RootName);
        mark._target = target;
        mark._frame = CoachShapes.Frame(mark, "Glow", Calm);
        mark._finger = CoachShapes.Finger(mark, FingerSize);
        mark.Follow();
    }

    public static void Clear(Widget? menuRoot) => menuRoot?.Child(RootName)?.Destroy();

    protected override void OnLateFrame(float dt) => Follow();

    private void Follow()
    {
        if (!_target.IsAlive || TutorialProgress.SkippedAll)
        {
            Destroy();
            return;
        }

        UiSystem.LayOut();
        _frame.Shown = _finger.Shown = CoachShapes.IsInView(_target);
        if (!_frame.Shown)
            return;

        _phase += Clock.RealDelta;
        var bounds = _target.BoundsIn(this).Inset(-FrameMargin, -FrameMargin);
        _frame.Position = bounds.Center;
        _frame.Size = bounds.Size;
        _frame.Color = Color.Lerp(Calm, Hot, Maths.Triangle(_phase, 1f));
        CoachShapes.PlaceFingertip(_finger, bounds.Center, CoachShapes.TapScale(_phase));
    }
}
