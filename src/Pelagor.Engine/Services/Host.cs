namespace Pelagor.Engine;

/// <summary>What the machine gives one run of the game.</summary>
/// <param name="Save">Where the stored settings live.</param>
/// <param name="Time">The source of the UTC date and time.</param>
/// <param name="Seed">Seeds <see cref="Chance"/>.</param>
/// <param name="Language">The system's two-letter language code.</param>
/// <param name="DataFolder">The folder of the save and the log; null for a run that leaves no files.</param>
public sealed record HostSetup(ISaveMedium Save, TimeProvider Time, int Seed, string Language, string? DataFolder = null)
{
    /// <summary>Seconds of game and real time that <see cref="Clock"/> starts at, as though the launch had already run so long.</summary>
    public double ClockStart { get; init; }
}

/// <summary>The game's view of the program that runs it.</summary>
public static class Host
{
    /// <inheritdoc cref="HostSetup.Language"/>
    public static string SystemLanguage { get; private set; } = "en";

    /// <inheritdoc cref="HostSetup.DataFolder"/>
    public static string? DataFolder { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static bool VerticalSync { get; set; }

    /// <summary>Opens a web address in the user's browser; null where there is none, as in a headless run.</summary>
    public static Action<string>? OpenUrl { get; set; }

    /// <summary>
    /// False from the window's loss of focus until it has it again. A window never told of focus has it, as on a screen with no
    /// window manager to give it.
    /// </summary>
    public static bool HasFocus { get; internal set; } = true;

    public static bool IsMinimised { get; internal set; }

    /// <summary>Hidden, or covered whole, as the window system tells.</summary>
    public static bool IsHidden { get; internal set; }

    /// <summary>
    /// True while the window is not in front, minimised or not, or cannot be seen: the application's pause, in which no frame runs
    /// (<see cref="GameLoop.Frame"/>) and the host waits for the window's events.
    /// </summary>
    public static bool IsAway => !HasFocus || IsMinimised || IsHidden;

    internal static void Reset(HostSetup setup)
    {
        SystemLanguage = setup.Language;
        DataFolder = setup.DataFolder;
        HasFocus = true;
        IsMinimised = IsHidden = false;
    }
}
