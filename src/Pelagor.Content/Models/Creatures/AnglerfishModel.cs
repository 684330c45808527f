/*
 * Makes a skinned anglerfish whose parts move on bones. Static initialisers set up the skeleton
 * and the models; Create then makes the skin, attaches the separate Eyes model to the head bone,
 * adds swimming and returns the owning object. Build shapes the skin, passes it through Jaws and
 * hands thorns, fins and flippers to Bones, while Bait binds itself to Rod. Build and BuildEyes
 * both call Body, so the eyes stay on the surface when Sections changes.
 */
namespace Pelagor.Content;

/// <summary>The miniboss: a huge, round deep-sea angler, all jaw and fangs, behind a lure the colour of emeralds.</summary>
internal static class AnglerfishModel
{
    private static readonly Color Back = Color.Hex(0x35245E);
    private static readonly Color Flank = Color.Hex(0x86409A);
    private static readonly Color Belly = Color.Hex(0xC88CB4);
    private static readonly Color FinEdge = Color.Hex(0xFF5A6E);
    private static readonly Color Lure = Color.Hex(0x6CFFB4);
    private static readonly Vector3 Bulb = new(2.3f, 1.3f, 0f);

    /// <summary>
    /// Values are x, top, bottom and half width, from tail to snout, where the last section closes
    /// the body.
    /// </summary>
    private static readonly BodySection[] Sections =
    [
        new(-1.65f, 0.16f, -0.16f, 0.09f), new(-1.1f, 0.52f, -0.5f, 0.36f), new(-0.3f, 1.14f, -1.08f, 0.82f), new(0.5f, 1.2f, -1.2f, 0.95f),
        new(1.2f, 0.8f, -0.92f, 0.72f), new(1.65f, -0.05f, -0.05f, 0f),
    ];

    /// <summary>
    /// Initialisers run in written order: this must come before Jaw and Rod, which add bones to its
    /// skeleton, and they before Model, which takes that skeleton.
    /// </summary>
    private static readonly FishBones Bones = new(new Vector3(-0.42f, -0.3f, -0.74f), 0.4f, -0.8f, -1.2f, -1.6f);

    // Bones with these names are swung by the creature's presentation: the jaw works and the lure bobs.
    private static readonly Bone Jaw = Bones.Skeleton.Add("Mouth", Bones.Head, new Vector3(0.3f, -0.3f, 0f));
    /// <summary>
    /// This is the pivot of the lure; Bait starts its rod 0.1 below it.
    /// </summary>
    private static readonly Bone Rod = Bones.Skeleton.Add("LureFin", Bones.Head, new Vector3(0.75f, 1.1f, 0f));
    private static readonly Model Model = new("Anglerfish", Build, Finish.Skin) { Skeleton = Bones.Skeleton };
    private static readonly Model Eyes = new("Eyes", BuildEyes, Finish.Skin);

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        skin.Attach(Bones.Head, Eyes);
        Bones.AddSwim(skin, tailSwing: 24f, flipperSweep: 18f).SetBeats(0.6f, 1.4f, atSpeed: 5f);
        return skin.Owner;
    }

    private static Shape Body() => Shape.Body(Sections, segments: 26, sides: 24);

    private static Shape BuildEyes() => new Eye(0.27f)
    {
        White = Color.Hex(0xFFF0B0),
        Iris = Color.Hex(0xFF9A1E),
        IrisGlow = 1.4f,
        PupilSize = 0.32f,
        IrisSize = 0.62f,
        Lid = Back,
        Sides = 18,
    }.At(Body().Flank(0.72f, 0.52f)).BothFlanks();

    private static Shape Build()
    {
        var body = Body();
        var skin = body.Countershade(Back, Flank, Belly).Glow(0.1f).LitFromBelow(0.25f);
        // The lower row runs from x 0.1 to -1.3, rising slightly from y 0.3 before falling to
        // 0.04, and its lights halve in size towards the tail.
        var lights = Shape.Row(7, t => body.Spot(0.1f - 1.4f * t, 0.3f + 0.16f * float.SinPi(t) - 0.26f * t, 0.07f - 0.035f * t, 10))
            + Shape.Row(4, t => body.Spot(0.1f - 0.8f * t, 0.78f - 0.24f * t * t, 0.04f, 8));
        var thorns = Shape.Row(6, t =>
        {
            var root = body.Top(0.35f - 1.25f * t);
            // The base is sunk by 0.06 so no gap shows on the curved back. The tip is pushed back
            // by 0.22 to rake the thorn, and its height falls from 0.46 to 0.3 along the row.
            return Shape.Spike(root.Lifted(-0.06f), root.Lifted(0.46f - 0.16f * t) - Vector3.UnitX * 0.22f, 0.11f).Fade(Back, FinEdge);
        });
        var fins = Fins.Fan(0.95f, 95f, 0.15f, 7, 0.2f).Move(-1.55f, 0f)
            + Fins.Fan(0.6f, 60f, 0.16f, 7, 0.2f).Turn(z: 55f).Move(-0.92f, -0.56f);

        var jaws = new Jaws(body, Bones, Jaw, slope: 16f, gape: 34f) { Underbite = 0.2f };
        var fangs = jaws.Teeth(5, 0.36f, 0.58f, 0.08f, inset: 0.04f, sides: 6) + jaws.Teeth(6, 0.16f, 0.2f, 0.045f, inset: 0.15f);
        // The lights are joined to the skin before Open, so whatever it does to the skin reaches
        // them too. Lips and fangs come from the same Jaws object and share its slope and gape.
        return jaws.Open(skin + lights.Paint(Lure).Glow(2.2f).BothFlanks()) + jaws.Lips(Color.Hex(0xA8508E), 0.085f, 10) + fangs
            + Bones.Bend(thorns + Web(fins, 7))
            + Bones.Flippers(Web(Fins.Fan(0.75f, 75f, 0.12f, 6, 0.2f), 6).Turn(y: -26f, z: 20f)) + Bait();
    }

    /// <summary>
    /// Pass the ray count the fan was made with: 7 for the body fins, 6 for the flippers.
    /// </summary>
    private static Shape Web(Shape fin, int rays) => fin.Webbed(Back, FinEdge).Ribbed(rays, 0.62f);

    private static Shape Bait()
    {
        // The rod ends 0.15 above the bulb's centre, inside its radius of 0.21, so they stay
        // joined if Bulb moves.
        var rod = Shape.Tube(new Spline(Rod.Position - Vector3.UnitY * 0.1f, new(1.1f, 1.8f, 0f),
            new(1.85f, 2.02f, 0f), Bulb + Vector3.UnitY * 0.15f),
            Profile.Taper(0.085f, 0.035f), 12).Paint(v => Color.Lerp(Back, Belly, v.Uv.X));
        var cap = Shape.Dome(0.15f, 0.12f).Paint(Flank).Move(0f, 0.14f);
        // Rod, bulb and cap are bound to one bone, so the lure swings as a single piece.
        return (rod + (Shape.Sphere(0.21f, 16).Paint(Lure).Glow(4f) + cap).Move(Bulb)).Bind(Rod);
    }
}
