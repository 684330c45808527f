using SkiaSharp;

namespace Pelagor.Engine.UI;

/// <summary>The shape of a character, y down from its baseline in <see cref="Font.OutlineUnits"/>, and its advance in ems.</summary>
internal sealed record Glyph(SKPath? Outline, float Advance, bool IsMissing = false)
{
    /// <summary>Glyphs are painted at this many positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int Phases = 3;

    public bool IsBlank { get; } = Outline is null || Outline.IsEmpty;

    /// <summary>The glyph at a size in pixels, and where its lower left corner lies from the pen.</summary>
    public (AtlasSlot Slot, Vector2 Offset) Rasterise(Atlas atlas, float pixelSize, int phase)
    {
        var scale = pixelSize / Font.OutlineUnits;
        var shift = phase / (float)Phases;
        var bounds = Outline!.Bounds;
        var left = (int)MathF.Floor(bounds.Left * scale + shift) - 1;
        var top = (int)MathF.Floor(bounds.Top * scale) - 1;
        var right = (int)MathF.Ceiling(bounds.Right * scale + shift) + 1;
        var bottom = (int)MathF.Ceiling(bounds.Bottom * scale) + 1;

        var key = new AtlasKey(Outline, (int)(pixelSize * 16f), phase);
        if (!atlas.TryFind(key, out var slot))
            slot = atlas.Add(key, Paint(right - left, bottom - top, new Vector2(shift - left, -top), scale));
        return (slot, new Vector2(left, -bottom));
    }

    private Raster Paint(int width, int height, Vector2 pen, float scale) => Raster.Paint(width, height, canvas =>
    {
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(pen.X, pen.Y);
        canvas.Scale(scale);
        canvas.DrawPath(Outline, ink);
    });
}
