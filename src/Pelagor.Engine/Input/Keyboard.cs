using System.Runtime.InteropServices;

namespace Pelagor.Engine;

/// <summary>A character typed, or else (with <see cref="Character"/> 0) a key pressed or auto-repeated.</summary>
public readonly record struct Keystroke(Key Key, char Character = '\0');

/// <summary>The keys as of this frame. The host reports changes as they come; they take effect when the next frame begins.</summary>
public static class Keyboard
{
    private const int KeyCount = 256;

    private static readonly State[] States = new State[KeyCount];

    /// <summary>Keys that the host last reported down while the player was away from the window.</summary>
    private static readonly bool[] DownWhileAway = new bool[KeyCount];
    private static readonly List<(Key Key, bool Down)> Reported = [];
    private static readonly List<Keystroke> ReportedStrokes = [], Strokes = [];

    [Flags]
    private enum State : byte
    {
        Held = 1,
        Pressed = 2,
        Repeated = 4,

        // Pressed while an Alt key was held, which a quick chord may have let go of by the end of the frame.
        WithAlt = 8,

        // Held since a press with Alt: its auto-repeats belong to that chord too.
        HeldFromAlt = 16,
    }

    /// <summary>
    /// This frame's characters, typed under the user's own layout, with its key presses and auto-repeats, in the order they came:
    /// so a text field applies a Backspace after the characters typed before it.
    /// </summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(Strokes);

    /// <summary>Whether a text field is on show. Only then should the host let the system turn keys into text.</summary>
    public static bool WantsText => OpenFields > 0;

    internal static int OpenFields { get; set; }

    /// <summary>True while the key is held, and for the one frame of a tap that began and ended between two frames.</summary>
    public static bool IsDown(Key key) => Has(key, State.Held | State.Pressed);

    public static bool WasPressed(Key key) => Has(key, State.Pressed);

    /// <summary>Pressed in this frame while Alt was held, even if both were let go before the frame began.</summary>
    internal static bool WasPressedWithAlt(Key key) => Has(key, State.WithAlt);

    /// <summary>Held since it was pressed with Alt, or pressed so in this frame.</summary>
    internal static bool IsHeldFromAlt(Key key) => Has(key, State.WithAlt | State.HeldFromAlt);

    /// <summary>Like <see cref="WasPressed"/>, and again whenever a held key auto-repeats.</summary>
    public static bool WasTyped(Key key) => Has(key, State.Pressed | State.Repeated);

    /// <summary>
    /// Called by the host. Reporting a held key as down again is an auto-repeat. While the player is away from the window
    /// (<see cref="Host.IsAway"/>) presses are no one's: only whether each key is down is kept, for the return.
    /// </summary>
    public static void Report(Key key, bool down)
    {
        if ((uint)key >= KeyCount)
            return;

        if (Host.IsAway)
        {
            DownWhileAway[(int)key] = down;
            return;
        }

        Reported.Add((key, down));
        if (down)
            ReportedStrokes.Add(new Keystroke(key));
    }

    public static void ReportText(string text)
    {
        if (Host.IsAway)
            return;

        foreach (var character in text)
            ReportedStrokes.Add(new Keystroke(default, character));
    }

    /// <summary>Takes this frame's press of the key, and its strokes, from everything that reads the keyboard after the caller.</summary>
    internal static void Swallow(Key key)
    {
        States[(int)key] &= ~(State.Pressed | State.Repeated | State.WithAlt);
        for (var i = Strokes.Count - 1; i >= 0; i--)
        {
            if (Strokes[i] is { Character: '\0' } stroke && stroke.Key == key)
                Strokes.RemoveAt(i);
        }
    }

    internal static void ReleaseAll()
    {
        Array.Clear(States);
        Array.Clear(DownWhileAway);
        Reported.Clear();
        ReportedStrokes.Clear();
        Strokes.Clear();
    }

    internal static void Reset()
    {
        ReleaseAll();
        OpenFields = 0;
    }

    /// <summary>
    /// Back at the window, a key that is down counts as held from the next frame on; it was pressed elsewhere, so it is no press
    /// and types nothing. What was pressed and let go meanwhile is forgotten.
    /// </summary>
    internal static void ComeBack()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            if (DownWhileAway[i])
                States[i] = State.Held;
        }

        Array.Clear(DownWhileAway);
    }

    internal static void BeginFrame()
    {
        for (var i = 0; i < States.Length; i++)
            States[i] &= State.Held | State.HeldFromAlt;

        foreach (var (key, down) in Reported)
        {
            if (down && !Has(key, State.Held))
                States[(int)key] |= State.Held | State.Pressed | (IsAltHeld ? State.WithAlt | State.HeldFromAlt : 0);
            else if (down)
                States[(int)key] |= State.Repeated;
            else
                States[(int)key] &= ~(State.Held | State.HeldFromAlt);
        }

        Reported.Clear();
        Strokes.Clear();
        Strokes.AddRange(ReportedStrokes);
        ReportedStrokes.Clear();
    }

    private static bool IsAltHeld => Has(Key.LeftAlt, State.Held) || Has(Key.RightAlt, State.Held);

    private static bool Has(Key key, State state) => (States[(int)key] & state) != 0;
}
