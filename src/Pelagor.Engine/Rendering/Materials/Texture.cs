namespace Pelagor.Engine;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    Nearest,
    Smooth,

    /// <summary>Smooth, with smaller copies for when the texture is drawn much reduced.</summary>
    Mipmapped,
}

/// <summary>A picture of 8-bit sRGB pixels with alpha. Row 0 lies at texture coordinate 0: in the world, that is the bottom.</summary>
public class Texture : GraphicsAsset
{
    public const int BytesPerPixel = 4;

    private readonly Func<byte[]>? _produce;
    private readonly Lock _producing = new();
    private byte[]? _pixels;

    /// <summary>
    /// The pixels come from <paramref name="produce"/> when they are first needed, which a headless run may never do.
    /// Without it they start clear.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]>? produce = null)
        : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _produce) = (width, height, produce);
    }

    public static Texture White { get; } = Paint("White", 1, 1, (_, _) => Color.White);

    public int Width { get; }

    public int Height { get; }

    public TextureWrap WrapX { get; init; }

    public TextureWrap WrapY { get; init; }

    public TextureFilter Filter { get; init; } = TextureFilter.Smooth;

    /// <summary>Whether red, green and blue are already multiplied by alpha.</summary>
    public bool Premultiplied { get; init; }

    /// <summary>Red, green, blue and alpha, row by row. Call <see cref="GraphicsAsset.MarkChanged"/> after writing to them.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_producing)
                return _pixels ??= Produce();
        }
    }

    /// <summary>A texture whose pixel in column x and row y is <paramref name="paint"/>(x, y), worked out when first needed.</summary>
    /// <remarks>With <paramref name="inParallel"/> the rows are painted on several threads at once.</remarks>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> paint,
        TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Smooth, bool inParallel = false)
    {
        return new Texture(name, width, height, PaintAll) { WrapX = wrap, WrapY = wrap, Filter = filter };

        byte[] PaintAll()
        {
            var pixels = new byte[width * height * BytesPerPixel];
            if (inParallel)
                Parallel.For(0, height, y => PaintRows(y, y + 1));
            else
                PaintRows(0, height);
            return pixels;

            void PaintRows(int first, int end)
            {
                for (var i = first * width; i < end * width; i++)
                    Write(pixels.AsSpan(i * BytesPerPixel), paint(i % width, i / width));
            }
        }
    }

    /// <summary>The pixels, for the graphics card. A resident texture lets go of them, and makes them anew if need be.</summary>
    public byte[] HandOver()
    {
        var pixels = Pixels;
        if (IsResident)
            _pixels = null;
        return pixels;
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return Color.Bytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write(PixelAt(x, y), color);
        MarkChanged();
    }

    private static void Write(Span<byte> pixel, Color color)
    {
        pixel[0] = Color.ToByte(color.R);
        pixel[1] = Color.ToByte(color.G);
        pixel[2] = Color.ToByte(color.B);
        pixel[3] = Color.ToByte(color.A);
    }

    private Span<byte> PixelAt(int x, int y) => Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);

    private byte[] Produce()
    {
        var length = Width * Height * BytesPerPixel;
        var pixels = _produce?.Invoke() ?? new byte[length];
        if (pixels.Length != length)
            throw new InvalidOperationException($"Texture '{Name}' needs {length} bytes, but got {pixels.Length}.");

        return pixels;
    }
}
