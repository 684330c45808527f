using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.Cards;

/// <summary>One ability card as authored: its effect, its slot row and the numbers of its grades.</summary>
public sealed partial class CardDefinition
{
    public const int GradeCount = 4;

    /// <summary>Saves refer to the card by it.</summary>
    public string id = "";

    public string title = "";
    public string description = "";
    public CardCategory category;
    public CardEffect effect;

    /// <summary>The card gets a key on the screen, and waits for it.</summary>
    public bool activeAbility;

    public Sprite? icon;

    /// <summary>Its weight in a crate's draw; 0 never drops.</summary>
    public float dropWeight = 1f;

    /// <summary>By grade, for the four stat effects: 0.15 is plus 15%.</summary>
    public float[] bonuses = new float[GradeCount];

    public CardGrade minimumGrade = CardGrade.Bronze;
    public CardGrade maximumGrade = CardGrade.Diamond;
    public CardTierSettings[] tiers = new CardTierSettings[GradeCount];

    public string LocalizedTitle => GameLanguage.Content(title);

    public string LocalizedDescription => GameLanguage.Content(description);

    public static bool IsGrade(CardGrade grade) => grade is >= CardGrade.Bronze and <= CardGrade.Diamond;

    public bool Supports(CardGrade grade) => IsGrade(grade) && grade >= minimumGrade && grade <= maximumGrade;

    /// <summary>All zeros for a grade that the card does not have.</summary>
    public CardTierSettings Settings(CardGrade grade) => Supports(grade) && tiers is { Length: GradeCount } ? tiers[(int)grade] : default;

    public float Bonus(CardGrade grade) => IsGrade(grade) && (int)grade < bonuses?.Length ? bonuses[(int)grade] : 0f;

    public bool ValidSettings(CardGrade grade) => !Supports(grade) || Settings(grade).Serves(effect);

    internal bool IsValid() =>
        !string.IsNullOrWhiteSpace(id)
        && CardCollection.IsCategory(category)
        && bonuses is { Length: GradeCount }
        && IsGrade(minimumGrade) && IsGrade(maximumGrade) && maximumGrade >= minimumGrade
        && Tuning.AreAtLeastZero([dropWeight, .. bonuses])
        && Enum.GetValues<CardGrade>().All(ValidSettings);
}
