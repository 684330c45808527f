/*
 * Offers the hangar key while the player is at a base and keeps the open hangar menu current.
 * Arrival and departure show or hide the key and set the target for the resources panel, and
 * leaving also closes the menu. CreateHangarKey must run before CreateBaseMenu, which attaches the
 * click, and both before FollowBase, which uses the key and the menu at once.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Gear;
using Pelagor.Progression;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// What the HUD offers at a base.
public sealed partial class RuntimeHud
{
    private Widget _baseButton = null!;
    private Button _hangarKey = null!;
    private BaseMenu _baseMenu = null!;

    public BaseMenu Hangar => _baseMenu;

    private void CreateHangarKey()
    {
        _baseButton = _safe.Add("BaseMenuButton").Pin(Align.BottomRight, -Inset, Inset, 300f, 110f).Hidden();
        _hangarKey = NavyTheme.Key(_baseButton, "Key", NavyTheme.KeyStyle.Amber, GameLanguage.Get("hangar.2", "Ангар"), 36f);
    }

    private void CreateBaseMenu()
    {
        _baseMenu = BaseMenu.Create(_canvas);
        _hangarKey.OnClick(ToggleBaseMenu);

        // Held in locals so that the cleanup detaches from the same objects it attached to, even
        // if Instance has changed by then. A missing system is skipped.
        var (gear, skins) = (GearSystem.Instance, BoatSkinSystem.Instance);
        gear?.Changed += OnGearChanged;
        skins?.Changed += OnSkinsChanged;
        _unsubscribe += () =>
        {
            gear?.Changed -= OnGearChanged;
            skins?.Changed -= OnSkinsChanged;
        };
    }

    private void ToggleBaseMenu()
    {
        if (_baseMenu.IsOpen)
            _baseMenu.Close();
        else
            _baseMenu.Open();
    }

    private void RefreshBaseMenu()
    {
        // The pattern also covers a menu that has not been created yet, so early change events do
        // nothing.
        if (_baseMenu is { IsOpen: true })
            _baseMenu.Refresh();
    }

    // The gear sets the hold's capacity, so the counters follow it as well as the hangar.
    private void OnGearChanged() => OnWalletChanged();

    private void OnSkinsChanged() => RefreshBaseMenu();

    private void FollowBase()
    {
        GameEvents.AtBaseChanged += OnAtBaseChanged;
        _unsubscribe += () => GameEvents.AtBaseChanged -= OnAtBaseChanged;
        // The event tells only of changes, so the present state is applied by hand.
        OnAtBaseChanged(BaseStation.PlayerAtBase);
    }

    private void OnAtBaseChanged(bool atBase)
    {
        _baseButton.Shown = atBase;
        _resourcesTarget = atBase ? 1f : 0f;
        if (!atBase)
            _baseMenu.Close();
    }
}
