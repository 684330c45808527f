using Pelagor.Core;

namespace Pelagor.UI;

/// <summary>Which of the coach marks that show only once the player has been through.</summary>
public static class TutorialProgress
{
    public const string Prefix = "Pelagor.Tutorial.v1.";
    public const string SkipAllKey = Prefix + "SkipAll";

    public const string Move = "Move";
    public const string AutoFire = "AutoFire";
    public const string ClaimQuestReward = "ClaimQuestReward";

    /// <summary>The stored key of each step, made once: the steps are asked about every frame.</summary>
    private static readonly Dictionary<string, string> Keys =
        new[] { Move, AutoFire, ClaimQuestReward }.ToDictionary(id => id, id => Prefix + id);

    public static bool SkippedAll => Store.GetInt(SkipAllKey) != 0;

    public static bool IsDone(string id) => SkippedAll || Store.GetInt(Keys[id]) != 0;

    public static void Complete(string id)
    {
        Store.SetInt(Keys[id], 1);
        SaveScheduler.MarkDirty();
    }

    public static void SkipAll()
    {
        Store.SetInt(SkipAllKey, 1);
        SaveScheduler.WriteNow();
    }

    public static void ResetAll()
    {
        foreach (var key in Keys.Values)
            Store.Delete(key);
        Store.Delete(SkipAllKey);
        SaveScheduler.WriteNow();
        TutorialDirector.Instance?.Restart();
    }
}
