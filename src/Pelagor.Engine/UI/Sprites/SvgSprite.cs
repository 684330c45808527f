using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Pelagor.Engine.UI;

/// <summary>A sprite from an SVG file. Only the root tag is read at first; the drawing is parsed when it is first shown.</summary>
internal sealed class SvgSprite : PaintedSprite
{
    private readonly string _source;
    private SKSvg? _drawing;

    public SvgSprite(string name, string source)
        : base(name, ReadSize(name, source), ReadBorder(name, source))
    {
        _source = source;
    }

    public override Raster Rasterise(int width, int height)
    {
        _drawing ??= SKSvg.CreateFromSvg(_source);
        var picture = _drawing.Picture ?? throw new InvalidDataException($"{Name}: the SVG draws nothing.");
        return Raster.Paint(width, height, canvas =>
        {
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(picture);
        });
    }

    private static Vector2 ReadSize(string name, string source) =>
        (RootNumbers(source, "width"), RootNumbers(source, "height")) is ([> 0f and var width], [> 0f and var height])
            ? new Vector2(width, height)
            : throw new InvalidDataException($"{name}: the svg tag needs a width and a height in pixels.");

    private static Edges ReadBorder(string name, string source) => RootNumbers(source, "data-border") switch
    {
        [] => default,
        [>= 0f and var left, >= 0f and var bottom, >= 0f and var right, >= 0f and var top] => new Edges(left, bottom, right, top),
        _ => throw new InvalidDataException($"{name}: data-border takes four numbers, left bottom right top."),
    };

    /// <summary>The numbers of an attribute of the root tag; what is not a number reads as NaN.</summary>
    private static float[] RootNumbers(string source, string attribute)
    {
        var start = source.IndexOf("<svg", StringComparison.Ordinal);
        if (start < 0)
            return [];

        // Split at the quotes, names and values take turns.
        var parts = source[start..source.IndexOf('>', start)].Split('"', '\'');
        for (var i = 0; i + 1 < parts.Length; i += 2)
        {
            if (parts[i].Replace("<svg", "").Trim().TrimEnd('=') == attribute)
                return Array.ConvertAll(parts[i + 1].Split(' ', StringSplitOptions.RemoveEmptyEntries), Number);
        }

        return [];
    }

    private static float Number(string text) =>
        float.TryParse(text.Replace("px", ""), CultureInfo.InvariantCulture, out var number) ? number : float.NaN;
}
