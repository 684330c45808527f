using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// What the HUD offers at a base.
public sealed partial class RuntimeHud
{
    private Widget _baseButton = null!;
    private Button _hangarKey = null!;

    private void CreateHangarKey()
    {
        _baseButton = _safe.Add("BaseMenuButton").Pin(Align.BottomRight, -Inset, Inset, 300f, 110f).Hidden();
        _hangarKey = NavyTheme.Key(_baseButton, "Key", NavyTheme.KeyStyle.Amber, GameLanguage.Get("hangar.2", "Ангар"), 36f);
    }

    private void FollowBase()
    {
        GameEvents.AtBaseChanged += OnAtBaseChanged;
        _unsubscribe += () => GameEvents.AtBaseChanged -= OnAtBaseChanged;
        OnAtBaseChanged(BaseStation.PlayerAtBase);
    }

    private void OnAtBaseChanged(bool atBase)
    {
        _baseButton.Shown = atBase;
        _resourcesTarget = atBase ? 1f : 0f;
    }
}
