using System.Globalization;

namespace Pelagor.Core;

/// <summary>
/// UTC times in the stored settings, written as a decimal count of ticks, and the one rule by which every timed feature reads
/// them against the clock: a time further ahead of now than the feature's own period was stored by a clock that was wrong.
/// </summary>
public static class StoredTime
{
    /// <summary>Those of the calendar's last moment, <see cref="DateTime.MaxValue"/>.</summary>
    private const long MaxTicks = 3_155_378_975_999_999_999;

    /// <summary>Null when the key is missing or holds no date of the calendar.</summary>
    public static DateTime? Get(string key) => Parse(Store.GetString(key));

    /// <summary>
    /// Null when the key is missing or holds no date. A time that lies further ahead than <paramref name="period"/> is taken as the
    /// mark of a clock that was wrong: the feature starts again as if it had just happened, so <paramref name="restart"/> is stored
    /// in its place and returned. A clock set back by less keeps the later time.
    /// </summary>
    public static DateTime? Get(string key, TimeSpan period, DateTime restart)
    {
        var stored = Get(key);
        if (stored is not { } time || !IsAhead(time, Clock.UtcNow, period))
            return stored;

        Log.Info($"{key} lay {(time - Clock.UtcNow).TotalDays:0.#} days ahead of the clock; it starts again from now");
        Set(key, restart);
        SaveScheduler.MarkDirty();
        return restart;
    }

    /// <summary>Whether a stored time lies further ahead of now than one period, which no right clock could have stored.</summary>
    public static bool IsAhead(DateTime stored, DateTime now, TimeSpan period) => stored - now > period;

    public static void Set(string key, DateTime utc) => Store.SetString(key, Format(utc));

    public static string Format(DateTime utc) => utc.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Any date of the calendar, its first and last day included: whatever the game can write, it can read.</summary>
    public static DateTime? Parse(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks is >= 0 and <= MaxTicks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    extension(DateTime time)
    {
        /// <summary>The time a span later, or the calendar's first or last moment where that would be off the calendar.</summary>
        public DateTime Plus(TimeSpan span) => new(Saturated(time.Ticks, span.Ticks), time.Kind);
    }

    extension(DateTimeOffset time)
    {
        /// <inheritdoc cref="Plus(DateTime, TimeSpan)"/>
        public DateTimeOffset Plus(TimeSpan span) => new(Saturated(time.UtcTicks, span.Ticks), TimeSpan.Zero);
    }

    private static long Saturated(long ticks, long span) =>
        span >= 0 ? ticks + Math.Min(span, MaxTicks - ticks) : ticks + Math.Max(span, -ticks);
}
