/*
 * Builds a scatter layer as one mesh, with a quad for each small picture. BuildScatter works out
 * the band to fill, ScatterMesh places and shapes the quads within it, and BestCandidate keeps
 * them apart. The scatter's seed drives the random draws, so the same settings give the same
 * layout on each run.
 */
namespace Pelagor.Core;

public sealed partial class ParallaxBackdrop
{
    private const int Candidates = 12;

    /// <summary>A gap in height counts this many times a gap in width.</summary>
    private const float HeightWeight = 3f;

    private const float Unbounded = 1000000f;

    /// <summary>Of a few random points, the one farthest from those placed so far: an even spread without a grid.</summary>
    private static Vector2 BestCandidate(Dice dice, Rect band, List<Vector2> placed)
    {
        // Starting below zero lets the first candidate win even if it falls right on a placed
        // point. With nothing placed yet, the first one is kept.
        var (best, bestRoom) = (Vector2.Zero, -1f);
        for (var i = 0; i < Candidates; i++)
        {
            var candidate = new Vector2(dice.Range(band.Left, band.Right), dice.Range(band.Top, band.Bottom));
            var room = float.MaxValue;
            // Squared distances are enough for comparing. A gap of 2 in height counts like one of
            // 6 in width, which keeps pictures from lining up in rows.
            foreach (var other in placed)
                room = MathF.Min(room, ((candidate - other) * new Vector2(1f, HeightWeight)).LengthSquared());

            if (room > bestRoom)
                (best, bestRoom) = (candidate, room);
        }

        return best;
    }

    private static Mesh ScatterMesh(BackdropScatter scatter, Texture sheet, Rect band)
    {
        // The draws below must keep their order, or existing seeds give other layouts.
        var dice = new Dice(scatter.seed);
        var (placed, positions, coordinates, triangles) = (new List<Vector2>(), new List<Vector3>(), new List<Vector2>(), new List<int>());
        while (placed.Count < scatter.count)
        {
            var center = BestCandidate(dice, band, placed);
            placed.Add(center);

            var cell = dice.Pick(scatter.rects);
            var height = dice.Range(scatter.sizeRange.X, scatter.sizeRange.Y);
            var tilt = dice.Range(-scatter.tilt, scatter.tilt);
            var mirrored = dice.Roll(0.5f);
            var z = dice.Range(scatter.zRange.X, scatter.zRange.Y);
            // Keeps the picture's proportions: a cell 256 by 512 pixels at height 6 becomes 3
            // wide. The floor of 1 prevents a division by zero for an empty cell.
            var size = new Vector2(height * cell.Width * sheet.Width / MathF.Max(cell.Height * sheet.Height, 1f), height);

            // Triangles go in before their corners, while positions.Count is still the index of
            // this quad's first corner.
            foreach (var corner in Quad.Triangles)
                triangles.Add(positions.Count + corner);
            foreach (var corner in Quad.Positions)
            {
                positions.Add(new Vector3(center + (corner.XY * size).Turned(tilt), z));
                // Mirroring flips only the texture coordinate; turning the corners round instead
                // would reverse the triangles' winding.
                coordinates.Add(cell.At(new Vector2(0.5f + (mirrored ? -corner.X : corner.X), 0.5f + corner.Y)));
            }
        }

        return new Mesh(scatter.name) { Positions = [.. positions], Uvs = [.. coordinates], Triangles = [.. triangles] };
    }

    private void BuildScatter(BackdropScatter scatter, Material material, WaterArea water)
    {
        if (scatter.texture is not { } sheet || scatter.rects.Count == 0 || scatter.count <= 0)
            return;

        // A negative inset widens the area, by the margin that the farthest picture needs.
        var wide = water.Area.Inset(-SideMargin(scatter.zRange.Y), 0f);
        var band = Rect.FromEdges(wide.Left, water.SurfaceY - scatter.depthRange.Y, wide.Right, water.SurfaceY - scatter.depthRange.X);
        var middleZ = (scatter.zRange.X + scatter.zRange.Y) / 2f;
        // The whole mesh has one place in the drawing order, taken from its middle z: a range of
        // 56 to 60 sorts as 58.
        var values = AddRenderer(scatter.name, ScatterMesh(scatter, sheet, band), material, sheet, middleZ, scatter.tint).Overrides;
        values.Set(Params0, new Vector4(1f, 0f, 0f, 0f));
        values.Set(Params1, new Vector4(1f, scatter.shade, scatter.detail, 1f));
        values.Set(Params2, Vector4.Zero);
        values.Set(Params3, new Vector4(-Unbounded, Unbounded, 0f, 0f));
    }
}
