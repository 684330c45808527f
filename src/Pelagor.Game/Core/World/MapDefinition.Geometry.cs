/*
 * Turns the map's fractions into world rectangles and answers which depth zone, water colour,
 * chart cell or cave strip belongs to a position. Sectors, caves and authored arenas all pass
 * through Resolve, so they scale with the water given. Nothing is cached: each call computes from
 * the current fields.
 */
namespace Pelagor.Core;

public sealed partial class MapDefinition
{
    private const float UnsetArenaWidth = 0.001f;
    private const float DerivedArenaGap = 2f;
    private const float CaveClearance = 4f;

    public Color TopWaterColor => depthZones.Count > 0 ? depthZones[0].waterColor : waterSurfaceColor;

    /// <summary>Borders beyond the last zone separate nothing.</summary>
    private int BorderCount => Math.Min(depthBorders.Count, depthZones.Count - 1);

    public static Rect WorldRect(WaterArea water) => water.Area;

    /// <summary>
    /// In water 200 wide, a normalised width of 0.5 becomes 100.
    /// </summary>
    public static Rect Resolve(Rect normalized, WaterArea water) => new(water.Area.At(normalized.Min), normalized.Size * water.Size);

    public static Rect SectorRect(CheckpointDefinition def, WaterArea water) => Resolve(def.sectorNormalized, water);

    public static Rect CaveRegion(CaveDefinition cave, WaterArea water) => Resolve(cave.regionNormalized, water);

    public static Rect BossArena(CheckpointDefinition def, WaterArea water)
    {
        if (def.bossArenaNormalized.Width > UnsetArenaWidth)
            return Resolve(def.bossArenaNormalized, water);

        var sector = SectorRect(def, water);
        // The arena leaves a margin in the sector and is capped in size: a sector of 60 by 40
        // gives 30 by 32, centred in height and 2 units from the chosen side.
        var width = MathF.Min(sector.Width - 10f, 30f);
        var height = MathF.Min(sector.Height - 8f, 34f);
        var left = def.bossZoneOnLeft ? sector.Left + DerivedArenaGap : sector.Right - width - DerivedArenaGap;
        return new Rect(left, sector.Center.Y - height * 0.5f, width, height);
    }

    public int DepthZoneAt(WaterArea water, Vector3 position)
    {
        var zone = 0;
        for (var i = 0; i < BorderCount; i++)
        {
            // The last border above the position decides. With borders at -40 and -90, a y of -60
            // gives zone 1 and -100 gives zone 2, while a point exactly on a border stays in the
            // upper zone.
            if (position.Y < depthBorders[i].WorldY(water, position.X))
                zone = i + 1;
        }

        return zone;
    }

    public Color DepthZoneColor(WaterArea water, Vector3 position)
    {
        var color = TopWaterColor;
        // Without depth zones BorderCount is -1, so the loop is skipped and the surface colour is
        // returned.
        for (var i = 0; i < BorderCount; i++)
        {
            var border = depthBorders[i].WorldY(water, position.X);
            // The weight grows downwards through the band. With a border at -40 and a blend of 16,
            // the change starts at -24 and is complete at -56.
            var below = Maths.Smooth(border + depthZoneBlend, border - depthZoneBlend, position.Y);
            color = Color.Lerp(color, depthZones[i + 1].waterColor, below);
        }

        return color;
    }

    /// <summary>The chart's square cell at a position, with rows counted down from the surface. False outside the grid.</summary>
    public bool TryWorldToCell(WaterArea? water, Vector3 world, out Int2 cell)
    {
        cell = new Int2(-1, -1);
        if (water is null || gridSize.X <= 0 || gridSize.Y <= 0)
            return false;

        // The width alone sets the cell's side, which keeps cells square. In water 200 wide with
        // 10 columns the side is 20, and a point 30 from the left edge and 45 below the surface is
        // in cell (1, 2).
        var side = water.Size.X / gridSize.X;
        cell = new Int2(Maths.Floor((world.X - water.Area.Left) / side), Maths.Floor((water.SurfaceY - world.Y) / side));
        // On false the cell keeps its computed value outside the grid; it is (-1, -1) for certain
        // only when there is no water or grid.
        return cell.X >= 0 && cell.X < gridSize.X && cell.Y >= 0 && cell.Y < gridSize.Y;
    }

    public bool InsideCaveStrip(Vector3 position, WaterArea water)
    {
        foreach (var cave in caves)
        {
            if (CaveRegion(cave, water).Contains(position))
                return true;
        }

        return false;
    }

    /// <summary>The sector narrowed from the sides until it is clear of every cave strip.</summary>
    public Rect SectorWithoutCaveStrip(CheckpointDefinition def, WaterArea water)
    {
        var sector = SectorRect(def, water);
        foreach (var cave in caves)
        {
            var strip = CaveRegion(cave, water);
            if (!strip.Overlaps(sector))
                continue;

            // The strip cuts the side its centre lies nearer to, measured on the sector as
            // narrowed so far. A strip from 0 to 20 moves the left edge of a sector from 0 to 24.
            sector = strip.Center.X < sector.Center.X
                ? Rect.FromEdges(MathF.Max(sector.Left, strip.Right + CaveClearance), sector.Bottom, sector.Right, sector.Top)
                : Rect.FromEdges(sector.Left, sector.Bottom, MathF.Min(sector.Right, strip.Left - CaveClearance), sector.Top);
        }

        return sector;
    }
}
