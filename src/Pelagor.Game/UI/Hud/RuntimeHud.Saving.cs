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
            _notifications.EnqueueWhole(GameLanguage.Get("save.restored", "Сохранение было повреждено — загружена последняя целая копия"));
        else if (Store.Opening == SaveOpening.Lost)
            _notifications.EnqueueWhole(GameLanguage.Get("save.lost", "Сохранение было повреждено, целой копии нет — начата новая игра"));
        else if (Store.Opening == SaveOpening.Partial)
        {
            _notifications.EnqueueWhole(GameLanguage.Format(
                "save.partial", "Сохранение было повреждено, целой копии нет. Не прочитано и начато заново: {0}", UnreadParts()));
        }
    }

    /// <summary>The parts of the game that the save could not give, the first few by name.</summary>
    private static string UnreadParts()
    {
        const int Named = 3;
        var parts = Store.Unread.Select(key => SaveRecords.PartOf(key) ?? key).Distinct().ToList();
        var named = string.Join(", ", parts.Take(Named));
        return parts.Count <= Named ? named : GameLanguage.Format("save.partial.more", "{0} и ещё {1}", named, parts.Count - Named);
    }

    /// <summary>The place that the screen in front leaves for the plate: a mini-game's stage, a window over the dive, or the dive.</summary>
    private Widget UnsavedPlace() =>
        MiniGameHost.Instance?.UnsavedPlace
        ?? (_baseMenu.IsOpen ? _baseMenu.UnsavedPlace
            : _questMenu.IsOpen ? _questMenu.UnsavedPlace
            : _map.IsOpen ? _map.UnsavedPlace
            : _unsavedPlace);
}
