/*
 * Tests two animated pieces of scenery on an otherwise plain fixture. The surface tests get their
 * mesh from BuildSurface and compare its vertices with the water's centre or with an earlier copy.
 * The lamp test records the light's share of its full intensity in each frame and then examines
 * the calm and the stuttering stretch separately.
 */
using Pelagor.Content;
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class SurfaceAndLampTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(500f)]
    [InlineData(-500f)]
    public void The_surface_is_bounded_by_its_width_wherever_the_water_lies(float centerX)
    {
        using var game = Harness.Fixture();
        var mesh = BuildSurface(game, new MapDefinition(), centerX);

        // The edges move with the water: centred at 500, the bounds run from 360 to 640 and the
        // outer vertices lie at 400 and 600.
        Assert.Equal(centerX - 140f, mesh.Bounds.Min.X, 0.01f);
        Assert.Equal(centerX + 140f, mesh.Bounds.Max.X, 0.01f);
        Assert.Equal(centerX - 100f, mesh.Positions[0].X, 0.01f);
        Assert.Equal(centerX + 100f, mesh.Positions[^1].X, 0.01f);
    }

    [Fact]
    public void Only_the_waterline_rolls_and_it_follows_the_colour_of_the_top_water()
    {
        using var game = Harness.Fixture();
        var map = new MapDefinition();
        var mesh = BuildSurface(game, map, centerX: 0f);
        // A copy, since the surface goes on changing this mesh.
        Vector3[] before = [.. mesh.Positions];

        // Changed after the surface was built, so it must keep reading the map to pass.
        map.waterSurfaceColor = Color.Red;
        game.Run(0.5f);

        // The vertices come in columns of six, so the index modulo 6 is the row.
        var movedRows = Enumerable.Range(0, before.Length).Where(i => before[i] != mesh.Positions[i]).Select(i => i % 6).Distinct();
        Assert.Equal([2, 3, 4], movedRows.Order());
        Assert.All(mesh.Positions.Where((_, i) => i % 6 == 2), crest => Assert.InRange(crest.Y, 18f - 1.0125f, 18f + 1.0125f));
        Assert.Equal(Color.Red.WithAlpha(0.32f), mesh.Colors[4]);
    }

    [Fact]
    public void A_lamp_breathes_then_stutters_together_with_its_bulb_and_shaft()
    {
        using var game = Harness.Fixture();
        var lamp = Light.AddPoint(new SceneObject("Lamp"), Color.White, range: 5f, intensity: 2f);
        var bulb = Primitives.Create(Primitive.Sphere, new Material(Shader.Lit) { Emission = Color.White }).Require<Renderer>();
        var shaft = LightShaft.AddTo(new SceneObject("Shaft"), Color.White, 0.2f, 2f, length: 5f, intensity: 0.5f);
        // Vector2(2f) sets both ends of the range alike, which makes the times fixed: calm for 2
        // seconds, then a burst of 1.
        lamp.Owner.Add(new LampFlicker { calm = new Vector2(2f), burst = new Vector2(1f) }).Configure(lamp, bulb, shaft);

        var shares = new List<float>();
        // Checked in each frame, so the bulb and the shaft may not lag behind the lamp even once.
        game.FrameDone += () =>
        {
            shares.Add(lamp.Intensity / 2f);
            Assert.Equal(shares[^1], bulb.Overrides.GetColor(ShaderProperty.Emission).R, 0.001f);
            Assert.Equal(shares[^1] * 0.5f, shaft.Overrides.GetFloat(LampFlicker.Intensity), 0.001f);
        };
        game.Run(4.5f);

        // The burst lies in frames 120 to 180, with five frames left open on either side. The run
        // ends at 4.5 seconds, before the next burst at 5.
        Assert.All(shares[..115].Concat(shares[185..]), share => Assert.InRange(share, 0.96f, 1.04f));
        Assert.Contains(shares[120..180], share => share <= 0.15f);
        // The flicker goes through the renderer's overrides and must leave the material itself as
        // it was.
        Assert.Equal(Color.White, bulb.Material!.Emission);
    }

    private static Mesh BuildSurface(Harness game, MapDefinition map, float centerX)
    {
        var water = new SceneObject("Water") { Position = new Vector3(centerX, 0f, 0f) }.Add<WaterArea>();
        var surface = SeaSurface.Create(map, water);
        game.Step();
        return surface.Owner.FindDown<MeshRenderer>()!.Mesh!;
    }
}
