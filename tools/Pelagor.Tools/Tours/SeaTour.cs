using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The look of the sea: the waves, every depth of every sector, a cave, a base and the abyss.</summary>
internal sealed class SeaTour : SeasonedTour
{
    /// <summary>Long enough for the camera to arrive and for the water to take its colour.</summary>
    private const float SettlingSeconds = 2.5f;

    private static readonly (string Name, Vector2 Place)[] Stops =
    [
        ("waves", new(24f, 0.6f)),
        ("shallows", new(-31f, -7.5f)),
        ("home-reef", Places.Start + new Vector2(5f, 1f)),
        ("home-kelp", Places.HomeLandmark.Center + new Vector2(11f, 4f)),
        ("home-twilight", new(82f, -134f)),
        ("home-deep", new(-14f, -190f)),
        ("west-reef", new(-114f, -9f)),
        ("west-kelp", Places.WestLandmark.Center + new Vector2(-12f, 7f)),
        ("west-twilight", new(-122f, -142f)),
        ("west-deep", new(-100f, -200f)),
        ("east-reef", new(132f, -11f)),
        ("east-kelp", new(124f, -42f)),
        ("east-twilight", Places.EastLandmark.Center + new Vector2(9f, 6f)),
        ("east-deep", new(126f, -190f)),
        ("cave", Places.SwitchCave.Hall - new Vector2(8f, 2f)),
        ("base", Places.HomeBase),
        ("west-base", Places.WestBase + new Vector2(10f, 4f)),
        ("east-base", Places.EastBase + new Vector2(-10f, 4f)),
        ("abyss", Places.AbyssGap - new Vector2(0f, 26f)),
    ];

    protected override void Play(Harness game)
    {
        var boat = Scene.Find<BoatController>()!;
        boat.Owner.Require<Health>().Invulnerable = true;

        // A woken boss would hang its bar over every later picture.
        foreach (var checkpoint in CheckpointManager.Instance!.Checkpoints)
            checkpoint.Boss!.Owner.Destroy();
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
