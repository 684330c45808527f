using Pelagor.Boat;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Core;

// One boss in every arena: it wakes when the boat enters, and comes back some hours after its defeat.
public sealed partial class CheckpointManager
{
    public const string BossDefeatedAtKeyPrefix = "Pelagor.Boss.DefeatedAtUtc.";
    private const float BossCheckInterval = 0.5f;

    private float _bossCheckTimer;
    private SceneObject? _boat;

    /// <summary>What each arena's boss is copied from. It stays in the scene and must never wake.</summary>
    public BossController? BossTemplate { get; private set; }

    /// <summary>Null when no defeat is on record, or the boss is due again.</summary>
    public static DateTime? BossReturnsAt(int checkpointIndex, float respawnHours)
    {
        var period = TimeSpan.FromHours(respawnHours);
        var returns = StoredTime.Get(BossDefeatedAtKeyPrefix + checkpointIndex, period, restart: Clock.UtcNow)?.Plus(period);
        return returns > Clock.UtcNow ? returns : null;
    }

    /// <summary>Forgets every defeat; the next check puts the missing bosses back.</summary>
    public void ResetBossProgress()
    {
        foreach (var checkpoint in _checkpoints)
        {
            Store.Delete(BossDefeatedAtKeyPrefix + checkpoint.Index);
            if (checkpoint.BossReturnsUtc is not null)
                checkpoint.BossReturnsUtc = Clock.UtcNow;
        }

        MinibossEncounter.ResetProgress();
        MiniGamePortal.ResetProgress();
        SaveScheduler.MarkDirty();
    }

    protected override void OnFrame(float dt)
    {
        _bossCheckTimer -= dt;
        if (_bossCheckTimer > 0f)
            return;

        _bossCheckTimer = BossCheckInterval;
        _boat ??= Scene.Find<BoatController>()?.Owner;
        foreach (var checkpoint in _checkpoints)
            CheckBoss(checkpoint);
    }

    private void SetupBosses()
    {
        BossTemplate = Scene.Find<BossController>(includeInactive: true);
        if (BossTemplate is null)
            return;

        BossTemplate.Owner.Active = false;
        foreach (var checkpoint in _checkpoints)
        {
            checkpoint.BossReturnsUtc = BossReturnsAt(checkpoint.Index, BossTemplate.Definition.respawnHours);
            if (checkpoint.BossReturnsUtc is null)
                PlaceBoss(checkpoint);
        }
    }

    /// <summary>The copy sleeps, inactive like its template.</summary>
    private void PlaceBoss(Checkpoint checkpoint)
    {
        if (BossTemplate is null)
            return;

        var position = checkpoint.BossArena?.Center.XY0 ?? checkpoint.Position;
        var boss = BossTemplate.Owner.Copy(position, Quaternion.Identity).Require<BossController>();
        boss.Owner.Name = "Boss_" + checkpoint.Name;
        boss.Configure(checkpoint.Multiplier);
        if (checkpoint.BossArena is { } arena)
            boss.SetArena(arena);
        (checkpoint.Boss, checkpoint.BossReturnsUtc, checkpoint.BossAwakened) = (boss, null, true);
    }

    private void CheckBoss(Checkpoint checkpoint)
    {
        if (checkpoint.Boss is { IsAlive: true } boss)
        {
            if (_boat is not null && boss.InArena(_boat.Position))
                boss.Activate();
        }
        else if (checkpoint.BossReturnsUtc is { } returns && BossTemplate is { } template && StoredTime.ClockCanBeRight)
        {
            // A clock set back while the game runs is read as at a launch.
            var period = TimeSpan.FromHours(template.Definition.respawnHours);
            if (StoredTime.IsAhead(returns - period, Clock.UtcNow, period))
                checkpoint.BossReturnsUtc = BossReturnsAt(checkpoint.Index, template.Definition.respawnHours);
            if (checkpoint.BossReturnsUtc is null || checkpoint.BossReturnsUtc <= Clock.UtcNow)
            {
                PlaceBoss(checkpoint);
                Changed?.Invoke();
            }
        }
    }

    private void OnBossDefeated(BossController boss)
    {
        if (_checkpoints.Find(checkpoint => checkpoint.Boss == boss) is not { } beaten)
            return;

        // Under a clock that cannot be right, the boss waits for one that can, and returns a period after it.
        var defeated = StoredTime.Now;
        StoredTime.Set(BossDefeatedAtKeyPrefix + beaten.Index, defeated);
        SaveScheduler.MarkDirty();
        (beaten.Boss, beaten.BossAwakened) = (null, false);
        beaten.BossReturnsUtc = defeated.Plus(TimeSpan.FromHours(boss.Definition.respawnHours));
        Changed?.Invoke();
    }
}
