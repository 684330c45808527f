/*
 * Moves the boat to chosen heights and reads the haze, fog and lights that result. The theory lets
 * the values settle, while the fact looks at the first frame, at a change under way and at a
 * stopped clock. The sun is created by the callback given to Lagoon.Start, and the fill light is
 * found beneath DepthAtmosphere.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

/// <summary>In the lagoon, whose surface is at y = 40 and whose floor is at y = −40, with the map's default colours.</summary>
public sealed class DepthAtmosphereTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start(() => Light.AddDirectional(new SceneObject("Sun"), Color.White, 1f));

    private static Light Sun => Scene.FindAll<Light>().Single(light => light.Owner.Name == "Sun");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(42f, 0.74f, 175f, 1.3225f, 0.625f)] // halfway into the open air
    [InlineData(0f, 0.36f, 70f, 0.675f, 0.435f)]
    [InlineData(-40f, 0.1f, 70f, 0.2f, 0.32f)]
    [InlineData(-71.25f, 0f, 12f, 0.075f, 0.17f)] // the abyss is black before its lights are out
    public void The_haze_and_the_lights_settle_on_those_of_the_boats_depth(float y, float blue, float fogEnd, float sun, float fill)
    {
        // Six seconds at depth must neither destroy the hull nor let the boat leave the height
        // under test.
        Lagoon.Hull.Invulnerable = true;
        Lagoon.Boat.Enabled = false;
        _game.MoveBoat(new Vector3(0f, y, 0f));
        _game.Run(6f);

        Assert.Equal(blue, Camera.Main!.Background.B, 0.002f);
        Assert.Equal(blue, Lighting.Fog.Color.B, 0.002f);
        Assert.Equal(fogEnd, Lighting.Fog.End, 0.1f);
        Assert.Equal(sun, Sun.Intensity, 0.002f);
        Assert.Equal(fill, Scene.Find<DepthAtmosphere>()!.Owner.FindDown<Light>()!.Intensity, 0.002f);
    }

    [Fact]
    public void The_first_frame_has_its_water_and_later_changes_ease_in_game_time()
    {
        Assert.Equal(0.36f, Camera.Main!.Background.B, 0.002f);
        Assert.Equal(0.36f * 0.775f * 0.55f, Lighting.Ambient.Equator.B, 0.002f);

        _game.MoveBoat(new Vector3(0f, -40f, 0f));
        var onTheWay = Camera.Main.Background;
        // The colour is still close to the 0.36 it started from, although that of the floor is
        // 0.1, so it eases and does not jump.
        Assert.InRange(onTheWay.B, 0.33f, 0.355f);

        // The harness goes on stepping, but no game time passes, and so the colour must stay
        // exactly the same.
        Clock.Scale = 0f;
        _game.Run(1f);
        Assert.Equal(onTheWay, Camera.Main.Background);
    }
}
