/*
 * Offers the player ways to get a currency that has run short. Show builds a fresh popup in the
 * overlay each time, and Close destroys it and raises _version. Each key closes the popup in its
 * own way: the shop key hands over to openStore, the video key waits for the video's end, and the
 * back key goes through Dismiss, which also refreshes the menu.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The popup for a purchase that the player cannot afford: the shop, a video, or back.</summary>
public sealed class PurchaseOffer(HangarContext ctx, Action<UiCurrency> openStore)
{
    private Widget? _root;

    /// <summary>Counts the closings, so that a video that ends late cannot act on a newer popup.</summary>
    private int _version;

    public bool IsOpen => _root is { Shown: true };

    /// <param name="price">0 for no particular purchase.</param>
    public void Show(UiCurrency currency, int price)
    {
        // Clears away a popup still standing, so that no more than one exists, and disowns its
        // video.
        Close();
        _root = ctx.Overlay.Add("PurchaseOffer");
        Solid(_root, "Dim", Dimmer, takesPointer: true);
        var card = Panel(_root, "Card", "Navy_Panel", takesPointer: true).Pin(Align.Center, 0f, 0f, 840f, 410f);
        Label(card, "Title", Head, 36f, Amber, Align.Center, TitleText(currency)).Pin(Align.Top, 0f, -30f, 770f, 64f);
        Label(card, "Balance", NavyTheme.Body, 27f, Fg, Align.Center, BalanceText(currency, price)).Pin(Align.Top, 0f, -105f, 760f, 52f);
        AddKeys(card, currency);
    }

    /// <summary>
    /// Harmless to call with nothing open; the count still rises.
    /// </summary>
    public void Close()
    {
        _version++;
        _root?.Destroy();
        _root = null;
    }

    private static string TitleText(UiCurrency currency) => currency == UiCurrency.Emeralds
        ? GameLanguage.Get("get.emeralds", "ПОПОЛНИТЬ ИЗУМРУДЫ")
        : GameLanguage.Get("get.gold", "ПОПОЛНИТЬ ЗОЛОТО");

    /// <summary>
    /// A missing wallet reads as a balance of 0.
    /// </summary>
    private static string BalanceText(UiCurrency currency, int price) => price <= 0
        ? GameLanguage.Format("balance", "В наличии: {0}", currency.Balance ?? 0)
        : GameLanguage.Format("cost.balance", "Для покупки: {0} · В наличии: {1}", price, currency.Balance ?? 0);

    private void AddKeys(Widget card, UiCurrency currency)
    {
        var shop = card.Add("Shop").Pin(Align.BottomLeft, 40f, 120f, 340f, 84f);
        Key(shop, "Key", KeyStyle.Steel, GameLanguage.Get("shop", "Магазин"), 29f).OnClick(() =>
        {
            // Closed first, so that the refresh inside openStore no longer finds the offer open.
            Close();
            openStore(currency);
        });

        var reward = card.Add("Reward").Pin(Align.BottomRight, -40f, 120f, 400f, 84f);
        var rewardKey = Key(reward, "Key", KeyStyle.Amber, RewardedCurrency.OfferText(currency), 28f);
        rewardKey.OnClick(() => WatchVideo(currency, rewardKey));

        var cancel = card.Add("Cancel").Pin(Align.Bottom, 0f, 28f, 320f, 66f);
        EscapeKey.On(_root!, Key(cancel, "Key", KeyStyle.Steel, GameLanguage.Get("back", "Вернуться"), 25f).OnClick(Dismiss));
    }

    private void WatchVideo(UiCurrency currency, Button key)
    {
        // Say this is 3: if the popup closes meanwhile, _version becomes 4 and OnVideoEnded
        // returns without touching the newer one. The reward itself is credited in
        // RewardedCurrency before that check.
        var version = _version;
        // The key is locked only once a video has started; after a refusal the player can try
        // again.
        if (RewardedCurrency.Claim(currency, OnVideoEnded))
            key.Interactable = false;
        else
            ctx.Toast(RewardedCurrency.UnavailableText);

        void OnVideoEnded(bool credited)
        {
            if (version != _version)
                return;

            ctx.Toast(RewardedCurrency.ResultText(credited));
            Dismiss();
        }
    }

    /// <summary>
    /// Refreshes after closing, so that the header shows the reward and the lesson pointer may
    /// return.
    /// </summary>
    private void Dismiss()
    {
        Close();
        ctx.Refresh();
    }
}
