using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

// Turns what happens in the world into progress.
public sealed partial class QuestManager
{
    private const float SwimFlushInterval = 0.25f;
    private const float ShortestSwimStep = 0.001f;

    /// <summary>A longer move within one frame is a teleport, not a swim.</summary>
    private const float LongestSwimStep = 5f;

    private Vector3? _lastPlayerPosition;
    private float _pendingSwimDistance;
    private float _swimFlushTimer;

    /// <summary>During a boss fight only the boss counts.</summary>
    public bool ProgressFrozen => BossController.ActiveBosses.Count > 0;

    private List<QuestDefinition> QuestsAt(Vector3 position) =>
        _built && CheckpointManager.Instance is { } world ? QuestsOf(world.SectorAt(position)) : _all;

    private void OnMobKilled(MobDefinition species, Vector3 position) => Count(QuestType.KillMobs, position, 1f, species);

    private void OnItemCollected(Vector3 position) => Count(QuestType.CollectItems, position, 1f);

    private void OnBossActivated(BossController boss)
    {
        if (BossQuestOf(boss) is not { } quest)
            return;

        quest.Boss = boss.Definition;
        Track(quest);
    }

    private void OnBossDefeated(BossController boss)
    {
        if (BossQuestOf(boss) is not { } quest)
            return;

        AddProgress(quest, 1f);

        // A boss that came back was tracked on a quest done long ago, which its defeat does not complete again.
        if (quest == Tracked)
            Track(FirstIncomplete());
    }

    private QuestDefinition? BossQuestOf(BossController boss) => _bossQuestByCp.FirstOrDefault(entry => entry.Key.Boss == boss).Value;

    private void CountSwimming(Vector3 position, float dt)
    {
        var step = Vector3.Distance(position, _lastPlayerPosition ?? position);
        _lastPlayerPosition = position;
        if (step is > ShortestSwimStep and <= LongestSwimStep)
            _pendingSwimDistance += step;

        _swimFlushTimer -= dt;
        if (_swimFlushTimer > 0f || _pendingSwimDistance <= 0f)
            return;

        var distance = _pendingSwimDistance;
        _pendingSwimDistance = 0f;
        _swimFlushTimer = SwimFlushInterval;
        Count(QuestType.SwimDistance, position, distance);
    }

    private void Count(QuestType type, Vector3 position, float amount, MobDefinition? species = null)
    {
        QuestDefinition? advanced = null;
        foreach (var quest in QuestsAt(position))
        {
            if (quest.type != type || !IsOpen(quest) || (type == QuestType.KillMobs && (quest.mobFilter ?? species) != species))
                continue;

            // The kill that finishes a tier uncovers the next one, but is not its first.
            if (_prevTier.TryGetValue(quest, out var lower) && lower == advanced)
                continue;

            AddProgress(quest, amount);
            advanced = quest;
        }
    }
}
