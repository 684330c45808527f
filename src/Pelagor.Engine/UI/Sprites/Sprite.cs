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

    /// <summary>
    /// Paints a throwaway SVG on another thread. The first one costs a third of a second, most of it loading and compiling the
    /// reader, which can pass while the window opens and the world is built.
    /// </summary>
    public static void WarmUp() => Task.Run(() => FromSvg("Warm-up", """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
          <linearGradient id="a" x2="0" y2="1"><stop stop-color="#fff"/><stop offset="1" stop-opacity="0.5"/></linearGradient>
          <clipPath id="b"><circle cx="4" cy="4" r="3"/></clipPath>
          <g clip-path="url(#b)" opacity="0.5" transform="scale(2)"><rect width="8" height="8" rx="2" fill="url(#a)"/></g>
          <path d="M0 0L4 4Q8 4 8 8Z" fill="none" stroke="#000" stroke-width="2"/>
        </svg>
        """).Rasterise(8, 8));

    /// <summary>Where to sample the sprite so that it is sharp at that many pixels.</summary>
    internal abstract AtlasSlot Slot(Atlas atlas, Vector2 pixelSize);

    private sealed class TextureSprite(Texture texture) : Sprite(texture.Name, new Vector2(texture.Width, texture.Height), default)
    {
        internal override AtlasSlot Slot(Atlas atlas, Vector2 pixelSize) => new(texture, Vector2.Zero, Vector2.One, Size);
    }
}
