namespace Pelagor.Cards;

/// <summary>Three cards of one grade merge into one of the next. Stored as a number.</summary>
public enum CardGrade
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
    Diamond = 3,
}
