using System.Globalization;

namespace Pelagor.Core;

/// <summary>UTC times in the stored settings, written as a decimal count of ticks.</summary>
public static class StoredTime
{
    // Leaves room to add any of the game's intervals without running off the end of the calendar.
    private static readonly long LatestTicks = DateTime.MaxValue.AddYears(-100).Ticks;

    /// <summary>Null when the key is missing or holds no valid date.</summary>
    public static DateTime? Get(string key) => Parse(Store.GetString(key));

    public static void Set(string key, DateTime utc) => Store.SetString(key, Format(utc));

    public static string Format(DateTime utc) => utc.Ticks.ToString(CultureInfo.InvariantCulture);

    public static DateTime? Parse(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= LatestTicks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;
}
