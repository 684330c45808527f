using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>The part of a canvas that no notch, rounded corner or system bar covers.</summary>
public sealed class SafeArea : Widget
{
    private Rect _applied;
    private Vector2 _screen;

    public static SafeArea Create(Widget canvas)
    {
        var area = canvas.Add<SafeArea>("SafeArea");
        area.Apply();
        return area;
    }

    public void Apply()
    {
        if (_applied == Display.SafeArea && _screen == Display.Size)
            return;

        (_applied, _screen) = (Display.SafeArea, Display.Size);
        this.Stretch(_applied.Min / _screen, _applied.Max / _screen);
    }

    protected override void OnFrame(float dt) => Apply();
}
