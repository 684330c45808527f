using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>
/// The lasting warning that progress is not saved. It is one plate on a canvas above every screen of the game, so that it is seen
/// on the dive, in its windows, in the hangar and on a mini-game's stage alike; each of those screens leaves it a free place
/// (<see cref="Place"/>), and the plate stands over the place of the screen in front. It takes no pointer.
/// </summary>
public sealed class UnsavedPlate
{
    /// <summary>Above a mini-game's stage, below the debug window and an advertisement.</summary>
    public const int CanvasOrder = 400;

    /// <summary>The size of the place on the dive, which is also the largest the plate grows to.</summary>
    public static readonly Vector2 Roomy = new(560f, 120f);

    private readonly Canvas _canvas;
    private readonly Image _plate;
    private readonly Label _title;
    private readonly Label _reason;
    private SaveTrouble? _shownTrouble;
    private Rect _placedAt;

    public UnsavedPlate(SceneObject owner)
    {
        _canvas = Canvas.Create("UnsavedPlateCanvas", CanvasOrder, owner);
        _plate = NavyTheme.Panel(_canvas, "UnsavedPlate", "Navy_Panel").Hidden();
        _title = NavyTheme.Label(_plate, "Title", NavyTheme.Head, 30f, NavyTheme.Danger, Align.Left,
            GameLanguage.Get("progress.not.saved", "ПРОГРЕСС НЕ СОХРАНЯЕТСЯ"));
        _reason = NavyTheme.Label(_plate, "Reason", NavyTheme.Body, 24f, NavyTheme.Fg);
        _reason.Wraps = true;
        _reason.Balances = true;
    }

    public const string PlaceName = "UnsavedPlatePlace";

    /// <summary>An empty widget that marks where the plate may stand over a screen: pin it where that screen shows nothing.</summary>
    public static Widget Place(Widget parent) => parent.Add(PlaceName);

    private static string ReasonText(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.NoRoom => GameLanguage.Get("save.no.room", "На диске нет места. Освободите его — игра пробует снова."),
        SaveTrouble.NoPermission => GameLanguage.Get("save.no.permission", "Игре не разрешено писать в свою папку. Она пробует снова."),
        SaveTrouble.SaveUnreadable => GameLanguage.Get("save.unreadable", "Файл сохранения не читается, и игра его не перезаписывает."),
        SaveTrouble.LockUnusable => GameLanguage.Get(
            "save.lock.unusable", "Не удаётся занять блокировку сохранения: им может пользоваться другая копия игры."),
        SaveTrouble.LockRefused => GameLanguage.Get(
            "save.lock.refused", "Игре не разрешено открыть файл блокировки сохранения, поэтому она не сохраняет."),
        _ => GameLanguage.Get("save.folder.unusable", "Папкой сохранения нельзя пользоваться. Игра пробует снова."),
    };

    /// <summary>Whether writes fail, so that the plate is up.</summary>
    public bool IsUp => _plate.Shown;

    /// <summary>Shows the plate for as long as writes fail.</summary>
    public void Update()
    {
        if (Store.WriteTrouble != _shownTrouble)
            ShowTrouble(Store.WriteTrouble);
    }

    private void ShowTrouble(SaveTrouble? trouble)
    {
        _shownTrouble = trouble;
        _plate.Shown = trouble is not null;
        if (trouble is { } reason)
        {
            _reason.Text = ReasonText(reason);
            Log.Warning($"The save could not be written, so the player is told that progress is not saved ({reason}).");
        }
        else
        {
            Log.Info("Progress is saved again.");
        }
    }

    /// <summary>
    /// Over the place that the screen in front leaves: from its left edge, at most as wide as on the dive. A low place, such as a
    /// header band, takes small print.
    /// </summary>
    public void StandOver(Widget free)
    {
        var place = free.BoundsIn(_canvas);
        if (place == _placedAt)
            return;

        _placedAt = place;
        var size = new Vector2(MathF.Min(place.Width, Roomy.X), place.Height);
        _plate.Pin(new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(place.Left, place.Center.Y) - _canvas.Rect.Center, size);

        var roomy = size.Y >= Roomy.Y;
        _title.AlongTop(size.Y * 0.07f, size.Y * 0.42f, 20f, 20f);
        _reason.AlongBottom(size.Y * 0.08f, size.Y * 0.6f, 20f, 20f);
        Resize(_title, roomy ? 30f : 24f);
        Resize(_reason, roomy ? 24f : 18f);
    }

    /// <summary>As a themed label is made: it may shrink to three quarters before it drops a line.</summary>
    private static void Resize(Label label, float size) => (label.FontSize, label.MinFontSize) = (size, MathF.Round(size * 0.75f));
}
