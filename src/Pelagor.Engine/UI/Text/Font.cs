using SkiaSharp;

namespace Pelagor.Engine.UI;

/// <summary>A typeface. Its file is opened when the first character is measured; all measures are in ems.</summary>
public sealed class Font
{
    /// <summary>Outlines are read at this size, large enough for rounding not to show.</summary>
    internal const float OutlineUnits = 1000f;

    /// <summary>A heavy condensed face has so thin a space that words in capitals would run together.</summary>
    private const float NarrowestSpace = 0.22f;

    private static readonly Dictionary<string, Font> ByFile = [];

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly string _file;
    private SKFont? _face;

    private Font(string file) => _file = file;

    /// <summary>The face that is always there.</summary>
    public static Font Default { get; } = FromFile(Path.Combine(AppContext.BaseDirectory, "content", "UI", "Fonts", "Body.ttf"));

    public static Font FromFile(string file) => ByFile.TryGetValue(file, out var font) ? font : ByFile[file] = new Font(file);

    public bool Has(char character) => !GlyphOf(character).IsMissing;

    internal Glyph GlyphOf(char character)
    {
        if (!_glyphs.TryGetValue(character, out var glyph))
            _glyphs[character] = glyph = Read(character);
        return glyph;
    }

    private Glyph Read(char character)
    {
        _face ??= Open();
        var index = _face.GetGlyph(character);
        if (index == 0 && DrawnGlyphs.Find(character) is { } drawn)
            return drawn;

        var advance = _face.GetGlyphWidths([index])[0] / OutlineUnits;
        if (character == ' ')
            advance = MathF.Max(advance, NarrowestSpace);
        return new Glyph(_face.GetGlyphPath(index), advance, IsMissing: index == 0);
    }

    private SKFont Open()
    {
        using var data = SKData.CreateCopy(File.ReadAllBytes(_file));
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{_file} is not a font.");
        return new SKFont(typeface, OutlineUnits) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }
}
