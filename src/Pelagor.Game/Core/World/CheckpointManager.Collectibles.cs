using Pelagor.Quests;

namespace Pelagor.Core;

// Scatters each sector's treasures, one to a cell of a grid.
public sealed partial class CheckpointManager
{
    private const float SlotMargin = 6f;
    private const int SlotTries = 24;
    private const float SlotBaseClearance = 1f;
    private const float SlotRockClearance = 1.5f;
    private const int SwimRoomRays = 8;
    private const float SwimRoomReach = 12f;

    /// <summary>Columns and rows that divide a sector into at least that many cells, as square as may be.</summary>
    public static (int Columns, int Rows) SlotGrid(Rect sector, int count)
    {
        var aspect = sector.Height > 0.01f ? sector.Width / sector.Height : 1f;
        var columns = Maths.Clamp(Maths.Round(MathF.Sqrt(aspect * count)), 1, count);
        return (columns, (count + columns - 1) / columns);
    }

    /// <summary>A free spot in the slot's cell, or the cell's centre when none turns up.</summary>
    private static Vector3 SlotPointInSector(Rect sector, int slot, int columns, int rows)
    {
        var cell = Vector2.Max(Vector2.One, sector.Size - new Vector2(2f * SlotMargin)) / new Vector2(columns, rows);
        var corner = sector.Min + new Vector2(SlotMargin) + cell * new Vector2(slot % columns, slot / columns % rows);
        for (var attempt = 0; attempt < SlotTries; attempt++)
        {
            var point = (corner + cell * new Vector2(Chance.Next(), Chance.Next())).XY0;
            if (!BaseStation.AnyContains(point, SlotBaseClearance) && !OverlapsStatic(point) && HasSwimRoom(point))
                return point;
        }

        return (corner + cell / 2f).XY0;
    }

    private static bool OverlapsStatic(Vector3 point) => Physics.TouchesRock(point, SlotRockClearance);

    /// <summary>False in a pocket that is closed in on every side.</summary>
    private static bool HasSwimRoom(Vector3 point) => Enumerable.Range(0, SwimRoomRays)
        .Any(ray => !Physics.CastRay(point, Vectors.FromDegrees(ray * 360f / SwimRoomRays), SwimRoomReach, out _));

    /// <summary>The scene's own collectibles move to the home sector's slots; every other slot gets a copy of the first.</summary>
    private void CloneCollectibles(MapDefinition map)
    {
        var unmoved = new Queue<Collectible>(Scene.FindAll<Collectible>());
        if (!unmoved.TryPeek(out var template))
            return;

        foreach (var checkpoint in _checkpoints)
        {
            foreach (var (slot, point) in SlotPoints(map, checkpoint).Index())
            {
                if (checkpoint.Index == _homeIndex && unmoved.TryDequeue(out var collectible))
                {
                    collectible.Reposition(point);
                }
                else
                {
                    collectible = template.Owner.Copy(point, Quaternion.Identity).Require<Collectible>();
                    collectible.Owner.Name = $"Collectible_{checkpoint.Name}_{slot}";
                }

                if (map.collectibleVisuals is { Length: > 0 } visuals)
                    collectible.Dress(visuals[slot % visuals.Length]);
            }
        }
    }

    private IEnumerable<Vector3> SlotPoints(MapDefinition map, Checkpoint checkpoint)
    {
        if (checkpoint.Index == _homeIndex && map.collectibleSpots is { Count: > 0 } spots)
            return spots.Select(spot => spot.XY0);

        var count = Math.Max(1, map.itemsPerCheckpoint);
        var (columns, rows) = SlotGrid(checkpoint.Sector, count);
        return Enumerable.Range(0, count).Select(slot => SlotPointInSector(checkpoint.Sector, slot, columns, rows));
    }
}
