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

    /// <summary>False while the window is in the background, which is the application's pause.</summary>
    public static bool HasFocus { get; internal set; } = true;

    internal static void Reset(HostSetup setup)
    {
        SystemLanguage = setup.Language;
        DataFolder = setup.DataFolder;
        HasFocus = true;
    }
}
