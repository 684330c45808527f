namespace Pelagor.Engine;

/// <summary>The keys as of this frame. The host reports changes as they come; they take effect when the next frame begins.</summary>
public static class Keyboard
{
    private const int KeyCount = 256;

    private static readonly State[] States = new State[KeyCount];
    private static readonly List<(Key Key, bool Down)> Reported = [];
    private static string _reportedText = "";

    [Flags]
    private enum State : byte
    {
        Held = 1,
        Pressed = 2,
        Repeated = 4,
    }

    /// <summary>The characters typed this frame, under the user's own layout.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether a text field is on show. Only then should the host let the system turn keys into text.</summary>
    public static bool WantsText => OpenFields > 0;

    internal static int OpenFields { get; set; }

    /// <summary>True while the key is held, and for the one frame of a tap that began and ended between two frames.</summary>
    public static bool IsDown(Key key) => Has(key, State.Held | State.Pressed);

    public static bool WasPressed(Key key) => Has(key, State.Pressed);

    /// <summary>Like <see cref="WasPressed"/>, and again whenever a held key auto-repeats.</summary>
    public static bool WasTyped(Key key) => Has(key, State.Pressed | State.Repeated);

    /// <summary>Called by the host. Reporting a held key as down again is an auto-repeat.</summary>
    public static void Report(Key key, bool down)
    {
        if ((uint)key < KeyCount)
            Reported.Add((key, down));
    }

    public static void ReportText(string text) => _reportedText += text;

    internal static void ReleaseAll()
    {
        Array.Clear(States);
        Reported.Clear();
        TypedText = _reportedText = "";
    }

    internal static void Reset()
    {
        ReleaseAll();
        OpenFields = 0;
    }

    internal static void BeginFrame()
    {
        for (var i = 0; i < States.Length; i++)
            States[i] &= State.Held;

        foreach (var (key, down) in Reported)
        {
            if (down)
                States[(int)key] |= Has(key, State.Held) ? State.Repeated : State.Held | State.Pressed;
            else
                States[(int)key] &= ~State.Held;
        }

        Reported.Clear();
        (TypedText, _reportedText) = (_reportedText, "");
    }

    private static bool Has(Key key, State state) => (States[(int)key] & state) != 0;
}
