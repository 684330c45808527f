/*
 * Builds small widget trees and compares their final bounds with rectangles worked out by hand.
 * The bounds are in screen pixels with y growing upwards from the bottom left, and equal canvas
 * units as long as the display is 1920 by 1080. Several tests change the display, a widget or its
 * children and check again, so they also show that the layout follows without being rebuilt by
 * hand.
 */
using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void TheCanvasScalesByTheGeometricMeanAndRowsFollowAResize()
    {
        var row = Screen.Add("Row").AlongBottom(0f, 100f);
        row.Layout = new Row { Align = Align.Right };
        var last = row.Add("Last").Sized(100f, 100f);
        AssertBounds(new Rect(1820f, 0f, 100f, 100f), last);

        Display.Resize(1080, 480);

        // The scale is √(1080/1920 × 480/1080) = √0.25 = 0.5, so the canvas measures 1080 / 0.5 by
        // 480 / 0.5.
        Assert.Equal(new Vector2(2160f, 960f), Screen.Size);
        AssertBounds(new Rect(1030f, 0f, 50f, 50f), last);
    }

    [Fact]
    public void ChildrenInheritScaleAndRotation()
    {
        var parent = At<Widget>(100f, 100f, 200f, 200f);
        var child = parent.Add("Child").Pin(Align.BottomRight, 0f, 0f, 50f, 20f);
        (parent.Scale, parent.Rotation) = (2f, 90f);

        // The parent turns about its bottom left corner at (100, 100). The child starts 150 to 200
        // right of it and 0 to 20 above; doubled, that is 300 to 400 and 0 to 40. A quarter turn
        // anticlockwise makes it 40 to 0 left and 300 to 400 up.
        AssertBounds(new Rect(60f, 400f, 40f, 100f), child);

        // The child is placed by its own bottom right corner, which the turn has brought to the
        // top right of its bounds: 700 is their right edge and 300 their top.
        child.ScreenPosition = new Vector2(700f, 300f);
        AssertBounds(new Rect(660f, 200f, 40f, 100f), child);
    }

    [Fact]
    public void AColumnGivesSpareRoomToItsFlexibleChildAndSkipsHiddenAndIgnoringOnes()
    {
        var column = At<Widget>(0f, 0f, 200f, 500f);
        column.Layout = new Column(10f) { Padding = new Edges(20f), ExpandWidth = true };
        var first = column.Add("First").Sized(height: 100f);
        var hidden = column.Add("Hidden").Sized(height: 50f).Hidden();
        var backdrop = column.Add("Backdrop");
        backdrop.IgnoresLayout = true;
        var spacer = column.Add("Spacer").Sized(flexHeight: 1f);
        var last = column.Add("Last").Sized(height: 80f);

        AssertBounds(new Rect(20f, 380f, 160f, 100f), first);
        // 500 less 40 of padding, 180 for the fixed children and two gaps of 10 leaves 260. The
        // hidden child takes neither height nor gap.
        AssertBounds(new Rect(20f, 110f, 160f, 260f), spacer);
        AssertBounds(new Rect(20f, 20f, 160f, 80f), last);
        AssertBounds(new Rect(0f, 0f, 200f, 500f), backdrop);

        hidden.Shown = true;
        // Once shown, it costs its 50 and one more gap, so 260 falls to 200.
        AssertBounds(new Rect(20f, 110f, 160f, 200f), spacer);
    }

    [Fact]
    public void AFittedGridGrowsDownByWholeRows()
    {
        var grid = Screen.Add("Grid").Pin(Align.TopLeft, 0f, 0f, 330f, 0f);
        grid.Layout = new Grid(new Vector2(100f, 50f), new Vector2(10f));
        grid.FitsHeight = true;
        var cells = Enumerable.Range(0, 4).Select(i => grid.Add("Cell_" + i)).ToList();

        // Three cells and two gaps take 320 of the 330; a fourth cell needs a second row. The
        // height is then 50 + 10 + 50 = 110, hanging from 1080 down to 970.
        AssertBounds(new Rect(0f, 970f, 330f, 110f), grid);
        AssertBounds(new Rect(220f, 1030f, 100f, 50f), cells[2]);
        AssertBounds(new Rect(0f, 970f, 100f, 50f), cells[3]);

        cells[0].Destroy();
        AssertBounds(new Rect(0f, 1030f, 330f, 50f), grid);
    }

    [Fact]
    public void ACoverFillsItsParentWithoutDistortion()
    {
        var cover = At<Widget>(100f, 100f, 100f, 100f).Add("Cover");
        cover.CoverAspect = 2f;

        // At twice as wide as high, filling the height of 100 takes a width of 200, centred on the
        // parent's middle at 150.
        AssertBounds(new Rect(50f, 100f, 200f, 100f), cover);
    }
}
