/*
 * Builds a wall and two free-standing pillars, each a stone model with plants as its child
 * objects. Crag shapes the rocks, and Plant sets one coral, sponge or weed at a root given in the
 * stone's own coordinates. The wall works its roots out from Ledges, but the pillars' roots repeat
 * the heights of the crag tops by hand, so whoever moves a crag in Spire or Bommie must move its
 * plants too.
 */
namespace Pelagor.Content;

/// <summary>The reef shooter's weathered walls and the two spires before them, planted with the dive's own corals.</summary>
internal static class ReefPillars
{
    /// <summary>How many times smaller than the world's the blocks of the stone are.</summary>
    private const float StoneFineness = 3.2f;

    private static readonly Color DarkBed = Color.Hex(0x96606A);
    private static readonly Color PaleBed = Color.Hex(0xE8B285);
    private static readonly Color Sand = Color.Hex(0xF7DCA4);
    private static readonly Color WallShade = Color.Hex(0xB0BCD4);
    private static readonly Color Pink = Color.Hex(0xFF6F91);
    private static readonly Color Orange = Color.Hex(0xFF9A4A);
    private static readonly Color Violet = Color.Hex(0xB47CFF);
    private static readonly Color Azure = Color.Hex(0x46B4F0);
    private static readonly Color Green = Color.Hex(0x6FC454);

    private static readonly Material Stone =
        new(Shader.At("Shaders/MiniGames/ReefPillar"), nameof(Stone)) { Texture = StonePattern.Texture };

    /// <summary>
    /// This copies Stone, so it has to stay below it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly Material Living = CreateLiving();

    // Each crag from the foot up: the middle of its top, its half width there, and how far it tapers down.
    private static readonly Model Spire = new("RockPillar", () =>
        Crag(new(-0.3f, -0.9f, -0.25f), 1.05f, 2.5f, seed: 3) + Crag(new(0.55f, 0.55f, 0f), 0.85f, 3.1f, seed: 4)
        + Crag(new(-0.2f, 2.15f, 0.3f), 0.95f, 4.2f, seed: 5), Stone);

    /// <summary>
    /// As in Spire, the upper crags run down past the tops of the lower ones, which hides their
    /// points: the highest goes from 1.4 to -2.4, below the tops at 0.05 and -1.35.
    /// </summary>
    private static readonly Model Bommie = new("CoralPillar", () =>
        Crag(new(0.3f, -1.35f, -0.3f), 1f, 2f, seed: 11) + Crag(new(-0.55f, 0.05f, -0.05f), 0.85f, 2.8f, seed: 12)
        + Crag(new(0.2f, 1.4f, 0.3f), 1f, 3.8f, seed: 13), Stone);

    /// <summary>The wall's ledges overlap, also from one stretch to the next, so that the foot of each is lost in the one below.</summary>
    private static readonly (Vector3 Top, float Radius)[] Ledges =
    [
        (new(2.1f, -1f, 0f), 2.5f), (new(2.9f, 2.1f, 0.2f), 2.2f), (new(1.9f, 5.3f, 0.1f), 2.1f),
        (new(5.6f, 0.4f, -0.3f), 2.9f), (new(6.2f, 3.9f, -0.1f), 2.6f), (new(5f, 6.6f, 0.2f), 2.4f),
        (new(10.4f, -0.8f, -0.2f), 3.6f), (new(10.8f, 4.6f, 0f), 3.8f),
    ];

    /// <summary>
    /// The last two crags are wide and nearly flat, and stand behind the ledges as a backing. Both
    /// end at y = -10.
    /// </summary>
    private static readonly Model Wall = new("ReefWall", () =>
        Shape.Repeat(Ledges.Length, i => Crag(Ledges[i].Top, Ledges[i].Radius, 7.5f, seed: 20 + i, flatness: 0.45f))
        + Crag(new(8f, 5f, 2.2f), 7f, 15f, seed: 30, flatness: 0.12f) + Crag(new(8f, 0f, 2.3f), 7f, 10f, seed: 31, flatness: 0.12f), Stone);

    public static SceneObject CreateWall()
    {
        const int PlantsPerLedge = 3;
        Model[] plants = [Corals.Fan, Sponges.Tubes, Corals.Staghorn, Weeds.Grass, Sponges.Vase, Corals.Staghorn, Sponges.Anemone];
        Color[] colors = [Pink, Orange, Violet, Green, Azure];
        var dice = new Dice(7);
        var wall = Wall.Create();
        // This shades the stone alone, since the plants have renderers and tints of their own.
        wall.Require<Renderer>().Tint = WallShade;
        for (var i = 0; i < Ledges.Length * PlantsPerLedge; i++)
        {
            var (top, radius) = Ledges[i / PlantsPerLedge];
            // For i = 4, the middle plant of ledge 1, the factor is 0.55 * (1 - 1.2) = -0.11, so
            // the root lies at x = 2.9 - 0.24 and z = 0.2 - 0.57. The factors run from -0.66 to
            // 0.44, which keeps the roots inside the rim although the ledge is flattened to 0.45.
            var root = top + radius * new Vector3(0.55f * (i % PlantsPerLedge - 1.2f), 0f, -0.26f);
            // Seven plants and five colours share no factor, so a place in the list comes round in
            // a new colour: the Fan is Pink at 0 and Violet at 7.
            Plant(wall, plants[i % plants.Length], colors[i % colors.Length], root, dice.Range(1f, 1.7f));
        }

        return wall;
    }

    public static SceneObject CreateRock()
    {
        var pillar = Spire.Create();
        Plant(pillar, Weeds.Grass, Green, new(0.2f, 2.15f, 0f), 0.95f);
        Plant(pillar, Sponges.Tubes, Orange, new(-0.5f, 2.15f, -0.05f), 1.05f);
        Plant(pillar, Weeds.Ribbons, Green, new(0.95f, 0.5f, -0.1f), 1.7f);
        Plant(pillar, Corals.Brain, Pink, new(0.5f, 0.55f, -0.38f), 0.38f);
        Plant(pillar, Corals.Staghorn, Azure, new(-0.75f, -0.9f, -0.55f), 1.15f);
        Plant(pillar, Sponges.Anemone, Violet, new(0.1f, -0.9f, -0.75f), 0.65f);
        return pillar;
    }

    public static SceneObject CreateCoral()
    {
        var pillar = Bommie.Create();
        Plant(pillar, Corals.Fan, Pink, new(0.15f, 1.4f, 0.3f), 1.7f);
        Plant(pillar, Corals.Staghorn, Orange, new(0.6f, 1.4f, -0.1f), 1f);
        Plant(pillar, Sponges.Vase, Violet, new(-0.35f, 1.4f, -0.1f), 0.8f);
        Plant(pillar, Sponges.Tubes, Azure, new(-0.95f, 0.05f, -0.25f), 1.15f);
        Plant(pillar, Sponges.Anemone, Pink, new(-0.35f, 0.05f, -0.5f), 0.65f);
        Plant(pillar, Corals.Staghorn, Pink, new(0.75f, -1.35f, -0.55f), 1.15f);
        Plant(pillar, Corals.Brain, Orange, new(0.15f, -1.35f, -0.75f), 0.36f);
        Plant(pillar, Weeds.Grass, Green, new(-0.35f, -1.4f, -0.6f), 0.8f);
        return pillar;
    }

    /// <summary>
    /// The plants use the stone's shader, told apart by uLiving. With culling off, thin sheets show
    /// from both sides.
    /// </summary>
    private static Material CreateLiving()
    {
        var material = Stone.Copy(nameof(Living));
        (material.Cull, material.Texture) = (Cull.None, null);
        material.Set("uLiving", 1f);
        return material;
    }

    private static void Plant(SceneObject pillar, Model model, Color color, Vector3 root, float size)
    {
        var plant = new SceneObject(model.Name, pillar) { LocalPosition = root, LocalScale = new Vector3(size) };
        // One material serves all the plants, because the colour is the renderer's tint.
        MeshRenderer.AddTo(plant, model.Mesh, Living).Tint = color;
    }

    /// <summary>A sandy ledge on rock that the current has worn to a point below. Its coordinates lay the world's stone on it.</summary>
    private static Shape Crag(Vector3 top, float radius, float depth, int seed, float flatness = 0.85f)
    {
        // These are radius and height, from the foot up. The lip's heights are fixed while those
        // below grow with depth, so depth must stay above about 1.72, where -0.32 * depth would
        // meet -0.55. The least in use is 2.
        Vector2[] profile =
        [
            new(0f, -depth), new(0.3f * radius, -0.88f * depth), new(0.46f * radius, -0.7f * depth), new(0.68f * radius, -0.62f * depth),
            new(0.72f * radius, -0.42f * depth), new(0.9f * radius, -0.32f * depth), new(0.9f * radius, -0.55f), new(radius, -0.38f),
            new(radius, -0.14f), new(0.78f * radius, 0.04f), new(0f, 0.12f),
        ];
        // Move has to come before Map and Patch, which both read the final position. The seed
        // shifts the coordinates so that crags show different stretches of the stone. Sand lies
        // where the patch value is above zero: its edge wanders around 0.2 below the top, and its
        // alpha of 0 sets it apart from the rock.
        return Shape.Lathe(profile, sides: 11, crease: 90f).Scale(1f, 1f, flatness).Roughen(0.2f, 0.6f, seed).Creased(28f)
            .Fade(DarkBed, PaleBed)
            .Move(top)
            .Map(vertex => vertex with { Uv = vertex.Position.XY * (StoneFineness / StonePattern.TileSize) + new Vector2(0.17f * seed) })
            .Patch(
                vertex => vertex.Y - top.Y + 0.2f + 0.22f * Noise.Signed(vertex.Position * 3f),
                sand => sand.Paint(Sand.WithAlpha(0f)));
    }
}
