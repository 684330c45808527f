namespace Pelagor.Engine.Tests;

/// <summary>The window opens as it was left where the displays of today allow it, and otherwise as at a first start.</summary>
public sealed class WindowPlacementTests
{
    private static readonly ScreenRect Wide = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Small = new(0, 0, 1024, 768);

    // A second display to the left of the main one, as the desktop's pixels count it.
    private static readonly ScreenRect LeftOfMain = new(-1280, 56, 1280, 1024);

    public static TheoryData<string, WindowState, ScreenRect[], WindowState> Cases => new()
    {
        {
            "as it was left, at the top left",
            State(0, 22, 1000, 600), [Wide], State(0, 22, 1000, 600)
        },
        {
            "on the second display, fullscreen",
            State(-1100, 200, 1000, 600, fullscreen: true), [Wide, LeftOfMain], State(-1100, 200, 1000, 600, fullscreen: true)
        },
        {
            "that display unplugged: on the main one as at a first start, still fullscreen",
            State(-1100, 200, 1000, 600, fullscreen: true), [Wide], State(460, 264, 1000, 600, fullscreen: true)
        },
        {
            "larger than a smaller screen of today: the largest of its shape that fits with its frame",
            State(100, 100, 1600, 900, maximised: true), [Small], State(8, 124, 1008, 567, maximised: true)
        },
        {
            "half off its display: whole onto it",
            State(1200, 700, 1000, 600), [Wide], State(920, 480, 1000, 600)
        },
        {
            "smaller than the least: as at a first start",
            State(10, 10, 3, 2), [Wide], State(640, 384, 640, 360)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opens_as_it_was_left_where_it_can(string what, WindowState left, ScreenRect[] displays, WindowState opens) =>
        Assert.True(opens == WindowPlacement.Restore(left, displays), $"{what}: {WindowPlacement.Restore(left, displays)}");

    [Theory]
    [InlineData(1920, 1080, 320, 204, 1280, 720)]
    [InlineData(1400, 900, 60, 114, 1280, 720)]
    [InlineData(1024, 768, 8, 124, 1008, 567)]
    [InlineData(800, 600, 8, 103, 784, 441)]
    [InlineData(600, 400, 0, 44, 640, 360)]
    public void A_first_start_is_centred_on_the_main_display_at_the_largest_size_that_fits(
        int displayWidth, int displayHeight, int x, int y, int width, int height)
    {
        var window = WindowPlacement.First([new ScreenRect(0, 0, displayWidth, displayHeight), LeftOfMain]);

        Assert.Equal(new ScreenRect(x, y, width, height), window);
        Assert.True(window.Y >= WindowPlacement.FrameHeight || displayHeight < WindowPlacement.LeastHeight + WindowPlacement.FrameHeight);
    }

    private static WindowState State(int x, int y, int width, int height, bool maximised = false, bool fullscreen = false) =>
        new(new ScreenRect(x, y, width, height), maximised, fullscreen);
}
