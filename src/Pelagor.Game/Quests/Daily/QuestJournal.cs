using System.Diagnostics.CodeAnalysis;
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

/// <summary>The day's three hunts, and what all quest layers share: the auto-collect flag and the HUD's choice among them.</summary>
public sealed partial class QuestJournal : Component
{
    public const string SaveKey = "Pelagor.QuestJournal.v1";
    public const string AutoCollectKey = "Pelagor.Quests.AutoCollect";

    /// <summary>Holds the latest record that could not be read.</summary>
    public const string SetAsideKey = "Pelagor.QuestJournal.v1.SetAside";

    /// <summary>The values of <see cref="Tracked"/> that name no daily slot.</summary>
    public const int TrackLesson = -1, TrackArea = -2;

    private readonly Dice _random = new(Chance.Range(0, int.MaxValue));

    /// <summary>Keeps a kill that a completion handler causes from being counted in the middle of another.</summary>
    private bool _busy;

    public event Action? Changed;

    public static QuestJournal? Instance { get; private set; }

    /// <summary>Whether daily and area quests pay the moment they are completed.</summary>
    public static bool AutoCollect => Store.GetInt(AutoCollectKey) != 0;

    /// <summary>Null when the configuration is unusable.</summary>
    public QuestScheduleProgress? State { get; private set; }

    public QuestScheduleConfig? Config { get; private set; }

    [MemberNotNullWhen(true, nameof(State), nameof(Config))]
    public bool Available => State is not null;

    /// <summary>What the HUD follows: <see cref="TrackLesson"/>, a daily slot or <see cref="TrackArea"/>.</summary>
    public int Tracked { get; private set; } = TrackLesson;

    /// <summary>The tracked slot while it is unfinished, else the first unfinished one, else -1.</summary>
    public int SelectedDailyIndex
    {
        get
        {
            if (!Available || Tracked == TrackArea)
                return -1;
            if (State.Slot(Tracked)?.IsFinished(Config) == false)
                return Tracked;

            for (var slot = 0; slot < State.daily.Count; slot++)
            {
                if (!State.daily[slot].IsFinished(Config))
                    return slot;
            }

            return -1;
        }
    }

    public bool HasUnclaimedReward
    {
        get
        {
            if (!Available)
                return false;

            foreach (var entry in State.daily)
            {
                if (!entry.rewarded && entry.IsFinished(Config))
                    return true;
            }

            return false;
        }
    }

    public static void SetAutoCollect(bool on)
    {
        Store.SetInt(AutoCollectKey, on ? 1 : 0);
        if (on)
        {
            Instance?.ClaimAll();
            QuestManager.Instance?.ClaimAll();
        }

        SaveScheduler.WriteNow();
    }

    public void Track(int value)
    {
        Tracked = Maths.Clamp(value, TrackArea, QuestScheduleProgress.SlotCount - 1);
        Changed?.Invoke();
    }

    public string? HudText()
    {
        if (!Available || State.Slot(SelectedDailyIndex) is not { } entry)
            return null;

        var rule = Config.Daily(entry.id)!;
        return $"{GameLanguage.Get("today", "Сегодня: ")}{rule.DisplayTitle}\n{entry.progress}/{rule.target}";
    }

    /// <summary>
    /// Whether the slot's reward waits to be claimed. Under a clock that cannot be right it is paid all the same: the set held cannot
    /// change until the clock can be right, so its claim stays on it and nothing is paid twice.
    /// </summary>
    [MemberNotNullWhen(true, nameof(State), nameof(Config))]
    public bool CanClaim(int slot) => Available && State.Slot(slot) is { } entry && IsClaimable(entry);

    public bool Claim(int slot)
    {
        if (!CanClaim(slot) || PlayerWallet.Instance is not { } wallet)
            return false;

        var entry = State.daily[slot];

        // The claim and its pay reach the disk in one write, so no save holds the one without the other.
        using (SaveScheduler.Exchange())
        {
            entry.rewarded = true;
            Save(flush: false);
            wallet.AddBankedGold(Config.dailyGold);
            wallet.AddEmeralds(Config.dailyEmeralds);
            SaveScheduler.FlushNow();
        }

        Changed?.Invoke();
        return true;
    }

    public void ClaimAll()
    {
        using var exchange = SaveScheduler.Exchange();
        for (var slot = 0; slot < QuestScheduleProgress.SlotCount; slot++)
            Claim(slot);
    }

    public void ResetProgress()
    {
        Store.Delete(SaveKey);
        Store.Delete(SetAsideKey);
        Store.Delete(ReplacedKey);
        Tracked = TrackLesson;
        Load();
        SaveScheduler.WriteNow();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Load();
        GameEvents.MobKilled += OnMobKilled;
    }

    protected override void OnStart()
    {
        if (AutoCollect)
            ClaimAll();
    }

    protected override void OnDestroy()
    {
        VoidPendingAd();
        GameEvents.MobKilled -= OnMobKilled;
        if (Instance == this)
            Instance = null;
    }

    private bool IsClaimable(DailyQuestEntry entry) => !entry.rewarded && entry.IsFinished(Config!);

    private void Load()
    {
        VoidPendingAd();
        Config = QuestScheduleConfig.Instance;
        State = null;
        if (Config?.IsValid() != true)
        {
            Log.Error("Quest schedule config is invalid");
            return;
        }

        if (Store.Has(SaveKey) && SaveJson.TryRead<QuestScheduleProgress>(Store.GetString(SaveKey)) is { } stored && stored.IsValid(Config))
        {
            State = stored;
        }
        else
        {
            if (Store.Has(SaveKey))
                SetAside();
            State = new QuestScheduleProgress();
        }

        CheckDay();
        Changed?.Invoke();
    }

    /// <summary>Whether a stored text is a journal that the load takes; any is, while the schedule's configuration is unusable.</summary>
    internal static bool Reads(string json) =>
        QuestScheduleConfig.Instance is not { } config || !config.IsValid()
        || SaveJson.TryRead<QuestScheduleProgress>(json)?.IsValid(config) == true;

    /// <summary>A record that cannot be read is kept for whoever can mend it, and the player gets today's quests.</summary>
    private static void SetAside()
    {
        // A save that holds such a record does not become the backup, which may still hold a journal that reads.
        Store.ReportUnusable(SaveKey);

        // Null for a value that is not even text, which no version of the game wrote.
        var record = Store.GetString(SaveKey, fallback: null!);
        if (record is not null)
            Store.SetString(SetAsideKey, record);
        Log.Warning(record is null
            ? "Quest journal save is invalid, not even text; new quests are drawn"
            : $"Quest journal save is invalid; it has been set aside as {SetAsideKey} and new quests drawn");
    }

    private void Save(bool flush)
    {
        Store.SetString(SaveKey, SaveJson.Write(State));
        SaveScheduler.MarkDirty();
        if (flush)
            SaveScheduler.FlushNow();
    }

    private void OnMobKilled(MobDefinition? species, Vector3 position)
    {
        if (!IsRunning || !Available || _busy || species is null)
            return;

        // Under a clock that cannot be right the set held goes on counting; a first launch under one holds none, and stores none.
        CheckDay();
        if (State.daily.Count == 0)
            return;

        var completed = false;
        if (State.daily.Find(entry => Config.Daily(entry.id)!.mob == species) is { } hunt && !hunt.IsFinished(Config))
        {
            hunt.progress++;
            completed = hunt.IsFinished(Config);
        }

        if (completed)
            AnnounceCompletion();
        if (AutoCollect)
            ClaimAll();
        Save(flush: completed);
        Changed?.Invoke();
    }

    private void AnnounceCompletion()
    {
        _busy = true;
        try
        {
            GameEvents.RaiseQuestCompleted();
        }
        finally
        {
            _busy = false;
        }
    }
}
