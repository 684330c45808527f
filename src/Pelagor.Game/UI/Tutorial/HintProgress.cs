using Pelagor.Core;

namespace Pelagor.UI;

/// <summary>The topics of the first-time hints. Saves hold their names.</summary>
public enum HintId
{
    Controls,
    AutoFire,
    Cargo,
    CargoFull,
    AtBase,
    Statuette,
    Death,
    Hangar,
    Buffs,
    Boat,
    Collection,
    Store,
    Workshop,
    MiniGames,
}

/// <summary>Which first-time hints the player has read.</summary>
public static class HintProgress
{
    public const string Prefix = "Pelagor.Hint.v1.";

    public static bool IsShown(HintId id) => TutorialProgress.SkippedAll || Store.GetInt(Prefix + id) != 0;

    public static void MarkShown(HintId id)
    {
        Store.SetInt(Prefix + id, 1);
        SaveScheduler.MarkDirty();
    }

    public static void ResetAll()
    {
        foreach (var id in Enum.GetValues<HintId>())
            Store.Delete(Prefix + id);
        SaveScheduler.MarkDirty();
    }
}
