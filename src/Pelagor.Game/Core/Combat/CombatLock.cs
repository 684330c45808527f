namespace Pelagor.Core;

public static class CombatLock
{
    /// <summary>True inside a base, where the gun, the cards and the companions hold their fire.</summary>
    public static bool WeaponsDisabled { get; set; }

    public static void ResetStatics() => WeaponsDisabled = false;
}
