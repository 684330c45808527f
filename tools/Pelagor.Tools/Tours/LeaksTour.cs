using Pelagor.MiniGames;
using Pelagor.Progression;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>
/// Does the same things over and over, drawing as it goes, and fails if the scene or the graphics card holds more for it.
/// It draws too few frames for a copy to age out, so whatever is made anew each time must also be released.
/// </summary>
internal sealed class LeaksTour : Tour
{
    private const int WarmUpRounds = 2;

    /// <summary>So many of one name may come late: a rare shared model, a blip for the sonar's pool. A leak comes every round.</summary>
    private const int ChanceArrivals = 2;

    /// <summary>A mesh is a vertex array and up to three buffers.</summary>
    private const int GlObjectsPerAsset = 4;

    private static readonly Int2 SmallWindow = new(320, 180);

    protected override Harness Launch(HarnessOptions options) => Harness.Shipped(options with { WindowSize = SmallWindow });

    protected override void Play(Harness game)
    {
        game.Step();
        game.Dock();
        game.Run(5f);
        Repeat("runs", 20, round => PlayAndLeave(game, round % 2 == 0 ? MiniGameKind.Runner : MiniGameKind.Shooter));

        // A creature that swam by meanwhile would count as left behind.
        Clock.Pause(this);
        game.Click("BaseMenuButton");
        Repeat("previews", 3, _ => BrowsePreviews(game));
        Repeat("resizes", 10, Resize);
    }

    private void Repeat(string name, int rounds, Action<int> round)
    {
        for (var i = 0; i < WarmUpRounds; i++)
            round(i);
        var before = TakeCensus();
        for (var i = WarmUpRounds; i < WarmUpRounds + rounds; i++)
            round(i);
        var after = TakeCensus();
        Stop(name);

        var arrivals = after.Assets.Values.Sum() - before.Assets.Values.Sum();
        var leaks = Grown(before.Assets, after.Assets).Concat(Grown(before.Objects, after.Objects)).ToList();
        if (after.GlObjects > before.GlObjects + arrivals * GlObjectsPerAsset)
            leaks.Add("OpenGL objects");

        Console.WriteLine($"{name}: {before.GlObjects} OpenGL objects, then {after.GlObjects}, with {arrivals} more assets drawn");
        if (leaks.Count > 0)
            throw new InvalidOperationException($"The {name} left behind: {string.Join(", ", leaks)}");
    }

    private static IEnumerable<string> Grown(Dictionary<string, int> before, Dictionary<string, int> after) => after
        .Where(now => now.Value > before.GetValueOrDefault(now.Key) + ChanceArrivals)
        .Select(now => $"{now.Key} ({before.GetValueOrDefault(now.Key)} to {now.Value})");

    private Census TakeCensus()
    {
        Draw();
        return new Census(
            Studio.Renderer.Device.HeldAssets.CountBy(asset => asset.Name).ToDictionary(),
            Scene.Roots.SelectMany(root => root.Subtree()).CountBy(node => node.ToString()).ToDictionary(),
            Studio.CountGlObjects());
    }

    private void PlayAndLeave(Harness game, MiniGameKind kind)
    {
        MiniGameHost.Instance!.Launch(kind);
        game.Run(5.5f);
        Draw();
        game.Click("QuitHolder/Quit");
        game.Click("Results/Back");
    }

    private void BrowsePreviews(Harness game)
    {
        game.Click("Nav_Boat");
        foreach (var skin in BoatSkinSystem.Instance!.Skins)
        {
            game.Click("Skin_" + skin!.id);
            Draw();
        }

        game.Click("Nav_Collection");
        foreach (var species in Bestiary.Instance!.Species.Take(4))
        {
            game.Click("Species_" + species!.Name);
            Draw();
        }
    }

    private void Resize(int round)
    {
        Display.Resize(SmallWindow.X + 16 * round, SmallWindow.Y + 9 * round);
        Draw();
        Display.Resize(SmallWindow.X, SmallWindow.Y);
    }

    private void Draw() => Studio.Screenshot().Dispose();

    /// <summary>Assets are counted by name and scene objects by path.</summary>
    private sealed record Census(Dictionary<string, int> Assets, Dictionary<string, int> Objects, int GlObjects);
}
