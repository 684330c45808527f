using Pelagor.Desktop;
using Pelagor.Desktop.Graphics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pelagor.Tools;

/// <summary>The game's own renderer behind a hidden window, for pictures of any size.</summary>
internal sealed class Studio : IDisposable
{
    private readonly GameWindow _window = GameWindow.Open(hidden: true);

    /// <summary>Draws as a player with a graphics card sees it, unless asked to draw as software OpenGL does.</summary>
    public Studio(bool asSoftware = false) => Renderer = new GlRenderer(_window.Gl) { Multisampled = !asSoftware };

    public GlRenderer Renderer { get; }

    public static void Save(SKBitmap picture, string file)
    {
        using var pixels = picture.PeekPixels();
        using var stream = File.Create(file);
        if (!pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2)))
            throw new IOException($"{file} could not be written.");

        Console.WriteLine(file);
    }

    /// <summary>Draws the running game as its window shows it, at the size that it takes that window to be.</summary>
    public SKBitmap Screenshot()
    {
        var (width, height) = (Display.Window.X, Display.Window.Y);
        using var surface = new GlSurface(Renderer.Device, width, height, InternalFormat.Rgba8);
        Renderer.Draw(surface.Target);
        if (_window.Gl.GetError() is var error and not GLEnum.NoError)
            throw new InvalidOperationException($"OpenGL refused a call: {error}. MESA_DEBUG=1 says which.");

        return ToBitmap(Renderer.Read(surface.Target), width, height, SKAlphaType.Opaque);
    }

    public SKBitmap Take(Portrait portrait) => ToBitmap(Renderer.Read(portrait), portrait.Width, portrait.Height, SKAlphaType.Premul);

    /// <summary>Textures, buffers and the like, as OpenGL itself counts them. It hands out their names from 1 upwards.</summary>
    public int CountGlObjects()
    {
        const uint HighestName = 20_000;
        var gl = _window.Gl;
        Func<uint, bool>[] kinds = [gl.IsTexture, gl.IsBuffer, gl.IsVertexArray, gl.IsFramebuffer, gl.IsRenderbuffer];
        return kinds.Sum(exists => Enumerable.Sequence(1u, HighestName, 1u).Count(exists));
    }

    public void Dispose() => _window.Dispose();

    private static SKBitmap ToBitmap(byte[] bottomUp, int width, int height, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        var stride = bitmap.RowBytes;
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan((height - 1 - row) * stride, stride).CopyTo(bitmap.GetPixelSpan()[(row * stride)..]);

        return bitmap;
    }
}
