using System.Globalization;

namespace Pelagor.Core;

/// <summary>
/// The forms of the texts that the game stores for a time, a place or a list of names: what each owner can mean by its record. A
/// text of another form is damage, as a number of the wrong kind is.
/// </summary>
public static class StoredForms
{
    /// <summary>A time as <see cref="StoredTime"/> writes it, any date of the calendar.</summary>
    public static bool IsTime(string text) => StoredTime.Parse(text) is not null;

    /// <summary>"time;x;y": a place that belongs to a time, such as where a window's miniboss surfaces.</summary>
    public static bool IsTimedPlace(string text) =>
        text.Split(';') is [var time, var x, var y] && IsTime(time) && IsCoordinate(x) && IsCoordinate(y);

    /// <summary>"name;x;y": a place that belongs to a named thing, such as an open portal and the game it leads to.</summary>
    public static bool IsNamedPlace(string text) =>
        text.Split(';') is [var name, var x, var y] && IsName(name) && IsCoordinate(x) && IsCoordinate(y);

    /// <summary>"gold:emeralds": what the journal paid for the player while the game was away, both whole and not negative.</summary>
    public static bool IsPayment(string text) => text.Split(':') is [var gold, var emeralds] && IsAmount(gold) && IsAmount(emeralds);

    /// <summary>
    /// Names joined with ",", or none. A name that this build does not know is of the form: a later build may have written it.
    /// </summary>
    public static bool IsNameList(string text) => text.Length == 0 || Array.TrueForAll(text.Split(','), IsName);

    /// <summary>An identity as the content gives them: letters, digits, '_' and '-'.</summary>
    public static bool IsName(string text) =>
        text.Length > 0 && text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');

    private static bool IsAmount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>A coordinate is a finite number.</summary>
    private static bool IsCoordinate(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
}
