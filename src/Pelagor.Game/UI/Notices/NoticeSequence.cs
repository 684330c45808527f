namespace Pelagor.UI;

public enum NoticePhase
{
    Idle,

    /// <summary>The banner shows a system message.</summary>
    System,

    /// <summary>The banner says that the quest is complete.</summary>
    Completed,

    /// <summary>A breath after a completion.</summary>
    Gap,

    /// <summary>The new goal's card stands in the middle of the screen.</summary>
    GoalHold,

    /// <summary>The card flies to the tracked-quest panel.</summary>
    GoalFly,
}

/// <summary>
/// Decides what has the middle of the screen. A message that must be read goes first, then a completion, then a new goal, then the
/// latest system message. Requests only leave a note; every change of phase happens in <see cref="Tick"/>.
/// </summary>
public sealed class NoticeSequence
{
    public const float SystemSeconds = 3.5f;
    public const float CompletedSeconds = 1.4f;
    public const float GapSeconds = 0.45f;
    public const float HoldSeconds = 1.4f;
    public const float FlySeconds = 0.7f;

    /// <summary>How fast a message that must be read is taken to be read, in letters a second, where the usual time is too short.</summary>
    public const float LettersPerSecond = 15f;

    private string? _selectedKey;
    private string? _pendingGoal;
    private string? _incomingSystem;
    private string? _deferredSystem;
    private readonly Queue<string> _wholeSystem = new();
    private bool _completed;
    private bool _selectionChanged;

    public NoticePhase Phase { get; private set; }

    /// <summary>Seconds spent in the phase.</summary>
    public float Elapsed { get; private set; }

    public string SystemText { get; private set; } = "";

    /// <summary>Whether the banner shows a message that must be read, which nothing cuts short.</summary>
    public bool ShowsWhole { get; private set; }

    public string GoalText { get; private set; } = "";

    /// <summary>Whether a completion or a new goal is on screen or still owed.</summary>
    public bool QuestBusy => QuestNoticeOwed || Phase is not (NoticePhase.Idle or NoticePhase.System);

    public bool ShowsCard => Phase is NoticePhase.GoalHold or NoticePhase.GoalFly;

    public float FlightProgress => Phase == NoticePhase.GoalFly ? MathF.Min(1f, Elapsed / FlySeconds) : 0f;

    private bool QuestNoticeOwed => _completed || _pendingGoal is not null;

    /// <summary>The time that a message which must be read stays: the usual time, or longer for a long one.</summary>
    public static float ReadingSeconds(string text) => MathF.Max(SystemSeconds, text.Length / LettersPerSecond);

    public static float Duration(NoticePhase phase) => phase switch
    {
        NoticePhase.Completed => CompletedSeconds,
        NoticePhase.Gap => GapSeconds,
        NoticePhase.GoalHold => HoldSeconds,
        NoticePhase.GoalFly => FlySeconds,
        _ => SystemSeconds,
    };

    public void PostSystem(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            _incomingSystem = text;
    }

    /// <summary>
    /// A message that must be read, such as the word that the save was damaged. It goes before everything that is owed and stays for
    /// its whole time (<see cref="ReadingSeconds"/>): a completion, a new goal and other messages wait. A plain message on screen gives
    /// way to it, and several such messages are shown one after another.
    /// </summary>
    public void PostWhole(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            _wholeSystem.Enqueue(text);
    }

    /// <summary>A completion that comes while the completion banner is up merges into it.</summary>
    public void CompleteQuest() => _completed |= Phase != NoticePhase.Completed;

    /// <summary>The key alone tells whether the goal is new. Without one no card is owed, and one on screen is withdrawn.</summary>
    public void SelectGoal(string? key, string? title)
    {
        if (key == _selectedKey)
            return;

        _selectedKey = key;
        _pendingGoal = key is null ? null : title;
        _selectionChanged = true;
    }

    public void Tick(float seconds)
    {
        if (_selectionChanged && ShowsCard)
            Enter(NoticePhase.Idle);
        _selectionChanged = false;

        // A message that gives way is shown again later, from its start, unless a newer one has come. One that must be read never does.
        if (Phase == NoticePhase.System && !ShowsWhole && (QuestNoticeOwed || _incomingSystem is not null || _wholeSystem.Count > 0))
        {
            _deferredSystem = SystemText;
            Enter(NoticePhase.Idle);
        }

        _deferredSystem = _incomingSystem ?? _deferredSystem;
        _incomingSystem = null;
        if (Phase == NoticePhase.Idle)
            BeginNext();

        if (float.IsFinite(seconds))
            Advance(seconds);
    }

    private void Advance(float seconds)
    {
        while (seconds > 0f && Phase != NoticePhase.Idle)
        {
            var left = (ShowsWhole ? ReadingSeconds(SystemText) : Duration(Phase)) - Elapsed;
            if (seconds < left)
            {
                Elapsed += seconds;
                return;
            }

            seconds -= left;
            if (Phase == NoticePhase.GoalHold)
                Enter(NoticePhase.GoalFly);
            else if (Phase == NoticePhase.Completed)
                Enter(NoticePhase.Gap);
            else
                BeginNext();
        }
    }

    private void BeginNext()
    {
        ShowsWhole = false;
        if (_wholeSystem.TryDequeue(out var whole))
        {
            (SystemText, ShowsWhole) = (whole, true);
            Enter(NoticePhase.System);
        }
        else if (_completed)
        {
            _completed = false;
            Enter(NoticePhase.Completed);
        }
        else if (_pendingGoal is not null)
        {
            (GoalText, _pendingGoal) = (_pendingGoal, null);
            Enter(NoticePhase.GoalHold);
        }
        else if (_deferredSystem is not null)
        {
            (SystemText, _deferredSystem) = (_deferredSystem, null);
            Enter(NoticePhase.System);
        }
        else
        {
            Enter(NoticePhase.Idle);
        }
    }

    private void Enter(NoticePhase phase) => (Phase, Elapsed) = (phase, 0f);
}
