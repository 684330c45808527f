using Pelagor.Engine.UI;

namespace Pelagor.Engine.Tests;

/// <summary>An empty canvas in a window where one canvas unit is one pixel.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Screen = Canvas.Create("Screen");

    protected Harness Game { get; } = Harness.Bare(options: new HarnessOptions { WindowSize = new Int2(1920, 1080) });

    protected Canvas Screen { get; }

    public void Dispose() => Game.Dispose();

    protected static void AssertBounds(Rect expected, Widget widget)
    {
        UiSystem.LayOut();
        var actual = widget.ScreenBounds;
        Assert.True(Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Size, actual.Size) < 0.01f, $"Got {actual}.");
    }

    /// <summary>A widget at those pixels of the window.</summary>
    protected T At<T>(float x, float y, float width, float height)
        where T : Widget, new() => Screen.Add<T>(typeof(T).Name).Pin(Align.BottomLeft, x, y, width, height);
}
