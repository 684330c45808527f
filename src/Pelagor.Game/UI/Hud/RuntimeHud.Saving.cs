using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// What the player must know of the save: that it was damaged at launch, and, for as long as it lasts, that progress is not saved.
public sealed partial class RuntimeHud
{
    private static readonly Vector2 UnsavedPlateSize = new(560f, 130f);

    private Widget _unsavedPlate = null!;
    private Label _unsavedReason = null!;
    private SaveTrouble? _shownTrouble;

    private static string ReasonText(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.NoRoom => GameLanguage.Get("save.no.room", "На диске нет места. Освободите его — игра пробует снова."),
        SaveTrouble.NoPermission => GameLanguage.Get("save.no.permission", "Игре не разрешено писать в свою папку. Она пробует снова."),
        SaveTrouble.SaveUnreadable => GameLanguage.Get("save.unreadable", "Файл сохранения не читается, и игра его не перезаписывает."),
        _ => GameLanguage.Get("save.folder.unusable", "Папкой сохранения нельзя пользоваться. Игра пробует снова."),
    };

    /// <summary>In the corner that nothing else uses, above the debug strip.</summary>
    private void CreateUnsavedPlate()
    {
        _unsavedPlate = NavyTheme.Panel(_safe, "UnsavedPlate", "Navy_Panel")
            .Pin(Align.BottomLeft, Inset, Inset, UnsavedPlateSize.X, UnsavedPlateSize.Y).Hidden();
        NavyTheme.Label(_unsavedPlate, "Title", NavyTheme.Head, 30f, NavyTheme.Danger, Align.Left,
            GameLanguage.Get("progress.not.saved", "ПРОГРЕСС НЕ СОХРАНЯЕТСЯ")).AlongTop(12f, 50f, 20f, 20f);
        _unsavedReason = NavyTheme.Label(_unsavedPlate, "Reason", NavyTheme.Body, 24f, NavyTheme.Fg).AlongBottom(10f, 74f, 20f, 20f);
        _unsavedReason.Wraps = true;
    }

    private static void TellHowTheSaveLoaded()
    {
        if (Store.Opening == SaveOpening.Restored)
            GameEvents.RaiseAnnounce(GameLanguage.Get("save.restored", "Сохранение было повреждено — загружена последняя целая копия"));
        else if (Store.Opening == SaveOpening.Lost)
            GameEvents.RaiseAnnounce(GameLanguage.Get("save.lost", "Сохранение было повреждено, целой копии нет — начата новая игра"));
    }

    private void UpdateUnsavedPlate()
    {
        if (Store.WriteTrouble == _shownTrouble)
            return;

        _shownTrouble = Store.WriteTrouble;
        _unsavedPlate.Shown = _shownTrouble is not null;
        if (_shownTrouble is { } trouble)
        {
            _unsavedReason.Text = ReasonText(trouble);
            Log.Warning($"The save could not be written, so the player is told that progress is not saved ({trouble}).");
        }
        else
        {
            Log.Info("Progress is saved again.");
        }
    }
}
