namespace Pelagor.Engine.UI;

/// <summary>How a button's face shows its state.</summary>
public enum ButtonFeedback
{
    /// <summary>Darker while pressed, faded while not interactable.</summary>
    Tint,

    /// <summary><see cref="Button.PressedSprite"/> and <see cref="Button.DisabledSprite"/> take the face's place.</summary>
    Sprites,

    None,
}

/// <summary>
/// Makes a widget clickable. While not interactable it still swallows the click. It never takes the keyboard, though a window's
/// <see cref="EscapeKey"/> may press it.
/// </summary>
public sealed class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    private static readonly Color HoveredTint = new(0.94f, 0.94f, 0.94f);
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private Image? _face;
    private bool _hovered;
    private bool _pressed;

    public event Action? Clicked;

    public Widget Widget => Owner.Require<Widget>();

    /// <summary>The first label inside, if there is one.</summary>
    public Label? Label => Owner.FindDown<Label>(includeInactive: true);

    public bool Interactable { get; set; } = true;

    public ButtonFeedback Feedback { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>The image that shows the state: at first the button's own widget, if that is an image.</summary>
    public Image? Face
    {
        get => _face;
        set
        {
            _face?.Driver = null;
            _face = value;
            _face?.Driver = this;
        }
    }

    internal Sprite? StateSprite => Feedback != ButtonFeedback.Sprites ? null
        : !Interactable ? DisabledSprite
        : _pressed ? PressedSprite
        : null;

    internal Color StateTint => Feedback != ButtonFeedback.Tint ? Color.White
        : !Interactable ? DisabledTint
        : _pressed ? PressedTint
        : _hovered ? HoveredTint
        : Color.White;

    /// <summary>Adds a button to a widget, which from then on takes the pointer.</summary>
    public static Button On(Widget widget, Action? onClick = null, ButtonFeedback feedback = ButtonFeedback.Tint)
    {
        widget.TakesPointer = true;
        var button = widget.Owner.Add<Button>();
        button.Face = widget as Image;
        button.Feedback = feedback;
        button.Clicked = onClick;
        return button;
    }

    /// <summary>Adds to <see cref="Clicked"/> and returns the button.</summary>
    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    void IPressHandler.OnPointerDown(PointerInfo pointer) => _pressed = true;

    void IPressHandler.OnPointerUp(PointerInfo pointer) => _pressed = false;

    void IHoverHandler.OnPointerEnter(PointerInfo pointer) => _hovered = true;

    void IHoverHandler.OnPointerExit(PointerInfo pointer) => _hovered = false;

    void IClickHandler.OnClick(PointerInfo pointer) => Click();

    /// <summary>What a click does; <see cref="EscapeKey"/> presses a window's close key by it.</summary>
    internal void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => _pressed = _hovered = false;
}
