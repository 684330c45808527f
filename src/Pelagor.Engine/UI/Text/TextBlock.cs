namespace Pelagor.Engine.UI;

/// <summary>A run of letters on one baseline. <see cref="Baseline"/> counts down from the top of the block.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float Bottom);

/// <summary>Letters broken into lines for one font size and width.</summary>
internal sealed class TextBlock
{
    /// <summary>In ems, whatever the face says: boxes are sized for this.</summary>
    private const float LineHeight = 1.15f;

    /// <summary>In ems. Puts the middle of a capital letter at the middle of its line.</summary>
    private const float Ascent = 0.925f;

    /// <summary>A text measured to fit exactly must not break on a rounding error.</summary>
    private const float Slack = 0.01f;

    private List<Letter> _letters = [];
    private float _lineSpacing;

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>How much best fit shrank the text; sizes given by tags shrink along.</summary>
    public float Shrink { get; private set; }

    public float Width { get; private set; }

    public float Height => Lines.Count == 0 ? 0f : Lines[^1].Bottom;

    /// <summary>A word was wider than the block and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public float SizeOf(Letter letter) => (letter.Size ?? FontSize) * Shrink;

    public float AdvanceOf(Letter letter) => letter.Glyph.Advance * SizeOf(letter);

    public bool Fits(float height) => !SplitsWord && Height <= height + Slack;

    /// <summary>How many whole lines a height holds. The first line always shows.</summary>
    public int LinesWithin(float height)
    {
        var count = Lines.Count;
        while (count > 1 && Lines[count - 1].Bottom > height + Slack)
            count--;
        return count;
    }

    public void Break(List<Letter> letters, float fontSize, float shrink, float lineSpacing, float maxWidth)
    {
        _letters = letters;
        FontSize = fontSize;
        Shrink = shrink;
        _lineSpacing = lineSpacing;
        Width = 0f;
        SplitsWord = false;
        Lines.Clear();
        for (var start = 0; start < _letters.Count;)
        {
            var end = EndOfLine(start, maxWidth, out var next);
            AddLine(start, end);
            start = next;
        }
    }

    private int EndOfLine(int start, float maxWidth, out int next)
    {
        var width = 0f;
        var wordStart = start;
        for (var i = start; i < _letters.Count; i++)
        {
            var character = _letters[i].Character;
            if (character == '\n')
            {
                next = i + 1;
                return i;
            }

            width += AdvanceOf(_letters[i]);
            if (character != ' ' && i > start && width > maxWidth + Slack)
            {
                SplitsWord |= wordStart == start;
                next = wordStart == start ? i : wordStart;
                return WithoutTrailingSpaces(start, next);
            }

            if (character == ' ' || (character == '-' && i > start && char.IsLetter(_letters[i - 1].Character)))
                wordStart = i + 1;
        }

        next = _letters.Count;
        return next;
    }

    private int WithoutTrailingSpaces(int start, int end)
    {
        while (end > start && _letters[end - 1].Character == ' ')
            end--;
        return end;
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        var size = start == end ? SizeOf(_letters[start]) : 0f;
        for (var i = start; i < end; i++)
        {
            width += AdvanceOf(_letters[i]);
            size = MathF.Max(size, SizeOf(_letters[i]));
        }

        var top = Lines.Count == 0 ? 0f : Height + size * LineHeight * (_lineSpacing - 1f);
        Lines.Add(new TextLine(start, end, width, top + size * Ascent, top + size * LineHeight));
        Width = MathF.Max(Width, width);
    }
}
