namespace Pelagor.Cards;

/// <summary>Which slots a card may occupy. The first three are also the boat's upgrade tracks. Stored as a number.</summary>
public enum CardCategory
{
    Gun = 0,
    Engine = 1,
    Hull = 2,
    Ship = 3,
}
