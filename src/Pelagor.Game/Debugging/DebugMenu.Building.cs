/*
 * Builds the debug menu's widgets and gives the tabs their helpers for adding cells. Create runs
 * Build before it publishes the menu in _instance, so the fields that start as null! are set by
 * the time Toggle or ShowResult can reach them. The frame and the tab rail are built once, while
 * the cells of the grid are destroyed and filled again by each Rebuild.
 */
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Debugging;

// The widgets: plain ones, so that nobody takes them for a part of the game.
public sealed partial class DebugMenu
{
    /// <summary>
    /// Also tells FillMobs how many empty cells complete a row, so the grid and that padding change
    /// together.
    /// </summary>
    private const int Columns = 3;

    /// <summary>
    /// Fixed text: it does not follow a change of the key bindings or of the number of digit keys.
    /// </summary>
    private const string KeysLine = "Клавиатура: F1 — меню, F2 — скорость, F3 — неуязвимость, F4 — открыть всё, "
        + "F5 — сброс, F6 — консоль, 1…0 — телепорт, Esc — закрыть";

    /// <summary>
    /// This and the next two are internal because the strip and the console take colours from here,
    /// so a change shows outside the window too.
    /// </summary>
    internal static readonly Color WindowColor = new(0.05f, 0.08f, 0.11f);
    internal static readonly Color ResultColor = new(1f, 0.85f, 0.4f);
    internal static readonly Color DimColor = new(0.75f, 0.82f, 0.88f);

    private static readonly Color ButtonColor = new(0.14f, 0.2f, 0.27f, 0.97f);
    private static readonly Color ActiveColor = new(0.08f, 0.47f, 0.52f);
    private static readonly Color DangerColor = new(0.62f, 0.16f, 0.14f);
    private static readonly Color TitleColor = new(1f, 0.78f, 0.3f);

    /// <summary>
    /// Filled once by BuildTabRail; Rebuild walks it to light the key of the current tab.
    /// </summary>
    private readonly List<(Tab Tab, Image Image)> _tabImages = [];
    private DebugStrip _strip = null!;
    private Widget _window = null!;
    private ScrollView _scroll = null!;
    private Label _windowResult = null!;

    /// <summary>
    /// Rebuild destroys all children of this widget, so nothing that must last belongs in it.
    /// </summary>
    private Widget Cells => _scroll.Content;

    private static Color ColorOf(bool selected) => selected ? ActiveColor : ButtonColor;

    private void Build(Canvas canvas)
    {
        _strip = new DebugStrip(SafeArea.Create(canvas), Toggle);
        BuildWindow(canvas);
    }

    private void BuildWindow(Canvas canvas)
    {
        _window = UiFactory.Shape(canvas, "DebugWindow", sprite: null, Color.Black.WithAlpha(0.7f));
        // The dimmed backdrop takes the pointer itself, so that a press on it does not reach what
        // lies behind.
        _window.TakesPointer = true;
        var panel = UiFactory.Panel(SafeArea.Create(_window), "Panel", WindowColor).Pin(Align.Center, 0f, 0f, 1600f, 940f);

        UiFactory.Label(panel, "Title", 40f, TitleColor, Align.Left).Pin(Align.TopLeft, 32f, -20f, 400f, 60f).Text = "Отладка";
        _windowResult = UiFactory.Label(panel, "Result", 24f, ResultColor, Align.Left).Pin(Align.TopLeft, 340f, -20f, 1080f, 60f);
        var close = UiFactory.TextButton(panel, "Close", "×", DangerColor, 52f).OnClick(Close);
        close.Widget.Pin(Align.TopRight, -20f, -16f, 110f, 80f);
        EscapeKey.On(_window, close);
        BuildTabRail(panel);

        _scroll = ScrollView.On(panel.Add("Viewport").Inset(346f, 76f, 28f, 120f), Axis.Vertical);
        // Three cells of 394 and two gaps of 16 make 1214, which fits the 1226 that the insets
        // leave of the panel's 1600.
        Cells.Layout = new Grid(Cell: new Vector2(394f, 112f), Spacing: new Vector2(16f), Columns);
        Cells.FitsHeight = true;

        UiFactory.Label(panel, "Keys", 20f, DimColor, Align.Left).Pin(Align.BottomLeft, 32f, 18f, 1540f, 44f).Text = KeysLine;
        // The window starts hidden with an empty grid; Open shows it and calls Rebuild, which
        // fills the first tab.
        _window.Shown = false;
    }

    private void BuildTabRail(Widget panel)
    {
        foreach (var (index, (tab, title)) in Tabs.Index())
        {
            var key = UiFactory.TextButton(panel, "Tab_" + tab, title, ButtonColor, 32f).OnClick(() => SelectTab(tab));
            // Keys are 100 high and start 116 apart, so the sixth ends at 120 + 5 × 116 + 100 =
            // 800 of the panel's 940. A seventh would end at 916 and run into the line of keys at
            // the bottom.
            _tabImages.Add((tab, key.Face!.Pin(Align.TopLeft, 28f, -120f - 116f * index, 290f, 100f)));
        }
    }

    private void AddButton(string caption, Action onClick) => AddButton(caption, ButtonColor, onClick);

    /// <summary>
    /// Takes the next free cell, so the order of calls is the order on screen.
    /// </summary>
    private void AddButton(string caption, Color color, Action onClick) =>
        UiFactory.TextButton(Cells, "Button", caption, color, 28f).OnClick(onClick);

    private void AddNote(string text) => UiFactory.FillText(Cells.Add("Note"), "Text", 22f, DimColor, Align.Left, padX: 8f).Text = text;
}
