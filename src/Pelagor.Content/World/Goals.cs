using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.Content;

/// <summary>What the shipped scene gives the player to work towards.</summary>
public static class Goals
{
    /// <summary>The HUD follows a sector's first unfinished quest, so the easy ones come first.</summary>
    private static readonly string[] QuestNames = ["Hunt", "Swim", "Jellyfish", "Crabs", "Treasures", "Sharks", "Voyage"];

    /// <summary>In the order in which the hangar shows them.</summary>
    private static readonly string[] SkinIds = ["scout", "manta", "corsair", "nautilus", "hunter"];

    public static void Add()
    {
        AddQuests();
        AddSkins();
        AddCollectible();
    }

    public static void AddQuests() =>
        new SceneObject("Quests").Add(new QuestManager { quests = Load<QuestDefinition>("Quests/Quest_", QuestNames) });

    public static void AddSkins() =>
        new SceneObject("Skins").Add(new BoatSkinSystem { skins = Load<BoatSkinDefinition>("Skins/Skin_", SkinIds) });

    /// <summary>The world build places it, copies it into every other slot and gives each its model.</summary>
    public static void AddCollectible()
    {
        var treasure = new SceneObject("Collectible");
        treasure.Add(new BoxCollider { IsTrigger = true });
        treasure.Add<Collectible>();
    }

    private static T[] Load<T>(string prefix, string[] names) where T : Asset =>
        [.. names.Select(name => Resources.Require<T>(prefix + name))];
}
