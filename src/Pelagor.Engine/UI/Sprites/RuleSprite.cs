/*
 * Paints a square sprite by calling a colour rule at pixel corners, and again at points inside a
 * pixel only where its corners differ enough to mark an edge. Rasterise goes down the rows and
 * hands each lower row of corners on as the next upper one. Colours stay multiplied by alpha from
 * sampling to the raster's bytes.
 */
namespace Pelagor.Engine.UI;

/// <summary>A sprite given by a rule from point to colour, evaluated at whatever size it is shown, with smoothed edges.</summary>
internal sealed class RuleSprite(string name, float side, float border, Func<float, float, Color> rule)
    : PaintedSprite(name, new Vector2(side), new Edges(border))
{
    private const int EdgeSamples = 4;

    /// <summary>A pixel whose corners differ by more than this lies on an edge.</summary>
    private const float EdgeContrast = 0.1f;

    protected override int LongestRasterSide => 512;

    public override Raster Rasterise(int width, int height)
    {
        var raster = new Raster(width, height);
        var pixel = new Vector2(2f / width, 2f / height);
        var above = CornerRow(0, width, pixel);
        for (var y = 0; y < height; y++)
        {
            var below = CornerRow(y + 1, width, pixel);
            var row = raster.Row(y);
            for (var x = 0; x < width; x++)
            {
                var mean = (above[x] + above[x + 1] + below[x] + below[x + 1]) / 4f;
                // Compares both diagonals. Alpha counts too: opaque white against clear is a
                // distance of 2.
                var onEdge = MathF.Max(Vector4.Distance(above[x], below[x + 1]), Vector4.Distance(above[x + 1], below[x])) > EdgeContrast;
                var color = onEdge ? Average(x, y, pixel) : mean;
                for (var channel = 0; channel < Raster.BytesPerPixel; channel++)
                    row[x * Raster.BytesPerPixel + channel] = Color.ToByte(color[channel]);
            }

            above = below;
        }

        return raster;
    }

    private Vector4[] CornerRow(int y, int width, Vector2 pixel)
    {
        var corners = new Vector4[width + 1];
        for (var x = 0; x <= width; x++)
            corners[x] = Sample(x, y, pixel);
        return corners;
    }

    private Vector4 Average(int x, int y, Vector2 pixel)
    {
        var sum = Vector4.Zero;
        // Takes the centres of a 4 by 4 grid: i = 6 is column 2, row 1, so offsets 0.625 and
        // 0.375.
        for (var i = 0; i < EdgeSamples * EdgeSamples; i++)
            sum += Sample(x + (i % EdgeSamples + 0.5f) / EdgeSamples, y + (i / EdgeSamples + 0.5f) / EdgeSamples, pixel);
        return sum / (EdgeSamples * EdgeSamples);
    }

    private Vector4 Sample(float x, float y, Vector2 pixel)
    {
        // Rows run down while the rule's y runs up, so y = 0 gives 1 and y = height gives -1.
        var color = rule(x * pixel.X - 1f, 1f - y * pixel.Y);
        // Weighting by alpha keeps a clear point's colour from tinting an average.
        return new Vector4(color.R, color.G, color.B, 1f) * color.A;
    }
}
