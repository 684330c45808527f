using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

public enum UiCurrency
{
    /// <summary>Banked gold; what is in the hold buys nothing.</summary>
    Gold = 0,
    Emeralds = 1,
}

public static class UiCurrencyExtensions
{
    extension(UiCurrency currency)
    {
        /// <summary>What the player holds; null without a wallet.</summary>
        public int? Balance => currency == UiCurrency.Gold ? PlayerWallet.Instance?.BankedGold : PlayerWallet.Instance?.Emeralds;

        public Sprite? Icon => NavyTheme.Icon(currency == UiCurrency.Gold ? "Cur_Gold" : "Cur_Emerald");
    }
}
