using Pelagor.Engine.UI;

namespace Pelagor.Debugging;

/// <summary>The debug tools for a pointer: a key and a status line, always on screen, and a window of tabs. It keeps real time.</summary>
public sealed partial class DebugMenu : Component
{
    /// <summary>Above the dive and the mini-games, below an ad.</summary>
    internal const int CanvasOrder = 500;

    private const float ResultSeconds = 4f;
    private const float ResetConfirmSeconds = 3f;
    private const float StatusInterval = 0.25f;

    private static DebugMenu? _instance;

    private readonly DebugTools _tools;
    private Tab _tab = Tab.Boat;
    private string _status = "";
    private string _toast = "";
    private double _toastUntil;
    private float _statusTimer;

    /// <summary>Until when a second press of the reset key wipes; null while no first press waits for one.</summary>
    private double? _resetArmedUntil;

    private DebugMenu(DebugTools tools) => _tools = tools;

    public static bool IsOpen => _instance is { _window.Shown: true };

    public static void Create(DebugTools tools)
    {
        var canvas = Canvas.Create(nameof(DebugMenu), CanvasOrder, tools.Owner);
        canvas.IsTool = true;
        var menu = canvas.Owner.Add(new DebugMenu(tools));
        menu.Build(canvas);
        _instance = menu;
    }

    public static void Toggle()
    {
        if (IsOpen)
            _instance?.Close();
        else
            _instance?.Open();
    }

    public static void ShowResult(string result)
    {
        if (_instance is not { } menu || result == "")
            return;

        menu._toast = menu._windowResult.Text = result;
        menu._toastUntil = Clock.RealTime + ResultSeconds;
        menu.RefreshStrip();
    }

    protected override void OnFrame(float dt)
    {
        _statusTimer -= Clock.RealDelta;
        if (_statusTimer <= 0f)
            (_statusTimer, _status) = (StatusInterval, _tools.Status());
        RefreshStrip();

        if (Clock.RealTime > _resetArmedUntil)
        {
            _resetArmedUntil = null;
            Rebuild();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private void RefreshStrip() => _strip.Show(_status, Clock.RealTime > _toastUntil ? "" : _toast);

    private void Open()
    {
        _window.Shown = true;
        _windowResult.Text = "";
        Rebuild();
    }

    private void Close()
    {
        _resetArmedUntil = null;
        _window.Shown = false;
    }

    private void SelectTab(Tab tab)
    {
        (_tab, _resetArmedUntil) = (tab, null);
        Rebuild();
        _scroll.ScrollTo(0f);
    }

    private void Rebuild()
    {
        foreach (var (tab, image) in _tabImages)
            image.Color = ColorOf(selected: tab == _tab);

        Cells.DestroyChildren();
        FillTab();
    }

    /// <summary>A press that leaves the window open, with its keys brought up to date.</summary>
    private Action Stay(Func<string> action) => () =>
    {
        ShowResult(action());
        Rebuild();
    };

    /// <summary>A press that closes the window, so that its outcome can be seen.</summary>
    private Action Leave(Func<string> action) => () =>
    {
        ShowResult(action());
        Close();
    };
}
