using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Debugging;

/// <summary>
/// What the debug menu shows on every screen: its key, the status line and the last result. It is one low row in the margin that
/// all screens leave along the bottom edge, so it covers nothing whatever the window's shape.
/// </summary>
internal sealed class DebugStrip
{
    /// <summary>How much of the bottom margin the strip takes, in canvas units.</summary>
    public const float Height = 22f;
    private const float FontSize = 16f;
    private const float KeyWidth = 92f;
    private const float Padding = 10f;

    /// <summary>A plate grows by this much at a time, so that it does not quiver with every digit.</summary>
    private const float WidthStep = 24f;

    private static readonly Color KeyColor = new(0.1f, 0.14f, 0.18f, 0.85f);
    private static readonly Color PlateColor = DebugMenu.WindowColor.WithAlpha(0.7f);

    private readonly Label _status;
    private readonly Label _toast;

    public DebugStrip(Widget parent, Action toggle)
    {
        var key = AddPlate(parent, "DebugToggle", KeyColor, Color.White);
        key.Text = "ОТЛАДКА";
        key.Parent!.Pin(Align.BottomLeft, 0f, 0f, KeyWidth, Height).TakesPointer = true;
        Button.On((Image)key.Parent!).OnClick(toggle);

        _status = AddPlate(parent, "DebugStatus", PlateColor, DebugMenu.DimColor);
        _toast = AddPlate(parent, "DebugResult", DebugMenu.WindowColor, DebugMenu.ResultColor);
        Arrange();
    }

    /// <summary>An empty text is not shown.</summary>
    public void Show(string status, string toast)
    {
        if (status == _status.Text && toast == _toast.Text)
            return;

        (_status.Text, _toast.Text) = (status, toast);
        Arrange();
    }

    private static Label AddPlate(Widget parent, string name, Color plateColor, Color textColor)
    {
        var plate = UiFactory.Shape(parent, name, sprite: null, plateColor);
        var label = UiFactory.FillText(plate, "Label", FontSize, textColor, Align.Left, Padding, padY: 0f);
        label.Wraps = false;
        return label;
    }

    /// <summary>Fits a plate to its text, and returns where it ends.</summary>
    private static float Place(Label label, float left)
    {
        var width = WidthStep * MathF.Ceiling((label.PreferredWidth + 2f * Padding) / WidthStep);
        label.Parent!.Pin(Align.BottomLeft, left, 0f, width, Height).Shown = label.Text != "";
        return left + width;
    }

    private void Arrange() => Place(_toast, Place(_status, KeyWidth));
}
