/*
 * Keeps three shelves in one page and shows the one that _shelf names; the tabs and the currency
 * shortcuts only change that index and call Refresh. Refresh then derives the tabs, the shelves
 * and the crate keys from current game state. Purchases run from a key's handler to the card or
 * gear code, report their outcome in a toast or the crate opening, and end with a refresh through
 * Ctx. A video is different: its reward arrives later, in OnVideoEnded.
 */
using Pelagor.Balance;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Gear;

namespace Pelagor.UI.Hangar;

/// <summary>The Shop page: card crates, emerald packs and the video offers, on three shelves.</summary>
public sealed partial class StorePage : HangarPage
{
    /// <summary>
    /// These numbers are positions in _shelves, which Refresh compares with _shelf, so shelves must
    /// be stored in this order.
    /// </summary>
    private const int Crates = 0;
    private const int Emeralds = 1;
    private const int Gold = 2;

    private readonly List<(CardGrade Grade, Button Key)> _crateKeys = [];
    private int _shelf = Crates;
    private Button[] _tabs = [];
    private ScrollView[] _shelves = [];
    private CrateOpening _opening = null!;

    public void ShowCurrencyShelf(UiCurrency currency) => ShowShelf(currency == UiCurrency.Gold ? Gold : Emeralds);

    public void ShowEmeraldShelf() => ShowShelf(Emeralds);

    public override void Refresh()
    {
        MarkTabs(_tabs, _shelf);
        foreach (var (index, shelf) in _shelves.Index())
            shelf.Viewport.Parent!.Shown = index == _shelf;
        foreach (var (grade, key) in _crateKeys)
            RefreshCrateKey(grade, key);
    }

    private static void RefreshCrateKey(CardGrade grade, Button key)
    {
        // A missing config gives -1, which is treated below like a negative price: the key reads
        // as unavailable and cannot be pressed. Zero is a valid price.
        var price = CardConfig.Instance?.LootboxPrice(grade) ?? -1;
        var exhausted = CardInventory.Available && CardInventory.LootboxExhausted(grade);
        var caption = exhausted ? GameLanguage.Get("all.collected", "Все собраны")
            : price < 0 ? GameLanguage.Get("unavailable", "Недоступно")
            : GameLanguage.Get("buy", "Купить ") + price;
        NavyTheme.SetCaption(key, caption);
        key.Interactable = !exhausted && price >= 0 && CardInventory.Available && BaseStation.PlayerAtBase;
    }

    private void ShowShelf(int shelf)
    {
        _shelf = shelf;
        Refresh();
    }

    private void BuyCrate(CardGrade grade)
    {
        // The pattern lets only a price of 0 or more through and names it; a null config or a
        // negative price ends here. A true result from FundIfShort also ends the purchase, before
        // any crate is opened.
        if (CardConfig.Instance?.LootboxPrice(grade) is not (>= 0 and var price) || Ctx.FundIfShort(UiCurrency.Emeralds, price))
            return;

        // Count is read after the crate has been opened, so one is taken off to get the number
        // held before: 3 now means 2 before.
        if (CardInventory.OpenLootbox(grade, out var prize))
            _opening.Show(grade, prize, countBefore: CardInventory.Count(prize.id, grade) - 1);
        else
            Ctx.Toast(GameLanguage.Get("could.not.open.crate", "Не удалось открыть ящик"));
        Ctx.Refresh();
    }

    private void BuyPack(int index, EmeraldPack pack)
    {
        if (GearShop.TryBuyEmeraldPack(index))
            Ctx.Toast(GameLanguage.Get("emeralds.added.2", "Изумрудов зачислено: +") + pack.emeralds);
        Ctx.Refresh();
    }

    private void WatchVideo(UiCurrency currency)
    {
        // Only a refused claim is answered here; an accepted one reports through the callback.
        if (!RewardedCurrency.Claim(currency, OnVideoEnded))
            Ctx.Toast(RewardedCurrency.UnavailableText);
    }

    private void OnVideoEnded(bool credited)
    {
        Ctx.Toast(RewardedCurrency.ResultText(credited));
        Ctx.Refresh();
    }
}
