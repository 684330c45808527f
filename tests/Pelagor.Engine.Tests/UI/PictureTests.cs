/*
 * Resizes the display to windows of many shapes and checks the picture placed inside them, the
 * safe area and the pointer. Display.Picture is given in window pixels, but the safe area and
 * pointer positions count from the picture's own corner, so the offset of the bars must be taken
 * off exactly once. The cases put the limits at 4:3 on the narrow side and 2.4:1 on the wide side;
 * between them the picture is the whole window.
 */
using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

/// <summary>A window of any shape: the game draws and takes the pointer in a picture of a shape that its screens are laid out for.</summary>
public sealed class PictureTests : UiFixture
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 1280, 720)]
    [InlineData(1024, 768, 0, 0, 1024, 768, 1024, 768)]
    [InlineData(3840, 1600, 0, 0, 3840, 1600, 3840, 1600)]
    [InlineData(400, 1000, 0, 350, 400, 300, 1024, 768)]
    [InlineData(500, 900, 0, 262, 500, 375, 1024, 768)]
    [InlineData(3000, 400, 1020, 0, 960, 400, 3840, 1600)]
    [InlineData(0, 0, 0, 0, 1, 1, 1, 1)]
    public void Outside_the_shapes_laid_out_for_the_picture_is_the_largest_of_the_nearest_in_the_middle(
        int width, int height, int x, int y, int pictureWidth, int pictureHeight, int nearestWidth, int nearestHeight)
    {
        // Laying out in the nearest allowed shape first gives the canvas size to compare with:
        // bars may shrink the picture but must not change the layout.
        Display.Resize(nearestWidth, nearestHeight);
        var laidOut = Screen.Size;
        Display.Resize(width, height);

        // A 400 by 1000 window gets 400 × 3/4 = 300 of height, and (1000 - 300) / 2 = 350 below
        // it. For 500 by 900 the half of 525 is cut to 262. A window of no size still gives a
        // picture of 1 by 1.
        Assert.Equal(new Rect(x, y, pictureWidth, pictureHeight), Display.Picture);
        Assert.Equal(new Rect(0f, 0f, pictureWidth, pictureHeight), Display.SafeArea);
        // The picture has whole pixels, so its shape may be slightly off and the canvas is
        // compared within half a unit.
        Assert.True(Vector2.Distance(laidOut, Screen.Size) < 0.5f, $"The canvas is {Screen.Size} units, and {laidOut} in the nearest shape.");
    }

    [Fact]
    public void The_safe_area_is_what_of_the_picture_the_system_leaves_clear()
    {
        Display.Resize(3000, 400, new Rect(0f, 0f, 2900f, 400f));
        // The picture spans 1020 to 1980 of the window, so a system bar from 2900 on does not
        // touch it.
        Assert.Equal(new Rect(0f, 0f, 960f, 400f), Display.SafeArea);

        Display.Resize(3000, 400, new Rect(1100f, 0f, 1900f, 380f));
        // Of the picture, 1100 to 1980 is clear: that starts 1100 - 1020 = 80 in and is 880 wide.
        Assert.Equal(new Rect(80f, 0f, 880f, 380f), Display.SafeArea);
    }

    [Fact]
    public void A_press_on_the_bars_is_no_ones_and_a_press_in_the_picture_lands_where_it_is_drawn()
    {
        Display.Resize(400, 1000);
        var clicks = new List<string>();
        Button.On(Screen.Add<Image>("Backdrop"), () => clicks.Add("backdrop"));
        var key = Screen.Add<Image>("Key").Pin(Align.BottomLeft, 0f, 0f, 100f, 100f);
        Button.On(key, () => clicks.Add("key"));
        UiSystem.LayOut();

        // The picture is 300 high here, so y of -100 and 400 both lie on the bars.
        Game.Click(new Vector2(200f, -100f));
        Game.Click(new Vector2(200f, 400f));
        Game.Wheel(new Vector2(200f, -1f), 3f);
        Game.Click(key.ScreenCenter);

        // The press starts on the backdrop and ends on a bar, so it must not click. The release
        // still has to end the press, or the pointer would stay held.
        Game.PointerDown(new Vector2(200f, 150f));
        Game.Step();
        Game.PointerUp(new Vector2(200f, 450f));
        Game.Step();

        Assert.Equal(["key"], clicks);
        Assert.True(Pointers.Held.IsEmpty);
    }
}
