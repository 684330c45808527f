namespace Pelagor.UI;

// The two windows of the dive, each opened and closed by its key under the tracked quest.
public sealed partial class RuntimeHud
{
    private QuestMenu _questMenu = null!;
    private MapWindow _map = null!;

    private void CreateWindows()
    {
        _questMenu = QuestMenu.Create(_canvas);
        _map = MapWindow.Create(_canvas);
        _questButton.OnClick(ToggleQuestMenu);
        _mapButton.OnClick(ToggleMap);
    }

    private void ToggleQuestMenu()
    {
        if (_questMenu.IsOpen)
            _questMenu.Close();
        else
            _questMenu.Open();
    }

    private void ToggleMap()
    {
        if (_map.IsOpen)
            _map.Close();
        else
            _map.Open();
    }
}
