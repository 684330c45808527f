using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Quests;

/// <summary>The area quests of every sector, and the one of them that the HUD follows.</summary>
public sealed partial class QuestManager : Component
{
    /// <summary>The templates; every sector gets its own copies of each.</summary>
    public QuestDefinition?[] quests = [];

    private SceneObject? _player;
    private Checkpoint? _playerSector;

    public event Action? Changed;

    public static QuestManager? Instance { get; private set; }

    /// <summary>Every sector's quests in the order of building; before the world is built, the templates.</summary>
    public IReadOnlyList<QuestDefinition> Quests => _all;

    public QuestDefinition? Tracked { get; private set; }

    public void SetTracked(QuestDefinition? quest)
    {
        if (quest is not null && quest != Tracked && IsOpen(quest))
            Track(quest);
    }

    /// <summary>A tier waits for the one below it, and a boss quest for its boss.</summary>
    public bool IsVisible(QuestDefinition quest)
    {
        if (_prevTier.TryGetValue(quest, out var lower) && !IsCompleted(lower))
            return false;

        return !_bossQuests.Contains(quest) || _owner[quest].BossAwakened;
    }

    /// <summary>A sector's visible quests, completed ones included.</summary>
    public List<QuestDefinition> QuestsFor(Checkpoint? checkpoint) => QuestsOf(checkpoint).FindAll(IsVisible);

    /// <summary>A sector's completed quests, visible or not.</summary>
    public List<QuestDefinition> CompletedFor(Checkpoint? checkpoint) => QuestsOf(checkpoint).FindAll(IsCompleted);

    /// <summary>The visible quests that are still to be done.</summary>
    public List<QuestDefinition> OpenFor(Checkpoint? checkpoint) => QuestsOf(checkpoint).FindAll(IsOpen);

    public Checkpoint? SectorOfPlayer() => _player is null ? null : CheckpointManager.Instance?.SectorAt(_player.Position);

    public Checkpoint? OwnerOf(QuestDefinition? quest) => quest is null ? null : _owner.GetValueOrDefault(quest);

    protected override void OnCreate()
    {
        Instance = this;
        _all.AddRange(quests.OfType<QuestDefinition>());
        Owner.GetOrAdd<QuestJournal>();
        GameEvents.MobKilled += OnMobKilled;
        GameEvents.ItemCollected += OnItemCollected;
        GameEvents.BossActivated += OnBossActivated;
        GameEvents.BossDefeated += OnBossDefeated;
    }

    protected override void OnStart()
    {
        _player = Scene.Find<BoatController>()?.Owner;
        Tracked = FirstIncomplete();
        if (QuestJournal.AutoCollect)
            ClaimAll();
        Changed?.Invoke();
    }

    protected override void OnFrame(float dt)
    {
        if (_player is not { IsAlive: true })
            return;

        CountSwimming(_player.Position, dt);
        FollowSector();
    }

    protected override void OnDestroy()
    {
        GameEvents.MobKilled -= OnMobKilled;
        GameEvents.ItemCollected -= OnItemCollected;
        GameEvents.BossActivated -= OnBossActivated;
        GameEvents.BossDefeated -= OnBossDefeated;
        if (Instance == this)
            Instance = null;
    }

    private bool IsOpen(QuestDefinition quest) => !IsCompleted(quest) && IsVisible(quest);

    private void Track(QuestDefinition? quest)
    {
        Tracked = quest;
        Changed?.Invoke();
    }

    private QuestDefinition? FirstIncomplete() => QuestsOf(SectorOfPlayer()).Find(IsOpen) ?? _all.Find(IsOpen);

    /// <summary>Crossing into another sector replaces even a quest that was picked by hand.</summary>
    private void FollowSector()
    {
        var sector = SectorOfPlayer();
        if (sector == _playerSector)
            return;

        _playerSector = sector;
        SetTracked(QuestsOf(sector).Find(IsOpen));
    }
}
