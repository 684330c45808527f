using System.Runtime.InteropServices;
using Pelagor.Engine.UI;
using SkiaSharp;

namespace Pelagor.Content;

/// <summary>Paints a picture that repeats from left to right, in world units with y up. The same seed paints the same picture.</summary>
internal sealed class Easel
{
    private static readonly SKRect Anywhere = new(-1000f, -1000f, 1000f, 1000f);

    private readonly SKPaint _paint;
    private SKCanvas _canvas;
    private bool _isStamping;

    private Easel(SKCanvas canvas, SKPaint paint, Vector2 size, int seed) =>
        (_canvas, _paint, Size, Dice) = (canvas, paint, size, new(seed));

    public Vector2 Size { get; }

    public Dice Dice { get; }

    /// <summary>Premultiplied pixels, bottom row first.</summary>
    public static byte[] Paint(Vector2 size, Int2 pixels, int seed, Action<Easel> paint) => Raster.Paint(pixels.X, pixels.Y, canvas =>
    {
        using var brush = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        paint(new Easel(canvas, brush, size, seed));
    }).Pixels;

    public void Fill(Vector2[] outline, Color color)
    {
        using var path = PathOf(outline, closed: true);
        _canvas.DrawPath(path, Brush(color));
    }

    /// <summary>Blends from one colour at a height to another at a greater one.</summary>
    public void Fill(Vector2[] outline, (float Y, Color Color) low, (float Y, Color Color) high)
    {
        using var path = PathOf(outline, closed: true);
        using var blend = Upward(low, high);
        _canvas.DrawPath(path, Brush(Color.White, blend));
    }

    public void Line(float width, Color color, params Vector2[] points)
    {
        using var path = PathOf(points, closed: false);
        var brush = Brush(color);
        (brush.IsStroke, brush.StrokeWidth) = (true, width);
        _canvas.DrawPath(path, brush);
    }

    public void Disc(Vector2 center, float radius, Color color) => Oval(center, new Vector2(radius), color);

    public void Oval(Vector2 center, Vector2 radii, Color color) => _canvas.DrawOval(center.X, center.Y, radii.X, radii.Y, Brush(color));

    /// <summary>A spot that is strongest in its middle and has no edge.</summary>
    public void Glow(Vector2 center, Vector2 radii, Color color)
    {
        SKColor[] rings = [.. ((float[])[1f, 0.72f, 0.32f, 0.08f, 0f]).Select(share => ToSkia(color.WithAlpha(color.A * share)))];
        var placing = SKMatrix.CreateScaleTranslation(radii.X, radii.Y, center.X, center.Y);
        using var falloff = SKShader.CreateRadialGradient(default, 1f, rings, null, SKShaderTileMode.Clamp, placing);
        _canvas.DrawOval(center.X, center.Y, radii.X, radii.Y, Brush(Color.White, falloff));
    }

    /// <summary>Washes over all that has been painted so far, and leaves the clear parts clear.</summary>
    public void Wash((float Y, Color Color) low, (float Y, Color Color) high)
    {
        using var blend = Upward(low, high);
        var brush = Brush(Color.White, blend);
        brush.BlendMode = SKBlendMode.SrcATop;
        _canvas.DrawPaint(brush);
    }

    /// <summary>Keeps what <paramref name="paint"/> does inside an outline.</summary>
    public void Within(Vector2[] outline, Action paint)
    {
        using var path = PathOf(outline, closed: true);
        _canvas.Save();
        _canvas.ClipPath(path, antialias: true);
        paint();
        _canvas.Restore();
    }

    /// <summary>Paints something about an origin of its own. What hangs over one side of the picture comes in at the other.</summary>
    public void Stamp(Vector2 position, Action<Easel> paint, float scale = 1f, float degrees = 0f)
    {
        if (_isStamping)
        {
            PaintPlaced();
            return;
        }

        using var recorder = new SKPictureRecorder();
        var picture = _canvas;
        (_canvas, _isStamping) = (recorder.BeginRecording(Anywhere), true);
        PaintPlaced();
        (_canvas, _isStamping) = (picture, false);

        using var stamp = recorder.EndRecording();
        _canvas.DrawPicture(stamp, 0f, 0f);
        _canvas.DrawPicture(stamp, position.X < Size.X / 2f ? Size.X : -Size.X, 0f);

        void PaintPlaced()
        {
            _canvas.Save();
            _canvas.Translate(position.X, position.Y);
            _canvas.RotateDegrees(degrees);
            _canvas.Scale(scale);
            paint(this);
            _canvas.Restore();
        }
    }

    /// <summary>Paints something about an origin of its own, once: unlike a stamp, it is cut off at the picture's sides.</summary>
    public void Place(Vector2 position, Action paint)
    {
        var wasStamping = _isStamping;
        _isStamping = true;
        Stamp(position, _ => paint());
        _isStamping = wasStamping;
    }

    /// <summary>What hangs over the picture's top or bottom comes in at the other end, the lower in front of the higher.</summary>
    public void RepeatUpward(Action paint)
    {
        using var recorder = new SKPictureRecorder();
        var picture = _canvas;
        _canvas = recorder.BeginRecording(Anywhere);
        paint();
        _canvas = picture;

        using var storey = recorder.EndRecording();
        for (var shift = 1; shift >= -1; shift--)
            _canvas.DrawPicture(storey, 0f, shift * Size.Y);
    }

    /// <summary>That many x across the picture, one somewhere in each equal stretch.</summary>
    public float[] Across(int count) => [.. Enumerable.Range(0, count).Select(i => (i + Dice.Range(0.1f, 0.9f)) * Size.X / count)];

    private static SKColor ToSkia(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    private static SKShader Upward((float Y, Color Color) low, (float Y, Color Color) high) => SKShader.CreateLinearGradient(
        new SKPoint(0f, low.Y), new SKPoint(0f, high.Y), [ToSkia(low.Color), ToSkia(high.Color)], SKShaderTileMode.Clamp);

    private static SKPath PathOf(Vector2[] points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        return builder.Detach();
    }

    private SKPaint Brush(Color color, SKShader? shader = null)
    {
        (_paint.Color, _paint.Shader, _paint.IsStroke, _paint.BlendMode) = (ToSkia(color), shader, false, SKBlendMode.SrcOver);
        return _paint;
    }
}
