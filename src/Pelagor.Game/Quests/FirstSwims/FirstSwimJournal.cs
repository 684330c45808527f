/*
 * Feeds game events into the stored tutorial record and passes the outcome to analytics, the save
 * store and the listeners of Changed. OnCreate loads the record and subscribes; kills, pickups and
 * tutorial actions then meet in Act, while wallet changes go to CheckHold. Both ask State whether
 * the event counts, and on a yes Commit reports the finished lessons and stores the record. While
 * State is null, events are ignored and no record is written.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

/// <summary>The tutorial: counts what the player does towards its lessons and completes them in order.</summary>
public sealed class FirstSwimJournal : Component
{
    public const string SaveKey = "Pelagor.FirstSwims.v1";

    private PlayerWallet? _wallet;

    public event Action? Changed;

    public static FirstSwimJournal? Instance { get; private set; }

    public FirstSwimConfig? Config { get; private set; }

    /// <summary>Null when the configuration or the stored record is unusable; such a record is never written over.</summary>
    public FirstSwimProgress? State { get; private set; }

    /// <summary>
    /// State alone can vouch for Config, because Load sets State only once Config has passed
    /// IsValid.
    /// </summary>
    [MemberNotNullWhen(true, nameof(State), nameof(Config))]
    public bool Available => State is not null;

    /// <inheritdoc cref="QuestJournal.Tracked"/>
    public int Tracked => QuestJournal.Instance?.Tracked ?? QuestJournal.TrackLesson;

    public TutorialQuestRule? CurrentLesson => Available ? State.CurrentLesson(Config) : null;

    public string? HudText()
    {
        if (!Available || CurrentLesson is not { } lesson || Tracked != QuestJournal.TrackLesson)
            return null;

        // The record of the cargo lesson counts only that the hold was full, so the wallet's own
        // figures are shown instead, say 40/100 rather than 0/1.
        var (count, target) = lesson.objective == TutorialObjective.FillCargo && _wallet is not null
            ? (_wallet.Gold, _wallet.GoldCapacity)
            : (State.progress[(int)lesson.objective], lesson.target);
        return $"{lesson.DisplayTitle}\n{count}/{target}";
    }

    public void ResetProgress()
    {
        // The key has to go before Load, which starts a fresh record only when the store holds
        // none.
        Store.Delete(SaveKey);
        SaveScheduler.MarkDirty();
        Load();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Load();
        GameEvents.MobKilled += OnMobKilled;
        GameEvents.ItemCollected += OnItemCollected;
        GameEvents.TutorialAction += Act;
        _wallet = PlayerWallet.Instance;
        _wallet?.Changed += CheckHold;
        // A hold that is full already may bring no wallet change, so it is checked once here.
        CheckHold();
    }

    protected override void OnDestroy()
    {
        GameEvents.MobKilled -= OnMobKilled;
        GameEvents.ItemCollected -= OnItemCollected;
        GameEvents.TutorialAction -= Act;
        _wallet?.Changed -= CheckHold;
        // Another journal may have taken the place since; only its holder clears it.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Takes lessons from first up to, but not including, end. Steps are numbered from 1 and named
    /// in snake case, so KillAny in first place is sent as 1 and kill_any. The quest event is
    /// raised once, however many lessons finish together.
    /// </summary>
    private static void ReportCompleted(TutorialQuestRule[] lessons, int first, int end)
    {
        for (var index = first; index < end; index++)
            PrototypeAnalytics.Tutorial(index + 1, JsonNamingPolicy.SnakeCaseLower.ConvertName(lessons[index].objective.ToString()));
        GameEvents.RaiseQuestCompleted();
    }

    /// <summary>Whether a stored text is progress that <see cref="Load"/> takes; any is, while the lesson configuration is unusable.</summary>
    internal static bool Reads(string json) =>
        Resources.Load<FirstSwimConfig>(FirstSwimConfig.ResourcePath) is not { } config || !config.IsValid()
        || SaveJson.TryRead<FirstSwimProgress>(json)?.IsValid(config) == true;

    private void Load()
    {
        Config = Resources.Load<FirstSwimConfig>(FirstSwimConfig.ResourcePath);
        State = null;
        if (Config?.IsValid() != true)
            return;

        // A missing key means a new record, which is stored only after the first counted action.
        var record = Store.Has(SaveKey) ? SaveJson.TryRead<FirstSwimProgress>(Store.GetString(SaveKey)) : new FirstSwimProgress();
        if (record?.IsValid(Config) == true)
            State = record;
        else
            Store.ReportUnusable(SaveKey);
        Changed?.Invoke();
    }

    private void OnMobKilled(MobDefinition species, Vector3 position)
    {
        if (Available && Config.IsHuntFish(species))
            Act(TutorialObjective.KillAny);
    }

    private void OnItemCollected(Vector3 position) => Act(TutorialObjective.Treasure);

    private void Act(TutorialObjective objective)
    {
        if (!IsRunning || !Available)
            return;

        // Must be read before Record, which may move the current lesson on.
        var before = State.CurrentIndex(Config);
        if (!State.Record(objective, Config))
            return;

        Commit(State, Config, before);
        // FillCargo counts only in its turn. The action just counted may have made it current
        // while the hold was full already, with no wallet change to follow.
        CheckHold();
    }

    /// <summary>
    /// Raises Changed even when nothing counts, so that the gold shown by HudText can follow the
    /// wallet.
    /// </summary>
    private void CheckHold()
    {
        if (!Available || _wallet is null)
            return;

        var before = State.CurrentIndex(Config);
        if (State.ObserveCargo(_wallet.Gold, _wallet.GoldCapacity, Config))
            Commit(State, Config, before);
        else
            Changed?.Invoke();
    }

    /// <param name="before">The lesson that was current before the action was counted.</param>
    private void Commit(FirstSwimProgress state, FirstSwimConfig config, int before)
    {
        var current = state.CurrentIndex(config);
        // One action can finish several lessons. With two goals and the second met early,
        // finishing the first moves the index from 0 to -1; the end becomes 2 and both are
        // reported.
        if (current != before)
            ReportCompleted(config.goals, before, current < 0 ? config.goals.Length : current);

        Store.SetString(SaveKey, SaveJson.Write(state));
        SaveScheduler.MarkDirty();
        Changed?.Invoke();
    }
}
