using Pelagor.Cards;
using Pelagor.Core;

namespace Pelagor.Quests;

/// <summary>Hands out the <see cref="StarterKit"/>, once a save.</summary>
public static class StarterKitGrant
{
    public const string SaveKey = "Pelagor.StarterKit.v1";

    public static bool Granted => Store.GetInt(SaveKey) != 0;

    /// <summary>All or nothing: when the cards cannot be granted, the whole kit waits for another try.</summary>
    public static bool TryGrant()
    {
        if (Granted || QuestScheduleConfig.Instance?.starterKit is not { } kit || PlayerWallet.Instance is not { } wallet)
            return false;
        if (kit.cardCount > 0 && !CardInventory.GrantReward(kit.cardId, kit.cardGrade, kit.cardCount))
            return false;

        Store.SetInt(SaveKey, 1);
        wallet.AddBankedGold(kit.gold);
        wallet.AddEmeralds(kit.emeralds);
        SaveScheduler.WriteNow();
        return true;
    }

    public static void ResetProgress()
    {
        Store.Delete(SaveKey);
        SaveScheduler.MarkDirty();
    }
}
