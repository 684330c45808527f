using System.Globalization;

namespace Pelagor.Core;

/// <summary>
/// UTC times in the stored settings, written as a decimal count of ticks, and the rules by which every timed feature reads them
/// against the clock: a clock earlier than the game's first release cannot be right, and a time further ahead of now than the
/// feature's own period was stored by a clock that was wrong.
/// </summary>
public static class StoredTime
{
    /// <summary>Those of the calendar's last moment, <see cref="DateTime.MaxValue"/>.</summary>
    private const long MaxTicks = 3_155_378_975_999_999_999;

    /// <summary>
    /// The game's first release, earlier than any calendar the tests start from. A clock that reads an earlier time, as a machine
    /// whose battery is flat does until the network sets it, cannot be right.
    /// </summary>
    public static readonly DateTime FirstRelease = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Whether the clock can be right. Under one that cannot, the timed features (the daily quests, the bosses' return, the
    /// miniboss's windows, the portal) neither draw, reset, pay nor store: they keep what they hold and wait for a clock that can.
    /// </summary>
    public static bool ClockCanBeRight => CanBeRight(Clock.UtcNow);

    /// <summary>
    /// What a feature stores as now: the clock's time or, under a clock that cannot be right, the calendar's last moment, which
    /// lies ahead of any period, so that the first right clock takes it for a wrong clock's and starts the feature from itself.
    /// </summary>
    public static DateTime Now => ClockCanBeRight ? Clock.UtcNow : DateTime.MaxValue;

    /// <inheritdoc cref="ClockCanBeRight"/>
    public static bool CanBeRight(DateTime utc) => utc >= FirstRelease;

    /// <summary>Null when the key is missing or holds no date of the calendar.</summary>
    public static DateTime? Get(string key) => Parse(Store.GetString(key));

    /// <summary>
    /// Null when the key is missing or holds no date. A time that lies further ahead than <paramref name="period"/> is taken as the
    /// mark of a clock that was wrong: the feature starts again as if it had just happened, so <paramref name="restart"/> is stored
    /// in its place and returned. A clock set back by less keeps the later time, and one that cannot be right changes nothing.
    /// </summary>
    public static DateTime? Get(string key, TimeSpan period, DateTime restart)
    {
        var stored = Get(key);
        if (stored is not { } time || !ClockCanBeRight || !IsAhead(time, Clock.UtcNow, period))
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
