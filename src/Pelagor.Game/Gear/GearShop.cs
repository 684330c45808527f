using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.Gear;

public static class GearShop
{
    /// <summary>Credits one of the store's emerald packs. There is no payment step: a pack's price is only a label.</summary>
    public static bool TryBuyEmeraldPack(int index)
    {
        var packs = BalanceConfig.Instance.emeraldPacks;
        if (packs is null || index < 0 || index >= packs.Count || PlayerWallet.Instance is not { } wallet)
            return false;

        var emeralds = packs[index].emeralds;
        using (SaveScheduler.Exchange())
            wallet.AddEmeralds(emeralds);

        GameEvents.RaiseAnnounce(GameLanguage.Format("emeralds.added", "Изумрудов зачислено: +{0}", emeralds));
        return true;
    }
}
