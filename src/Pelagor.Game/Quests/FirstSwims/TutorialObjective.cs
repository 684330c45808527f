namespace Pelagor.Quests;

/// <summary>The goals that the lessons count. The values index the stored tutorial record, so the gaps must stay.</summary>
public enum TutorialObjective
{
    KillAny = 0,
    BankGold = 1,
    Treasure = 2,
    MapMarker = 3,
    UpgradeStats = 4,
    EquipBuff = 7,
    MergeBuff = 8,
    FillCargo = 10,
}
