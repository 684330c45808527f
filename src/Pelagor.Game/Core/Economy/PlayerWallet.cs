using Pelagor.Balance;
using Pelagor.Quests;

namespace Pelagor.Core;

/// <summary>The gold in the hold, which sinks with the boat; the gold in the bank, which is safe; and the emeralds.</summary>
public sealed class PlayerWallet : Component
{
    public const string CargoKey = "Pelagor.Wallet.Cargo";
    public const string BankKey = "Pelagor.Wallet.Bank";
    public const string EmeraldKey = "Pelagor.Wallet.Emeralds";

    public event Action? Changed;

    public static PlayerWallet? Instance { get; private set; }

    /// <summary>Gold in the hold.</summary>
    public int Gold { get; private set; }

    /// <summary>Set by the gear system; not stored.</summary>
    public int GoldCapacity { get; private set; } = 200;

    public int BankedGold { get; private set; }

    public int Emeralds { get; private set; }

    public bool IsCargoFull => Gold >= GoldCapacity;

    /// <summary>Adds what fits into the hold and returns how much that was.</summary>
    public int AddGoldUpTo(int amount)
    {
        if (amount <= 0 || IsCargoFull)
            return 0;

        var added = Math.Min(amount, GoldCapacity - Gold);
        Gold += added;
        Commit();
        return added;
    }

    /// <summary>Gold that no longer fits is lost.</summary>
    public void SetGoldCapacity(int capacity)
    {
        capacity = Math.Max(1, capacity);
        if (capacity == GoldCapacity)
            return;

        Gold = Math.Min(Gold, capacity);
        GoldCapacity = capacity;
        Commit();
    }

    /// <summary>Moves the whole hold into the bank.</summary>
    public void BankRunGold()
    {
        var amount = Gold;
        if (amount <= 0)
            return;

        BankedGold = Sum(BankedGold, amount);
        Gold = 0;
        Commit();
        GameEvents.RaiseCargoBanked(amount);
        GameEvents.RaiseTutorialAction(TutorialObjective.BankGold);
    }

    public void AddBankedGold(int amount)
    {
        if (amount <= 0)
            return;

        BankedGold = Sum(BankedGold, amount);
        Commit();
    }

    public bool TrySpendBanked(int amount)
    {
        if (amount < 0 || BankedGold < amount)
            return false;

        BankedGold -= amount;
        Commit();
        return true;
    }

    public void AddEmeralds(int amount)
    {
        if (amount <= 0)
            return;

        Emeralds = Sum(Emeralds, amount);
        Commit();
    }

    public bool TrySpendEmeralds(int amount)
    {
        if (amount < 0 || Emeralds < amount)
            return false;

        Emeralds -= amount;
        Commit();
        return true;
    }

    public void ResetProgress()
    {
        Gold = BankedGold = 0;
        Emeralds = BalanceConfig.Instance.startingEmeralds;
        Commit();
    }

    /// <summary>Stores the amounts and announces them. Writing to disk is left to <see cref="SaveScheduler"/>.</summary>
    public void Commit()
    {
        Store.SetInt(CargoKey, Gold);
        Store.SetInt(BankKey, BankedGold);
        Store.SetInt(EmeraldKey, Emeralds);
        SaveScheduler.MarkDirty();
        Changed?.Invoke();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Gold = Math.Max(0, Store.GetInt(CargoKey));
        BankedGold = Math.Max(0, Store.GetInt(BankKey));
        Emeralds = Math.Max(0, Store.GetInt(EmeraldKey, BalanceConfig.Instance.startingEmeralds));
        Commit();
        GameEvents.PlayerDied += LoseCargo;
    }

    protected override void OnDestroy()
    {
        GameEvents.PlayerDied -= LoseCargo;
        if (Instance == this)
            Instance = null;
    }

    // Stops at the largest amount rather than wrapping round to a debt.
    private static int Sum(int a, int b) => int.CreateSaturating((long)a + b);

    private void LoseCargo()
    {
        var lost = Gold;
        if (lost <= 0)
            return;

        Gold = 0;
        Commit();
        GameEvents.RaiseAnnounce(GameLanguage.Format("cargo.lost.gold", "Трюм затонул: −{0} золота", lost));
    }
}
