using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.UI.Hangar;

/// <summary>Gold or emeralds for watching a video.</summary>
public static class RewardedCurrency
{
    public static bool Busy => RewardedAds.Busy;

    internal static string UnavailableText => GameLanguage.Get("no.video.available", "Видео пока недоступно");

    public static int Amount(UiCurrency currency) =>
        currency == UiCurrency.Emeralds ? BalanceConfig.Instance.rewardedEmeralds : BalanceConfig.Instance.rewardedGold;

    /// <summary>Says whether a video started. An earned one pays whatever has become of the window that asked for it.</summary>
    /// <param name="completed">Is told, when the video ends, whether the amount was credited.</param>
    public static bool Claim(UiCurrency currency, Action<bool>? completed)
    {
        var amount = Amount(currency);
        if (PlayerWallet.Instance is not { } wallet || amount <= 0)
            return false;

        return RewardedAds.TryShow(currency == UiCurrency.Emeralds ? RewardedPlacement.Emeralds : RewardedPlacement.Gold, earned =>
        {
            var credited = earned && wallet == PlayerWallet.Instance;
            if (credited)
                Credit(wallet, currency, amount);
            completed?.Invoke(credited);
        });
    }

    internal static string OfferText(UiCurrency currency) => $"+{Amount(currency)}{GameLanguage.Get("for.watching", " за видео")}";

    internal static string ResultText(bool credited) => credited
        ? GameLanguage.Get("reward.received", "Награда получена")
        : GameLanguage.Get("video.incomplete", "Просмотр не завершён");

    private static void Credit(PlayerWallet wallet, UiCurrency currency, int amount)
    {
        using var exchange = SaveScheduler.Exchange();
        if (currency == UiCurrency.Emeralds)
            wallet.AddEmeralds(amount);
        else
            wallet.AddBankedGold(amount);
    }
}
