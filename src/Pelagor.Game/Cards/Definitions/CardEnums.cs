namespace Pelagor.Cards;

// Saves hold these as numbers: add to the end, never reorder.

/// <summary>A row of card slots. All but <see cref="Ship"/> are upgrade tracks too.</summary>
public enum CardCategory
{
    Gun,
    Engine,
    Hull,
    Ship,
}

/// <summary>Three cards of one grade merge into one of the next.</summary>
public enum CardGrade
{
    Bronze,
    Silver,
    Gold,
    Diamond,
}

/// <summary>What a card does. Each effect belongs to one card at most.</summary>
public enum CardEffect
{
    Damage,
    FireRate,
    MaxHealth,
    MoveSpeed,
    Shotgun,
    Piercing,
    Homing,
    Electroshock,
    RearShot,
    Poison,
    Pushback,
    Lifesteal,
    Barrier,
    Thorns,
    Repulsor,
    RepairDrones,
    Berserk,
    Grinder,
    Impulse,
    StaticCharge,
    Evasion,
    Mine,
    Torpedo,
    Wave,
    Rays,
    Bathyscaphe,
}
