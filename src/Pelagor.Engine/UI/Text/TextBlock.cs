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

    /// <summary>For each letter, whether it is inside a quotation that is closed again: a key or a name, kept on one line.</summary>
    private readonly List<bool> _quoted = [];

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
        FindQuotations(maxWidth);
        for (var start = 0; start < _letters.Count;)
        {
            // A word that runs on from a quotation may not fit after all: the line then breaks inside the quotation, rather than
            // split a word.
            var end = EndOfLine(start, maxWidth, keepsQuotations: true, out var next, out var splits);
            if (splits)
                end = EndOfLine(start, maxWidth, keepsQuotations: false, out next, out splits);
            SplitsWord |= splits;
            AddLine(start, end);
            start = next;
        }
    }

    private int EndOfLine(int start, float maxWidth, bool keepsQuotations, out int next, out bool splits)
    {
        var width = 0f;
        var wordStart = start;
        splits = false;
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
                splits = wordStart == start;
                next = wordStart == start ? i : wordStart;
                return WithoutTrailingSpaces(start, next);
            }

            var mayBreak = !keepsQuotations || !_quoted[i];
            if (mayBreak && (character == ' ' || (character == '-' && i > start && char.IsLetter(_letters[i - 1].Character))))
                wordStart = i + 1;
        }

        next = _letters.Count;
        return next;
    }

    /// <summary>
    /// Marks the letters between an opening quotation mark and its closing one, outermost pairs only, where the quotation fits in a
    /// line: a key or a name is kept whole, and a longer quotation breaks as any text. A straight double quote opens and closes alike,
    /// and inside another pair is only a letter; a mark left open binds nothing, so that a stray one cannot hold the rest of the
    /// text on one line.
    /// </summary>
    private void FindQuotations(float maxWidth)
    {
        _quoted.Clear();
        var (opened, depth, straight) = (-1, 0, false);
        for (var i = 0; i < _letters.Count; i++)
        {
            _quoted.Add(false);
            var character = _letters[i].Character;
            if (depth > 0 && (character is '”' or '»' || (character == '"' && straight)))
            {
                if (--depth > 0 || WidthOf(opened, i + 1) > maxWidth + Slack)
                    continue;

                for (var j = opened + 1; j < i; j++)
                    _quoted[j] = true;
            }
            else if (character is '“' or '«' || (character == '"' && depth == 0))
            {
                if (depth++ == 0)
                    (opened, straight) = (i, character == '"');
            }
        }
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += AdvanceOf(_letters[i]);
        return width;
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
