/*
 * Checks how treasures are spread, that the boat can reach them and how they are picked up. The
 * grid test is plain arithmetic on SlotGrid, the second relaunches the shipped game to vary the
 * places, and the third puts a single treasure into the lagoon and follows it into the quest
 * progress.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.Tests.World;

namespace Pelagor.Tests.Quests;

public sealed class CollectibleTests
{
    /// <summary>
    /// A grid may have cells to spare: six slots in 100 × 25 give 5 × 2 cells of 20 × 12.5. A
    /// single slot keeps one cell however wide the area is, and a height of zero still yields a
    /// usable grid.
    /// </summary>
    [Theory]
    [InlineData(100f, 25f, 6, 5, 2)]
    [InlineData(100f, 25f, 1, 1, 1)]
    [InlineData(10f, 10f, 6, 2, 3)]
    [InlineData(10f, 0f, 4, 2, 2)]
    public void Slots_form_a_grid_of_nearly_square_cells(float width, float height, int count, int columns, int rows) =>
        Assert.Equal((columns, rows), CheckpointManager.SlotGrid(new Rect(0f, 0f, width, height), count));

    [Fact]
    public void At_every_launch_each_sector_has_its_treasures_where_the_boat_can_reach_them()
    {
        using var game = Harness.Shipped();

        // One may fall behind a slab, and then waits for its puzzle.
        Scene.FindAll<PuzzleDoor>().ForEach(door => door.SnapOpen());
        var water = new ReachableWater(point => !Physics.TouchesRock(point.XY0, ReachableWater.TurningRoom));
        for (var launch = 0; launch < 12; launch++, game.Restart())
        {
            var world = CheckpointManager.Instance!;
            // A sector without treasures would be missing from the counts, so three sixes also
            // prove that no sector was left out.
            Assert.Equal([6, 6, 6], Collectible.All.CountBy(item => world.SectorAt(item.Owner.Position)!).Select(sector => sector.Value));
            Assert.All(Collectible.All, item =>
            {
                Assert.True(water.Reaches(item.Owner.Position.XY, slack: 2), $"{item.Owner} at {item.Owner.Position}");
                Assert.Equal(Collectible.VisualName, Assert.Single(item.Owner.Children).Name);
            });
        }
    }

    [Fact]
    public void Only_the_boat_picks_a_treasure_up_and_it_counts_once()
    {
        using var game = Lagoon.Start(() =>
        {
            Goals.AddQuests();
            Goals.AddCollectible();
        });
        var (treasure, place) = (Collectible.All[0], new Vector3(6f, 0f, 0f));
        treasure.Dress(Resources.Require<SceneObject>("Models/Treasure_Chest"));
        treasure.Reposition(place);
        // The dummy rests on the treasure for half a second, to show that a body other than the
        // boat does not collect it.
        Lagoon.AddDummy(place);
        game.Run(0.5f);
        Assert.False(treasure.IsCollected);

        game.SwimThrough(place.XY);

        Assert.DoesNotContain(treasure, Collectible.All);
        var quests = QuestManager.Instance!;
        Assert.Equal(1f, quests.GetProgress(quests.Quests.Single(quest => quest.type == QuestType.CollectItems)));
    }
}
