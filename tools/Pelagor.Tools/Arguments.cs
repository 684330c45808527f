/*
 * Reads the command line by position and by option name, straight from the words each time it is
 * asked. WordAt is the base of it: the verb, the subject and the word after an option come from
 * there. Number, Seconds and Size parse what Value returns, and bad input ends in a
 * UsageException.
 */
using System.Globalization;

namespace Pelagor.Tools;

/// <summary>The command line was wrong; the message says how.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>A verb, an optional subject, and then options that begin with two dashes.</summary>
internal sealed class Arguments(string[] words)
{
    public string? Verb => WordAt(0);

    public string? Subject => WordAt(1);

    public bool Has(string option) => words.Contains(option);

    /// <summary>
    /// An absent option gives null, but one that ends the line or is followed by another option
    /// throws. If an option is repeated, the first one counts.
    /// </summary>
    public string? Value(string option) =>
        Has(option) ? WordAt(Array.IndexOf(words, option) + 1) ?? throw new UsageException($"{option} needs a value.") : null;

    /// <summary>The folder given by --out, made if it is not there.</summary>
    public string OutputFolder() => Directory.CreateDirectory(Value("--out") ?? throw new UsageException("--out is missing.")).FullName;

    /// <summary>
    /// A missing option throws here too, since null does not parse; 0 is accepted.
    /// </summary>
    public int Number(string option) =>
        int.TryParse(Value(option), out var number) && number >= 0 ? number : throw new UsageException($"{option} takes a whole number.");

    public double? Seconds(string option) => Value(option) is not { } value ? null
        : double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
            ? seconds
            : throw new UsageException($"{option} takes a number of seconds, such as 3599.5.");

    /// <summary>
    /// "1280x720" splits into two positive numbers; "1280" or "0x720" throws.
    /// </summary>
    public Int2? Size(string option) => Value(option)?.Split('x') switch
    {
        null => null,
        [var x, var y] when int.TryParse(x, out var width) && int.TryParse(y, out var height) && width > 0 && height > 0 =>
            new Int2(width, height),
        _ => throw new UsageException($"{option} takes a size such as 1280x720."),
    };

    /// <summary>
    /// A word with two dashes counts as absent, so "tour --list" has no subject.
    /// </summary>
    private string? WordAt(int index) => index < words.Length && !words[index].StartsWith("--") ? words[index] : null;
}
