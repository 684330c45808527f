/*
 * Makes a skinned ghost shark that swims on bones. Create makes the skin from Model, hangs the
 * muzzle ring on the head bone, adds swimming and returns the owning object. Build draws the body
 * with its seams, lights and eyes, joins the fins from BackFins and sends them through Bones.Bend
 * together, while the wing goes separately through Bones.Flippers. Web gives the fins a common
 * finish.
 */
namespace Pelagor.Content;

/// <summary>
/// The ghost shark: pale, with stitched seams, wing-like flippers, a dorsal spine and a whip of a tail. It spits needles.
/// </summary>
internal static class ChimaeraModel
{
    private static readonly Color Back = Color.Hex(0x5A4CA4);
    private static readonly Color Flank = Color.Hex(0xB4B2E6);
    private static readonly Color Belly = Color.Hex(0xF0EEFF);
    private static readonly Color Seam = Color.Hex(0x3A2E78);
    private static readonly Color FinEdge = Color.Hex(0xA8F0FF);

    /// <summary>Where its needles appear.</summary>
    private static readonly Vector3 Muzzle = new(1.05f, 0f, 0f);

    /// <summary>
    /// Must stay above Model, since initialisers run in written order and Model reads the skeleton
    /// from here.
    /// </summary>
    private static readonly FishBones Bones = new(new Vector3(0.14f, -0.2f, -0.26f), 0.5f, -0.1f, -0.55f, -1f, -1.45f, -1.85f);
    private static readonly Model Model = new("Chimaera", Build, Finish.Skin) { Skeleton = Bones.Skeleton };
    private static readonly Model Ring =
        new("MuzzleRing", () => Shape.Torus(0.13f, 0.04f, 12, 5).Turn(z: 90f).Paint(Color.Hex(0xFF7A26)), Finish.Skin);

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        // Subtracting the head bone's position turns the muzzle from model space into an offset
        // from the bone. With a bone at x 0.5, for example, 1.05 would become 0.55.
        Ring.Create(skin.Find(Bones.Head), Muzzle - Bones.Head.Position);
        Bones.AddSwim(skin, tailSwing: 24f, flipperSweep: 24f).SetBeats(0.6f, 1.2f, atSpeed: 4f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        // Values are x, top, bottom and half width. The last section keeps a radius of 0.085,
        // leaving a blunt snout for the bore.
        var body = Shape.Body([new(-2.25f, 0.012f, -0.012f, 0.01f), new(-1.5f, 0.06f, -0.06f, 0.045f), new(-0.7f, 0.23f, -0.22f, 0.16f),
            new(0f, 0.43f, -0.4f, 0.3f), new(0.45f, 0.46f, -0.38f, 0.32f), new(0.8f, 0.25f, -0.2f, 0.2f),
            new(1.08f, 0.085f, -0.085f, 0.085f)], 22, 14);
        // The dark disc is turned to face forward and set 0.005 ahead of the snout's end, so the
        // body does not cover it.
        var bore = Shape.Dome(0.075f, 0.01f, 8, 1).Turn(z: -90f).Move(1.085f, 0f).Paint(Seam);
        var seams = body.Stroke(0.013f, new(0.86f, -0.06f), new(0.6f, -0.16f), new(0.34f, -0.08f), new(0.2f, 0.16f), new(0.3f, 0.36f))
            + body.Stroke(0.013f, new(0.22f, 0.1f), new(-0.1f, 0.16f), new(-0.5f, 0.05f), new(-0.9f, 0.04f), new(-1.3f, 0f));
        // As t goes from 0 to 1 the lights run aft from x -0.08 to -1.08 and shrink from 0.04 to
        // 0.022.
        var lights = Shape.Row(6, t => body.Spot(-0.08f - t, 0.01f - 0.05f * t, 0.04f - 0.018f * t, 6)).Paint(FinEdge).Glow(2.2f);
        var eye = new Eye(0.19f)
        {
            Iris = Color.Hex(0x46E8D8),
            IrisGlow = 1.2f,
            IrisSize = 0.84f,
            Lid = Back,
            LidHeight = 0.6f,
            Scowl = 0.4f
        };
        var skin = body.Countershade(Back, Flank, Belly).Glow(0.12f) + bore
            + (seams.Paint(Seam) + lights + eye.At(body.Flank(0.54f, 0.12f))).BothFlanks();

        // Drawn hanging down from the origin, then turned by 42 degrees to spread sideways: a
        // depth of 0.92 becomes a reach of about 0.62.
        var wing = Shape.Fin(Spline.Flat(new(0.16f, 0f), new(-0.2f, 0f)),
            Spline.Flat(new(-0.3f, -0.8f), new(-0.66f, -0.92f), new(-0.66f, -0.5f), new(-0.46f, -0.12f)), 6, 0.035f, rows: 3);
        return Bones.Bend(skin + BackFins()) + Bones.Flippers(Web(wing, 6).Turn(x: 42f));
    }

    private static Shape BackFins()
    {
        // The blend factor reaches 1 at Uv.X 0.71, so the spine is fully orange before its tip,
        // while the glow keeps rising to 1.6.
        var spine = Shape.Tube(Spline.Flat(new(0.26f, 0.4f), new(0.18f, 0.8f), new(-0.02f, 1.22f)), Profile.Taper(0.055f, 0f), 5, 5)
            .Paint(v => Color.Lerp(Belly, Color.Hex(0xFF7A26), v.Uv.X * 1.4f)).Glow(v => v.Uv.X * 1.6f);
        var sail = Shape.Fin(Spline.Flat(new(0.24f, 0.42f), new(-0.2f, 0.34f)),
            Spline.Flat(new(0.12f, 0.95f), new(-0.18f, 0.68f), new(-0.4f, 0.42f)), 5, 0.1f);
        // Its seven rays must match the count given to Web, which also finishes the copy under the
        // tail.
        var ridge = Shape.Fin(Spline.Flat(new(-0.4f, 0.28f), new(-1f, 0.1f), new(-1.6f, 0.02f)),
            Spline.Flat(new(-0.52f, 0.46f), new(-1.1f, 0.31f), new(-1.75f, 0.1f)), 7, 0.06f, rows: 1);
        var pelvic = Fins.Fan(0.4f, 40f, 0.07f, 4, 0.08f).Turn(y: -20f, z: 38f).Move(-0.56f, -0.2f, -0.08f).BothFlanks();
        // The copy is shrunk, flipped and moved back, so the ridge from x -0.4 to -1.75 becomes a
        // lower fin from about -1.09 to -1.9.
        return spine + Web(sail, 5) + Web(ridge + ridge.Scale(0.6f, -0.55f, 1f).Move(-0.85f, 0.01f), 7) + Web(pelvic, 4);
    }

    /// <summary>
    /// The ray count must equal that of the fin. Glow climbs with Uv.Y from 0.2 to 0.65.
    /// </summary>
    private static Shape Web(Shape fin, int rays) => fin.Webbed(Back, FinEdge).Ribbed(rays, 0.85f).Glow(v => 0.2f + 0.45f * v.Uv.Y);
}
