namespace Pelagor.Progression;

/// <summary>The boat's numbers at a set of levels. All zeros stands for no stats.</summary>
public record struct CategoryStats
{
    public int damage;

    /// <summary>Shots a second.</summary>
    public float fireRate;

    public float criticalChance;
    public int health;

    /// <summary>Health a second.</summary>
    public float regeneration;

    public float moveSpeed;

    /// <summary>The gold that the hold takes.</summary>
    public int cargo;

    /// <summary>False once a level is so high that a number has overflowed.</summary>
    public readonly bool IsRepresentable =>
        damage > 0 && health > 0 && cargo > 0
        && fireRate > 0f && float.IsFinite(fireRate)
        && moveSpeed > 0f && float.IsFinite(moveSpeed)
        && !float.IsInfinity(regeneration);
}
