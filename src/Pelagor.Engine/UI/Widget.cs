namespace Pelagor.Engine.UI;

/// <summary>
/// A rectangle of the interface, in canvas units with y up. On its own it shows nothing and groups its children;
/// <see cref="Image"/> and <see cref="Label"/> draw. Later children lie above earlier ones and take the pointer first.
/// </summary>
public partial class Widget : Component
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;

    /// <summary>How much larger the widget is than the span between its anchors.</summary>
    private Vector2 _extra;

    public Widget? Parent => Owner.Parent?.Get<Widget>();

    /// <summary>Whether the widget's own object is switched on; hiding it hides everything inside.</summary>
    public bool Shown
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>The lower left anchor, as fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor, as fractions of the parent. Moving it is how a bar is filled.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point it is placed by and turns and scales about, as fractions of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The true size, whatever the anchors. A negative width or height draws nothing.</summary>
    public virtual Vector2 Size
    {
        get => AnchorSpan + _extra;
        set => Change(ref _extra, value - AnchorSpan);
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOf(Size);

    public float Scale { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades the widget and everything inside it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the pointer stops here. Events then rise to the nearest object that handles them.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Whether what sticks out of the rectangle is neither drawn nor hit.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// A layer of readouts that follow things of the world, such as a creature's ring or the gold that rises from a kill. It lies
    /// under the screens, as the world does: what they lay over it is out of sight, as the creature under it is, and nothing in it
    /// may lie over a text of theirs.
    /// </summary>
    public bool FollowsWorld { get; set; }

    private Vector2 AnchorSpan => _anchorMin == _anchorMax ? Vector2.Zero : (Parent?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin);

    /// <summary>A new last child that fills this widget.</summary>
    public T Add<T>(string name)
        where T : Widget, new() => new SceneObject(name, Owner).Add<T>();

    /// <summary>A new empty last child that fills this widget.</summary>
    public Widget Add(string name) => Add<Widget>(name);

    /// <summary>The direct child of that name, shown or not.</summary>
    public Widget? Child(string name) => Owner.Child(name)?.Get<Widget>();

    /// <summary>Moves under another widget, keeping anchors and offsets.</summary>
    public void MoveTo(Widget parent)
    {
        Owner.SetParent(parent.Owner);
        UiSystem.InvalidateLayout();
    }

    public void BringToFront()
    {
        Owner.SiblingIndex = int.MaxValue;
        UiSystem.InvalidateLayout();
    }

    public void SendToBack()
    {
        Owner.SiblingIndex = 0;
        UiSystem.InvalidateLayout();
    }

    /// <summary>Hides the widget, takes it out of its parent at once and destroys it with the frame. Safe from its own click.</summary>
    public void Destroy()
    {
        Shown = false;
        Owner.SetParent(null);
        Owner.Destroy();
    }

    public void DestroyChildren()
    {
        for (var i = Owner.Children.Count - 1; i >= 0; i--)
            Owner.Children[i].Get<Widget>()?.Destroy();
    }

    internal void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 extra)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        Position = position;
        Change(ref _extra, extra);
    }

    /// <summary>The child at that index if it is a widget and switched on.</summary>
    internal Widget? ShownChild(int index) => Owner.Children[index] is { Active: true } child ? child.Get<Widget>() : null;

    /// <summary>Adds the widget's own quads; its children follow.</summary>
    internal virtual void Draw(UiPainter painter, Rect rect)
    {
    }

    protected override void OnEnable() => UiSystem.InvalidateLayout();

    protected override void OnDisable() => UiSystem.InvalidateLayout();

    /// <summary>Sets a field that layout depends on. True if that changed it.</summary>
    private protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        UiSystem.InvalidateLayout();
        return true;
    }

    private Rect RectOf(Vector2 size) => new(-Pivot * size, size);

    private void SetSize(Axis axis, float size) => Change(ref _extra, _extra.With(axis, size - AnchorSpan.Along(axis)));
}
