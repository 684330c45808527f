using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The look of the sea: the waves, every depth of every sector, a cave, a base and the abyss.</summary>
internal sealed class SeaTour : Tour
{
    /// <summary>Long enough for the camera to arrive and for the water to take its colour.</summary>
    private const float SettlingSeconds = 2.5f;

    private static readonly (string Name, Vector2 Place)[] Stops =
    [
        ("waves", new(24f, 1.5f)),
        ("shallows", new(24f, -7f)),
        ("home-reef", new(38f, -30f)),
        ("home-kelp", new(8f, -76f)),
        ("home-twilight", new(2f, -136f)),
        ("home-deep", new(-14f, -190f)),
        ("west-reef", new(-112f, -12f)),
        ("west-kelp", new(-142f, -68f)),
        ("west-twilight", new(-122f, -142f)),
        ("west-deep", new(-100f, -200f)),
        ("east-reef", new(132f, -11f)),
        ("east-kelp", new(124f, -42f)),
        ("east-twilight", new(150f, -92f)),
        ("east-deep", new(126f, -190f)),
        ("cave", Places.TargetCave.Hall),
        ("base", Places.HomeBase),
        ("abyss", Places.AbyssGap - new Vector2(0f, 18f)),
    ];

    protected override void Play(Harness game)
    {
        var boat = Scene.Find<BoatController>()!;
        boat.Owner.Require<Health>().Invulnerable = true;
        foreach (var (name, place) in Stops)
        {
            for (var held = 0f; held < SettlingSeconds; held += game.Options.FrameLength)
            {
                boat.Teleport(place.XY0);
                game.Step();
            }

            Stop(name);
        }
    }
}
