namespace Pelagor.Engine.Tests;

/// <summary>
/// The window opens as it was left where the displays of today allow it, and otherwise as at a first start; either way it lies on a
/// display whole, with the frame that the window manager puts round it.
/// </summary>
public sealed class WindowPlacementTests
{
    private static readonly ScreenRect Wide = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Small = new(0, 0, 1024, 768);
    private static readonly ScreenRect Laptop = new(0, 0, 1280, 720);

    // A second display to the left of the main one, as the desktop's pixels count it.
    private static readonly ScreenRect LeftOfMain = new(-1280, 56, 1280, 1024);

    // The frames that three window managers put round the game's window: left, right, top, bottom.
    private static readonly WindowFrame Thin = new(1, 1, 20, 5);
    private static readonly WindowFrame Thick = new(5, 5, 24, 5);
    private static readonly WindowFrame Bare = new(1, 1, 20, 4);

    public static TheoryData<string, WindowState, ScreenRect[], WindowFrame, WindowState> Cases => new()
    {
        {
            "as it was left, its frame against the top left corner",
            State(1, 20, 1000, 600), [Wide], Thin, State(1, 20, 1000, 600)
        },
        {
            "on the second display, fullscreen",
            State(-1100, 200, 1000, 600, fullscreen: true), [Wide, LeftOfMain], Thin, State(-1100, 200, 1000, 600, fullscreen: true)
        },
        {
            "that display unplugged: on the main one as at a first start, still fullscreen",
            State(-1100, 200, 1000, 600, fullscreen: true), [Wide], Thin, State(460, 247, 1000, 600, fullscreen: true)
        },
        {
            "larger than a smaller screen of today: the largest of its shape that fits with its frame",
            State(100, 100, 1600, 900, maximised: true), [Small], Thick, State(5, 108, 1014, 570, maximised: true)
        },
        {
            "left on the right half of a large screen, opened on a small one: the frame's bottom edge on it",
            State(1290, 100, 1260, 1300), [Laptop], Bare, State(303, 20, 674, 696)
        },
        {
            "half off its display: whole onto it, frame and all",
            State(1200, 700, 1000, 600), [Wide], Thin, State(919, 475, 1000, 600)
        },
        {
            "whole on its display, its title bar above it: where the player left it",
            State(0, 0, 1000, 600), [Wide], Thin, State(0, 0, 1000, 600)
        },
        {
            "its bottom below the display, which cannot hold it with its frame: the largest of its shape that can",
            State(0, 40, 1280, 720), [Laptop], Thin, State(22, 20, 1235, 695)
        },
        {
            "smaller than the least: as at a first start",
            State(10, 10, 3, 2), [Wide], Thin, State(640, 367, 640, 360)
        },
        {
            "with no window manager there is no frame",
            State(0, 0, 1920, 1080), [Wide], default, State(0, 0, 1920, 1080)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opens_as_it_was_left_where_it_can(string what, WindowState left, ScreenRect[] displays, WindowFrame frame, WindowState opens)
    {
        var placed = WindowPlacement.Restore(left, displays, frame);

        Assert.True(opens == placed, $"{what}: {placed}");

        // A window that had to move is moved with its frame onto a display.
        Assert.True(placed == left || IsWhollyOn(frame.Around(placed.Window), displays), $"{what}: its frame is not whole on a display");
    }

    [Theory]
    [InlineData(1920, 1080, 320, 187, 1280, 720)]
    [InlineData(1024, 768, 1, 104, 1022, 574)]
    [InlineData(800, 600, 1, 83, 798, 448)]
    [InlineData(600, 400, 1, 27, 640, 360)]
    public void A_first_start_is_centred_on_the_main_display_at_the_largest_size_that_fits_with_its_frame(
        int displayWidth, int displayHeight, int x, int y, int width, int height)
    {
        var main = new ScreenRect(0, 0, displayWidth, displayHeight);
        var window = WindowPlacement.First([main, LeftOfMain], Thin);

        Assert.Equal(new ScreenRect(x, y, width, height), window);

        // On a display too small for the least window, the title bar at least stays on it.
        var outer = Thin.Around(window);
        Assert.True(IsWhollyOn(outer, [main]) || (width == WindowPlacement.LeastWidth && outer.X >= main.X && outer.Y >= main.Y));
    }

    [Fact]
    public void A_window_whose_display_shrinks_is_fitted_onto_it_and_one_that_fits_stays()
    {
        var left = new ScreenRect(320, 187, 1280, 720);

        Assert.Equal(left, WindowPlacement.Refit(left, [Wide], Thin));
        var fitted = WindowPlacement.Refit(left, [Laptop], Thin);
        Assert.Equal(new ScreenRect(22, 20, 1235, 695), fitted);
        Assert.True(IsWhollyOn(Thin.Around(fitted), [Laptop]));
    }

    private static bool IsWhollyOn(ScreenRect outer, ScreenRect[] displays) =>
        displays.Any(display => outer.X >= display.X && outer.Y >= display.Y && outer.Right <= display.Right && outer.Bottom <= display.Bottom);

    private static WindowState State(int x, int y, int width, int height, bool maximised = false, bool fullscreen = false) =>
        new(new ScreenRect(x, y, width, height), maximised, fullscreen);
}
