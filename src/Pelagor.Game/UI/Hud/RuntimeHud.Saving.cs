using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;

namespace Pelagor.UI;

// What the player must know of the save: that it was damaged at launch, and, for as long as it lasts, that progress is not saved.
public sealed partial class RuntimeHud
{
    private UnsavedPlate _unsavedPlate = null!;
    private Widget _unsavedPlace = null!;

    /// <summary>Between the plate's frame and the debug strip below it, so that the two read apart.</summary>
    private const float StripClearance = 12f;

    /// <summary>The dive leaves the plate the corner that nothing else uses, clear above the debug strip.</summary>
    private void CreateUnsavedPlate()
    {
        var bottom = DebugStrip.Height + StripClearance;
        _unsavedPlace = UnsavedPlate.Place(_safe).Pin(Align.BottomLeft, Inset, bottom, UnsavedPlate.Roomy.X, UnsavedPlate.Roomy.Y);
        _unsavedPlate = new UnsavedPlate(Owner);
    }

    /// <summary>In full, whatever the first minutes announce: a player who swims off at once discovers a species within seconds.</summary>
    private void TellHowTheSaveLoaded()
    {
        if (Store.Opening == SaveOpening.Restored)
        {
            _notifications.EnqueueWhole(GameLanguage.Get(
                "save.restored", "Сохранение было повреждено — загружена последняя целая копия, а повреждённая сохранена отдельно"));
        }
        else if (Store.Opening == SaveOpening.Lost)
        {
            _notifications.EnqueueWhole(GameLanguage.Get(
                "save.lost", "Сохранение было повреждено, целой копии нет — начата новая игра, а повреждённое сохранено отдельно"));
        }
        else if (Store.Opening == SaveOpening.Partial && Store.Unread.Count == 0)
        {
            _notifications.EnqueueWhole(GameLanguage.Get("save.mended",
                "Сохранение было повреждено — недостающее взято из резервной копии, а повреждённые копии сохранены отдельно"));
        }
        else if (Store.Opening == SaveOpening.Partial)
        {
            _notifications.EnqueueWhole(GameLanguage.Format("save.partial",
                "Сохранение было повреждено, целой копии нет, повреждённое сохранено отдельно. Не прочитано и начато заново: {0}",
                UnreadParts()));
        }
    }

    /// <summary>
    /// The parts of the game that the save could not give, the most valuable first. A long list names the first few and counts the
    /// rest, but it names gold, emeralds and cards wherever they stand.
    /// </summary>
    private static string UnreadParts()
    {
        const int Named = 6;
        var parts = SaveRecords.PartsOf(Store.Unread);
        if (parts.Count <= Named)
            return string.Join(", ", parts.Select(part => part.Name));

        var named = parts.Where((part, index) => index < Named - 1 || part.Precious).Select(part => part.Name).ToList();
        return GameLanguage.Format("save.partial.more", "{0} и ещё {1}", string.Join(", ", named), parts.Count - named.Count);
    }

    /// <summary>The place that the screen in front leaves for the plate: a mini-game's stage, a window over the dive, or the dive.</summary>
    private Widget UnsavedPlace() =>
        MiniGameHost.Instance?.UnsavedPlace
        ?? (_baseMenu.IsOpen ? _baseMenu.UnsavedPlace
            : _questMenu.IsOpen ? _questMenu.UnsavedPlace
            : _map.IsOpen ? _map.UnsavedPlace
            : _unsavedPlace);
}
