/*
 * Compares the Russian texts written in the source code with the English tables, in both
 * directions of trust: the code's keys must exist with the same markup, and the tables must be
 * free of Cyrillic and of repeated keys. The code is searched as plain text with a regular
 * expression, so a lookup written in another shape goes unnoticed.
 */
using System.Text.RegularExpressions;

namespace Pelagor.Tests.Content;

/// <summary>A missing translation shows as Russian without a word in the log, so only these tests would notice one.</summary>
public sealed partial class TranslationTests : IDisposable
{
    /// <summary>
    /// A C# string literal, its escapes left as written. The spaces around it vanish under
    /// IgnorePatternWhitespace.
    /// </summary>
    private const string Literal = """ "((?:\\.|[^"\\])*)" """;

    private readonly Harness _game = Harness.Fixture();

    private static IEnumerable<KeyValuePair<string, string>> EnglishEntries =>
        Resources.Paths("Localization/Game_en/").SelectMany(Resources.Require<Dictionary<string, string>>);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_text_in_the_code_has_English_with_the_same_placeholders_and_tags()
    {
        // Repeated keys would make ToDictionary throw; they are reported by the other test.
        var english = EnglishEntries.DistinctBy(entry => entry.Key).ToDictionary();
        // Group 2 captures once per literal, so a text joined with + is put together again here.
        var texts = SourceTree.CodeFiles("src")
            .SelectMany(file => KeyAndFallback().Matches(File.ReadAllText(file)))
            .Select(match => (Key: match.Groups[1].Value, Russian: string.Concat(match.Groups[2].Captures)))
            .Where(text => Cyrillic().IsMatch(text.Russian) || english.ContainsKey(text.Key))
            .ToList();

        Assert.NotEmpty(texts);
        // Must come before the markup check, which indexes the table by key and would throw on a
        // missing one.
        Assert.Empty(texts.Where(text => !english.ContainsKey(text.Key)).ToList());
        Assert.Empty(texts.Where(text => Markup(text.Russian) != Markup(english[text.Key])).ToList());
    }

    [Fact]
    public void The_English_table_is_English_and_names_each_key_once()
    {
        Assert.Empty(EnglishEntries.Where(entry => Cyrillic().IsMatch(entry.Value)).ToList());
        Assert.Empty(EnglishEntries.CountBy(entry => entry.Key).Where(key => key.Value > 1).ToList());
    }

    /// <summary>
    /// Sorted, because a translation may change the order: "{1} of {0}" and "{0} of {1}" both give
    /// "{0 {1". A format after the number is not compared.
    /// </summary>
    private static string Markup(string text) => string.Join(' ', PlaceholderOrTag().Matches(text).Select(match => match.Value).Order());

    /// <summary>A lookup, or a lower-case dotted key that stands before a Russian text in a table of them.</summary>
    [GeneratedRegex($"""
        (?: GameLanguage\.(?:Get|Format)\(\s* | \((?="[a-z][a-z0-9]*\.[a-z0-9.]+",\s*"[^"]*[А-я]) )
        {Literal} ,\s* (?: {Literal} (?:\s*\+\s*)? )+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyAndFallback();

    [GeneratedRegex(@"\{\d+|</?(?:color|size)")]
    private static partial Regex PlaceholderOrTag();

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();
}
