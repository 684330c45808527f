using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The boat on every heading, and struck.</summary>
internal sealed class BoatTour : Tour
{
    private static readonly (string Name, Key Key)[] Headings = [("east", Key.D), ("climbing", Key.W), ("west", Key.A), ("diving", Key.S)];

    private static BoatController Boat => Scene.Find<BoatController>()!;

    protected override void Play(Harness game)
    {
        game.Run(1f);
        Stop("at-rest");

        foreach (var (name, key) in Headings)
        {
            game.Hold(key);
            game.Run(0.6f);
            Stop(name);
            game.Release(key);
        }

        game.Run(1f);
        Boat.Owner.Require<Health>().TakeDamage(10);
        game.Run(0.1f);
        Stop("struck");
    }
}
