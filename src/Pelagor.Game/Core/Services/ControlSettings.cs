/*
 * Keeps the chosen control scheme in the store, reading it on first use and holding it in memory
 * afterwards. Set saves a change at once and then tells the listeners.
 */
namespace Pelagor.Core;

/// <summary>
/// The numbers are what is stored, and SaveRecords throws unless they run from 0 without a gap.
/// </summary>
public enum ControlScheme
{
    SingleStick = 0,
    TwinStick = 1,
}

/// <summary>Whether the gun aims by itself or by a second stick.</summary>
public static class ControlSettings
{
    public const string PrefKey = "Pelagor.ControlScheme";

    private static ControlScheme? _current;

    public static event Action<ControlScheme>? Changed;

    public static ControlScheme Current => _current ??= (ControlScheme)Store.GetInt(PrefKey);

    public static void Set(ControlScheme scheme)
    {
        if (_current == scheme)
            return;

        // Assigned before the event, so that a handler reading Current sees the new scheme.
        _current = scheme;
        Store.SetInt(PrefKey, (int)scheme);
        SaveScheduler.WriteNow();
        Changed?.Invoke(scheme);
    }

    public static void Toggle() => Set(Current == ControlScheme.SingleStick ? ControlScheme.TwinStick : ControlScheme.SingleStick);

    public static string DisplayName(ControlScheme scheme) => scheme == ControlScheme.SingleStick
        ? GameLanguage.Get("single.stick", "Один стик")
        : GameLanguage.Get("twin.sticks", "Два стика");

    public static void ResetStatics()
    {
        _current = null;
        Changed = null;
    }
}
