/*
 * Checks two dangers to the boat: the pressure below the seabed and a field of mines. Both tests
 * record the hits taken while the boat is moved into danger, then compare amounts, timing and what
 * remains afterwards.
 */
using Pelagor.Core;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Core;

public sealed class HazardTests
{
    /// <summary>
    /// The rows fit a straight line that reaches 20 at 50 m from 2 at the floor: 25 m gives 11, and
    /// 1 m gives 2.36, rounded to 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(25f, 11)]
    [InlineData(50f, 20)]
    public void The_abyss_warns_and_hurts_every_half_second_by_depth(float below, int damage)
    {
        using var game = Start();
        var hits = RecordHits();
        string? warning = null;
        GameEvents.HazardChanged += (message, _) => warning = message;

        game.MoveBoat(new Vector3(0f, WaterArea.Instance!.FloorY - below, 0f));
        // Three hits fit into 1.2 seconds only if the first lands almost at once, with the others
        // near 0.5 and 1.0.
        game.Run(1.2f);
        Assert.Equal([damage, damage, damage], hits.Select(hit => hit.Packet.amount));
        Assert.Equal(0.5f, hits[1].Time - hits[0].Time, 0.021f);
        Assert.Equal($"DANGER: HIGH PRESSURE\n{below} m below the seabed", warning);

        // Exactly on the floor already counts as out of the abyss.
        game.MoveBoat(new Vector3(0f, WaterArea.Instance.FloorY, 0f));
        game.Run(1f);
        Assert.Equal((3, null), (hits.Count, warning));
    }

    [Fact]
    public void A_field_fills_the_free_water_and_replaces_the_mine_that_the_boat_set_off()
    {
        using var game = Start(() =>
        {
            Lagoon.AddRock(new Vector3(50f, 0f, 0f), new Vector2(60f, 80f));
            new SceneObject("MineField").Add(new MineField { mineCount = 3 });
        });
        var hits = RecordHits();
        Assert.Equal(13, Mine.All.Count);
        Assert.All(Mine.All.Select(mine => mine.Owner.Position), place =>
            Assert.True(place.X < 18.5f && place.Length() > 7.7f && !BaseStation.AnyContains(place, 2.7f)));

        var places = Mine.All.ConvertAll(mine => mine.Owner.Position);
        // The count includes the mine itself, so 1 means no neighbour within 5 units and the boat
        // sets off just this one.
        var place = places.First(lone => places.Count(other => Vector3.Distance(lone, other) < 5f) == 1);
        Spawn("Jellyfish", place.X, place.Y).SetHostileOverride(CombatFactionMask.None);
        game.Run(0.5f);
        Assert.Equal(13, Mine.All.Count);

        game.MoveBoat(place);
        Assert.Equal((12, 25), (Mine.All.Count, Assert.Single(hits).Packet.amount));
        game.RunUntil(() => Mine.All.Count == 13, 8f);
    }
}
