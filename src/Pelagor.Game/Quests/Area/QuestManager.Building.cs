/*
 * Turns the templates into a set of quests for each checkpoint and adds a boss quest to each set.
 * BuildForCheckpoints walks the checkpoints, AddCopies chooses target and reward by quest type,
 * and Register enters each result in the lookups that counting, claiming and tracking read. Stored
 * progress is loaded last, because it is found by the names given here.
 */
using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.Quests;

// Makes each sector's quests from the templates.
public sealed partial class QuestManager
{
    public const int BossQuestRewardGold = 300;

    private static readonly int[] DefaultKillTiers = [5, 10, 18];
    /// <summary>
    /// Shared by the lookups that find nothing, so it must stay empty.
    /// </summary>
    private static readonly List<QuestDefinition> NoQuests = [];

    private readonly List<QuestDefinition> _all = [];
    private readonly Dictionary<Checkpoint, List<QuestDefinition>> _byCheckpoint = [];
    private readonly Dictionary<QuestDefinition, Checkpoint> _owner = [];
    private readonly Dictionary<QuestDefinition, QuestDefinition> _prevTier = [];
    private readonly Dictionary<Checkpoint, QuestDefinition> _bossQuestByCp = [];
    private readonly HashSet<QuestDefinition> _bossQuests = [];
    private bool _built;

    public static IReadOnlyList<int> KillTiers => BalanceConfig.Instance.killQuestTiers is { Count: > 0 } tiers ? tiers : DefaultKillTiers;

    /// <summary>Only the first call counts.</summary>
    public void BuildForCheckpoints(IReadOnlyList<Checkpoint> checkpoints)
    {
        if (_built)
            return;

        // Until now the list held the templates themselves, put there by OnCreate.
        _all.Clear();
        foreach (var checkpoint in checkpoints)
        {
            // Register adds to this list and would throw without it.
            _byCheckpoint[checkpoint] = [];
            foreach (var template in quests.OfType<QuestDefinition>())
                AddCopies(template, checkpoint);
            AddBossQuest(checkpoint);
        }

        _built = true;
        LoadProgress();
        Changed?.Invoke();
    }

    private static int ScaledReward(int gold, Checkpoint checkpoint) =>
        Math.Max(1, Maths.Round(gold * checkpoint.Multiplier * BalanceConfig.Instance.questGoldScale));

    /// <summary>
    /// The share of the template's gold that a target earns: with 20 gold for 10 kills, a tier of 5
    /// gets 0.5, so 10 gold. The cast keeps the fraction, and Max avoids a division by zero.
    /// </summary>
    private static float RewardScale(QuestDefinition template, int target) => (float)target / Math.Max(1, template.targetAmount);

    private List<QuestDefinition> QuestsOf(Checkpoint? checkpoint) =>
        checkpoint is null ? NoQuests : _byCheckpoint.GetValueOrDefault(checkpoint, NoQuests);

    private void AddCopies(QuestDefinition template, Checkpoint checkpoint)
    {
        switch (template.type)
        {
            case QuestType.KillMobs:
                AddHuntTiers(template, checkpoint);
                break;
            case QuestType.CollectItems:
                // The target comes from the world; the template's own amount only sets the pay per
                // item.
                var items = CheckpointManager.ItemsPerCheckpoint;
                AddCopy(template, checkpoint, $"Найти {items} предметов", items, RewardScale(template, items));
                break;
            default:
                AddCopy(template, checkpoint, template.title, template.targetAmount, rewardScale: 1f);
                break;
        }
    }

    private void AddHuntTiers(QuestDefinition template, Checkpoint checkpoint)
    {
        if (template.mobFilter is { isBottomDweller: true } && !checkpoint.HasCrabs)
            return;

        QuestDefinition? lower = null;
        // Tiers unlock in the order of this list, whatever their numbers; an empty override falls
        // back to the common tiers.
        foreach (var target in template.tierOverride is { Length: > 0 } own ? own : KillTiers)
        {
            var title = $"Охота: {template.mobFilter?.displayName ?? "Мобы"} — {target}";
            var tier = AddCopy(template, checkpoint, title, target, RewardScale(template, target));
            if (lower is not null)
                _prevTier[tier] = lower;
            lower = tier;
        }
    }

    private QuestDefinition AddCopy(QuestDefinition template, Checkpoint checkpoint, string title, int target, float rewardScale)
    {
        var quest = template.Copy();
        // The target is part of the name and so of the stored keys: a changed target starts under
        // a new key, and tiers of one template need different targets to keep separate records.
        quest.Name = $"{template.Name}_{checkpoint.Index}_{target}";
        quest.title = title;
        quest.targetAmount = target;
        quest.rewardGold = ScaledReward(Maths.Round(template.rewardGold * rewardScale), checkpoint);
        Register(quest, checkpoint);
        return quest;
    }

    private void AddBossQuest(Checkpoint checkpoint)
    {
        // Boss stays null until the boss wakes. The target of 1 is met by the single point that a
        // defeat adds.
        var quest = new QuestDefinition
        {
            Name = $"Quest_Boss_{checkpoint.Index}",
            title = "Охота: босс",
            type = QuestType.KillBoss,
            targetAmount = 1,
            rewardGold = ScaledReward(BossQuestRewardGold, checkpoint),
        };
        Register(quest, checkpoint);
        _bossQuests.Add(quest);
        _bossQuestByCp[checkpoint] = quest;
    }

    private void Register(QuestDefinition quest, Checkpoint checkpoint)
    {
        _byCheckpoint[checkpoint].Add(quest);
        _all.Add(quest);
        _owner[quest] = checkpoint;
    }
}
