using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Testing;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.Mobs;

/// <summary>The lagoon with the gun switched off, one physics step to a frame, and ways to put creatures in it.</summary>
public static class Creatures
{
    public static Harness Start(Action? addToScene = null, HarnessOptions? options = null)
    {
        var game = Lagoon.Start(addToScene, (options ?? new HarnessOptions()) with { FrameLength = Clock.StepLength });
        Lagoon.Gun.Enabled = false;
        return game;
    }

    /// <summary>The shipped record. It is read afresh at every launch, so a test may change it.</summary>
    public static MobDefinition Species(string name) => Resources.Require<MobDefinition>("Mobs/Mob_" + name);

    public static MobAI Spawn(string name, float x, float y = 0f, float multiplier = 1f) =>
        MobAI.Spawn(Species(name).template!, Species(name), new Vector3(x, y, 0f), multiplier);

    public static void Kill(Health health, bool byPlayer = true) => health.TakeDamage(new DamagePacket(1_000_000, fromPlayer: byPlayer));

    /// <summary>Collects the hits that the boat takes from now on.</summary>
    public static List<(double Time, DamagePacket Packet)> RecordHits()
    {
        var hits = new List<(double, DamagePacket)>();
        Lagoon.Hull.DamagedDetailed += (_, packet) => hits.Add((Clock.Time, packet));
        return hits;
    }

    public static List<string> RecordNotices()
    {
        var notices = new List<string>();
        GameEvents.Announced += notices.Add;
        return notices;
    }

    public static float DistanceToBoat(Component creature) => Vector3.Distance(creature.Owner.Position, Lagoon.Boat.Owner.Position);
}
