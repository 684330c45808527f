using Pelagor.Cards;

namespace Pelagor.Progression;

/// <summary>The stored level of each of the boat's three upgrade tracks.</summary>
public sealed class CategoryLevels
{
    private const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public int gun;
    public int engine;
    public int hull;

    public bool IsValid() => version == CurrentVersion && gun >= 0 && engine >= 0 && hull >= 0;

    /// <summary>−1 for a category that is no upgrade track.</summary>
    public int Level(CardCategory category) => category switch
    {
        CardCategory.Gun => gun,
        CardCategory.Engine => engine,
        CardCategory.Hull => hull,
        _ => -1,
    };

    public bool Upgrade(CardCategory category)
    {
        if (Level(category) is < 0 or int.MaxValue)
            return false;

        if (category == CardCategory.Gun)
            gun++;
        else if (category == CardCategory.Engine)
            engine++;
        else
            hull++;
        return true;
    }

    /// <summary>A copy one level further; null when the category cannot be raised.</summary>
    public CategoryLevels? WithUpgrade(CardCategory category)
    {
        var next = new CategoryLevels { gun = gun, engine = engine, hull = hull };
        return next.Upgrade(category) ? next : null;
    }
}
