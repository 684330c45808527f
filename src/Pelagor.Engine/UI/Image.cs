namespace Pelagor.Engine.UI;

public enum ImageMode
{
    /// <summary>Stretched over the rectangle.</summary>
    Stretch,

    /// <summary>As large as fits without changing its proportions.</summary>
    KeepAspect,

    /// <summary>Corners keep their size, edges and middle stretch.</summary>
    Sliced,

    /// <summary>Repeated from the lower left.</summary>
    Tiled,

    /// <summary>A slice of <see cref="Image.Amount"/> of a full turn, clockwise from the top.</summary>
    Radial,

    /// <summary>Not drawn itself: its children show only where the sprite is opaque.</summary>
    Mask,
}

/// <summary>A sprite tinted by a colour; without a sprite, a plain rectangle of that colour.</summary>
public class Image : Visual
{
    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Sprite pixels to a canvas unit, for the borders of a sliced image and the tiles of a tiled one.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>How much of a radial image shows, from 0 to 1.</summary>
    public float Amount { get; set; } = 1f;

    /// <summary>The sprite on screen: a button's pressed or disabled face takes the place of <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => Driver?.StateSprite ?? Sprite;

    /// <summary>The button whose face this is.</summary>
    internal Button? Driver { get; set; }

    private protected override void Paint(UiPainter painter, Rect rect, Vector2 shift, Color color, bool isOutline)
    {
        rect = new Rect(rect.Min + shift, rect.Size);
        color *= Driver?.StateTint ?? Color.White;
        switch (ShownSprite, Mode)
        {
            case (_, ImageMode.Mask):
                break;
            case (var sprite, ImageMode.Radial):
                painter.Radial(sprite, rect, Amount, color);
                break;
            case (null, _):
                painter.Solid(rect, color);
                break;
            case ({ } sprite, ImageMode.Sliced):
                painter.Sliced(sprite, rect, Density, color);
                break;
            case ({ } sprite, ImageMode.Tiled):
                painter.Tiled(sprite, rect, Density, color);
                break;
            case ({ } sprite, _):
                painter.Picture(sprite, Mode == ImageMode.KeepAspect ? Fitted(sprite, rect) : rect, color);
                break;
        }
    }

    private Rect Fitted(Sprite sprite, Rect rect)
    {
        var size = sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        return new Rect(rect.Min + (rect.Size - size) * Pivot, size);
    }
}
