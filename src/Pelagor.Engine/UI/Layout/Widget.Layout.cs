namespace Pelagor.Engine.UI;

// What a widget asks of the row, column or grid it stands in, and how it sizes itself and its children.
public partial class Widget
{
    /// <summary>In a wish, leaves that measure to the content.</summary>
    public const float Unset = -1f;

    private Vector2 _minSize = new(Unset);
    private Vector2 _preferredSize = new(Unset);
    private Vector2 _flex = new(Unset);
    private Arrangement? _layout;
    private bool _ignoresLayout;
    private bool _fitsWidth;
    private bool _fitsHeight;
    private bool _fillsParent;
    private float _coverAspect;

    /// <summary>A <see cref="Row"/>, <see cref="Column"/> or <see cref="Grid"/> that places and sizes the shown children.</summary>
    public Arrangement? Layout
    {
        get => _layout;
        set => Change(ref _layout, value);
    }

    /// <summary>Whether the widget keeps its own anchors inside a parent that has a <see cref="Layout"/>.</summary>
    public bool IgnoresLayout
    {
        get => _ignoresLayout;
        set => Change(ref _ignoresLayout, value);
    }

    /// <summary>Whether the widget makes itself as wide as its content prefers.</summary>
    public bool FitsWidth
    {
        get => _fitsWidth;
        set => Change(ref _fitsWidth, value);
    }

    /// <summary>Whether the widget makes itself as high as its content prefers.</summary>
    public bool FitsHeight
    {
        get => _fitsHeight;
        set => Change(ref _fitsHeight, value);
    }

    /// <summary>Whether a widget that fits its content is nevertheless at least as large as its parent.</summary>
    public bool FillsParent
    {
        get => _fillsParent;
        set => Change(ref _fillsParent, value);
    }

    /// <summary>Above 0, the widget keeps this ratio of width to height and just covers its parent, cropped about its pivot.</summary>
    public float CoverAspect
    {
        get => _coverAspect;
        set => Change(ref _coverAspect, value);
    }

    public Vector2 MinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value);
    }

    public Vector2 PreferredSize
    {
        get => _preferredSize;
        set => Change(ref _preferredSize, value);
    }

    /// <summary>The widget's share of the room left over in a row or column.</summary>
    public Vector2 Flex
    {
        get => _flex;
        set => Change(ref _flex, value);
    }

    internal SizeWish Wish(Axis axis)
    {
        var content = _layout?.Measure(this, axis) ?? new SizeWish(0f, ContentSize(axis), 0f);
        var min = Or(_minSize.Along(axis), content.Min);
        return new SizeWish(min, MathF.Max(min, Or(_preferredSize.Along(axis), content.Preferred)), Or(_flex.Along(axis), content.Flex));

        static float Or(float own, float fallback) => own >= 0f ? own : fallback;
    }

    /// <summary>Settles one axis of this widget and all inside it. Widths go first, since they decide how high a text is.</summary>
    internal void LayOut(Axis axis)
    {
        if (axis == Axis.Horizontal ? _fitsWidth : _fitsHeight)
            SetSize(axis, MathF.Max(Wish(axis).Preferred, _fillsParent ? Parent?.Size.Along(axis) ?? 0f : 0f));
        if (_coverAspect > 0f && Parent is { } parent)
            Cover(parent.Size);

        _layout?.Arrange(this, axis);
        for (var i = 0; i < Owner.Children.Count; i++)
            ShownChild(i)?.LayOut(axis);
    }

    /// <summary>Puts the widget at a distance from its parent's left or top edge.</summary>
    internal void PlaceAlong(Axis axis, float distance, float size)
    {
        _anchorMin = _anchorMax = Align.TopLeft.Point();
        _extra = _extra.With(axis, size);
        Position = Position.With(axis, axis == Axis.Horizontal ? distance + size * Pivot.X : -distance - size * (1f - Pivot.Y));
    }

    /// <summary>The room that what the widget itself draws would like.</summary>
    private protected virtual float ContentSize(Axis axis) => 0f;

    private void Cover(Vector2 area)
    {
        var height = MathF.Max(area.Y, area.X / _coverAspect);
        Place(Pivot, Pivot, Pivot, Vector2.Zero, new Vector2(height * _coverAspect, height));
    }
}
