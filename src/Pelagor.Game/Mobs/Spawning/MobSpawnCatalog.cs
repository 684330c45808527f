/*
 * Holds a list of species and draws one that fits a spawn rule. Pick walks the list twice with the
 * same weight function, first to add up the weights and then to find where a random share of that
 * total falls. MobSpawner passes its rule fields to Pick when it starts a group.
 */
namespace Pelagor.Mobs;

/// <summary>The species of a world, in the order in which the collection shows them.</summary>
public sealed class MobSpawnCatalog : Asset
{
    /// <summary>
    /// Keeps a matching species above zero even when its spawnWeight is 0 or less, so in Pick a
    /// weight of 0 means only "does not match".
    /// </summary>
    private const float LeastWeight = 0.01f;

    public MobDefinition?[] mobs = [];

    public IReadOnlyList<MobDefinition?> Mobs => mobs;

    /// <summary>An empty mask accepts everything, as <see cref="MobSpawnHabitat.AnyDepth"/> does.</summary>
    public static bool Matches(
        MobDefinition? species, MobTier tier, MobFriendlinessMask friendliness, MobBehaviourMask behaviours,
        MobSpawnTraits requiredTraits, MobSpawnTraits excludedTraits, MobSpawnHabitat habitat) =>
        species is not null
        && species.tier == tier
        && (friendliness == MobFriendlinessMask.None || (friendliness & species.FriendlinessFlag) != 0)
        && (behaviours == MobBehaviourMask.None || (behaviours & species.BehaviourFlag) != 0)
        && (species.spawnTraits & requiredTraits) == requiredTraits
        && (species.spawnTraits & excludedTraits) == 0
        && (habitat == MobSpawnHabitat.AnyDepth || habitat == species.habitat);

    /// <summary>One of the matching species, by weighted chance; null when none matches.</summary>
    public MobDefinition? Pick(
        MobTier tier, MobFriendlinessMask friendliness, MobBehaviourMask behaviours,
        MobSpawnTraits requiredTraits, MobSpawnTraits excludedTraits, MobSpawnHabitat habitat)
    {
        var total = 0f;
        foreach (var species in mobs)
            total += WeightOf(species);
        if (total == 0f)
            return null;

        // With weights 1 and 3, a draw of 0.5 gives 2; the first species leaves 1, the second -2,
        // so the second is picked.
        var remaining = Chance.Next() * total;
        MobDefinition? picked = null;
        foreach (var species in mobs)
        {
            var weight = WeightOf(species);
            // Without this skip, a draw of 0 would end the loop on a species that does not match.
            if (weight == 0f)
                continue;

            // Set before the subtraction, so if rounding leaves a little over zero at the end, the
            // last match is still returned.
            picked = species;
            remaining -= weight;
            if (remaining <= 0f)
                break;
        }

        return picked;

        float WeightOf(MobDefinition? species) => Matches(species, tier, friendliness, behaviours, requiredTraits, excludedTraits, habitat)
            ? MathF.Max(LeastWeight, species!.spawnWeight)
            : 0f;
    }
}
