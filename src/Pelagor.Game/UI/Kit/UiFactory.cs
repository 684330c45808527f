/*
 * Builds simple widgets under a given parent and returns them for further placing: images, panels,
 * labels and a text button. The larger pieces are put together from the smaller ones: TextButton
 * calls Panel and FillText, which go through StylePanel and Setup. Panels share one sprite, whose
 * outline is decided by Rounded, and apart from it the class keeps no state.
 */
using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>Plain, unthemed pieces in the default font on a rounded rectangle. Place what it makes with Pin or Stretch.</summary>
public static class UiFactory
{
    private const float RoundedTextureSize = 64f;
    private const float RoundedCorner = 16f;

    public static Font DefaultFont => Font.Default;

    public static PaintedSprite RoundedSprite { get; } =
        Sprite.FromRule("UI Rounded Rectangle", RoundedTextureSize, Rounded, RoundedCorner);

    public static Image StylePanel(Image image, Color color)
    {
        image.Sprite = RoundedSprite;
        image.Mode = ImageMode.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Pass false for a panel that is only a backdrop, as the chart's sea does, whose clicks go to
    /// a catcher of its own.
    /// </summary>
    public static Image Panel(Widget parent, string name, Color color, bool takesPointer = true)
    {
        var panel = StylePanel(parent.Add<Image>(name), color);
        panel.TakesPointer = takesPointer;
        return panel;
    }

    public static Label Setup(Label text, float fontSize, Color color, Align align)
    {
        text.Font = DefaultFont;
        text.FontSize = fontSize;
        text.Color = color;
        text.Align = align;
        return text;
    }

    public static Label Label(Widget parent, string name, float fontSize, Color color, Align align) =>
        Setup(parent.Add<Label>(name), fontSize, color, align);

    public static Label FillText(Widget parent, string name, float fontSize, Color color, Align align, float padX = 12f, float padY = 4f) =>
        Label(parent, name, fontSize, color, align).Inset(padX, padY, padX, padY);

    /// <summary>A sprite stretched over the image, in a tint.</summary>
    public static Image Shape(Widget parent, string name, Sprite? sprite, Color color)
    {
        var image = parent.Add<Image>(name);
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A square picture that starts at <paramref name="position"/> and extends to the right.</summary>
    public static Image Icon(Widget parent, string name, Sprite? sprite, Align anchor, Vector2 position, float size) =>
        Shape(parent, name, sprite, Color.White).Pin(anchor, Align.Left, position.X, position.Y, size, size);

    public static Button TextButton(Widget parent, string name, string caption, Color background, float fontSize = 26f)
    {
        var panel = Panel(parent, name, background);
        FillText(panel, "Label", fontSize, Color.White, Align.Center).Text = caption;
        return Button.On(panel);
    }

    /// <summary>
    /// Does nothing on a button without a label.
    /// </summary>
    public static void SetButtonText(Button button, string caption) => button.Label?.Text = caption;

    private static Color Rounded(float x, float y)
    {
        // The corner as a share of half the side, for x and y that run from -1 to 1: 2 × 16 / 64 =
        // 0.5.
        const float Radius = 2f * RoundedCorner / RoundedTextureSize;
        // Zero on an axis where the point is within the core, so straight edges stay whole and
        // only corners are cut: (1, 0) leaves (0.5, 0), of length 0.5, and is white; (1, 1) leaves
        // (0.5, 0.5), of length 0.71, and is clear.
        var beyondCore = Vector2.Max(Vector2.Zero, Vector2.Abs(new Vector2(x, y)) - new Vector2(1f - Radius));
        // The small allowance keeps rounding errors from dropping points that lie right on the
        // curve.
        return beyondCore.Length() <= Radius + 1e-4f ? Color.White : Color.Clear;
    }
}
