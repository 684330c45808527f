/*
 * Sorts equipment into the categories that GearStatText titles, and accessories into kinds.
 */
namespace Pelagor.Gear;

public enum GearCategory
{
    Gun = 0,
    Engine = 1,
    Hull = 2,
    Accessory = 3,
}

public enum AccessoryKind
{
    Shield = 0,
    Spikes = 1,
    Mine = 2,
}
