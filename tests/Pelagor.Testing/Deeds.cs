using Pelagor.Core;
using Pelagor.Mobs;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.Quests;

/// <summary>What the quests count, reported as the world would report it.</summary>
public static class Deeds
{
    public static MobDefinition Species(string name) => Resources.Require<MobDefinition>("Mobs/Mob_" + name);

    public static void Kill(string species, int count = 1, Vector3 at = default) => Kill(Species(species), count, at);

    public static void Kill(MobDefinition species, int count = 1, Vector3 at = default)
    {
        for (var i = 0; i < count; i++)
            GameEvents.RaiseMobKilled(species, at);
    }
}
