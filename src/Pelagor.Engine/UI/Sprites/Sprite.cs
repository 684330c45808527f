namespace Pelagor.Engine.UI;

/// <summary>A picture for the interface. Drawn ones are painted when first shown, at the size they have on screen.</summary>
public abstract class Sprite
{
    private protected Sprite(string name, Vector2 size, Edges border) => (Name, Size, Border) = (name, size, border);

    public string Name { get; }

    /// <summary>In the sprite's own pixels, which say nothing of how sharp it is.</summary>
    public Vector2 Size { get; }

    /// <summary>What a sliced image does not stretch, in the sprite's own pixels.</summary>
    public Edges Border { get; }

    public float Aspect => Size.X / Size.Y;

    /// <summary>The root tag gives the size (width, height) and the border (data-border="left bottom right top").</summary>
    public static PaintedSprite FromSvg(string name, string source) => new SvgSprite(name, source);

    /// <summary>A square sprite coloured by a rule over x and y from -1 to 1, y up.</summary>
    public static PaintedSprite FromRule(string name, float side, Func<float, float, Color> rule, float border = 0f) =>
        new RuleSprite(name, side, border, rule);

    /// <summary>Shows a texture, or what a camera draws into one, as it is from frame to frame. Row 0 is the bottom.</summary>
    public static Sprite FromTexture(Texture texture) => new TextureSprite(texture);

    /// <summary>Where to sample the sprite so that it is sharp at that many pixels.</summary>
    internal abstract AtlasSlot Slot(Atlas atlas, Vector2 pixelSize);

    private sealed class TextureSprite(Texture texture) : Sprite(texture.Name, new Vector2(texture.Width, texture.Height), default)
    {
        internal override AtlasSlot Slot(Atlas atlas, Vector2 pixelSize) => new(texture, Vector2.Zero, Vector2.One, Size);
    }
}
