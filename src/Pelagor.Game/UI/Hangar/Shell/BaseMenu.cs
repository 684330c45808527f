/*
 * Builds the hangar window once and then shows, hides and refreshes it. Select is the centre of
 * control: it hides the old page, records the new one in _tab, repaints the rail and ends in
 * Refresh. Refresh copies the wallet into the header, updates only the current page and then aims
 * the lesson pointer. Pages and popups reach back through the delegates in Context, which is
 * therefore made before any of them.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The hangar: the menu in which gold and emeralds are spent at a base. It holds the pages and switches between them.</summary>
public sealed partial class BaseMenu
{
    private const float ToastSeconds = 2.6f;

    // Where the pages stand in the window, from its left, right and top edges.
    private const float ContentLeft = RailWidth + 30f;
    private const float ContentRight = 42f;
    /// <summary>
    /// 88 + 30 = 118 from the window's top, which is 16 below the header band, as that starts 14
    /// down.
    /// </summary>
    private const float ContentTop = HeaderHeight + 30f;

    private readonly Dictionary<Tab, HangarPage> _pages = new()
    {
        [Tab.Buffs] = new BuffsPage(),
        [Tab.Boat] = new BoatPage(),
        [Tab.Collection] = new CollectionPage(),
        [Tab.Store] = new StorePage(),
        [Tab.Workshop] = new WorkshopPage(),
        [Tab.MiniGames] = new MiniGamesPage(),
    };

    private readonly Widget _root;
    private readonly HangarAnimator _animator;
    private readonly PurchaseOffer _fundingOffer;
    private Tab _tab = Tab.Workshop;

    /// <summary>
    /// The order of the Adds is also the stacking order: the overlay comes after the content, and
    /// the toast after the overlay, so that a message can be read over a popup.
    /// </summary>
    private BaseMenu(Widget canvas)
    {
        _root = canvas.Add("BaseMenu");
        _animator = _root.Owner.Add<HangarAnimator>();
        NavyTheme.Solid(_root, "Dim", NavyTheme.Dimmer, takesPointer: true);
        var window = NavyTheme.Panel(_root, "Window", "Navy_Panel", takesPointer: true).Inset(40f, 28f, 40f, 28f);
        BuildHeader(window);
        BuildRail(window);
        var content = window.Add("Content").Inset(ContentLeft, 34f, ContentRight, ContentTop);
        Context = new HangarContext
        {
            Refresh = Refresh,
            Toast = ShowToast,
            ShowEmeralds = ShowEmeralds,
            FundPurchase = FundPurchase,
            Close = Close,
            Overlay = window.Add("Overlay").Fill(16f),
            Runner = _animator,
        };
        BuildToast(window);

        _fundingOffer = new PurchaseOffer(Context, OpenStore);
        foreach (var page in _pages.Values)
            page.Build(content, Context);
    }

    public enum Tab
    {
        Buffs = 0,
        Boat = 1,
        Collection = 2,
        Store = 3,
        Workshop = 4,
        MiniGames = 5,
    }

    public bool IsOpen => _root.Shown;

    public HangarContext Context { get; }

    /// <summary>Builds the whole menu, closed.</summary>
    public static BaseMenu Create(Widget canvas)
    {
        var menu = new BaseMenu(canvas);
        menu.Select(Tab.Workshop);
        menu.Close();
        return menu;
    }

    public void Open()
    {
        // Shown comes first, because Select calls OnShow only while the menu is open.
        _root.Shown = true;
        _root.BringToFront();
        Select(Tab.Workshop);
        StarterKitGrant.TryGrant();
        // A second refresh, so that whatever the starter kit granted shows at once.
        Refresh();
    }

    /// <summary>
    /// Popups in the overlay are only switched off and can be shown again, while the funding offer
    /// destroys its own. The toast is hidden by hand, as the animator that would do so sits on the
    /// root being hidden.
    /// </summary>
    public void Close()
    {
        _root.Shown = false;
        MenuTutorial.Clear(_root);
        _fundingOffer.Close();
        foreach (var popup in Context.Overlay.Owner.Children)
            popup.Active = false;
        foreach (var page in _pages.Values)
            page.OnHide();
        _toastBack.Shown = false;
    }

    public void Select(Tab tab)
    {
        // Choosing the tab that is already open skips OnHide, but still runs OnShow and Refresh.
        if (tab != _tab)
            _pages[_tab].OnHide();

        _tab = tab;
        foreach (var (other, page) in _pages)
            page.Root.Shown = other == tab;
        MarkRail();
        if (IsOpen)
            _pages[tab].OnShow();
        Refresh();
    }

    /// <summary>
    /// Pages out of view are left stale until Select brings them up. Without a wallet the counters
    /// keep their last numbers.
    /// </summary>
    public void Refresh()
    {
        if (PlayerWallet.Instance is { } wallet)
        {
            _gold.SetNumber(wallet.BankedGold);
            _emeralds.SetNumber(wallet.Emeralds);
        }

        _pages[_tab].Refresh();
        RefreshTutorial();
    }

    public void OpenStore(UiCurrency currency)
    {
        Select(Tab.Store);
        ((StorePage)_pages[Tab.Store]).ShowCurrencyShelf(currency);
    }

    public void ShowEmeralds() => FundPurchase(UiCurrency.Emeralds, 0);

    /// <summary>
    /// A second toast within 2.6 seconds replaces the text and starts the time afresh.
    /// </summary>
    public void ShowToast(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;

        _toast.Text = message.ToUpperInvariant();
        _toastBack.Shown = true;
        _animator.HideAfter(_toastBack, ToastSeconds);
    }

    private void FundPurchase(UiCurrency currency, int price)
    {
        _fundingOffer.Show(currency, price);
        // The pointer would lie over the popup. It comes back with the next Refresh after the
        // popup has closed.
        MenuTutorial.Clear(_root);
    }
}
