namespace Pelagor.Engine.UI;

/// <summary>A widget that draws something in a colour. Disabling it hides that alone; its children stay.</summary>
public abstract class Visual : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of four copies drawn diagonally behind; clear for none.</summary>
    public Color Outline { get; set; }

    /// <summary>How far the outline's copies are shifted on each axis.</summary>
    public float OutlineWidth { get; set; } = 1f;

    internal sealed override void Draw(UiPainter painter, Rect rect)
    {
        if (Color.A <= 0f)
            return;

        if (Outline.A > 0f)
        {
            // The copies add up, so they must fade faster than what they surround, or a fading text would turn dark.
            var outline = Outline.WithAlpha(Outline.A * Color.A * painter.Alpha * painter.Alpha);
            for (var corner = 0; corner < 4; corner++)
            {
                var shift = new Vector2(corner % 2 * 2 - 1, corner / 2 * 2 - 1) * OutlineWidth;
                Paint(painter, rect, shift, outline, isOutline: true);
            }
        }

        Paint(painter, rect, Vector2.Zero, Color, isOutline: false);
    }

    private protected abstract void Paint(UiPainter painter, Rect rect, Vector2 shift, Color color, bool isOutline);
}
