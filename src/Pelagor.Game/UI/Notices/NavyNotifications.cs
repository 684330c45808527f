using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The banner for announcements and completed quests. It feeds the notice sequence and draws two of its phases.</summary>
public sealed class NavyNotifications : Widget
{
    /// <summary>Where notices stand, as shares of the safe area: clear above the boat.</summary>
    public static readonly Vector2 BannerAnchor = new(0.5f, 0.72f);

    private const string CompletionMessage = "Задание выполнено";

    private static readonly Vector2 BannerSize = new(1000f, 130f);

    private readonly NoticeSequence _sequence = new();
    private Label _text = null!;
    private string? _writtenFrom;

    public Image Banner { get; private set; } = null!;

    public bool QuestBusy => _sequence.QuestBusy;

    public static NavyNotifications Create(Widget parent)
    {
        var notices = parent.Add<NavyNotifications>("Notifications");
        notices.Banner = NavyWindow.Notice(notices, "Notice", BannerSize, out notices._text, 42f)
            .Pin(BannerAnchor, Align.Center.Point(), Vector2.Zero, BannerSize).Hidden();
        notices._text.Outlined();
        return notices;
    }

    public void SelectGoal(string? key, string? title) => _sequence.SelectGoal(key, title);

    public void Enqueue(string message)
    {
        if (message == CompletionMessage || message == GameLanguage.Content(CompletionMessage))
            _sequence.CompleteQuest();
        else
            _sequence.PostSystem(message);
    }

    /// <summary>A message that no later one replaces before it has been read (<see cref="NoticeSequence.PostWhole"/>).</summary>
    public void EnqueueWhole(string message) => _sequence.PostWhole(message);

    public void OnCompleted() => _sequence.CompleteQuest();

    /// <param name="blocked">While the view is covered nothing shows and no phase runs down.</param>
    public void Tick(float seconds, bool blocked, QuestArrivalPresentation arrival)
    {
        _sequence.Tick(blocked ? 0f : seconds);
        var message = _sequence.Phase switch
        {
            NoticePhase.Completed => GameLanguage.Get("quest.complete", "ЗАДАНИЕ ВЫПОЛНЕНО"),
            NoticePhase.System => _sequence.SystemText,
            _ => null,
        };
        Banner.Shown = message is not null && !blocked;
        if (message is not null && message != _writtenFrom)
        {
            (_writtenFrom, _text.Text) = (message, message.ToUpperInvariant());
            NavyWindow.FitNotice(_text, BannerSize);
        }

        arrival.Render(_sequence.ShowsCard && !blocked, _sequence.GoalText, _sequence.FlightProgress);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEvents.Announced += Enqueue;
        GameEvents.QuestCompleted += OnCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameEvents.Announced -= Enqueue;
        GameEvents.QuestCompleted -= OnCompleted;
        Banner.Shown = false;
    }
}
