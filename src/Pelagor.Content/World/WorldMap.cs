/*
 * Fills the map record with geometry taken from the world's layout, turning positions into
 * fractions of the water's rectangle. Load writes into the record that Resources returns, and
 * WorldScene hands the result to the generated world.
 */
using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>The shipped map: the tuning in its JSON record, laid out over <see cref="Places"/> and <see cref="Depths"/>.</summary>
internal static class WorldMap
{
    private const string RecordPath = "World/Map_Main";

    /// <summary>Cells of 12 units.</summary>
    private static readonly Int2 ChartGrid = new(40, 18);

    public static MapDefinition Load()
    {
        var map = Resources.Require<MapDefinition>(RecordPath);
        // Checkpoints pair with sectors and arenas by position, so both need an entry for each
        // checkpoint, in the same order.
        foreach (var (index, checkpoint) in map.checkpoints.Index())
        {
            checkpoint.sectorNormalized = Normalize(Places.Sectors[index]);
            checkpoint.bossArenaNormalized = Normalize(Places.Arenas[index]);
        }

        map.depthBorders = [.. Depths.Borders.Select(border => new DepthBorder { pointsNormalized = [.. border.Select(Normalize)] })];
        map.caves = [CaveStrip(Places.SwitchCave), CaveStrip(Places.TargetCave)];
        map.collectibleSpots = [.. Places.HomeCollectibles];
        map.chart = ReliefChart.Texture;
        map.gridSize = ChartGrid;
        return map;
    }

    private static CaveDefinition CaveStrip(PuzzleCave cave) => new() { regionNormalized = Normalize(cave.Region) };

    private static Vector2 Normalize(Vector2 point) => (point - Places.Water.Min) / Places.Water.Size;

    /// <summary>
    /// Only the corner is shifted by the water's origin; a size is just scaled.
    /// </summary>
    private static Rect Normalize(Rect area) => new(Normalize(area.Min), area.Size / Places.Water.Size);
}
