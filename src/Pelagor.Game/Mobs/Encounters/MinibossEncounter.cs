using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>The map's miniboss surfaces near a base at fixed times of the real clock, and stays a while or until killed.</summary>
public sealed class MinibossEncounter : Component
{
    private const float CheckInterval = 1f;
    private const float RetryDelay = 5f;
    private const int WarningSeconds = 60;

    private MapDefinition _map = new();
    private MobHandle? _mob;
    private float _timer;
    private float _retryTimer;
    private DateTime _windowStart;
    private DateTime _windowEnd;

    /// <summary>The window was forced by the debug tools, and leaves no trace in the save.</summary>
    private bool _debugWindow;

    private bool _warned;

    public static MinibossEncounter? Instance { get; private set; }

    public MobDefinition? Definition => _map.miniboss;

    public TimeSpan Interval => TimeSpan.FromHours((double)MathF.Max(0.01f, _map.minibossIntervalHours));

    public TimeSpan Lifetime => TimeSpan.FromMinutes((double)MathF.Max(0.1f, _map.minibossLifetimeMinutes));

    /// <summary>Whether the miniboss is in the water. This is about the creature, not about the component.</summary>
    public new bool IsAlive => _mob?.Mob is not null;

    public Vector3 Position => _mob?.Mob?.Owner.Position ?? Vector3.Zero;

    /// <summary>Never more than its lifetime, though a clock that cannot be right holds it in the water.</summary>
    public TimeSpan Remaining =>
        IsAlive && _windowEnd > Clock.UtcNow
            ? TimeSpan.FromTicks(Math.Min((_windowEnd - Clock.UtcNow).Ticks, Lifetime.Ticks))
            : TimeSpan.Zero;

    public string SpeciesName => Definition?.LocalizedName ?? GameLanguage.Content("Минибосс");

    /// <summary>Null for a map without a miniboss.</summary>
    public static MinibossEncounter? Create(MapDefinition? map)
    {
        if (map?.miniboss is null)
            return null;

        var encounter = new SceneObject("MinibossEncounter").Add(new MinibossEncounter { _map = map });
        MinibossSchedule.EnsureSchedule(encounter.Interval);
        return encounter;
    }

    /// <summary>Minutes and seconds, as "10:01". Part of a second counts as a whole one.</summary>
    public static string FormatRemaining(TimeSpan time)
    {
        var seconds = Math.Max(0, (int)Math.Ceiling(time.TotalSeconds));
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    /// <summary>The next window opens one interval from now.</summary>
    public static void ResetProgress()
    {
        MinibossSchedule.Erase();
        if (Instance is not { } encounter)
            return;

        encounter._mob?.Release();
        encounter.CloseWindow();
        MinibossSchedule.EnsureSchedule(encounter.Interval);
    }

    public bool IsMiniboss(MobAI? mob) => mob is not null && _mob?.Mob == mob;

    /// <summary>For the debug tools: opens a window of its own, now.</summary>
    public bool ForceSpawn(out string result)
    {
        if (Definition is null)
        {
            result = "У карты не задан минибосс";
            return false;
        }

        if (IsAlive)
        {
            result = $"{Definition.displayName} уже в воде, уйдёт через {FormatRemaining(Remaining)}";
            return true;
        }

        _mob = null;
        var spawned = TrySpawn(Clock.UtcNow, Clock.UtcNow.Plus(Lifetime), announce: true, debug: true);
        result = spawned
            ? $"{Definition.displayName} появился, уйдёт через {FormatRemaining(Lifetime)}"
            : "Не нашлось свободного места у базы";
        return spawned;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => GameEvents.MobKilled += OnMobKilled;

    protected override void OnFrame(float dt)
    {
        _retryTimer = MathF.Max(0f, _retryTimer - dt);
        _timer -= dt;
        if (_timer > 0f)
            return;

        _timer = CheckInterval;
        if (!StoredTime.ClockCanBeRight)
            return;
        if (IsAlive)
            WatchTheTime();
        else
            SpawnIfDue(Clock.UtcNow);
    }

    protected override void OnDisable() => GameEvents.MobKilled -= OnMobKilled;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void WatchTheTime()
    {
        // A clock set back while it swims: it stays no longer than its lifetime from now.
        if (StoredTime.IsAhead(_windowEnd, Clock.UtcNow, Lifetime))
            _windowEnd = Clock.UtcNow.Plus(Lifetime);

        if (Remaining == TimeSpan.Zero)
        {
            Leave();
        }
        else if (!_warned && Remaining.TotalSeconds <= WarningSeconds)
        {
            _warned = true;
            GameEvents.RaiseAnnounce(GameLanguage.Format("miniboss.leaving", "{0} уйдёт через минуту!", SpeciesName));
        }
    }

    private void SpawnIfDue(DateTime now)
    {
        // Gone without a kill by the player: it comes back after a moment.
        if (_mob is not null)
            (_mob, _retryTimer) = (null, RetryDelay);

        if (_debugWindow)
        {
            if (now >= _windowEnd)
                CloseWindow();
            else if (_retryTimer <= 0f)
                TrySpawn(_windowStart, _windowEnd, announce: false, debug: true);
        }
        else if (_retryTimer <= 0f)
        {
            var start = MinibossSchedule.CurrentWindowStart(now, Interval);
            if (start <= now && now < start.Plus(Lifetime) && !MinibossSchedule.KilledIn(start))
                TrySpawn(start, start.Plus(Lifetime), announce: true, debug: false);
        }
    }

    private bool TrySpawn(DateTime start, DateTime end, bool announce, bool debug)
    {
        if (Definition is not { } species)
            return false;
        if (species.template is null)
            Log.Warning($"[Pelagor] У минибосса {species.displayName} нет шаблона: соберите его в CreatureTemplates.");
        if (species.template is not { } template || ChooseSpot(species, start, debug) is not { } spot)
        {
            _retryTimer = RetryDelay;
            return false;
        }

        _mob = new MobHandle(MobAI.Spawn(template, species, spot, CheckpointManager.Instance?.SectorAt(spot)?.Multiplier ?? 1f));
        (_windowStart, _windowEnd, _debugWindow) = (start, end, debug);
        _warned = Remaining.TotalSeconds <= WarningSeconds;
        if (announce)
        {
            GameEvents.RaiseAnnounce(GameLanguage.Format(
                "miniboss.surfaced", "{0} всплыл у базы! Уйдёт через {1} — он отмечен на карте", SpeciesName, FormatRemaining(Remaining)));
        }

        return true;
    }

    /// <summary>A regular window keeps its spot, also across a restart.</summary>
    private Vector3? ChooseSpot(MobDefinition species, DateTime window, bool debug)
    {
        var spot = (debug ? null : MinibossSchedule.SpotOf(window)) ?? MinibossSpot.TryFindSpawnPoint(species, _map.minibossBaseRadius);
        if (!debug && spot is { } found)
            MinibossSchedule.KeepSpot(window, found);
        return spot;
    }

    private void Leave()
    {
        _mob?.Release();
        CloseWindow();
        GameEvents.RaiseAnnounce(GameLanguage.Format("miniboss.left", "{0} ушёл в глубину", SpeciesName));
    }

    private void OnMobKilled(MobDefinition species, Vector3 position)
    {
        if (species != Definition || _mob is null)
            return;

        if (!_debugWindow)
            MinibossSchedule.MarkKilled(_windowStart);
        CloseWindow();
        GameEvents.RaiseAnnounce(GameLanguage.Format("miniboss.defeated", "{0} повержен! +{1} изумр.", SpeciesName, species.emeraldReward));
    }

    private void CloseWindow() => (_mob, _debugWindow) = (null, false);
}
