/*
 * Paints a label from cached quads, one for each letter with ink. Paint has the lines broken for
 * the box, calls BuildQuads if that reset the mesh or if the sharpness or atlas generation
 * differs, then draws. Position and the label's own colour are applied while drawing, so the quads
 * hold neither.
 */
namespace Pelagor.Engine.UI;

// Turning lines into quads. They are kept, in whole pixels from the label's lower left corner, until something changes.
public sealed partial class Label
{
    private readonly List<GlyphQuad> _quads = [];
    private (float Sharpness, int AtlasGeneration) _meshFor;

    private protected override void Paint(UiPainter painter, Rect rect, Vector2 shift, Color color, bool isOutline)
    {
        // Must come before the comparison: breaking the lines afresh resets _meshFor, which forces
        // the rebuild.
        Broken(rect.Size);
        var sharpness = painter.Sharpness;
        if (_meshFor != (sharpness, painter.Atlas.Generation))
            BuildQuads(painter.Atlas, rect.Size, sharpness);

        var toScreen = painter.PixelSpace(rect.Min + shift, sharpness);
        foreach (var quad in _quads)
        {
            var ink = quad.Color is { } own && !isOutline ? own.WithAlpha(own.A * color.A) : color;
            painter.Quad(quad.Slot, toScreen, quad.Corner, quad.Corner + quad.Slot.PixelSize, ink);
        }
    }

    private void BuildQuads(Atlas atlas, Vector2 box, float sharpness)
    {
        _meshFor = (sharpness, atlas.Generation);
        _quads.Clear();
        var count = ShownLines(box.Y);
        if (count == 0)
            return;

        var place = _align.Point();
        var top = float.Lerp(_block.Lines[count - 1].Bottom, box.Y, place.Y);
        for (var i = 0; i < count; i++)
        {
            var line = _block.Lines[i];
            AddLine(atlas, line, new Vector2((box.X - line.Width) * place.X, top - line.Baseline) * sharpness, sharpness);
        }
    }

    private void AddLine(Atlas atlas, TextLine line, Vector2 pen, float sharpness)
    {
        for (var i = line.Start; i < line.End; i++)
        {
            var letter = _letters[i];
            if (!letter.Glyph.IsBlank)
            {
                // The fraction that flooring takes from x picks the phase: 10.4 gives pixel 10 and
                // phase 1, a third of a pixel. The pen stays unrounded, so errors do not add up
                // along the line.
                var pixel = new Vector2(MathF.Floor(pen.X), MathF.Round(pen.Y));
                var phase = (int)((pen.X - pixel.X) * Glyph.Phases);
                var (slot, offset) = letter.Glyph.Rasterise(atlas, _block.SizeOf(letter) * sharpness, phase);
                _quads.Add(new GlyphQuad(slot, pixel + offset, letter.Color));
            }

            pen.X += _block.AdvanceOf(letter) * sharpness;
        }
    }

    private readonly record struct GlyphQuad(AtlasSlot Slot, Vector2 Corner, Color? Color);
}
