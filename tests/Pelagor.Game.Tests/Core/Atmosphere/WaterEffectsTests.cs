/*
 * Observes the particle effects of the lagoon through the emitters found by name in Particles.
 * Each test brings about a situation with the boat, the camera, a game event or an explosion, and
 * then counts the particles or looks at their positions and velocities. The explosion test also
 * watches the camera and the number of objects in the scene.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class WaterEffectsTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(40f)]
    [InlineData(-20f)]
    public void Bubbles_rise_to_the_surface_of_the_sea_or_of_a_deep_air_pocket_and_vanish_there(float surface)
    {
        // Puts a second surface at y = −20 beneath the sea's at 40. The boat then starts 1 below
        // the one under test.
        new SceneObject("Pocket") { Position = new Vector3(0f, -20f, 0f) }.Add(new DockPocket { waterline = 0f });
        _game.MoveBoat(new Vector3(0f, surface - 1f, 0f));
        var highest = float.MinValue;
        // Taken in each frame because the bubbles vanish at the top. Appending the former maximum
        // also keeps Max from throwing while there are none.
        _game.FrameDone += () => highest = Particles("Bubbles").Select(bubble => bubble.Position.Y).Append(highest).Max();

        _game.Run(5f);

        Assert.InRange(highest, surface - 0.25f, surface - 0.15f);
    }

    [Fact]
    public void Motes_fill_the_view_at_once_and_keep_clear_of_a_camera_that_closes_in()
    {
        _game.Step();
        Assert.InRange(Particles("AmbientMotes").Count(mote => ScreenView.Contains(mote.Position, 0f)), 20, 80);
        Assert.Contains(Particles("AmbientMotes"), mote => mote.Position.Z < -11f);

        // Otherwise the camera would be led back to the boat in the next step.
        Scene.Find<CameraFollow>()!.Enabled = false;
        Camera.Main!.Owner.Position = new Vector3(0f, 0f, -11f);
        _game.Step();

        Assert.NotEmpty(Particles("AmbientMotes"));
        // At least about 1.5 ahead of the camera at −11. The check before the move shows that
        // motes had been where they are now forbidden.
        Assert.All(Particles("AmbientMotes"), mote => Assert.True(mote.Position.Z > -9.51f));
    }

    [Theory]
    [InlineData(0f, 14)]
    [InlineData(0.5f, 37)]
    [InlineData(3f, 60)]
    public void A_splash_throws_drops_upward_by_its_strength(float strength, int drops)
    {
        // The drops are counted without a step, so the event must emit them at once. They grow
        // from 14 by 46 times the strength and stop at 60, so 0.5 gives 37 and 3 gives no more
        // than 1 would.
        GameEvents.RaiseSplash(Vector3.Zero, strength);

        Assert.Equal(drops, Particles("Splash").Count(drop => drop.Velocity.Y > 0f));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(60f, false)]
    public void An_explosion_shakes_the_camera_only_on_screen_and_clears_itself_away(float x, bool shakes)
    {
        // Lets the camera come to rest, so that the distance measured below is due to the shake.
        _game.Run(3f);
        var (objects, rest) = (Scene.ObjectCount, Camera.Main!.Owner.Position);

        Explosion.Play(new Vector3(x, 0f, 0f), radius: 1.6f, Color.Red);
        _game.Step();

        Assert.Equal(40, Particles("Sparks").Length);
        Assert.Equal(shakes, Vector3.Distance(rest, Camera.Main.Owner.Position) > 0.005f);
        _game.Run(Explosion.Lifetime + 0.1f);
        Assert.Equal(objects, Scene.ObjectCount);
    }

    /// <summary>
    /// Single fails when no emitter, or more than one, has this name.
    /// </summary>
    private static Particle[] Particles(string emitter) =>
        Scene.FindAll<ParticleEmitter>().Single(found => found.Owner.Name == emitter).Particles.ToArray();
}
