using Pelagor.Cards;

namespace Pelagor.Progression;

/// <summary>Turns levels into stats and costs. Each array has a rate for every band of ten levels; the last band never ends.</summary>
public sealed class CategoryProgressionConfig : Asset
{
    public const string ResourcePath = "CategoryProgression_Main";

    private const int BandCount = 6;
    private const int BandLength = 10;

    public float baseDamage = 10f;
    public float baseFireRate = 1f;
    public float baseHealth = 100f;
    public float baseCargo = 10f;
    public float baseUpgradeCost = 20f;
    public float baseCriticalChance = 0.01f;
    public float criticalChanceCap = 0.35f;
    public float criticalDamageMultiplier = 2f;
    public float regenerationFractionPerSecond = 0.005f;

    /// <summary>Compound growth of damage and of health.</summary>
    public float[] powerGrowth = [0.05f, 0.04f, 0.03f, 0.02f, 0.02f, 0.02f];

    public float[] fireRateIncrement = [0.05f, 0.04f, 0.035f, 0.03f, 0.025f, 0.01f];

    /// <summary>Compound growth of the hold and of every upgrade's cost.</summary>
    public float[] cargoAndCostGrowth = [0.25f, 0.1f, 0.05f, 0.05f, 0.05f, 0.05f];

    public float[] criticalChanceIncrement = [0.001f, 0.0008f, 0.0006f, 0.0005f, 0.0005f, 0.0003f];
    public float baseMoveSpeed = 6f;
    public float projectileSpeed = 15f;

    /// <summary>The turret's barrel. Shots leave from its child "Muzzle".</summary>
    public SceneObject? gunVisual;

    public SceneObject? engineVisual;

    public static CategoryProgressionConfig? Instance => Resources.Load<CategoryProgressionConfig>(ResourcePath);

    public bool IsValid() =>
        Tuning.AreAboveZero(baseDamage, baseFireRate, baseHealth, baseCargo, baseUpgradeCost, baseMoveSpeed, projectileSpeed)
        && Tuning.AreAtLeastZero(baseCriticalChance, regenerationFractionPerSecond, criticalDamageMultiplier - 1f)
        && criticalChanceCap >= baseCriticalChance && criticalChanceCap <= 1f
        && AreRates(powerGrowth) && AreRates(fireRateIncrement) && AreRates(cargoAndCostGrowth) && AreRates(criticalChanceIncrement);

    /// <summary>The stats at those levels, with the cards' factors on damage, fire rate, health and speed.</summary>
    public CategoryStats StatsAt(CategoryLevels levels, float damage = 1f, float fireRate = 1f, float health = 1f, float speed = 1f)
    {
        var maxHealth = ToInt(Compound(baseHealth, powerGrowth, levels.hull) * health);
        return new CategoryStats
        {
            damage = ToInt(Compound(baseDamage, powerGrowth, levels.gun) * damage),
            fireRate = Tenths(Additive(baseFireRate, fireRateIncrement, levels.gun) * fireRate),
            criticalChance = (float)Math.Min(criticalChanceCap, Additive(baseCriticalChance, criticalChanceIncrement, levels.gun)),
            health = maxHealth,
            regeneration = Tenths((double)maxHealth * regenerationFractionPerSecond),
            moveSpeed = baseMoveSpeed * speed,
            cargo = ToInt(Compound(baseCargo, cargoAndCostGrowth, levels.engine)),
        };
    }

    /// <summary>The gold that the level after this one costs; −1 when it is beyond counting.</summary>
    public int CostAt(int level) => ToInt(Compound(baseUpgradeCost, cargoAndCostGrowth, level));

    private static bool AreRates(float[]? rates) => rates is { Length: BandCount } && Tuning.AreAtLeastZero(rates);

    private static int StepsInBand(int level, int band) =>
        Math.Clamp(level - band * BandLength, 0, band < BandCount - 1 ? BandLength : int.MaxValue);

    private static double Compound(double value, float[] rates, int level)
    {
        for (var band = 0; band < BandCount; band++)
            value *= Math.Pow(1d + rates[band], StepsInBand(level, band));
        return value;
    }

    private static double Additive(double value, float[] increments, int level)
    {
        for (var band = 0; band < BandCount; band++)
            value += (double)increments[band] * StepsInBand(level, band);
        return value;
    }

    private static int ToInt(double value) => value is >= 0d and <= int.MaxValue ? (int)RoundDown(value) : -1;

    private static float Tenths(double value) => (float)(RoundDown(value * 10d) / 10d);

    /// <summary>Forgives single-precision error, which grows with the value: 100 × 1.15f falls just short of 115.</summary>
    private static double RoundDown(double value) => Math.Floor(value + Math.Clamp(value * 3e-7, 1e-6, 0.01));
}
