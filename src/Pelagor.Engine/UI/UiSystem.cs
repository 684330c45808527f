namespace Pelagor.Engine.UI;

/// <summary>The canvases on screen, and the three things a frame does with them: route the pointer, lay out, draw.</summary>
public static class UiSystem
{
    private static readonly List<Canvas> Shown = [];
    private static readonly UiPainter Painter = new();
    private static PointerRouter _router = new();
    private static bool _layoutIsStale;
    private static Vector2 _laidOutFor;

    /// <summary>The enabled canvases, lowest first.</summary>
    public static IReadOnlyList<Canvas> Canvases => Shown;

    /// <summary>Brings every row, column, grid and fitter up to date now. It runs by itself before each frame is drawn.</summary>
    public static void LayOut()
    {
        if (!_layoutIsStale && _laidOutFor == Display.Size)
            return;

        foreach (var canvas in Shown)
        {
            canvas.LayOut(Axis.Horizontal);
            canvas.LayOut(Axis.Vertical);
        }

        _layoutIsStale = false;
        _laidOutFor = Display.Size;
    }

    /// <summary>The topmost widget that takes the pointer at a point of the screen.</summary>
    public static Widget? WidgetAt(Vector2 screen)
    {
        LayOut();
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].HitTest(Shown[i].FromScreen(screen), Shown[i].Rect) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>What is on screen now, for the renderer. The list is reused by the next call.</summary>
    public static UiDrawList Draw()
    {
        LayOut();
        Painter.Begin();
        foreach (var canvas in Shown)
            Painter.Paint(canvas);
        return Painter.List;
    }

    internal static void RoutePointers() => _router.Route();

    internal static void InvalidateLayout() => _layoutIsStale = true;

    internal static void Show(Canvas canvas)
    {
        Shown.Remove(canvas);
        if (!canvas.Owner.IsActiveInScene)
            return;

        Shown.Insert(Shown.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        InvalidateLayout();
    }

    internal static void Hide(Canvas canvas) => Shown.Remove(canvas);

    internal static void Reset()
    {
        Shown.Clear();
        _router = new PointerRouter();
        Resources.RegisterLoader(".ttf", Font.FromFile);
        Resources.RegisterLoader(".svg", file => Sprite.FromSvg(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
    }
}
