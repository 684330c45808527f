using Pelagor.Progression;

namespace Pelagor.Content;

/// <summary>What the shipped scene gives the player to work towards.</summary>
internal static class Goals
{
    /// <summary>In the order in which the hangar shows them.</summary>
    private static readonly string[] SkinIds = ["scout", "manta", "corsair", "nautilus", "hunter"];

    public static void Add()
    {
        new SceneObject("Skins").Add(new BoatSkinSystem { skins = [.. SkinIds.Select(id => Resources.Require<BoatSkinDefinition>("Skins/Skin_" + id))] });
    }
}
