using System.Globalization;

namespace Pelagor.Engine.UI;

/// <summary>
/// Text in a rectangle, with the tags <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=N&gt;</c>. It wraps at the rectangle's width and
/// drops the whole lines that pass its height, unless told otherwise. Setting a property to the value it has costs nothing.
/// </summary>
public sealed partial class Label : Visual
{
    private static readonly TextBlock Ruler = new();

    private readonly List<Letter> _letters = [];
    private readonly TextBlock _block = new();
    private string _text = "";
    private int? _number;
    private Font _font = Font.Default;
    private float _fontSize = 24f;
    private float _minFontSize;
    private float _lineSpacing = 1f;
    private Align _align = Align.Left;
    private bool _wraps = true;
    private bool _truncates = true;
    private bool _readsTags = true;
    private bool _balances;
    private bool _lettersAreStale;

    /// <summary>The size the lines were last broken for; none when they must be broken again.</summary>
    private Vector2? _brokenFor;

    public string Text
    {
        get => _text;
        set
        {
            _number = null;
            Restyle(ref _text, value);
        }
    }

    public Font Font
    {
        get => _font;
        set => Restyle(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Restyle(ref _fontSize, value);
    }

    /// <summary>Above 0, the text shrinks from <see cref="FontSize"/> down to this size rather than be cut.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Restyle(ref _minFontSize, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Restyle(ref _lineSpacing, value);
    }

    public Align Align
    {
        get => _align;
        set => Restyle(ref _align, value);
    }

    /// <summary>When off, a long line runs out of the rectangle.</summary>
    public bool Wraps
    {
        get => _wraps;
        set => Restyle(ref _wraps, value);
    }

    /// <summary>When off, lines run out of the rectangle above or below.</summary>
    public bool Truncates
    {
        get => _truncates;
        set => Restyle(ref _truncates, value);
    }

    /// <summary>Off for what a player typed.</summary>
    public bool ReadsTags
    {
        get => _readsTags;
        set => Restyle(ref _readsTags, value);
    }

    /// <summary>
    /// When on, wrapped lines are broken as evenly as their number allows, rather than each as full as it goes: so a last line never
    /// holds a lone word that the others pushed out.
    /// </summary>
    public bool Balances
    {
        get => _balances;
        set => Restyle(ref _balances, value);
    }

    /// <summary>The width of the text with no wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).Width;

    /// <summary>The height of all the text at the label's width.</summary>
    public float PreferredHeight => Measure(WrapWidth(Width)).Height;

    /// <summary>The size the text is drawn at, after best fit.</summary>
    public float FittedFontSize => Broken(Size).Shrink * _fontSize;

    /// <summary>Whether a line is dropped for want of height, or a word split for want of width.</summary>
    public bool IsCut => Broken(Size).SplitsWord || ShownLines(Height) < _block.Lines.Count;

    /// <summary>The part of its box that the lines on show take, in its own space.</summary>
    public Rect InkBounds
    {
        get
        {
            var block = Broken(Size);
            var width = 0f;
            var count = ShownLines(Height);
            for (var i = 0; i < count; i++)
                width = MathF.Max(width, block.Lines[i].Width);

            var height = count == 0 ? 0f : block.Lines[count - 1].Bottom;
            var place = _align.Point();
            var top = float.Lerp(height, Height, place.Y);
            return new Rect(Rect.Min + new Vector2((Width - width) * place.X, top - height), new Vector2(width, height));
        }
    }

    /// <summary>The lines on show as they are broken for the box, without tags.</summary>
    public List<string> ShownLineTexts()
    {
        var block = Broken(Size);
        var lines = new List<string>();
        for (var i = 0; i < ShownLines(Height); i++)
        {
            var (start, end) = (block.Lines[i].Start, block.Lines[i].End);
            lines.Add(string.Concat(Letters.Skip(start).Take(end - start).Select(letter => letter.Character)));
        }

        return lines;
    }

    /// <summary>The characters of the text that its font cannot draw.</summary>
    public IEnumerable<char> MissingGlyphs => Letters.Where(letter => letter.Glyph.IsMissing).Select(letter => letter.Character);

    private List<Letter> Letters
    {
        get
        {
            if (_lettersAreStale)
                RichText.Read(_text, _font, _readsTags, _letters);
            _lettersAreStale = false;
            return _letters;
        }
    }

    /// <summary>Shows a whole number, making a string only when it differs from the last.</summary>
    public void SetNumber(int number)
    {
        if (number != _number)
            Text = number.ToString(CultureInfo.InvariantCulture);
        _number = number;
    }

    /// <summary>Lets the text shrink down to a size when it would not fit.</summary>
    public Label ShrinkTo(float minFontSize)
    {
        MinFontSize = minFontSize;
        return this;
    }

    /// <summary>The distance from the start of an unwrapped line to the character at an index.</summary>
    internal float WidthBefore(int index)
    {
        var width = 0f;
        for (var i = 0; i < Math.Min(index, Letters.Count); i++)
            width += _letters[i].Glyph.Advance * _fontSize;
        return width;
    }

    private protected override float ContentSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    private void Restyle<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return;

        _lettersAreStale = true;
        _brokenFor = null;
    }

    private float WrapWidth(float width) => _wraps ? width : float.PositiveInfinity;

    private int ShownLines(float height) => _truncates ? _block.LinesWithin(height) : _block.Lines.Count;

    /// <summary>Breaks the text aside, leaving the lines on screen as they are.</summary>
    private TextBlock Measure(float width)
    {
        Ruler.Break(Letters, _fontSize, 1f, _lineSpacing, width);
        return Ruler;
    }

    /// <summary>Breaks the lines again at the narrowest width that gives no more of them.</summary>
    private void Balance(float width)
    {
        // A tenth of a unit is far below a pixel; halving gets there in a dozen breaks.
        const float Precision = 0.1f;
        var (lines, shrink) = (_block.Lines.Count, _block.Shrink);
        var (narrow, wide) = (0f, width);
        while (wide - narrow > Precision)
        {
            var middle = (narrow + wide) / 2f;
            _block.Break(Letters, _fontSize, shrink, _lineSpacing, middle);
            if (_block.Lines.Count <= lines && !_block.SplitsWord)
                wide = middle;
            else
                narrow = middle;
        }

        _block.Break(Letters, _fontSize, shrink, _lineSpacing, wide);
    }

    private TextBlock Broken(Vector2 box)
    {
        if (_brokenFor == box)
            return _block;

        var smallest = _minFontSize > 0f ? MathF.Min(_minFontSize, _fontSize) : _fontSize;
        for (var size = _fontSize; ; size = MathF.Max(smallest, size - 1f))
        {
            _block.Break(Letters, _fontSize, size / _fontSize, _lineSpacing, WrapWidth(box.X));
            if (size <= smallest || _block.Fits(_truncates ? box.Y : float.PositiveInfinity))
                break;
        }

        if (_balances && _wraps && _block.Lines.Count > 1 && !_block.SplitsWord)
            Balance(box.X);

        _brokenFor = box;
        _meshFor = default;
        return _block;
    }
}
