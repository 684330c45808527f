namespace Pelagor.Engine.UI;

/// <summary>A sprite with no resolution of its own.</summary>
public abstract class PaintedSprite : Sprite
{
    private protected PaintedSprite(string name, Vector2 size, Edges border)
        : base(name, size, border)
    {
    }

    /// <summary>Shown larger than this many pixels, the sprite is magnified rather than painted finer.</summary>
    protected virtual int LongestRasterSide => 2046;

    /// <summary>Paints the whole sprite into that many pixels.</summary>
    public abstract Raster Rasterise(int width, int height);

    internal override AtlasSlot Slot(Atlas atlas, Vector2 pixelSize)
    {
        var width = Math.Clamp((int)MathF.Round(pixelSize.X), 1, LongestRasterSide);
        var height = Math.Clamp((int)MathF.Round(pixelSize.Y), 1, LongestRasterSide);
        var key = new AtlasKey(this, width, height);
        return atlas.TryFind(key, out var slot) ? slot : atlas.Add(key, Rasterise(width, height));
    }
}
