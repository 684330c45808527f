/*
 * Builds three small fish as separate models on one shared skeleton, so Create can give them the
 * same swim. Each species' build method shapes and patterns its own body and fins, then passes
 * them to Assemble, which adds eyes, mouth and flippers and binds the result. Parts joined before
 * a Stripe or Patch call take its pattern and parts joined after it don't, so the order of joining
 * decides which fins are marked. The bare body is passed along too, as the surface that carries
 * the face.
 */
namespace Pelagor.Content;

/// <summary>The three reef fish that school together: a banded clownfish, a tall, striped angelfish and a slim wrasse.</summary>
internal static class SmallFishModels
{
    private static readonly Color Ink = Color.Hex(0x1A1830);
    private static readonly Color Cream = Color.Hex(0xFFF8EC);
    /// <summary>
    /// Shared by the three models, so a joint moved here changes where all of them bend.
    /// </summary>
    private static readonly FishBones Bones = new(new Vector3(0.14f, -0.07f, -0.155f), 0.3f, 0.04f, -0.18f, -0.38f);
    private static readonly Eye Eye = new(0.105f) { Sides = 10 };

    /// <summary>
    /// Fish reads Bones.Skeleton as soon as it is called, so these fields must stay below Bones.
    /// </summary>
    public static readonly Model Clownfish = Fish("SmallFish", BuildClownfish);
    public static readonly Model Angelfish = Fish("SmallFish_B", BuildAngelfish);
    public static readonly Model Wrasse = Fish("SmallFish_C", BuildWrasse);

    /// <summary>
    /// Expects a model built on Bones, as the three above are, because AddSwim drives those bones.
    /// </summary>
    public static SceneObject Create(Model fish)
    {
        var skin = fish.CreateSkin();
        Bones.AddSwim(skin, tailSwing: 30f, flipperSweep: 24f).SetBeats(1.1f, 3.2f, atSpeed: 5f);
        return skin.Owner;
    }

    private static Model Fish(string name, Func<Shape> build) => new(name, build, Finish.Skin) { Skeleton = Bones.Skeleton };

    private static Shape BuildClownfish()
    {
        var (orange, light) = (Color.Hex(0xFF7A2A), Color.Hex(0xFFB45E));
        var body = Shape.Body([new(-0.44f, 0.07f, -0.07f, 0.025f), new(-0.2f, 0.22f, -0.2f, 0.11f), new(0.14f, 0.3f, -0.28f, 0.17f),
            new(0.42f, 0.2f, -0.21f, 0.14f), new(0.6f, -0.03f, -0.03f, 0f)], segments: 9, sides: 10);
        // A stripe covers the points whose value lies between its two limits. Taking off 0.9 y
        // squared bows the front band forward at top and bottom: it spans x 0.1 to 0.23 at y = 0
        // and about 0.16 to 0.29 at y = 0.25.
        var skin = body.Countershade(Color.Hex(0xF0561E), orange, light)
            .Stripe(Cream, v => v.X - 0.9f * v.Y * v.Y, 0.1f, 0.23f)
            .Stripe(Cream, v => v.X, -0.25f, -0.13f);
        var fins = Fins.Paddle(0.36f, 0.23f).Move(-0.4f, 0f)
            + Shape.Fin(Spline.Flat(new(0.3f, 0.22f), new(-0.32f, 0.1f)),
                Spline.Flat(new(0.24f, 0.33f), new(0.06f, 0.44f), new(-0.1f, 0.35f), new(-0.26f, 0.38f), new(-0.4f, 0.2f)), rays: 7)
            + Shape.Fin(Spline.Flat(new(-0.05f, -0.2f), new(-0.3f, -0.1f)),
                Spline.Flat(new(-0.12f, -0.34f), new(-0.28f, -0.34f), new(-0.38f, -0.2f)), 4);
        // The ink rim is laid on the fins alone, where Uv.Y passes 0.86, before they join the
        // skin.
        return Assemble(body, skin + fins.Webbed(orange, light).Patch(Ink, v => v.Uv.Y - 0.86f), new Vector2(0.39f, 0.06f), orange, light);
    }

    private static Shape BuildAngelfish()
    {
        var (navy, lime) = (Color.Hex(0x22307A), Color.Hex(0xC8F03C));
        var body = Shape.Body([new(-0.42f, 0.05f, -0.05f, 0.025f), new(-0.22f, 0.25f, -0.24f, 0.1f), new(0.08f, 0.35f, -0.33f, 0.165f),
            new(0.38f, 0.22f, -0.22f, 0.13f), new(0.61f, -0.04f, -0.04f, 0f)], segments: 9, sides: 10);
        var sail = Shape.Fin(Spline.Flat(new(0.24f, 0.26f), new(-0.32f, 0.1f)),
            Spline.Flat(new(0.02f, 0.52f), new(-0.42f, 0.68f), new(-0.3f, 0.42f), new(-0.36f, 0.16f)), rays: 4, rows: 1).Webbed(lime, lime);
        // Both sails join before the stripes, so the navy bands run across body and sails alike.
        // Adding y squared sweeps the bands back: the front one goes from x 0.11 to 0.24 at y = 0
        // to about -0.07 to 0.07 at y = 0.5. The negative y scale turns the upper sail over to
        // make the lower one.
        var skin = (body.Countershade(lime, Cream, Cream) + sail + sail.Scale(0.9f, -0.82f, 1f).Move(-0.04f, 0f))
            .Stripe(navy, v => v.X + 0.7f * v.Y * v.Y, 0.11f, 0.24f)
            .Stripe(navy, v => v.X + 0.5f * v.Y * v.Y, -0.18f, -0.06f);
        // Joined after the stripes, so the tail stays free of them.
        var tail = Fins.Fan(0.36f, 78f, 0.045f, notch: 0.36f).Webbed(lime, Cream).Move(-0.39f, 0f);
        return Assemble(body, skin + tail, new Vector2(0.36f, 0.06f), lime, Cream);
    }

    private static Shape BuildWrasse()
    {
        var (pink, gold) = (Color.Hex(0xF04AB4), Color.Hex(0xFFD23E));
        var body = Shape.Body([new(-0.46f, 0.055f, -0.055f, 0.025f), new(-0.2f, 0.16f, -0.15f, 0.1f), new(0.16f, 0.23f, -0.22f, 0.16f),
            new(0.46f, 0.16f, -0.16f, 0.12f), new(0.67f, -0.02f, -0.02f, 0f)], segments: 10, sides: 10);
        // The rear is repainted where x is below 0.02 + y / 2. That border slants: it lies at x =
        // 0.12 for y = 0.2 and at -0.08 for y = -0.2.
        var skin = body.Countershade(Color.Hex(0xB02CC0), pink, Color.Hex(0xFFC4E4))
            .Patch(v => 0.02f - v.X + v.Y * 0.5f, rear => rear.Countershade(Color.Hex(0xFFAE26), gold, Cream));
        var fins = Fins.Fan(0.42f, 72f, 0.05f, notch: 0.5f).Move(-0.42f, 0f)
            + Shape.Fin(Spline.Flat(new(0.3f, 0.18f), new(-0.3f, 0.08f)),
                Spline.Flat(new(0.14f, 0.42f), new(-0.08f, 0.29f), new(-0.4f, 0.21f)), 5)
            + Shape.Fin(Spline.Flat(new(0f, -0.16f), new(-0.28f, -0.08f)), Spline.Flat(new(-0.2f, -0.32f), new(-0.36f, -0.16f)), 3);
        return Assemble(body, skin + fins.Webbed(gold, pink), new Vector2(0.43f, 0.04f), pink, Cream);
    }

    private static Shape Assemble(Shape body, Shape painted, Vector2 eye, Color flipperRoot, Color flipperEdge)
    {
        // Measured on the bare body, so fins don't count. The mouth is set back from this point
        // and so fits fish of different length: a nose at 0.6 starts it at 0.575.
        var nose = body.Bounds.Max.X;
        var face = Eye.At(body.Flank(eye.X, eye.Y))
            + body.Stroke(0.011f, new(nose - 0.025f, -0.06f), new(nose - 0.09f, -0.1f), new(nose - 0.16f, -0.085f)).Paint(Ink);
        var flipper = Fins.Paddle(0.24f, 0.085f).Webbed(flipperRoot, flipperEdge).Turn(y: -25f, z: 22f);
        // The face joins after the glow and the light from below, so neither touches the eyes and
        // mouth. The flipper is left around the origin for Bones.Flippers to place.
        return Bones.Bend(painted.Glow(0.15f).LitFromBelow() + face.BothFlanks()) + Bones.Flippers(flipper);
    }
}
