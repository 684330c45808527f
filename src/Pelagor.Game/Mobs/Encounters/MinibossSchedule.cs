using System.Globalization;
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>What is stored of the miniboss: when its windows open, the one in which it was killed, and where it surfaces.</summary>
internal static class MinibossSchedule
{
    public const string WindowKey = "Pelagor.Miniboss.WindowUtc";
    public const string KilledKey = "Pelagor.Miniboss.KilledWindowUtc";
    public const string SpotKey = "Pelagor.Miniboss.Spot";

    /// <summary>Of an earlier format; only ever deleted.</summary>
    private const string LegacyNextAtKey = "Pelagor.Miniboss.NextAtUtc";

    /// <summary>The first window opens one interval after the first launch.</summary>
    public static void EnsureSchedule(TimeSpan interval)
    {
        Store.Delete(LegacyNextAtKey);
        if (StoredWindow(interval) is null)
            Write(WindowKey, StoredTime.Format(StoredTime.Now.Plus(interval)));
    }

    /// <summary>Of the latest window that has opened, or of the first when that is still to come.</summary>
    public static DateTime CurrentWindowStart(DateTime now, TimeSpan interval)
    {
        var start = StoredWindow(interval) ?? now.Plus(interval);
        if (now - start < interval)
            return start;

        start = start.AddTicks((now - start).Ticks / interval.Ticks * interval.Ticks);
        Write(WindowKey, StoredTime.Format(start));
        return start;
    }

    public static bool KilledIn(DateTime window) => StoredTime.Get(KilledKey) == window;

    public static void MarkKilled(DateTime window) => Write(KilledKey, StoredTime.Format(window));

    /// <summary>Null when the stored spot is another window's, unreadable or out of the water.</summary>
    public static Vector3? SpotOf(DateTime window) =>
        Store.GetString(SpotKey).Split(';') is [var start, var x, var y] && StoredTime.Parse(start) == window
        && Coordinate(x) is { } spotX && Coordinate(y) is { } spotY
        && WaterArea.Instance?.Area.Contains(new Vector2(spotX, spotY)) != false
            ? new Vector3(spotX, spotY, 0f)
            : null;

    public static void KeepSpot(DateTime window, Vector3 spot) =>
        Write(SpotKey, string.Create(CultureInfo.InvariantCulture, $"{StoredTime.Format(window)};{spot.X:R};{spot.Y:R}"));

    public static void Erase()
    {
        foreach (var key in new[] { WindowKey, KilledKey, SpotKey, LegacyNextAtKey })
            Store.Delete(key);
        SaveScheduler.MarkDirty();
    }

    /// <summary>A window further ahead than one interval is a wrong clock's: the schedule begins again, as at the first launch.</summary>
    private static DateTime? StoredWindow(TimeSpan interval) => StoredTime.Get(WindowKey, interval, restart: Clock.UtcNow.Plus(interval));

    private static float? Coordinate(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    private static void Write(string key, string value)
    {
        Store.SetString(key, value);
        SaveScheduler.MarkDirty();
    }
}
