/*
 * Builds the silhouettes of sea creatures, with the head towards +x, y up and the flanks along z.
 * Each method joins bodies, limbs and plates in this pose, then hands the whole to Swinging, or to
 * Swimming, which adds a tail beat and a pale belly on top of it. These overwrite the colours of
 * all parts, so parts set no colours of their own, and Lights marks its spheres by glow alone. Eye
 * stays out of this scheme and paints itself.
 */
namespace Pelagor.Content;

/// <summary>
/// The creatures of the backdrop, each about one unit long. They are only ever seen as shadows, so their vertices carry no colours:
/// red is paleness, glow takes the school's tint, and what alpha lacks of 1 is how far the vertex swings as they swim.
/// </summary>
internal static class FarCreatures
{
    /// <summary>
    /// The red of a fully pale vertex. Swimming reaches it where the normal's Y is at or below
    /// belly, and fades it out over the next 0.25. The default belly of −2 lies below any unit
    /// normal, so a creature stays dark unless its method passes another value.
    /// </summary>
    private const float PaleBelly = 0.4f;

    public static Shape Fish() => Swimming(
        Shape.Body([new(-0.3f, 0.03f, -0.03f, 0.01f), new(0.15f, 0.15f, -0.14f, 0.06f), new(0.5f, 0f, 0f, 0f)], segments: 5, sides: 4)
        + Flat(new(-0.24f, 0f), new(-0.52f, 0.17f), new(-0.43f, 0f), new(-0.52f, -0.17f)),
        swing: 0.05f);

    /// <summary>A few fish that keep together, so that a large school needs few members.</summary>
    public static Shape Shoal()
    {
        Vector3[] places =
            [new(0f, 0f, 0f), new(-1.3f, 0.6f, 0.4f), new(-0.9f, -0.7f, -0.4f), new(1.2f, 0.75f, 0.2f), new(1.5f, -0.45f, 0f)];
        // Each fish gets its swing from Fish before it is scaled and moved, so it beats its own
        // tail wherever it is placed. Scaling comes before the move, or the places would shrink as
        // well. The sizes run from 1 down to 0.72.
        return Shape.Repeat(places.Length, i => Fish().Scale(1f - 0.07f * i).Move(places[i])).Glow(1f);
    }

    public static Shape Whale()
    {
        var body = Shape.Body(
        [
            new(-0.42f, 0.012f, -0.008f, 0.008f), new(-0.25f, 0.045f, -0.035f, 0.025f), new(0f, 0.085f, -0.085f, 0.075f),
            new(0.25f, 0.08f, -0.105f, 0.085f), new(0.42f, 0.048f, -0.06f, 0.055f), new(0.5f, 0f, 0f, 0f),
        ], segments: 24, sides: 14);
        // The two halves are written out instead of mirrored, one tip raised and one lowered. From
        // the side they then spread over 0.12 in height, where a level pair would fall on one
        // line.
        var fluke = Limb(new(-0.39f, 0f, 0f), new(-0.53f, 0.065f, 0.11f), 0.035f)
            + Limb(new(-0.39f, 0f, 0f), new(-0.53f, -0.055f, -0.11f), 0.035f);
        var hump = Flat(new(-0.1f, 0.065f), new(-0.185f, 0.098f), new(-0.19f, 0.05f));
        var flipper = Limb(new(0.22f, -0.05f, 0.06f), new(0.05f, -0.2f, 0.17f), 0.028f).BothFlanks();
        // Normals whose Y is −0.55 or less get the full paleness of 0.4, those from −0.3 up get
        // none, and at −0.425 it is half, 0.2.
        return Swimming(body + fluke + hump + flipper, swing: 0.035f, belly: -0.55f);
    }

    /// <summary>Banked toward the camera, since a level one would be a line.</summary>
    public static Shape Manta()
    {
        var wing = Shape.Blade(
            new Spline(new(0.3f, 0f, 0f), new(0.2f, 0f, 0.3f), new(-0.12f, 0f, 0.66f)),
            new Spline(new(-0.26f, 0f, 0f), new(-0.1f, 0f, 0.28f), new(-0.13f, 0f, 0.66f)), 0.07f, segments: 8);
        var horn = Shape.Spike(new(0.24f, 0f, 0.07f), new(0.42f, 0f, 0.07f), 0.035f);
        var tail = Shape.Spike(new(-0.2f, 0f, 0f), new(-0.8f, 0f, 0f), 0.016f);
        // The square makes both wings beat alike and leaves the middle almost still: a tip at z =
        // 0.66 swings by 0.42 · 0.66² ≈ 0.18. The bank has to come last, since the formula reads z
        // as the distance from the spine.
        return Swinging((wing + horn).BothFlanks() + tail, vertex => 0.42f * vertex.Z * vertex.Z).Turn(x: -32f);
    }

    public static Shape Turtle()
    {
        var shell = Shape.Body([new(-0.36f, 0f, 0f, 0f), new(0f, 0.17f, -0.07f, 0.26f), new(0.3f, 0f, 0f, 0f)], segments: 10);
        var head = Shape.Ellipsoid(0.1f, 0.06f, 0.06f, 8).Move(0.42f, 0.04f) + Shape.Rod(new(0.2f, 0f, 0f), new(0.4f, 0.035f, 0f), 0.045f);
        var flippers = Limb(new(0.2f, -0.02f, 0.15f), new(-0.02f, -0.2f, 0.55f), 0.07f)
            + Limb(new(-0.24f, -0.02f, 0.1f), new(-0.48f, -0.08f, 0.2f), 0.05f);
        // 0.26 is the half width of the shell, which therefore keeps still. A front flipper's tip
        // at z = 0.55 swings by 0.6 · 0.29 ≈ 0.17, while the hind ones end at 0.2 and only trail.
        return Swinging(shell + head + flippers.BothFlanks(), vertex => 0.6f * MathF.Max(MathF.Abs(vertex.Z) - 0.26f, 0f));
    }

    /// <summary>It swims fins first, and trails its arms.</summary>
    public static Shape Squid()
    {
        var mantle = Shape.Body(
        [
            new(0.02f, 0f, 0f, 0f), new(0.12f, 0.048f, -0.048f, 0.045f),
            new(0.3f, 0.042f, -0.042f, 0.04f), new(0.5f, 0.002f, -0.002f, 0.002f),
        ]);
        var fins = Flat(new(0.51f, 0f), new(0.39f, 0.095f), new(0.31f, 0f), new(0.39f, -0.095f));
        var arms = Shape.Row(7, t =>
        {
            // The arms at both ends of the row, where t is exactly 0 or 1, are the two long
            // tentacles. The sine only varies the others, between 0.2 and 0.4.
            var (side, length) = (t - 0.5f, t is 0f or 1f ? 0.75f : 0.3f + 0.1f * MathF.Sin(t * 17f));
            var spine = new Spline(
                new(0.05f, side * 0.05f, 0f), new(-length * 0.45f, side * 0.13f, side * 0.05f), new(-length, side * 0.16f, 0f));
            return Shape.Tube(spine, Profile.Taper(0.011f, 0.002f), segments: 12, sides: 4);
        });
        return Swimming(mantle + fins + arms + Lights(0.13f, 0.4f, 6, y: 0f, z: 0.046f, radius: 0.005f), swing: 0.03f);
    }

    /// <summary>A serpent of an eel with its jaws agape and a row of lights down its flank.</summary>
    public static Shape Serpent()
    {
        var body = Shape.Body(
        [
            new(-0.9f, 0.002f, -0.002f, 0.002f), new(-0.4f, 0.024f, -0.024f, 0.014f), new(0.15f, 0.036f, -0.036f, 0.026f),
            new(0.36f, 0.048f, -0.03f, 0.03f), new(0.5f, 0.026f, 0.016f, 0.008f),
        ], segments: 36, sides: 8);
        // Plates set from x = 0.3 back to −0.7, shrinking in height from 0.075 to 0.025 as the
        // body thins.
        var crest = Shape.Row(22, t => Flat(new(0.02f, 0f), new(-0.035f, 0.075f - 0.05f * t), new(-0.035f, 0f)).Move(0.3f - t, 0f));
        var jaw = Limb(new(0.33f, -0.01f, 0f), new(0.49f, -0.06f, 0f), 0.016f);
        var teeth = Shape.Row(4, t =>
            Shape.Spike(new(0.42f + 0.07f * t, 0.02f, 0f), new(0.422f + 0.07f * t, -0.026f + 0.012f * t, 0f), 0.005f, 3));
        var whole = body + crest + jaw + teeth + Lights(-0.6f, 0.26f, 18, y: -0.005f, z: 0.028f, radius: 0.0035f);
        // Swimming's beat is not used here, since it grows until x = −0.55. This one starts at
        // 0.35 and is full from −0.2 on, so most of the long body takes part.
        return Swinging(whole, vertex => 0.05f * Maths.Smooth(0.35f, -0.2f, vertex.X));
    }

    /// <summary>Mostly mouth.</summary>
    public static Shape Lurker()
    {
        var body = Shape.Body(
        [
            new(-0.36f, 0.025f, -0.025f, 0.01f), new(-0.05f, 0.14f, -0.13f, 0.08f),
            new(0.22f, 0.19f, -0.13f, 0.11f), new(0.45f, 0.09f, 0.04f, 0.04f),
        ]);
        var fins = Flat(new(-0.3f, 0f), new(-0.56f, 0.17f), new(-0.48f, 0f), new(-0.56f, -0.15f))
            + Shape.Row(4, t => Shape.Spike(new(0.15f - 0.3f * t, 0.1f, 0f), new(0.03f - 0.3f * t, 0.32f - 0.12f * t, 0f), 0.025f, 3));
        // The lower teeth stand on the jaw and point up into the gap that the body's blunt front
        // leaves above it.
        var jaw = Limb(new(0.14f, -0.08f, 0f), new(0.52f, -0.16f, 0f), 0.055f)
            + Shape.Row(3, t => Shape.Spike(new(0.38f + 0.11f * t, -0.15f, 0f), new(0.39f + 0.12f * t, -0.04f, 0f), 0.012f, 3));
        return Swimming(body + fins + jaw, swing: 0.04f);
    }

    /// <summary>A crab on stilts, with its feet half a unit below the origin.</summary>
    public static Shape Strider()
    {
        var legs = Shape.Row(4, t =>
        {
            // From the first leg to the last, the knees get lower and farther out and pass from z
            // = 0.1 to −0.1, so that the legs do not hide one another. All feet end at y = −0.5;
            // keep them level, or some would hover.
            var (knee, foot) = (new Vector3(0.14f + 0.24f * t, 0.22f - 0.1f * t, 0.1f - 0.2f * t), new Vector3(0.2f + 0.5f * t, -0.5f, 0f));
            return Shape.Rod(Vector3.Zero, knee, 0.013f, 4) + Shape.Spike(knee, foot, 0.015f, 4);
        });
        var shell = Shape.Ellipsoid(0.13f, 0.08f, 0.1f);
        // Measured by the distance from the middle along x, so both mirrored sets of legs move
        // alike. The shell lies almost wholly within 0.12 and rests; beyond 0.4 the swing is full.
        return Swinging(shell + legs.BothEnds(), vertex => 0.05f * Maths.Smooth(0.12f, 0.4f, MathF.Abs(vertex.X)));
    }

    /// <summary>A point of light in a halo, on both flanks.</summary>
    public static Shape Eye(Vector3 place, float radius) => Shape.Dome(radius, radius * 0.1f, sides: 10, rings: 3)
        .Paint(vertex => Color.White.WithAlpha(1f - float.Hypot(vertex.X, vertex.Z) / radius))
        .Point(Vector3.UnitZ).Move(place).BothFlanks();

    private static Shape Flat(params Vector2[] outline) => Shape.Plate(outline).TwoSided();

    private static Shape Limb(Vector3 root, Vector3 tip, float halfWidth)
    {
        // The middle is pushed forward by the half width, which bends the limb so that its tip
        // sweeps back.
        var bow = Vector3.Lerp(root, tip, 0.5f) + Vector3.UnitX * halfWidth;
        var radius = new Profile((0f, halfWidth * 0.6f), (0.35f, halfWidth * 0.8f), (1f, halfWidth * 0.1f));
        return Shape.Tube(new Spline(root, bow, tip), radius);
    }

    /// <summary>
    /// The count is for one flank; mirroring doubles it, so 6 gives 12 spheres.
    /// </summary>
    private static Shape Lights(float fromX, float toX, int count, float y, float z, float radius) =>
        Shape.Row(count, t => Shape.Sphere(radius, 5).Move(float.Lerp(fromX, toX, t), y, z)).BothFlanks().Glow(1f);

    /// <summary>The tail beats and the head stays still. What faces lower than <paramref name="belly"/> is pale.</summary>
    private static Shape Swimming(Shape shape, float swing, float belly = -2f) =>
        Swinging(shape, vertex => swing * Maths.Smooth(0.25f, -0.55f, vertex.X))
            .Paint(vertex => vertex.Color with { R = PaleBelly * Maths.Smooth(belly + 0.25f, belly, vertex.Normal.Y) });

    /// <summary>
    /// Stores the swing as 1 − alpha, so a reach of 0 means a still vertex. It reads positions as
    /// they are at the call: turn or move a creature only afterwards. It also replaces the whole
    /// colour, which is why Swimming sets its red after it.
    /// </summary>
    private static Shape Swinging(Shape shape, Func<ShapeVertex, float> reach) =>
        shape.Paint(vertex => Color.Black.WithAlpha(1f - reach(vertex)));
}
