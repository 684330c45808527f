/*
 * Checks how the bestiary counts kills, announces new species and remembers which ones are unread.
 * Launch subscribes before it creates the bestiary, and _discovered gathers the announced names in
 * order over the whole test, so a second announcement of a species shows up as an extra entry.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Progression;
using static Pelagor.Tests.Quests.Deeds;

namespace Pelagor.Tests.Progression;

public sealed class BestiaryTests
{
    private readonly List<string> _discovered = [];

    private static Bestiary Collection => Bestiary.Instance!;

    [Fact]
    public void A_species_is_discovered_once_and_is_new_until_it_has_been_looked_at()
    {
        using var game = Launch();
        Kill("Shark", 2);
        Collection.MarkAllRead();
        Kill("Crab");
        // The third shark falls after the restart: a count of 3 and no second announcement show
        // that the earlier kills were saved.
        game.Restart();
        Kill("Shark");

        Assert.Equal(["Mob_Shark", "Mob_Crab"], _discovered);
        Assert.Equal((3, 2), (Collection.KillsOf(Species("Shark")), Collection.Discovered));
        Assert.Equal([Species("Crab")], Collection.Species.Where(Collection.IsUnread));
    }

    [Fact]
    public void A_reset_forgets_the_catalogue_and_nothing_else()
    {
        using var game = Launch();
        // Built here and not taken from the catalogue, so the reset must leave it known: it is
        // announced once, the shark twice.
        var stranger = new MobDefinition { Name = "Stranger" };
        Kill("Shark");
        Kill(stranger);
        Collection.MarkAllRead();
        Collection.ResetProgress();
        Kill("Shark");
        Kill(stranger);

        Assert.Equal(["Mob_Shark", "Stranger", "Mob_Shark"], _discovered);
        Assert.True(Collection.IsUnread(Species("Shark")));
    }

    private Harness Launch() => Harness.Fixture(() =>
    {
        GameEvents.SpeciesDiscovered += (species, _) => _discovered.Add(species.Name);
        Bestiary.Create(Resources.Require<MobSpawnCatalog>("Mobs/Catalog"));
    });
}
