/*
 * Checks map geometry against a body of water 200 wide and 100 high, centred on the origin: depth
 * zones, chart cells, boss arenas and the limits of the boat's movement. The fields set up the
 * harness, water and map anew for each test.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class MapDefinitionTests : IDisposable
{
    private readonly Harness _game = Harness.Bare();
    private readonly WaterArea _water = new SceneObject("Water").Add(new WaterArea { size = new Vector2(200f, 100f) });

    /// <summary>
    /// The border runs from (-50, 0) to (50, 20) in world units and stays level beyond its ends.
    /// One border parts two zones, so the red third one is not reached.
    /// </summary>
    private readonly MapDefinition _map = new()
    {
        depthZones = [new() { waterColor = Color.White }, new() { waterColor = Color.Black }, new() { waterColor = Color.Red }],
        depthBorders = [new() { pointsNormalized = [new(0.25f, 0.5f), new(0.75f, 0.7f)] }],
        depthZoneBlend = 10f,
        gridSize = new Int2(20, 10),
    };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At x = 0 the border is at y = 10. The point at y = 5 is a quarter of the way through a blend
    /// reaching 10 to each side, and smoothing turns 0.25 into 0.156.
    /// </summary>
    [Theory]
    [InlineData(-90f, 0.01f, 0, 0.5f)]
    [InlineData(0f, 20f, 0, 1f)]
    [InlineData(0f, 5f, 1, 0.156f)]
    [InlineData(90f, 19.99f, 1, 0.5f)]
    [InlineData(90f, -50f, 1, 0f)]
    public void Zones_and_colours_follow_a_sloping_border(float x, float y, int zone, float brightness)
    {
        var point = new Vector3(x, y, 0f);

        Assert.Equal(zone, _map.DepthZoneAt(_water, point));
        Assert.Equal(brightness, _map.DepthZoneColor(_water, point).R, 0.002f);
    }

    /// <summary>
    /// Cells are 10 by 10. A point above the surface still gets its cell, with row -1, although the
    /// result is false.
    /// </summary>
    [Theory]
    [InlineData(-100f, 50f, 0, 0, true)]
    [InlineData(99f, -49f, 19, 9, true)]
    [InlineData(5f, 51f, 10, -1, false)]
    public void Chart_cells_count_down_from_the_surface(float x, float y, int column, int row, bool inside)
    {
        Assert.Equal(inside, _map.TryWorldToCell(_water, new Vector3(x, y, 0f), out var cell));
        Assert.Equal(new Int2(column, row), cell);
    }

    /// <summary>
    /// Either way the arena keeps 2 units from the side: -100 + 2 = -98, and 68 + 30 = 98.
    /// </summary>
    [Theory]
    [InlineData(true, -98f)]
    [InlineData(false, 68f)]
    public void An_arena_without_a_width_is_derived_from_its_sector(bool onLeft, float left) =>
        Assert.Equal(new Rect(left, -17f, 30f, 34f), MapDefinition.BossArena(new CheckpointDefinition { bossZoneOnLeft = onLeft }, _water));

    [Fact]
    public void The_boat_may_enter_the_sky_and_the_abyss_but_not_leave_by_the_sides()
    {
        var bounds = WorldBounds.Create();

        Assert.Equal(new Vector3(100f, 66f, 0f), bounds.Clamp(new Vector3(999f)));
        Assert.Equal(new Vector3(-100f, -100f, 0f), bounds.Clamp(new Vector3(-999f)));
        // The abyss spans 50 units below the floor at -50, so -75 is halfway.
        Assert.Equal(0.5f, bounds.AbyssProgress(new Vector3(0f, -75f, 0f)));
    }
}
