namespace Pelagor.Gear;

/// <summary>A stat that grows by a fixed step with each level, at a price that grows by a fixed factor.</summary>
public sealed class GearStatLine
{
    public GearStat stat;
    public float baseValue;
    public float perLevel;
    public int maxLevel;
    public int baseCost;
    public float costGrowth = 1f;

    public float ValueAt(int level) => baseValue + perLevel * Maths.Clamp(level, 0, maxLevel);

    /// <summary>The price of the level after this one.</summary>
    public int CostAt(int level) => Maths.Round(baseCost * MathF.Pow(costGrowth, level));
}
