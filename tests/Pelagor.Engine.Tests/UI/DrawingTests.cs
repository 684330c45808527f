/*
 * Draws small widget trees through UiSystem.Draw and inspects the resulting vertices, batches and
 * atlas generation, with no comparison of screenshots. One SVG, Frame, serves as the picture
 * wherever a sprite is needed, and one test rasterises it directly. Positions are in canvas units
 * with y growing upwards, while raster rows count from the top. Edges are given as left, bottom,
 * right, top, which the sliced and clipped cases depend on.
 */
using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

public sealed class DrawingTests : UiFixture
{
    /// <summary>
    /// The rectangle fills the upper half only, so the lower half stays clear. stroke-width stands
    /// before width, so a loose search for "width" would find 3 instead of 60.
    /// </summary>
    private const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" stroke-width="3" width="60" height="30" data-border="15 6 9 3">
          <rect width="60" height="15" fill="#ff0000"/>
        </svg>
        """;

    [Fact]
    public void AnSvgGivesItsSizeAndBorderAndIsPaintedAtAnySize()
    {
        var sprite = Sprite.FromSvg("Frame", Frame);
        var raster = sprite.Rasterise(600, 300);

        Assert.Equal((new Vector2(60f, 30f), new Edges(15f, 6f, 9f, 3f)), (sprite.Size, sprite.Border));
        // At ten times its size the red half is 15 × 10 = 150 rows, so row 149 is the last red one
        // and row 150 the first clear one. The last pixel of each row shows that the width is
        // scaled too.
        Assert.Equal([255, 0, 0, 255], raster.Row(149)[^4..].ToArray());
        Assert.Equal([0, 0, 0, 0], raster.Row(150)[^4..].ToArray());
        Assert.Throws<InvalidDataException>(() => Sprite.FromSvg("Sizeless", """<svg width="100%" height="4"/>"""));
    }

    [Fact]
    public void AScreenThatOverfillsTheAtlasIsNotPaintedAgainEveryFrame()
    {
        for (var i = 0; i < 6; i++)
            At<Image>(0f, 0f, 1500f, 1500f).Sprite = Sprite.FromSvg("Poster", Frame);

        // The first draws may still rebuild the atlas. From the second on, the generation must
        // hold, or the posters would be painted anew each frame.
        var generations = Enumerable.Range(0, 4).Select(_ => UiSystem.Draw().Atlas.Generation).ToList();

        Assert.Equal(generations[1], generations[^1]);
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAtTheirDensity()
    {
        var image = At<Image>(100f, 100f, 400f, 200f);
        (image.Sprite, image.Mode, image.Density) = (Sprite.FromSvg("Frame", Frame), ImageMode.Sliced, 1.5f);

        var corners = UiSystem.Draw().Vertices.ToArray().Select(vertex => vertex.Position).ToList();

        // Borders are divided by the density of 1.5: left 15 becomes 10 and right 9 becomes 6, so
        // the columns break at 110 and 500 - 6 = 494.
        Assert.Equal([100f, 110f, 494f, 500f], corners.Select(corner => corner.X).Distinct().Order());
        // Bottom 6 becomes 4 and top 3 becomes 2, giving 104 and 300 - 2 = 298.
        Assert.Equal([100f, 104f, 298f, 300f], corners.Select(corner => corner.Y).Distinct().Order());
    }

    [Fact]
    public void ClipsNestAndFadesMultiply()
    {
        var outer = At<Widget>(100f, 100f, 200f, 200f);
        // The inset of -500 pushes the right edge out to 800, well past the outer widget, so only
        // the outer clip can hold it at 300.
        var inner = outer.Add("Inner").Inset(50f, 50f, -500f, 20f);
        inner.Add<Image>("Paint").Fill(-100f);
        outer.Clips = inner.Clips = true;
        outer.Alpha = inner.Alpha = 0.5f;

        var list = UiSystem.Draw();

        Assert.Equal(new Rect(150f, 150f, 150f, 130f), Assert.Single(list.Batches.ToArray()).Clip);
        // 0.5 × 0.5 = 0.25, and 0.25 × 255 rounds to 64, or 0x40. The colour channels carry it as
        // well as alpha, so white is premultiplied.
        Assert.Equal(0x40404040u, list.Vertices[0].Color);
    }

    [Fact]
    public void ANegativeWidthOrADisabledCanvasDrawsNothing()
    {
        var image = At<Image>(100f, 100f, -5f, 20f);
        Assert.True(UiSystem.Draw().Batches.IsEmpty);

        // The same image with a positive width does draw, so the empty result above came from the
        // width alone.
        image.Width = 5f;
        Assert.False(UiSystem.Draw().Batches.IsEmpty);

        Screen.Enabled = false;
        Assert.True(UiSystem.Draw().Batches.IsEmpty);
    }

    [Fact]
    public void PlatesAndTextsShareOneDrawCallAndASteadyFrameAllocatesNothing()
    {
        var sprite = Sprite.FromSvg("Frame", Frame);
        Screen.Layout = new Column();
        for (var i = 0; i < 20; i++)
        {
            var plate = Screen.Add<Image>("Plate").Sized(300f, 40f);
            (plate.Sprite, plate.Mode) = (sprite, ImageMode.Sliced);
            plate.Add<Label>("Text").Text = "Row " + i;
        }

        // This first draw pays for painting the sprite and glyphs into the atlas, which must be
        // over before the allocations are counted.
        var generation = UiSystem.Draw().Atlas.Generation;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Forces the layout to be worked out again, so the zero covers layout as well as drawing.
        UiSystem.InvalidateLayout();
        var batches = UiSystem.Draw().Batches.Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // What the frame after did tells a cost that came once from a cost that comes every frame.
        before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.InvalidateLayout();
        var atlas = UiSystem.Draw().Atlas;
        var next = GC.GetAllocatedBytesForCurrentThread() - before;
        // The message is built whether or not the check passes, but after both measurements, so
        // its own allocation is not counted.
        Assert.True(allocated == 0, $"The second frame allocated {allocated} bytes and the third {next}; the atlas went from " +
            $"generation {generation} to {atlas.Generation}.");
        Assert.Equal(1, batches);
    }
}
