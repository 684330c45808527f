/*
 * Edits a line of text, held in a Label, from the frame's keystrokes. OnFrame has each one go to
 * Type or Press, which change text and caret index together through Edit, and then places the
 * caret image. Fields must be made with Create, which builds the label and caret that the other
 * methods rely on.
 */
namespace Pelagor.Engine.UI;

/// <summary>One line of typed text with a caret. It takes the keyboard whenever it is shown; a long line scrolls.</summary>
public sealed class TextField : Widget
{
    /// <summary>
    /// Limits typing only: text set through the property may be longer.
    /// </summary>
    private const int MaxLength = 500;
    private const float BlinkPeriod = 1f;
    private const float CaretWidth = 2f;

    private Image _caret = null!;
    private Action<string>? _entered;
    private int _caretIndex;
    private double _editedAt;

    /// <summary>Set its font, size and colour here.</summary>
    public Label Label { get; private set; } = null!;

    /// <summary>Setting it puts the caret at the end.</summary>
    public string Text
    {
        get => Label.Text;
        set => Edit(value, value.Length);
    }

    public static TextField Create(Widget parent, string name)
    {
        var field = parent.Add<TextField>(name);
        field.Clips = true;
        field.Label = field.Add<Label>("Text");
        // WidthBefore measures an unwrapped line by letter index, so wrapping would misplace the
        // caret, and tags would make letter and text indices differ.
        field.Label.Wraps = field.Label.Truncates = field.Label.ReadsTags = false;
        field._caret = field.Label.Add<Image>("Caret");
        return field;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A count rather than a flag, so one field closing does not hide that another is open.
        Keyboard.OpenFields++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Keyboard.OpenFields--;
    }

    protected override void OnFrame(float dt)
    {
        ReadKeys();
        ShowCaret();
    }

    /// <summary>Enter hands the text over as it stands at that key, before any typed after it in the same frame.</summary>
    public TextField OnEnter(Action<string> action)
    {
        _entered = action;
        return this;
    }

    private void ReadKeys()
    {
        foreach (var stroke in Keyboard.Keystrokes)
        {
            if (stroke.Character != 0)
                Type(stroke.Character);
            else
                Press(stroke.Key);
        }
    }

    private void Type(char character)
    {
        if (!char.IsControl(character) && Text.Length < MaxLength)
            Edit(Text.Insert(_caretIndex, character.ToString()), _caretIndex + 1);
    }

    private void Press(Key key)
    {
        switch (key)
        {
            // Without the guard, Remove would get index -1 at the start of the text and throw.
            case Key.Backspace when _caretIndex > 0:
                Edit(Text.Remove(_caretIndex - 1, 1), _caretIndex - 1);
                break;
            case Key.Delete when _caretIndex < Text.Length:
                Edit(Text.Remove(_caretIndex, 1), _caretIndex);
                break;
            case Key.Left:
                // Edit clamps the index, so at 0 the caret stays at 0.
                Edit(Text, _caretIndex - 1);
                break;
            case Key.Right:
                Edit(Text, _caretIndex + 1);
                break;
            case Key.Home:
                Edit(Text, 0);
                break;
            case Key.End:
                Edit(Text, Text.Length);
                break;
            case Key.Enter or Key.KeypadEnter:
                _entered?.Invoke(Text);
                break;
        }
    }

    private void Edit(string text, int caretIndex)
    {
        Label.Text = text;
        _caretIndex = Math.Clamp(caretIndex, 0, text.Length);
        // Moving the caret counts as an edit too, so it shows at once and its blink starts anew.
        _editedAt = Clock.RealTime;
    }

    private void ShowCaret()
    {
        var x = Label.WidthBefore(_caretIndex);
        // Scrolls left just enough to keep the caret inside. In a field 200 wide, a caret at 250
        // gives -52, which ends it on the right edge; at 100 the label stays at 0.
        Label.Position = new Vector2(MathF.Min(0f, Width - CaretWidth - x), 0f);
        _caret.Pin(Align.Left, x, 0f, CaretWidth, Label.FontSize).Color = Label.Color;
        _caret.Enabled = Clock.RealSince(_editedAt) % BlinkPeriod < BlinkPeriod / 2f;
    }
}
