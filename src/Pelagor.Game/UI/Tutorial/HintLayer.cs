/*
 * Holds requested hints in a queue and turns the first into a dialog once none is open, the parent
 * is active and the blocked check does not answer true. Request and Close both try the queue
 * through Tick, and a hint held back waits there for a later call. Closing a dialog by a key
 * records its topic in HintProgress, which keeps it from coming up again.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>An extra key of a hint's dialog.</summary>
public readonly record struct HintAction(string Caption, Action? Run);

/// <summary>Shows first-time hints as dialogs, one at a time and each topic once per save.</summary>
/// <param name="pause">Whether a dialog stops game time.</param>
/// <param name="blocked">While it answers true, no dialog opens.</param>
/// <param name="dim">The alpha of the backdrop.</param>
public sealed class HintLayer(Widget parent, bool pause, Func<bool>? blocked, float dim)
{
    private const float TextMargin = 44f;

    /// <summary>
    /// First in, first out. Request refuses a topic that is already waiting, so none is here twice.
    /// </summary>
    private readonly List<Pending> _queue = [];
    private Widget? _current;
    /// <summary>
    /// Keeps its last value after the dialog has gone, so it means something only while Showing is
    /// true.
    /// </summary>
    private HintId _currentId;

    public event Action<HintId>? Closed;

    public bool Showing => _current is not null;

    public static bool IsShown(HintId id) => HintProgress.IsShown(id);

    public bool IsShowing(HintId id) => Showing && _currentId == id;

    /// <param name="body">Takes the place of the topic's own text.</param>
    public void Request(HintId id, string? body = null, params HintAction[] actions)
    {
        if (IsShown(id) || IsShowing(id) || _queue.Exists(pending => pending.Id == id))
            return;

        _queue.Add(new Pending(id, body, actions));
        Tick();
    }

    public void Tick()
    {
        // Open sets the current dialog and so ends the loop. A topic marked as shown while it
        // waited is dropped: with Cargo already shown, a queue of Cargo and Boat opens Boat in the
        // same call.
        while (!Showing && _queue.Count > 0 && parent.Owner.IsActiveInScene && blocked?.Invoke() != true)
        {
            var next = _queue[0];
            _queue.RemoveAt(0);
            if (!IsShown(next.Id))
                Open(next);
        }
    }

    /// <summary>
    /// Marks nothing as shown and does not raise Closed, so the dropped topics can be requested
    /// again.
    /// </summary>
    public void Clear()
    {
        _queue.Clear();
        RemoveDialog();
    }

    private void Open(Pending hint)
    {
        _currentId = hint.Id;
        _current = BuildDialog(hint);
        if (!pause)
            return;

        parent.BringToFront();
        // The layer itself is the key of the pause, and RemoveDialog must resume with the same
        // one.
        Clock.Pause(this);
    }

    private Widget BuildDialog(Pending hint)
    {
        var root = parent.Add("Hint_" + hint.Id);
        NavyTheme.Solid(root, "Dim", Color.Black.WithAlpha(dim), takesPointer: true);
        var window = NavyTheme.Panel(root, "Window", "Navy_Panel", takesPointer: true).Pin(Align.Center, 0f, 0f, 1120f, 470f);
        NavyWindow.HazardStripe(window).AlongTop(94f, 104f, 24f, 24f);
        NavyTheme.Label(window, "Title", NavyTheme.Head, 46f, NavyTheme.Amber, Align.Left, HintTexts.Title(hint.Id).ToUpperInvariant())
            .AlongTop(22f, 92f, TextMargin, TextMargin);

        var text = string.IsNullOrEmpty(hint.Body) ? HintTexts.Body(hint.Id) : hint.Body;
        NavyTheme.Label(window, "Body", NavyTheme.Body, 32f, NavyTheme.Fg, Align.TopLeft, text)
            .Inset(TextMargin, 128f, TextMargin, 122f).ShrinkTo(22f).LineSpacing = 1.1f;

        var keys = NavyTheme.Row(window.Add("Buttons").AlongBottom(30f, 116f, 40f, 40f), 18f, Align.Right);
        foreach (var action in hint.Actions.Where(action => !string.IsNullOrEmpty(action.Caption)))
            AddKey(action, NavyTheme.KeyStyle.Amber);
        AddKey(new HintAction(GameLanguage.Get("got.it", "Понятно"), null), NavyTheme.KeyStyle.Steel);
        return root;

        void AddKey(HintAction action, NavyTheme.KeyStyle style) =>
            NavyTheme.Key(keys.Add("Key_" + action.Caption).Sized(300f, 80f), "Key", style, action.Caption, 28f)
                .OnClick(() => Close(hint.Id, action.Run));
    }

    private void Close(HintId id, Action? action)
    {
        // Marked and removed first, so the action finds no dialog open and may request another
        // hint. If that one opens at once, the Tick below leaves the queue alone.
        HintProgress.MarkShown(id);
        RemoveDialog();
        action?.Invoke();
        Closed?.Invoke(id);
        Tick();
    }

    private void RemoveDialog()
    {
        _current?.Destroy();
        _current = null;
        Clock.Resume(this);
    }

    private sealed record Pending(HintId Id, string? Body, HintAction[] Actions);
}
