/*
 * Turns each way of showing an image into quads on the draw list, under the transform, clip, mask
 * and alpha that the walk over the widgets has put in _state. Solid, Tiled and bordered Sliced
 * images go through Patch, which snaps edges to whole pixels, while Picture and Radial place their
 * corners by the transform alone. Sprites in those two take their atlas slot from SlotFor, which
 * rounds the size up; the others ask for the size that density gives.
 */
namespace Pelagor.Engine.UI;

// The quads of each kind of image.
internal sealed partial class UiPainter
{
    /// <summary>Pictures are painted at this many sizes per doubling, so that one that grows reuses them.</summary>
    private const float SizesPerOctave = 8f;

    public void Solid(Rect rect, Color color) => Patch(Atlas.White, rect.Min, rect.Max, Vector2.Zero, Vector2.One, color);

    public void Picture(Sprite sprite, Rect rect, Color color) =>
        Quad(SlotFor(sprite, rect.Size), _state.ToScreen, rect.Min, rect.Max, color);

    public void Sliced(Sprite sprite, Rect rect, float density, Color color)
    {
        var border = sprite.Border;
        if (border == default)
        {
            Picture(sprite, rect, color);
            return;
        }

        // Borders that would overlap give way in proportion.
        var unit = Vector2.Min(new Vector2(1f / density), rect.Size / Vector2.Max(border.Total, Vector2.One));
        var slot = sprite.Slot(Atlas, sprite.Size * (Sharpness / density));
        // Borders of 30 and 30 on a width of 40 at density 1 make unit 40 / 60, so each takes 20
        // and nothing is left for the middle column, which Patch drops.
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + border.Min * unit, rect.Max - border.Max * unit, rect.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, border.Min / sprite.Size, Vector2.One - border.Max / sprite.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var (min, max) = (Knot(cuts, column, row), Knot(cuts, column + 1, row + 1));
            Patch(slot, min, max, Knot(parts, column, row), Knot(parts, column + 1, row + 1), color);
        }

        static Vector2 Knot(ReadOnlySpan<Vector2> grid, int column, int row) => new(grid[column].X, grid[row].Y);
    }

    public void Tiled(Sprite sprite, Rect rect, float density, Color color)
    {
        var tile = sprite.Size / density;
        var slot = sprite.Slot(Atlas, tile * Sharpness);
        for (var y = rect.Min.Y; y < rect.Max.Y; y += tile.Y)
        {
            for (var x = rect.Min.X; x < rect.Max.X; x += tile.X)
            {
                var min = new Vector2(x, y);
                // The last tile is cut at the edge: tiles of 40 on a width of 100 end with one 20
                // wide that shows half the picture.
                var max = Vector2.Min(min + tile, rect.Max);
                Patch(slot, min, max, Vector2.Zero, (max - min) / tile, color);
            }
        }
    }

    /// <summary>A fan of up to eight triangles, each reaching from the middle to half a side.</summary>
    public void Radial(Sprite? sprite, Rect rect, float amount, Color color)
    {
        const float Octant = 1f / 8f;
        var slot = sprite is null ? Atlas.White : SlotFor(sprite, rect.Size);
        var ink = Pack(color);
        amount = MathF.Min(amount, 1f);
        // Steps of an eighth end at corners and side middles, so no triangle cuts off a corner; an
        // amount of 0.3 gives two full steps and one from 0.25 to 0.3.
        for (var turn = 0f; turn < amount; turn += Octant)
        {
            var middle = Corner(new Vector2(0.5f));
            var end = MathF.Min(amount, turn + Octant);
            // The middle stands twice, which folds the quad into one triangle.
            List.Add(slot.Source, _state.Clip, _state.Mask, middle, Corner(Rim(turn)), Corner(Rim(end)), middle);
        }

        UiVertex Corner(Vector2 fraction) => new(Vector2.Transform(rect.At(fraction), _state.ToScreen), slot.Uv(fraction), ink);

        static Vector2 Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            // Dividing by the larger part stretches the direction to the square's edge: turn 0
            // gives (0.5, 1), an eighth gives (1, 1).
            return new Vector2(0.5f) + new Vector2(x, y) * (0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }

    private AtlasSlot SlotFor(Sprite sprite, Vector2 size)
    {
        size *= Sharpness;
        return sprite.Slot(Atlas, new Vector2(RoundUp(size.X), RoundUp(size.Y)));

        // 100 pixels become 2^(54/8), about 107.6, and sizes from just above 98.7 up to that share
        // one picture.
        static float RoundUp(float pixels) =>
            MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(pixels, 1f)) * SizesPerOctave) / SizesPerOctave);
    }

    /// <summary>A part of a picture, given in fractions of it, with its edges on whole pixels where the widget allows.</summary>
    private void Patch(in AtlasSlot slot, Vector2 min, Vector2 max, Vector2 from, Vector2 to, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;

        var part = slot with { UvMin = slot.Uv(from), UvMax = slot.Uv(to) };
        // Snapped corners are already screen pixels, hence the identity; neighbouring parts round
        // the same shared edge and so meet without a gap.
        if (IsUpright)
            Quad(part, Matrix3x2.Identity, Snap(min), Snap(max), color);
        else
            Quad(part, _state.ToScreen, min, max, color);
    }

    private Vector2 Snap(Vector2 point) => Vector2.Round(Vector2.Transform(point, _state.ToScreen));
}
