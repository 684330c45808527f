/*
 * Builds backdrops from small definitions and checks the meshes, names and motion that come out.
 * Each test fills the shared _definition first and then calls Build, which hands it to
 * ParallaxBackdrop.Create with the fixture's water and returns the renderers. Layers and scatters
 * are checked by their geometry and shader values, schools by letting the game run. The expected
 * numbers follow from the water's place and size and from the 2 to 1 sheet.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class BackdropTests : IDisposable
{
    private static readonly Texture Sheet = new("Sheet", 200, 100);

    private readonly Harness _game = Harness.Fixture();
    /// <summary>
    /// Centred on (30, −50), so the water reaches from −120 to 180 across and from −100 to its
    /// surface at 0.
    /// </summary>
    private readonly WaterArea _water =
        new SceneObject("Water") { Position = new(30f, -50f, 0f) }.Add(new WaterArea { size = new(300f, 100f) });
    private readonly BackdropDefinition _definition = new() { silhouette = Material.Sprite(), creature = Material.Sprite() };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 0f, 0f, -52f, -4f)]
    [InlineData(true, 0f, 0f, -46f, -10f)]
    [InlineData(false, 20f, 0f, -66f, -4f)]
    [InlineData(false, 20f, 3f, -66f, -7f)]
    public void A_layer_overhangs_the_water_and_is_padded_where_its_wave_could_lift_an_edge(
        bool tileY, float extendDown, float extendUp, float low, float high)
    {
        // The piece's own edges are at −10 and −46. The wave of 6 pads them to −4 and −52, but not
        // an edge that is extended, nor the top of a piece that tiles vertically. So extendDown =
        // 20 gives −66 and not −72, and extendUp = 3 gives −7.
        _definition.pieces =
            [new() { texture = Sheet, topDepth = 10f, wave = -6f, tileY = tileY, extendDown = extendDown, extendUp = extendUp }];

        var layer = Assert.Single(Build());

        Assert.Equal(new Vector3(30f - 251.25f, low, 55f), layer.Bounds.Min);
        Assert.Equal(new Vector3(30f + 251.25f, high, 55f), layer.Bounds.Max);
        // The height of 36 times the sheet's 2 to 1 gives the width of 72.
        Assert.Equal(new Vector4(72f, 0f, 0f, -46f), layer.Overrides.GetVector("_Params0"));
        Assert.Equal(-550, layer.SortingOrder);
    }

    [Fact]
    public void Incomplete_pieces_are_skipped_and_a_group_shares_its_phase()
    {
        // Three of the six remain: the unnamed one and the two of the Kelp group. The others lack
        // a texture, a height or, for the light piece, a material that the definition does not
        // set.
        _definition.pieces =
        [
            new() { name = "", texture = Sheet },
            new() { name = "Near", texture = Sheet, bendGroup = "Kelp" },
            new() { name = "Far", texture = Sheet, bendGroup = "Kelp" },
            new() { name = "NoTexture" },
            new() { name = "NoHeight", texture = Sheet, height = 0f },
            new() { name = "NoMaterial", texture = Sheet, light = true },
        ];
        _definition.scatters = [new() { name = "NoCells", texture = Sheet }];

        var phases = Build().Select(layer => layer.Overrides.GetVector("_Params2").Y);

        Assert.Equal([0.6261f * MathF.Tau, ParallaxBackdrop.Phase("Kelp"), ParallaxBackdrop.Phase("Kelp")], phases);
        // Comes last because Build reads the same definition; without this material there is no
        // backdrop at all.
        _definition.silhouette = null;
        Assert.Null(ParallaxBackdrop.Create(new MapDefinition { backdrop = _definition }, _water, null));
    }

    [Fact]
    public void A_scatter_is_evenly_spread_keeps_its_cells_proportions_and_is_the_same_every_time()
    {
        // A quarter of the sheet's 200 by its full 100 is a cell of 50 by 100, hence the ratio of
        // 0.5 below.
        _definition.scatters = [new() { texture = Sheet, rects = [new Rect(0f, 0f, 0.25f, 1f)], count = 40 }];

        var corners = Assert.Single(Build()).Mesh!.Positions;

        Assert.Equal(corners, Build()[0].Mesh!.Positions);
        var sprites = corners.Chunk(4).ToList();
        // Corners 0 and 2 lie opposite each other, so their mean is the centre.
        var centers = sprites.ConvertAll(quad => (quad[0] + quad[2]).XY / 2f);
        Assert.All(sprites, quad => Assert.Equal(0.5f, Vector3.Distance(quad[0], quad[1]) / Vector3.Distance(quad[1], quad[2]), 0.001f));
        Assert.All(centers, center => Assert.InRange(center.Y, -52f, -3f));
        // Each centre finds itself at distance 0, so a single match means that no other lies
        // within 8.
        Assert.All(centers, center => Assert.Single(centers, other => Vector2.Distance(center, other) < 8f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Members_take_the_templates_in_turn_and_become_shadows_that_touch_nothing(bool keepEyes)
    {
        // The null template uses up its turn, and the turn does not start again with the second
        // group: of the six members the first, third and fifth become fish.
        _definition.schools = [new() { name = "Fish", templates = [Fish(), null], groups = 2, count = 3, scale = 2f, keepEyes = keepEyes }];

        var bodies = Build().FindAll(renderer => renderer.Owner.Name != "Eyes");
        _game.Step();

        Assert.Equal(["Fish_0_0", "Fish_0_2", "Fish_1_1"], bodies.Select(body => body.Owner.Name));
        Assert.All(bodies, body => Assert.Same(_definition.creature, body.Material));
        Assert.Empty(Scene.FindAll<Collider>());
        var eyes = bodies[0].Owner.Child("Eyes")!.Require<Renderer>();
        Assert.Equal(keepEyes, eyes.Enabled);
        Assert.Same(Material.Default, eyes.Material);
    }

    [Fact]
    public void Schools_roam_their_own_water_nose_first_and_walkers_keep_their_height()
    {
        // With the surface at 0, the depths of 20 to 40 are the heights −40 to −20 asserted below.
        // No spread keeps the swimmer on its school's path.
        _definition.schools =
        [
            new() { templates = [Fish()], depthRange = new Vector2(20f, 40f), spread = Vector2.Zero, speed = 6f, turnRate = 60f },
            new() { templates = [Fish()], walker = true, speed = 6f },
        ];
        Build();
        _game.Step();
        var members = Scene.Find<BackdropLife>()!.Owner.Children;
        var (swimmer, walker, ground) = (members[0], members[1], members[1].Position.Y);

        // Over 600 samples of half a second, between a quarter and three quarters must go left,
        // which proves that the school turns round. Up to 30 samples may run against the nose.
        var (backward, leftward) = (0, 0);
        for (var i = 0; i < 600; i++)
        {
            var from = swimmer.Position;
            _game.Run(0.5f);
            var travel = swimmer.Position - from;
            backward += Vector3.Dot(travel, swimmer.Right) < 0f ? 1 : 0;
            leftward += travel.X < 0f ? 1 : 0;

            Assert.InRange(swimmer.Position.X, -110f, 170f);
            Assert.InRange(swimmer.Position.Y, -40f, -20f);
            Assert.Equal(ground, walker.Position.Y);
        }

        Assert.InRange(leftward, 150, 450);
        Assert.InRange(backward, 0, 30);
    }

    /// <summary>
    /// Carries a collider and separate eyes, so that the shadow test has something to strip and
    /// something to keep.
    /// </summary>
    private static SceneObject Fish() => Scene.BuildTemplate(() =>
    {
        var fish = Primitives.Create(Primitive.Capsule);
        fish.Add<SphereCollider>();
        Primitives.Create(Primitive.Sphere, parent: fish, name: "Eyes");
        return fish;
    });

    private List<MeshRenderer> Build() =>
        ParallaxBackdrop.Create(new MapDefinition { backdrop = _definition }, _water, null)!.Owner.FindAllDown<MeshRenderer>();
}
