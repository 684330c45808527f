/*
 * Splits the items into pages of Columns times Rows cells and saves each page as a PNG through
 * Studio. For each cell, Write moves the canvas's origin to the cell's corner, lets the caller
 * draw there through DrawOnGround, and puts the returned label underneath.
 */
using SkiaSharp;

namespace Pelagor.Tools.Gallery;

/// <summary>Lays labelled cells out in a grid, over as many numbered pictures as they need.</summary>
internal sealed record ContactSheets(int Columns, int Rows, int CellWidth, int CellHeight, SKColor Ground)
{
    private const int LabelHeight = 24;
    private const int Gap = 4;

    private static readonly SKColor Frame = new(0x10, 0x18, 0x1C);

    /// <summary><paramref name="drawCell"/> draws an item from the canvas's origin and returns its label.</summary>
    public void Write<T>(string filePrefix, IEnumerable<T> items, Func<T, SKCanvas, string> drawCell)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content/UI/Fonts/Mono.ttf"));
        using var font = new SKFont(typeface, 15f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var (pitchX, pitchY) = (CellWidth + Gap, CellHeight + LabelHeight);
        foreach (var (page, cells) in items.Chunk(Columns * Rows).Index())
        {
            // The last page shrinks to what it holds: with 3 columns, 7 cells need (7 + 2) / 3 = 3
            // rows. The gap after the last column is cut off.
            using var sheet = new SKBitmap(Math.Min(cells.Length, Columns) * pitchX - Gap, (cells.Length + Columns - 1) / Columns * pitchY);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(Frame);
            foreach (var (index, item) in cells.Index())
            {
                canvas.Save();
                canvas.Translate(index % Columns * pitchX, index / Columns * pitchY);
                canvas.ClipRect(SKRect.Create(CellWidth, pitchY));
                // The argument is evaluated first, so the item is drawn before its label, and a
                // long label is clipped at the cell's width.
                canvas.DrawText(DrawOnGround(canvas, () => drawCell(item, canvas)), Gap, pitchY - 7f, SKTextAlign.Left, font, ink);
                canvas.Restore();
            }

            Studio.Save(sheet, $"{filePrefix}-{page + 1:00}.png");
        }
    }

    private string DrawOnGround(SKCanvas canvas, Func<string> draw)
    {
        // Undoes whatever clip, shift or scale the drawing leaves behind, so that the label lands
        // in its place.
        using var restore = new SKAutoCanvasRestore(canvas);
        // The clip also confines the Clear below, which would otherwise paint the whole sheet.
        canvas.ClipRect(SKRect.Create(CellWidth, CellHeight));
        canvas.Clear(Ground);
        return draw();
    }
}
