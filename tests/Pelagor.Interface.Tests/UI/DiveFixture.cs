/*
 * Starts a wide-screen game for each test of a derived class and ends it in Dispose. The
 * constructor hands AddHud to Lagoon.Start as the scene's setup and then waits for the notices to
 * pass, so tests begin with a clear HUD.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

/// <summary>The HUD and the shipped quests over empty water, with the first lesson's card already landed.</summary>
public abstract class DiveFixture : IDisposable
{
    protected DiveFixture()
    {
        Game = Lagoon.Start(AddHud, new HarnessOptions { WindowSize = new Int2(1920, 1080) });
        Game.SitOutNotices();
    }

    protected Harness Game { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The tolerance is a distance in screen units, inclusive, not a limit per axis.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{actual} is not at {expected}.");

    protected static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;

    protected List<string> TextsOf(string name) =>
        [.. Game.All(name).SelectMany(TextAudit.Descendants).OfType<Label>().Select(label => label.Text)];

    private static void AddHud()
    {
        // The map gets a plain picture before the HUD is added.
        Scene.Find<GeneratedWorld>(includeInactive: true)!.map!.chart = Texture.White;
        Goals.AddQuests();
        new SceneObject("Hud").Add<RuntimeHud>();
    }
}
