using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Testing;

/// <summary>
/// Full load: the boat circles the home arena with its costliest cards, among the boss and a crowd of every species that is all
/// near enough to be simulated in full. The boat and the boss are healed and the dead are replaced, so the fight never ends.
/// </summary>
public sealed class Battle
{
    public const int FullCrowd = 110;

    private const float Nearest = 6f;
    private const float Farthest = 40f;

    /// <summary>A creature that strays beyond it is replaced.</summary>
    private const float Leash = 55f;

    private const float RoomToAppear = 2f;
    private const float LapSeconds = 12f;
    private const float LapRadius = 9f;
    private const int ToughHull = 1_000_000;

    /// <summary>The first three of <c>bench cards</c>, though no card costs much more than another.</summary>
    private static readonly CardEffect[] CostliestCards = [CardEffect.Wave, CardEffect.RearShot, CardEffect.Rays];

    private readonly Harness _game;
    private readonly int _crowd;
    private readonly BossController _boss;
    private readonly IReadOnlyList<MobDefinition?> _species = Resources.Require<MobSpawnCatalog>("Mobs/Catalog").Mobs;
    private int _spawned;

    public Battle(Harness game, int crowd = FullCrowd, CardEffect[]? cards = null)
    {
        (_game, _crowd) = (game, crowd);
        game.Step();
        game.Equip(CardGrade.Diamond, cards ?? CostliestCards);
        game.MoveBoat(Places.HomeArena.Center.XY0);
        game.RunUntil(() => BossController.ActiveBosses.Count > 0);
        _boss = BossController.ActiveBosses[0];
        Lagoon.Hull.SetMax(ToughHull, refill: true);
        _boss.Health.SetMax(ToughHull, refill: true);
        MobSpawner.GlobalMaxAlive = 0;
    }

    public void Step()
    {
        Lagoon.Hull.RestoreFull();
        _boss.Health.RestoreFull();
        KeepUpTheCrowd();

        var angle = Clock.Phase(MathF.Tau / LapSeconds);
        _game.SteerTo(Places.HomeArena.Center + LapRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        _game.Step();
        if (Clock.Scale != 1f || BossController.ActiveBosses.Count == 0)
            throw new InvalidOperationException("The battle has stopped, so its figures would be too good.");
    }

    private void KeepUpTheCrowd()
    {
        var alive = 0;
        for (var i = MobAI.Active.Count - 1; i >= 0; i--)
        {
            var mob = MobAI.Active[i];
            if (!mob.WithinRange(Leash))
                mob.ReleaseSelf();
            else if (!mob.Life.IsDead)
                alive++;
        }

        for (; alive < _crowd; alive++)
            Spawn();
    }

    private void Spawn()
    {
        // A gull would fly off to the surface at once.
        MobDefinition species;
        do
            species = _species[_spawned++ % _species.Count]!;
        while (species.habitat == MobSpawnHabitat.AboveSurface);

        Vector3 place;
        do
            place = Lagoon.Boat.Body.Position + Chance.InCircle().XY0.Normalized() * Chance.Range(Nearest, Farthest);
        while (Physics.TouchesRock(place, RoomToAppear));

        MobAI.Spawn(species.template!, species, place);
    }
}
