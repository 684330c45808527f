/*
 * Turns game moments into JSON events for the analytics service and follows one mini-game run from
 * start to finish. Initialize must come first: until it sets _service, reports go nowhere and
 * StartMiniGame does nothing. A run lives in _run and, as a copy, in the store under PendingKey;
 * FinishMiniGame reports it and removes both. If the game dies in between, the stored copy
 * survives, and the next Initialize reports that run as closed.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Pelagor.Core;

/// <summary>The game's product events. Without an analytics key nothing is reported and nothing is stored.</summary>
public static class PrototypeAnalytics
{
    public const string LaunchKey = "Pelagor.Analytics.Launched";
    public const string CountKey = "Pelagor.Analytics.MiniGameCount";

    /// <summary>Holds the run in progress, so that the next launch can report one that was cut short.</summary>
    public const string PendingKey = "Pelagor.Analytics.PendingMiniGame";

    private const string GameClosed = "game_closed";

    private static IAnalytics? _service;
    /// <summary>
    /// Sent with the technical events; it keeps its value for the whole session, although the
    /// launch key is stored at once.
    /// </summary>
    private static bool _firstLaunch;
    private static MiniGameRun? _run;
    private static float _seconds;

    public static void Initialize()
    {
        if (MobileServicesSettings.Load() is not { HasAnalytics: true } settings)
            return;

        _service = OutsideServices.Current.OpenAnalytics(settings.androidAnalyticsApiKey);
        // Read before the key is written on the next line, or no launch would ever count as the
        // first.
        _firstLaunch = !Store.Has(LaunchKey);
        Store.SetInt(LaunchKey, 1);
        SaveScheduler.WriteNow();
        ReportTechnical("01_app_start");
        RecoverInterruptedRun();
    }

    public static void AfterSceneLoad() => ReportTechnical("02_scene_loaded");

    public static void ResetStatics()
    {
        _service = null;
        _run = null;
        (_firstLaunch, _seconds) = (false, 0f);
    }

    /// <param name="step">The lesson's number, from 1.</param>
    public static void Tutorial(int step, string objective) =>
        Report("tutorial", new TutorialStep($"{step.ToString("00", CultureInfo.InvariantCulture)}_{objective}"), flush: false);

    public static void UnlockSkin(string id, bool purchased)
    {
        var unlockType = purchased ? "specific_currency" : "specific_achievement";
        Report("skin_unlock", new SkinUnlock("boat", id.ToLowerInvariant(), unlockType), flush: false);
    }

    public static void StartMiniGame(string name)
    {
        if (_service is null)
            return;

        // Ends a run still in progress, which would otherwise be overwritten without a finish
        // event. With no run this does nothing.
        FinishMiniGame("leave");
        _seconds = 0f;
        // The number goes on across launches and across different mini-games: with 4 stored, this
        // run is 5.
        _run = new MiniGameRun(name, Store.GetInt(CountKey) + 1, "mini_game");
        Store.SetInt(CountKey, _run.LevelCount);
        Store.SetString(PendingKey, EventJson.Write(_run));
        // Written out now, because the stored copy is needed precisely when the game ends without
        // warning.
        SaveScheduler.WriteNow();
        Report("level_start", _run, flush: true);
    }

    /// <summary>
    /// Adds up whether or not a run is active; StartMiniGame sets the sum back to zero.
    /// </summary>
    public static void TickMiniGame(float seconds) => _seconds += seconds;

    /// <param name="result">"win", "lose" or "leave".</param>
    public static void FinishMiniGame(string result)
    {
        // The pattern fails on null, so finishing without a run, or finishing twice, reports
        // nothing.
        if (_run is not var (name, count, mode))
            return;

        _run = null;
        // A recovered run has no known length, since the seconds are not stored with it, so its
        // record leaves the time out. Otherwise whole seconds are reported: 42.9 becomes 42.
        var record = result == GameClosed
            ? new MiniGameResult(name, count, mode, result)
            : new TimedMiniGameResult(name, count, mode, result, Maths.Floor(_seconds));
        Report("level_finish", record, flush: true);
        // Forgotten after the report, so that a crash between the two leads to a repeated event
        // rather than a lost one.
        ForgetPendingRun();
    }

    private static void RecoverInterruptedRun()
    {
        if (!Store.Has(PendingKey))
            return;

        // The stored run becomes the current one, so that FinishMiniGame can report it by its
        // usual path. Text that is not a valid run is deleted unreported.
        _run = ReadRun(Store.GetString(PendingKey));
        if (_run is null)
            ForgetPendingRun();
        else
            FinishMiniGame(GameClosed);
    }

    /// <summary>Whether a stored text is a run that the next launch can report as cut short.</summary>
    internal static bool ReadsPendingRun(string text) => ReadRun(text) is not null;

    /// <summary>A run as <see cref="StartMiniGame"/> stores it: a game's name, its number from 1 and the mode; null for any other text.</summary>
    private static MiniGameRun? ReadRun(string text) =>
        EventJson.TryRead<MiniGameRun>(text) is { LevelName.Length: > 0, LevelCount: > 0, GameMode.Length: > 0 } run ? run : null;

    private static void ForgetPendingRun()
    {
        Store.Delete(PendingKey);
        SaveScheduler.WriteNow();
    }

    private static void ReportTechnical(string step) => Report("technical", new TechnicalStep(step, _firstLaunch), flush: true);

    private static void Report(string name, object data, bool flush)
    {
        try
        {
            // Without a service the arguments are not evaluated either, so nothing is serialised.
            // A failure here is logged and goes no further, so that analytics cannot interrupt
            // play.
            _service?.Report(name, EventJson.Write(data), flush);
        }
        catch (Exception exception)
        {
            Log.Warning($"Analytics event ({name}): {exception.Message}");
        }
    }

    private sealed record TechnicalStep(string StepName, bool FirstStart);

    private sealed record TutorialStep(string StepName);

    private sealed record SkinUnlock(string SkinType, string SkinName, string UnlockType);

    /// <summary>
    /// Also the stored form of a pending run. Renaming a property changes its key, and a run saved
    /// under the old key would be discarded at the next launch.
    /// </summary>
    private sealed record MiniGameRun(string LevelName, int LevelCount, string GameMode);

    private record MiniGameResult(string LevelName, int LevelCount, string GameMode, string Result);

    /// <summary>
    /// The order of 1 places the time after the inherited properties, which have the default order
    /// of 0.
    /// </summary>
    private sealed record TimedMiniGameResult(
        string LevelName, int LevelCount, string GameMode, string Result, [property: JsonPropertyOrder(1)] int Time)
        : MiniGameResult(LevelName, LevelCount, GameMode, Result);
}
