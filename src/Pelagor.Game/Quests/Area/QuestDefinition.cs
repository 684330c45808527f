using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

public enum QuestType
{
    SwimDistance = 0,
    KillMobs = 1,
    CollectItems = 2,
    KillBoss = 3,
}

/// <summary>An authored template of area quests, or one sector's copy of it. A copy's name is the stem of its stored keys.</summary>
public sealed class QuestDefinition : Asset
{
    /// <summary>Shown for swims only; the other types make their title from what they count.</summary>
    public string title = "Задание";

    public QuestType type = QuestType.SwimDistance;

    /// <summary>On a template, the amount that <see cref="rewardGold"/> pays for.</summary>
    public int targetAmount = 10;

    /// <summary>The one species that a hunt counts; without it any does.</summary>
    public MobDefinition? mobFilter;

    /// <summary>A hunt's own tiers, in place of <see cref="QuestManager.KillTiers"/>.</summary>
    public int[]? tierOverride;

    public int rewardGold = 20;

    /// <summary>Known from the moment the boss wakes.</summary>
    public BossDefinition? Boss { get; internal set; }

    public string DisplayTitle => type switch
    {
        QuestType.KillMobs => HuntTitle(mobFilter, targetAmount),
        QuestType.CollectItems => GameLanguage.Format("find.items", "Найти {0} предметов", targetAmount),
        QuestType.KillBoss => GameLanguage.Format("hunt.boss.name", "Охота: {0}", Boss?.LocalizedName ?? GameLanguage.Content("босс")),
        _ => GameLanguage.Content(title),
    };

    internal static string HuntTitle(MobDefinition? species, int target) => GameLanguage.Format(
        "hunt", "Охота: {0} — {1}", species?.LocalizedName ?? GameLanguage.Get("any.creatures", "любые существа"), target);

    internal QuestDefinition Copy() => (QuestDefinition)MemberwiseClone();
}
