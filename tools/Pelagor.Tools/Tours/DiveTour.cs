/*
 * Plays a short dive with held keys, then visits the sights by moving the boat straight to each.
 * Hunt and Dock wait on the game's state instead of fixed times, so they hold up if speeds change.
 * The sights come last because they need only a settled camera.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>A first dive: off the reef, into a fight, home through the gate, and then down through the world to the other bases.</summary>
internal sealed class DiveTour : Tour
{
    /// <summary>Long enough for the water's colour and the camera's zoom to settle.</summary>
    private const float SettleSeconds = 2.5f;

    /// <summary>
    /// The offsets set the boat beside a landmark, not on it, so that both fit in the picture.
    /// </summary>
    private static readonly (string Name, Vector2 Place)[] Sights =
    [
        ("reef-tunnel", new Vector2(-50f, -30f)),
        ("temple", Places.HomeLandmark.Center + new Vector2(11f, 4f)),
        ("west-base", Places.WestBase + new Vector2(11f, -2.5f)),
        ("wreck", Places.WestLandmark.Center + new Vector2(9f, 10f)),
        ("canyon", new Vector2(0f, -128f)),
        ("east-base", Places.EastBase + new Vector2(-11f, -2.5f)),
        ("whale-fall", Places.EastLandmark.Center + new Vector2(-9f, 5f)),
        ("cave", new Vector2(-192f, -167f)),
        ("abyss-gap", Places.AbyssGap + new Vector2(-21f, 7f)),
    ];

    protected override void Play(Harness game)
    {
        game.Run(SettleSeconds);
        Stop("start");

        Hunt(game);
        Dock(game);
        foreach (var (name, place) in Sights)
        {
            // Damage from one sight must not add up over the rest and sink the boat midway.
            Lagoon.Hull.RestoreFull();
            game.MoveBoat(place.XY0);
            game.Run(SettleSeconds);
            Stop(name);
        }
    }

    private void Hunt(Harness game)
    {
        game.Hold(Key.D);
        // No fire key is pressed: swimming right goes on until a projectile exists.
        game.RunUntil(() => Scene.Find<Projectile>() is not null);
        game.Run(0.1f);
        game.Release(Key.D);
        Stop("first-shot");
    }

    private void Dock(Harness game)
    {
        game.MoveBoat(Places.Start.XY0);
        game.Hold(Key.A);
        game.RunUntil(() => BaseStation.PlayerAtBase);
        Stop("gate");

        // The key stays down past the moment of arrival, so the boat carries on into the base
        // before it settles.
        game.Run(0.6f);
        game.Release(Key.A);
        game.Run(SettleSeconds);
        Stop("docked");

        game.Hold(Key.W, 1f);
        game.Run(SettleSeconds);
        Stop("afloat");
    }
}
