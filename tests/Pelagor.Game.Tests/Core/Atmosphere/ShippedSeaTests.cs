/*
 * Checks the sea of the shipped map as a whole: its motion under a pause, its fog in the abyss,
 * the number of draws on a dive and the upper edges of its painted layers. The first three let the
 * game run and read the scene or the camera, with MovingThings giving snapshots for the pause; the
 * last reads only the map's textures.
 */
using Pelagor.Content;
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class ShippedSeaTests : IDisposable
{
    private readonly Harness _game = Harness.Shipped();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pause_freezes_the_schools_the_waves_and_the_particles()
    {
        _game.Run(1f);
        var earlier = MovingThings();
        _game.Run(0.5f);
        // Compared group by group, so schools, waves and particles must each have moved; otherwise
        // the pause below would prove nothing.
        Assert.All(MovingThings().Zip(earlier), pair => Assert.NotEqual(pair.First, pair.Second));

        Clock.Scale = 0f;
        var paused = MovingThings();
        _game.Run(0.5f);
        Assert.Equal(paused, MovingThings());
    }

    [Fact]
    public void The_fog_of_the_abyss_closes_in_behind_a_boat_at_full_speed_and_never_over_it()
    {
        Lagoon.Hull.Invulnerable = true;
        _game.MoveBoat(Places.AbyssGap.XY0);

        _game.Hold(Key.S, 9f);

        // The boat lies in the plane z = 0, so the camera's distance to it is its own z with the
        // sign turned.
        var boatDistance = -Camera.Main!.Owner.Position.Z;
        Assert.InRange(Lighting.Fog.End, 0f, boatDistance);
        Assert.InRange(Lighting.Fog.Start, boatDistance + 1f, float.MaxValue);
    }

    [Fact]
    public void A_dive_stays_within_three_hundred_draws_everywhere()
    {
        Lagoon.Hull.Invulnerable = true;
        var list = new DrawList();
        foreach (var station in Places.Bases)
        {
            // Stops at −5, −30, −55 and so on down to the bottom, a little to the right of each
            // base. The lower limit of 5 draws catches a view that shows nothing.
            for (var y = -5f; y > Places.Water.Bottom; y -= 25f)
            {
                _game.MoveBoat(new Vector3(station.X + 15f, y, 0f));
                _game.Run(0.5f);
                Camera.Main!.Compose(list);

                // The rest is left to the interface and the bloom.
                Assert.InRange(list.Draws.Length, 5, 250);
            }
        }
    }

    [Fact]
    public void Nothing_in_a_layer_is_cut_off_by_its_top_edge()
    {
        // Only pieces that fade at the bottom are examined, and the check on the list keeps the
        // test from passing without any.
        var layers = CheckpointManager.Instance!.Map!.backdrop!.pieces.FindAll(piece => piece.fadeBottom > 0f);

        Assert.NotEmpty(layers);
        Assert.All(layers, layer =>
        {
            var picture = layer.texture!;
            // Pixel rows count from the bottom, so the last one is the top edge.
            var topRow = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, picture.Height - 1).A);
            Assert.True(topRow.Max() == 0f, $"{layer.name} touches its top edge.");
        });
    }

    /// <summary>
    /// The positions are copied into new arrays, so an earlier snapshot does not change as the game
    /// runs on.
    /// </summary>
    private static List<Vector3[]> MovingThings() =>
    [
        [.. Scene.Find<BackdropLife>()!.Owner.Children.Select(member => member.Position)],
        [.. Scene.Find<SeaSurface>()!.Owner.FindDown<MeshRenderer>()!.Mesh!.Positions],
        [.. Scene.FindAll<ParticleEmitter>().SelectMany(emitter => emitter.Particles.ToArray()).Select(particle => particle.Position)],
    ];
}
