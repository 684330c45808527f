/*
 * Builds filled outlines for ten characters from path text, as a fallback for typefaces without
 * them. Font.Read calls Find only after the face returns glyph index 0, so a face's own shape
 * wins, and Font then keeps the result for that character. A null from Find leaves the character
 * marked missing.
 */
using SkiaSharp;

namespace Pelagor.Engine.UI;

/// <summary>Signs the interface uses and the typefaces lack, as SVG paths on a 1000-unit em with y down from the baseline.</summary>
internal static class DrawnGlyphs
{
    private const string Box = "M110 -680H750V-40H110Z";

    public static Glyph? Find(char character) => character switch
    {
        '₽' => Stroked("M160 0V-665H270C500 -665 500 -345 270 -345H50M50 -175H340", 0.54f, 95f),
        '→' => Stroked("M60 -357H700M480 -587L710 -357L480 -127", 0.84f, 95f),
        '←' => Stroked("M780 -357H140M360 -587L130 -357L360 -127", 0.84f, 95f),
        '↑' => Stroked("M330 0V-650M100 -430L330 -660L560 -430", 0.66f, 95f),
        '↓' => Stroked("M330 -714V-64M100 -284L330 -54L560 -284", 0.66f, 95f),
        '✕' => Stroked("M120 -637L680 -77M680 -637L120 -77", 0.8f, 150f),
        '☐' => Stroked(Box, 0.86f, 75f),
        '☑' => Stroked(Box + "M240 -370L380 -210L625 -530", 0.86f, 75f),
        '●' => Filled("M60 -340A270 270 0 1 0 600 -340A270 270 0 1 0 60 -340Z", 0.66f),
        '►' => Filled("M50 -620L530 -350L50 -80Z", 0.58f),
        _ => null,
    };

    private static Glyph Filled(string path, float advance) => new(SKPath.ParseSvgPathData(path), advance);

    /// <summary>
    /// Glyph.Paint fills its path, so an open line must first become the outline of its stroke.
    /// Width is in em units: 95 gives a stroke 0.095 em thick.
    /// </summary>
    private static Glyph Stroked(string path, float advance, float width)
    {
        using var line = SKPath.ParseSvgPathData(path);
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        return new Glyph(pen.GetFillPath(line), advance);
    }
}
