/*
 * Builds the rockfall as one stone model and hangs five separately tinted plants on it. Build
 * makes both faces towards -z, each from a heap of boulders and some broken columns, then turns
 * the far one round and joins them about a dark core. Heap and Column finish their shapes with
 * TunnelObstacles.Weathered, which supplies the Uv that the stone material needs. Fixed seeds keep
 * the rockfall the same each time it is built.
 */
namespace Pelagor.Content;

/// <summary>
/// A rockfall from floor to roof with a temple's remains wedged in it, 2.42 by 7.6 by 2.2. Its two faces differ, and the game shows
/// them side by side.
/// </summary>
internal static class TunnelRubble
{
    private static readonly Color Sandstone = Color.Hex(0xF4C48C);
    private static readonly Color RedSandstone = Color.Hex(0xB06858);
    private static readonly Color Crevice = Color.Hex(0x402C48);
    private static readonly Color Marble = Color.Hex(0xF4ECD4);
    private static readonly Color Moss = Color.Hex(0x6CA858);

    // The middle and the radius of each boulder.
    private static readonly (float X, float Y, float Radius)[] NearFace =
    [
        (-0.42f, 0.6f, 0.86f), (0.72f, 0.42f, 0.52f), (0.55f, 1.4f, 0.66f), (-0.68f, 1.8f, 0.52f), (-0.62f, 3.55f, 0.58f),
        (0.66f, 2.5f, 0.5f), (0.38f, 4.35f, 0.8f), (-0.7f, 4.65f, 0.48f), (-0.36f, 5.65f, 0.8f), (0.74f, 5.6f, 0.46f),
        (0.45f, 6.7f, 0.76f), (-0.66f, 6.95f, 0.56f),
    ];

    /// <summary>
    /// Given as seen from its own front. The half turn in Build negates x and z, so the boulder at
    /// x = 0.6 ends at x = -0.6 and z = 0.35.
    /// </summary>
    private static readonly (float X, float Y, float Radius)[] FarFace =
    [
        (0.6f, 0.5f, 0.64f), (0.62f, 1.6f, 0.56f), (0.3f, 2.75f, 0.86f), (-0.72f, 3.2f, 0.48f), (-0.48f, 4.15f, 0.7f),
        (0.7f, 4.05f, 0.48f), (0.6f, 5.95f, 0.58f), (-0.62f, 5.85f, 0.55f), (-0.2f, 6.85f, 0.84f), (0.8f, 7f, 0.42f),
    ];

    private static readonly Model Rockfall = new("Runner_Rubble", Build, TunnelObstacles.Stone);

    public static SceneObject Create()
    {
        var rubble = Rockfall.Create();
        // The plants are placed in the finished rockfall's space: negative z is the near face,
        // positive z the far one. They depend on the boulders listed above, so moving those can
        // leave a plant floating or buried.
        Plant(Corals.Staghorn, 0xFF7090, 1f, new(0.62f, 0.7f, -0.85f));
        Plant(Sponges.Tubes, 0xFFB050, 0.8f, new(-0.72f, 3.95f, -0.75f));
        Plant(Weeds.Grass, 0x70E070, 0.9f, new(-0.75f, 0.05f, -0.9f));
        Plant(Corals.Fan, 0xFF8060, 1.1f, new(-0.55f, 0.85f, 0.95f));
        Plant(Weeds.Grass, 0x70E070, 0.8f, new(-0.35f, 3.4f, 0.85f));
        return rubble;

        void Plant(Model model, uint tint, float size, Vector3 root)
        {
            // Half as deep as it is wide, which keeps the plant close to the face. It is an object
            // of its own because its material and tint differ from the stone's.
            var plant = new SceneObject(model.Name, rubble) { LocalPosition = root, LocalScale = new Vector3(size, size, 0.5f * size) };
            MeshRenderer.AddTo(plant, model.Mesh, TunnelLife.Leafy).Tint = Color.Hex(tint);
        }
    }

    private static Shape Build()
    {
        // Fills the middle from y = 0 to 7.5, so that gaps between boulders show a dark crevice
        // instead of the tunnel behind.
        var core = Shape.Box(1.7f, 7.5f, 0.7f, 0.2f).Move(0f, 3.75f).Paint(Crevice).Glow(0.2f);
        var near = Heap(NearFace, seed: 7) + Column(2.3f).Turn(z: -24f).Move(-0.5f, 1.95f, -0.62f);
        var far = Heap(FarFace, seed: 8) + Column(2.6f).Turn(z: 4f).Move(-0.5f, 0.05f, -0.55f)
            + Column(1.9f).Turn(z: -76f).Move(-0.98f, 4.82f, -0.55f);
        return core + near + far.Turn(y: 180f);
    }

    private static Shape Heap((float X, float Y, float Radius)[] boulders, int seed)
    {
        var dice = new Dice(seed);
        // Four small stones at the foot, at x = -0.7, -0.2, 0.3 and 0.8, in front of the heap. The
        // query is lazy, so their dice are rolled after those of the boulders; turning it into an
        // array here would change the whole heap.
        var scree = Enumerable.Range(0, 4).Select(i => Boulder(0.5f * i - 0.7f, 0.14f, dice.Range(0.15f, 0.26f), z: -0.95f));
        return Shape.Join(boulders.Select(one => Boulder(one.X, one.Y, one.Radius, z: -0.35f)).Concat(scree));

        Shape Boulder(float x, float y, float radius, float z)
        {
            var color = Color.Lerp(RedSandstone, Sandstone, dice.Range(0.35f, 1f));
            // Pulls the ball 30% of the way to a cube: the middle of a side stays at 1, while a
            // corner at 0.58 on each axis moves out to 0.70. The later tint darkens the low parts
            // and those turned towards the core.
            var rock = Shape.Blob(1f, cells: 3).Deform(point => Vector3.Lerp(point, point / Max(Vector3.Abs(point)), 0.3f))
                .Roughen(0.24f, 0.9f, dice.Range(0, 99)).Turn(dice.Range(-30f, 30f), dice.Range(0f, 90f), dice.Range(-35f, 35f))
                .Scale(1f, 0.95f, 0.85f).Creased(20f)
                .Paint(color).Tint(Crevice, vertex => 0.8f * Maths.Smooth(0.1f, -1.1f, vertex.Y - 0.55f * vertex.Z - 0.25f));
            // Moss takes the upper parts, above about y = 0.62 give or take the noise. Adding the
            // boulder's own height to the noise position gives boulders at different heights
            // different edges.
            if (dice.Roll(0.55f))
                rock = rock.Patch(Moss, vertex => vertex.Y - 0.62f + 0.35f * Noise.Signed(vertex.Position * 2.2f + Vector3.One * y));
            // The pattern is laid on after scaling and moving, so its blocks are the same size on
            // large and small boulders.
            return TunnelObstacles.Weathered(rock.Scale(radius).Move(x, y, z)).Glow(vertex => 0.26f + 0.14f * vertex.Normal.Y);
        }
    }

    /// <summary>Fluted, with its capital, and broken off at the origin.</summary>
    private static Shape Column(float length)
    {
        // Ends 0.3 short of the length to leave room for the capital, whose top is exactly at
        // length. With 2.3 the shaft runs from 0 to 2. The broken end stays at the origin, so
        // Build can tilt the column about it before moving it.
        var shaft = Shape.Extrude(Outline.Star(10, 0.44f, 0.36f), length - 0.3f).Turn(x: 90f).Move(0f, length / 2f - 0.15f).Faceted()
            .Paint(vertex => Marble.Shaded(float.Hypot(vertex.X, vertex.Z) > 0.4f ? 1f : 0.62f));
        var capital = Shape.Torus(0.42f, 0.11f, 12, 5).Move(0f, length - 0.36f)
            + Shape.Box(1.1f, 0.28f, 1f, 0.05f).Move(0f, length - 0.14f);
        return TunnelObstacles.Weathered(shaft + capital.Paint(Marble)).Glow(0.3f);
    }

    /// <summary>
    /// The largest component, not the largest size: the caller must pass absolute values.
    /// </summary>
    private static float Max(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
