namespace Pelagor.Engine.UI;

/// <summary>
/// The root of a screen: a widget that covers the window, with its origin in the middle. While it is not
/// <see cref="Component.Enabled"/> it neither draws nor takes the pointer, and the components on it still tick.
/// </summary>
public sealed class Canvas : Widget
{
    private static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Pixels to a canvas unit: the geometric mean of the window's two ratios to 1920 by 1080.</summary>
    public static float PixelsPerUnit => MathF.Sqrt(Display.Width / ReferenceSize.X * (Display.Height / ReferenceSize.Y));

    /// <summary>A canvas of a higher order lies above; among equals, the one enabled last.</summary>
    public int Order { get; private set; }

    /// <summary>
    /// A developer's tool, or a stand-in for a screen that another party draws over the game: laid over the screens without regard to
    /// them, so that what it covers is not counted as cut.
    /// </summary>
    public bool IsTool { get; set; }

    public override Vector2 Size => Display.Size / PixelsPerUnit;

    internal override Matrix3x2 ToScreenMatrix => Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Display.Size / 2f);

    public static Canvas Create(string name, int order = 0, SceneObject? parent = null)
    {
        var canvas = new SceneObject(name, parent).Add<Canvas>();
        canvas.Order = order;
        UiSystem.Show(canvas);
        return canvas;
    }

    protected override void OnEnable() => UiSystem.Show(this);

    protected override void OnDisable() => UiSystem.Hide(this);
}
