/*
 * Lays out the column of tab keys and repaints it to show which page is open. BuildRail runs once
 * while the menu is built and files each key's widgets in _nav under its tab. A press goes to
 * Select, which sets _tab and then has MarkRail colour the keys from it. The lesson pointer also
 * looks keys up in _nav, so a tab that a lesson can lead to needs an entry there.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI;

// The column of tab keys down the left side.
public sealed partial class BaseMenu
{
    /// <summary>From the window's left edge to the rail's right one.</summary>
    public const float RailWidth = 330f;

    private const float TallKey = 104f;

    private static readonly Color IdleIcon = new(0.82f, 0.86f, 0.84f);
    private static readonly Color StoreViolet = new(0.72f, 0.62f, 1f);
    private static readonly NavColors PlainColors = new(new(0.72f, 1f, 0.78f), Color.White, Lamp, Dim);
    private static readonly NavColors StoreColors = new(new(0.72f, 0.58f, 1f), new(0.48f, 0.42f, 0.65f), StoreViolet, StoreViolet);

    private readonly Dictionary<Tab, NavItem> _nav = [];

    private void BuildRail(Widget window)
    {
        // The top offset leaves a gap of 12 under the header band, which ends at 14 + 88 = 102
        // from the window's top.
        var rail = Solid(window, "Rail", Rail).Stretch(Vector2.Zero, Vector2.UnitY, new(18f, 18f), new(RailWidth, -114f));
        rail.Layout = new Column(12f) { Padding = new Edges(16f, 16f, 18f, 16f), ExpandWidth = true };
        AddRailKey(rail, Tab.Workshop, GameLanguage.Get("upgrades", "Улучшения"), "Nav_Workshop");
        AddRailKey(rail, Tab.Buffs, GameLanguage.Get("modules", "Модули"), "Nav_Buffs");
        AddRailKey(rail, Tab.Boat, GameLanguage.Get("boat", "Лодка"), "Nav_Boat");
        AddRailKey(rail, Tab.Collection, GameLanguage.Get("collection", "Коллекция"), "Nav_Collection");
        // The spacer takes the spare height and so pushes the shop and the mini-games to the foot
        // of the rail.
        rail.Add("Spacer").Sized(height: 0f, flexHeight: 1f);
        AddRailKey(rail, Tab.Store, GameLanguage.Get("shop", "Магазин"), "Nav_Shop");
        AddRailKey(rail, Tab.MiniGames, GameLanguage.Get("minigames", "Мини-игры"), "Nav_MiniGames", height: 82f);
    }

    private void AddRailKey(Widget rail, Tab tab, string caption, string icon, float height = TallKey)
    {
        var fontSize = height < TallKey ? 23f : 27f;
        var back = Panel(rail, "Nav_" + tab, "Navy_Plate").Sized(height: height);
        Button.On(back, () => Select(tab), ButtonFeedback.None);
        // Sizes follow the key's height: at 104 the icon is 74 square and ends at 90, and the
        // caption starts at 104.
        _nav[tab] = new NavItem(
            back,
            Picture(back, "Icon", Icon(icon)).Pin(Align.Left, 16f, 0f, height - 30f, height - 30f),
            Solid(back, "Lamp", Lamp).Stretch(new(1f, 0.2f), new(1f, 0.8f), new(-9f, 0f), new(-4f, 0f)),
            Label(back, "Label", Head, fontSize, Dim, Align.Left, caption.ToUpperInvariant()).Inset(height, 0f, 14f, 0f));
    }

    /// <summary>
    /// Reads _tab, so it must run after Select has changed it.
    /// </summary>
    private void MarkRail()
    {
        foreach (var (tab, item) in _nav)
        {
            var colors = tab == Tab.Store ? StoreColors : PlainColors;
            var selected = tab == _tab;
            item.Back.Color = selected ? colors.SelectedBack : colors.IdleBack;
            item.Icon.Color = selected ? Color.White : IdleIcon;
            item.Label.Color = selected ? colors.Lit : colors.IdleLabel;
            item.Lamp.Color = colors.Lit;
            item.Lamp.Shown = selected;
        }
    }

    private sealed record NavItem(Image Back, Image Icon, Image Lamp, Label Label);

    private sealed record NavColors(Color SelectedBack, Color IdleBack, Color Lit, Color IdleLabel);
}
