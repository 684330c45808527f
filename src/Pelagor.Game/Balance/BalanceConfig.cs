namespace Pelagor.Balance;

/// <summary>One of the store's emerald packs. The price is only shown.</summary>
public struct EmeraldPack(string title, int emeralds, string priceLabel, string bonusLabel = "")
{
    public string title = title;
    public int emeralds = emeralds;
    public string priceLabel = priceLabel;
    public string bonusLabel = bonusLabel;
}

/// <summary>The emeralds that a mini-game grade pays, both ends included.</summary>
public struct MiniGameReward(int min, int max)
{
    public int min = min;
    public int max = max;
}

/// <summary>The economy's authored numbers.</summary>
public sealed class BalanceConfig : Asset
{
    public const string ResourcePath = "Balance_Main";

    private static BalanceConfig? _instance;

    /// <summary>What a rewarded video pays.</summary>
    public int rewardedGold = 50;
    public int rewardedEmeralds = 5;

    /// <summary>The relative spread of a creature's gold.</summary>
    public float goldVariance = 0.25f;
    public int startingEmeralds = 5;

    /// <summary>The chance that a completed quest also pays emeralds, and how many.</summary>
    public float questEmeraldChance = 0.25f;
    public int questEmeraldAmount = 1;

    public List<EmeraldPack> emeraldPacks =
    [
        new("Горсть", 10, "99 ₽"),
        new("Мешочек", 55, "449 ₽", "+10%"),
        new("Сундук", 300, "1 990 ₽", "+25%"),
        new("Сокровищница", 1000, "4 990 ₽", "+40%"),
    ];

    public float questGoldScale = 1f;

    /// <summary>The target counts of a kill quest's successive tiers.</summary>
    public List<int> killQuestTiers = [5, 10, 18];

    /// <summary>The mini-game scores, 0 to 1, at which each grade begins.</summary>
    public float gradeS = 0.9f;
    public float gradeA = 0.75f;
    public float gradeB = 0.5f;

    /// <summary>By grade, from C to S.</summary>
    public List<MiniGameReward> miniGameRewards = [new(1, 2), new(2, 4), new(4, 6), new(6, 10)];
    public int miniGameLives = 3;

    /// <summary>World units.</summary>
    public float runnerLength = 1300f;
    public float runnerStartSpeed = 13f;
    public float runnerEndSpeed = 21f;
    public float runnerLivesWeight = 0.5f;
    public float runnerPearlsWeight = 0.3f;
    public float runnerStreakWeight = 0.2f;

    public float shooterKillsWeight = 0.5f;
    public float shooterLivesWeight = 0.3f;
    public float shooterAccuracyWeight = 0.2f;

    /// <summary>The accuracy that earns full marks.</summary>
    public float shooterFullAccuracy = 0.55f;

    public static BalanceConfig Instance => _instance ??= Resources.Load<BalanceConfig>(ResourcePath) ?? Fallback();

    public static void ResetStatics() => _instance = null;

    /// <summary>The gold of one kill: at least 1 for a species that carries any.</summary>
    public int RollGold(int baseGold, float sectorMultiplier)
    {
        if (baseGold <= 0)
            return 0;

        var spread = 1f + Chance.Range(-goldVariance, goldVariance);
        return Math.Max(1, Maths.Round(MathF.Max(0.1f, sectorMultiplier) * spread * baseGold));
    }

    private static BalanceConfig Fallback()
    {
        Log.Warning("[Баланс] Не найден Resources/Balance_Main. Взяты значения по умолчанию.");
        return new BalanceConfig { Name = "Balance_Main (fallback)" };
    }
}
