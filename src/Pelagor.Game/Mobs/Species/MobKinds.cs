namespace Pelagor.Mobs;

/// <summary>How a species moves, and whether it may attack.</summary>
public enum MobBehaviour
{
    Aggressive,
    SchoolFish,
    Jellyfish,
    Turtle,
    GoldenFish,
    Ambusher,
    Seagull,
}

[Flags]
public enum MobBehaviourMask
{
    None = 0,
    Aggressive = 1 << MobBehaviour.Aggressive,
    SchoolFish = 1 << MobBehaviour.SchoolFish,
    Jellyfish = 1 << MobBehaviour.Jellyfish,
    Turtle = 1 << MobBehaviour.Turtle,
    GoldenFish = 1 << MobBehaviour.GoldenFish,
    Ambusher = 1 << MobBehaviour.Ambusher,
    Seagull = 1 << MobBehaviour.Seagull,
    All = 127,
}

/// <summary>The temper that spawn rules select by and the collection shows. It does not decide who attacks.</summary>
public enum MobFriendliness
{
    Friendly,
    Passive,
    Neutral,
    Aggressive,
}

[Flags]
public enum MobFriendlinessMask
{
    None = 0,
    Friendly = 1 << MobFriendliness.Friendly,
    Passive = 1 << MobFriendliness.Passive,
    Neutral = 1 << MobFriendliness.Neutral,
    Aggressive = 1 << MobFriendliness.Aggressive,
    All = 15,
}

public enum MobTier
{
    Flavor,
    Tier1,
    Tier2,
    Tier3,
}

public enum MobSpawnHabitat
{
    /// <summary>In a spawn rule: any habitat.</summary>
    AnyDepth,
    Water,
    SeaFloor,
    Surface,
    AboveSurface,
}

/// <summary>Labels that only spawn rules read.</summary>
[Flags]
public enum MobSpawnTraits
{
    None = 0,
    Fast = 1,
    Slow = 2,
    Schooling = 4,
    BottomDweller = 8,
    Ranged = 16,
    Flees = 32,
    Rare = 64,
    Surface = 128,
}
