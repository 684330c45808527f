namespace Pelagor.Engine.Tests;

/// <summary>An empty scene that takes one physics step a frame, and the pieces to fill it with.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected Harness Game { get; } = Harness.Bare(options: new HarnessOptions { FrameLength = Clock.StepLength });

    public void Dispose() => Game.Dispose();

    protected static SceneObject At(float x, float y, string name = "Thing") => new(name) { Position = new Vector3(x, y, 0f) };

    protected static Vector2[] Square(float x, float y, float half) =>
        [new(x - half, y - half), new(x + half, y - half), new(x + half, y + half), new(x - half, y + half)];

    protected static RockCollider Rock(params Vector2[][] outlines) =>
        new SceneObject("Rock").Add(new RockCollider { Shape = new RockShape(outlines) });

    /// <summary>A floor at y = 0 made of short pieces, from x = -50 to a wall at x = 50.</summary>
    protected static RockCollider FloorAndWall() => Rock(
    [
        .. Enumerable.Range(0, 401).Select(i => new Vector2(-50f + i * 0.25f, 0f)),
        new(50, 20), new(60, 20), new(60, -9), new(-50, -9),
    ]);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
