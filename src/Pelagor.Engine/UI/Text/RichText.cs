/*
 * Turns text into letters that carry a glyph and the style in force, for TextBlock to break and
 * Label to draw. Read walks the text once and hands each candidate tag to TryApply, which changes
 * the current style or declines. The stacks of outer styles are static and cleared at each start,
 * so calls must not overlap.
 */
using System.Globalization;

namespace Pelagor.Engine.UI;

/// <summary>One character with the style its tags gave it. No colour or size means the label's own.</summary>
internal readonly record struct Letter(char Character, Glyph Glyph, Color? Color, float? Size);

/// <summary>Reads the tags <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=N&gt;</c>. Anything else in angle brackets is text.</summary>
internal static class RichText
{
    private static readonly Stack<Color?> OuterColors = [];
    private static readonly Stack<float?> OuterSizes = [];

    public static void Read(string text, Font font, bool readTags, List<Letter> letters)
    {
        letters.Clear();
        OuterColors.Clear();
        OuterSizes.Clear();
        Color? color = null;
        float? size = null;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            var end = readTags && character == '<' ? text.IndexOf('>', i) : -1;
            // A declined '<' becomes a letter and the scan goes on just after it, so in "<b
            // <color=#FF0000>" the inner tag still counts.
            if (end > i && TryApply(text.AsSpan(i + 1, end - i - 1), ref color, ref size))
                i = end;
            else if (character != '\r')
                letters.Add(new Letter(character, font.GlyphOf(char.IsWhiteSpace(character) ? ' ' : character), color, size));
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, ref Color? color, ref float? size)
    {
        // Captions are upper-cased whole, tags included.
        const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag.StartsWith("color=", AnyCase) && Color.TryParse(value, out var newColor))
        {
            OuterColors.Push(color);
            color = newColor;
            return true;
        }

        if (tag.StartsWith("size=", AnyCase) && float.TryParse(value, CultureInfo.InvariantCulture, out var newSize))
        {
            OuterSizes.Push(size);
            size = newSize;
            return true;
        }

        // Colours and sizes close separately, so their tags may cross. A closing tag with nothing
        // open is declined and shows as text.
        if (tag.Equals("/color", AnyCase) && OuterColors.Count > 0)
            color = OuterColors.Pop();
        else if (tag.Equals("/size", AnyCase) && OuterSizes.Count > 0)
            size = OuterSizes.Pop();
        else
            return false;
        return true;
    }
}
