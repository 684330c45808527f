namespace Pelagor.Content;

/// <summary>
/// Bedded, chiselled blocks on a square tile that repeats. The relief pushes whole blocks in and out, and the rock's shader
/// draws their cracks and facets from <see cref="Texture"/>.
/// </summary>
internal static class StonePattern
{
    /// <summary>In world units.</summary>
    public const float TileSize = 30f;

    private const int Pixels = 768;
    private const float TexelSize = TileSize / Pixels;

    private static readonly Cells Blocks = new(columns: 7, rows: 15, rowJitter: 0.8f, seed: 11);
    private static readonly Cells Facets = new(columns: 19, rows: 31, rowJitter: 1f, seed: 12);

    /// <summary>Red and green: which way the stone tilts. Blue: 0 in a crack, 1 well away from any. Alpha: the bed's shade.</summary>
    public static Texture Texture { get; } = Texture.Paint(
        nameof(StonePattern), Pixels, Pixels, (x, y) => TexelAt(new Vector2(x + 0.5f, y + 0.5f) / Pixels),
        TextureWrap.Repeat, TextureFilter.Mipmapped, inParallel: true);

    /// <summary>How far the block at a place in the tile stands out, from about −1 to 1.</summary>
    public static float Height(Vector2 uv)
    {
        var block = Blocks.At(Warp(uv));
        return float.Lerp(-0.6f, block.Site.Height, Maths.Smooth(0f, 0.9f, block.ToEdge));
    }

    /// <summary>A texel that an edge runs through is the mean of four samples: magnified, one alone shows as stairs.</summary>
    private static Color TexelAt(Vector2 uv)
    {
        var middle = Sample(uv, out var toEdge);
        if (toEdge > 0.6f * TexelSize)
            return middle;

        var sum = Color.Clear;
        var offset = new Vector2(0.15f, 0.45f) / Pixels;
        for (var i = 0; i < 4; i++, offset = offset.Perpendicular)
            sum += Sample(uv + offset, out _);
        return sum * 0.25f;
    }

    private static Color Sample(Vector2 uv, out float toEdge)
    {
        var warped = Warp(uv);
        var (block, facet) = (Blocks.At(warped), Facets.At(warped));
        toEdge = MathF.Min(block.ToEdge, facet.ToEdge);

        // Each facet chips the block's edge by a width of its own, and some joints have not opened at all.
        var bevel = Maths.Smooth(TexelSize, -TexelSize, block.ToEdge - 0.24f - 0.17f * facet.Site.Height);
        var tilt = block.Site.Tilt * 0.25f + facet.Site.Tilt * 0.24f + block.Outward * (0.55f * bevel);
        var clear = block.ToEdge / 0.6f + 0.2f * (1f - block.Joint);
        return new Color(0.5f + 0.5f * tilt.X, 0.5f + 0.5f * tilt.Y, clear, block.Site.Shade + 0.09f * facet.Site.Height);
    }

    /// <summary>Bends the beds and jags the cracks. Whole numbers of waves keep the tile seamless.</summary>
    private static Vector2 Warp(Vector2 uv)
    {
        var sag = 0.012f * MathF.Sin((2f * uv.X + uv.Y) * MathF.Tau);
        return uv + new Vector2(0.003f * Zigzag(23f * uv.Y + 3f * uv.X), sag + 0.002f * Zigzag(17f * uv.X + 5f * uv.Y));

        static float Zigzag(float waves) => Maths.Triangle(waves * 4f, 2f) - 1f;
    }

    private readonly record struct Site(Vector2 Offset, Vector2 Tilt, float Height, float Shade);

    /// <param name="ToEdge">World units to the cell's nearest edge.</param>
    /// <param name="Outward">The direction of that edge.</param>
    /// <param name="Joint">How wide the crack along that edge has opened, 0 to 1.</param>
    private readonly record struct Cell(Site Site, float ToEdge, Vector2 Outward, float Joint);

    /// <summary>Divides the tile among scattered sites: each place belongs to the nearest.</summary>
    private sealed class Cells
    {
        private readonly Site[,] _sites;
        private readonly Vector2 _count;

        public Cells(int columns, int rows, float rowJitter, int seed)
        {
            var dice = new Dice(seed);
            _count = new Vector2(columns, rows);
            _sites = new Site[columns, rows];
            for (var row = 0; row < rows; row++)
            {
                var bedShade = dice.Next();
                for (var column = 0; column < columns; column++)
                {
                    var offset = new Vector2(dice.Next(), 0.5f + dice.Range(-0.5f, 0.5f) * rowJitter);
                    _sites[column, row] = new Site(offset, dice.InCircle(), dice.Range(-1f, 1f), float.Lerp(bedShade, dice.Next(), 0.3f));
                }
            }
        }

        public Cell At(Vector2 uv)
        {
            var point = (uv - new Vector2(MathF.Floor(uv.X), MathF.Floor(uv.Y))) * _count;
            Span<(Site Site, Vector2 Way)> around = stackalloc (Site, Vector2)[9];
            var nearest = 0;
            for (var i = 0; i < around.Length; i++)
            {
                var (column, row) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
                var site = _sites[(column + (int)_count.X) % (int)_count.X, (row + (int)_count.Y) % (int)_count.Y];
                around[i] = (site, new Vector2(column, row) + site.Offset - point);
                if (around[i].Way.LengthSquared() < around[nearest].Way.LengthSquared())
                    nearest = i;
            }

            var own = around[nearest];
            var cell = new Cell(own.Site, float.PositiveInfinity, default, 0f);
            for (var i = 0; i < around.Length; i++)
            {
                if (i == nearest)
                    continue;

                var across = around[i].Way - own.Way;
                var outward = across * _count / TileSize;
                var toEdge = Vector2.Dot((around[i].Way + own.Way) * 0.5f, across) / outward.Length();
                var step = MathF.Abs(own.Site.Height - around[i].Site.Height);
                if (toEdge < cell.ToEdge)
                    cell = new Cell(own.Site, toEdge, Vector2.Normalize(outward), Maths.Clamp01(step));
            }

            return cell;
        }
    }
}
