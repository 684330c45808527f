/*
 * Holds a painted picture in memory until it goes into the atlas: Paint lets Skia fill the byte
 * array, and AtlasPage copies it out row by row.
 */
using SkiaSharp;

namespace Pelagor.Engine.UI;

/// <summary>sRGB pixels of four bytes with alpha multiplied in, top row first.</summary>
public sealed class Raster(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width => width;

    public int Height => height;

    public byte[] Pixels { get; } = new byte[width * height * BytesPerPixel];

    public Span<byte> Row(int y) => Pixels.AsSpan(y * width * BytesPerPixel, width * BytesPerPixel);

    public static unsafe Raster Paint(int width, int height, Action<SKCanvas> paint)
    {
        var raster = new Raster(width, height);
        fixed (byte* pixels = raster.Pixels)
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            // Skia writes straight into the pinned array, and the surface is disposed at the end
            // of the fixed block, while the address still holds.
            using var surface = SKSurface.Create(format, (nint)pixels, width * BytesPerPixel);
            paint(surface.Canvas);
        }

        return raster;
    }
}
