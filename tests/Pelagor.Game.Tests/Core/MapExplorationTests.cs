/*
 * Checks which chart cells the boat uncovers, how they survive a restart and how stored text is
 * read back, and that map markers stay within the water.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class MapExplorationTests
{
    private const string Key = "Pelagor.Explored.40x20";

    private static MapExploration Exploration => MapExploration.Instance!;

    [Fact]
    public void A_disc_of_seven_cells_is_revealed_and_saved_within_six_seconds_until_it_is_reset()
    {
        using var game = Lagoon.Start();
        // The boat is in cell (20, 10). Cell (25, 14) has a squared distance of 41, within 49,
        // while (25, 15) has 50.
        Assert.Equal([true, false, true, false], [Explored(27, 10), Explored(28, 10), Explored(25, 14), Explored(25, 15)]);

        game.MoveBoat(new Vector3(70f, -30f, 0f));
        // Just outlasts the six-second limit, so the new cells are stored before the game is
        // killed.
        game.Run(6.1f);
        game.KillAndRestart();
        Assert.True(Explored(39, 19));

        MapExploration.ResetAll();
        game.Run(0.3f);
        Assert.Equal([false, true], [Explored(39, 19), Explored(20, 10)]);
    }

    [Theory]
    [InlineData("AAI=", 9)]
    [InlineData("not Base64!", -1)]
    public void The_stored_text_holds_the_first_cell_in_the_lowest_bit_and_may_be_short_or_spoilt(string stored, int column)
    {
        using var game = Lagoon.Start(() => Store.SetString(Key, stored));
        // A column of -1 matches none, so spoilt text must leave the row unexplored.
        Assert.All(Enumerable.Range(0, Exploration.Width), col => Assert.Equal(col == column, Explored(col, 0)));

        game.Run(6.1f);
        // 40 by 20 cells at one bit each make 100 bytes, whatever length was loaded.
        Assert.Equal(100, Convert.FromBase64String(Store.GetString(Key)).Length);
    }

    [Fact]
    public void A_marker_outside_the_water_is_brought_inside()
    {
        using var game = Lagoon.Start();
        MapMarker.Set(new Vector3(500f, 10f, 7f));

        Assert.Equal(new Vector3(78.5f, 10f, 0f), MapMarker.Position);
    }

    private static bool Explored(int col, int row) => Exploration.IsExplored(col, row);
}
