/*
 * Paints the backdrops of two deep regions, canyon and basalt, each as a far and a near picture.
 * Everything is laid down from back to front, so later calls cover earlier ones. The far pictures
 * paint a distant range, then mist, then a nearer range against it; the near ones paint a single
 * range. Canyon and Causeway set their rock on a line of hills and end with Floor, whose ground
 * hides the feet of all that stands on it. The shapes come from draws on the easel's dice, so
 * adding, removing or reordering a draw changes what is painted after it.
 */
namespace Pelagor.Content;

/// <summary>The far and the near layer of the two dark depths.</summary>
internal static class DeepLayers
{
    /// <summary>Only sparks are given the whole of a dark layer's light; rock catches this much.</summary>
    private const float Rim = 0.24f;

    /// <summary>
    /// The plants that Overgrow picks from, for walls and ground alike. Lanterns are listed twice
    /// to come up about twice as often as each of the others.
    /// </summary>
    private static readonly Action<Easel>[] Life = [Growth.Lanterns, Growth.Lanterns, Sponge, Whips, Toadstools];

    public static void FarCanyon(Easel easel)
    {
        // The farther range stands higher, at level 25 against 17, so that it shows above the
        // nearer one, and its plants are smaller, 0.6 against 0.8.
        Canyon(easel, level: 25f, towers: 7, tallest: 50f, lifeSize: 0.6f, arches: [0.15f, 0.62f]);
        easel.Recede(top: 0.5f, foot: 1f);
        Mist(easel, level: 24f, Ink.Of(accent: 0.5f, haze: 1f));
        // The shafts lie over the far range and the mist, and the nearer canyon then covers them
        // where it stands.
        foreach (var x in easel.Across(9))
            easel.Stamp(new Vector2(x, 57f), LastShaft, degrees: 16f);
        Canyon(easel, level: 17f, towers: 4, tallest: 54f, lifeSize: 0.8f, arches: [0.4f, 0.9f]);
        easel.Recede(top: 0f, foot: 0.35f);
    }

    public static void NearCanyon(Easel easel) => Canyon(easel, level: 13f, towers: 3, tallest: 42f, lifeSize: 1f, arches: []);

    public static void FarBasalt(Easel easel)
    {
        Causeway(easel, level: 42f, clusters: 6, tallest: 40f, column: 1.9f, vents: 0);
        easel.Recede(top: 0.4f, foot: 1f);
        Mist(easel, level: 37f, Ink.Of(light: 0.55f, haze: 1f));
        // Placed by hand just above the level of 30 that the next causeway uses. That ground is
        // painted afterwards and buries the ends of the bones.
        easel.Stamp(new Vector2(100f, 31f), Ribcage, scale: 1.2f, degrees: -4f);
        Causeway(easel, level: 30f, clusters: 3, tallest: 40f, column: 2.5f, vents: 4);
    }

    public static void NearBasalt(Easel easel) => Causeway(easel, level: 22f, clusters: 3, tallest: 34f, column: 2.7f, vents: 2);

    private static void Canyon(Easel easel, float level, int towers, float tallest, float lifeSize, float[] arches)
    {
        // Hills draws from the same dice, so the ground is settled before any rock is. Walls and
        // floor share this one function; a second call would give other hills, and the rocks would
        // float or sink.
        var (dice, hills) = (easel.Dice, easel.Hills(level, relief: 4f, hillWidth: 28f));
        foreach (var share in arches)
            Wall(share * easel.Size.X, Crags.Arch(dice, dice.Range(32f, 42f), tallest * dice.Range(0.5f, 0.7f), thickness: 6f));
        foreach (var x in easel.Across(towers))
        {
            Wall(x, Crags.Tower(dice, dice.Range(11f, 17f), tallest * dice.Range(0.65f, 1f), topShare: 0.42f, bed: 4.5f));
            // A lower companion to either side, 0.2 to 0.42 of the tallest height against at least
            // 0.65 for the main tower. Painted second, it stands in front.
            Wall(x + dice.Sign() * dice.Range(6f, 10f), Crags.Tower(dice, dice.Range(7f, 11f), tallest * dice.Range(0.2f, 0.42f)));
        }

        Floor(easel, hills, lifeSize);

        // Inside the stamp the outline's origin is the point on the hill, as Overgrow and Rock
        // expect. Plants come first so that the rock covers their roots.
        void Wall(float x, Vector2[] outline) => easel.Stamp(new Vector2(x, hills(x)), _ =>
        {
            easel.Overgrow(outline, 3f * lifeSize, lifeSize, Life);
            easel.Rock(outline, Rim, flank: 2f, beds: 2.2f);
        });
    }

    private static void Causeway(Easel easel, float level, int clusters, float tallest, float column, int vents)
    {
        var (dice, hills) = (easel.Dice, easel.Hills(level, relief: 2.5f, hillWidth: 30f));
        foreach (var x in easel.Across(clusters))
            easel.Stamp(new Vector2(x, hills(x)), _ => Columns(easel, tallest * dice.Range(0.6f, 1f), column));
        foreach (var x in easel.Across(vents))
            easel.Stamp(new Vector2(x, hills(x)), _ => Vent(easel, dice.Range(8f, 15f)));

        // Ties the size of the plants to the width of the columns, and so to the distance: 1.9
        // gives 0.68 and 2.7 gives 0.96.
        Floor(easel, hills, lifeSize: column / 2.8f);
    }

    /// <summary>Pools of glowing water, against which whatever is painted next stands out.</summary>
    private static void Mist(Easel easel, float level, Color ink)
    {
        foreach (var x in easel.Across(4))
            easel.Stamp(new Vector2(x, level), _ => easel.Glow(Vector2.Zero, new Vector2(32f, 22f), ink.WithAlpha(0.6f)));
    }

    /// <summary>What little sunlight gets this far down.</summary>
    private static void LastShaft(Easel easel) =>
        easel.Glow(Vector2.Zero, new Vector2(easel.Dice.Range(1.5f, 5f), 27f), Ink.Of(light: 0.55f, haze: 1f).WithAlpha(0.4f));

    private static void Floor(Easel easel, Func<float, float> hills, float lifeSize)
    {
        var ground = easel.Ground(hills);
        easel.Overgrow(ground, 4.5f * lifeSize, lifeSize, Life);
        easel.Slope(ground, Rim * 0.8f);
    }

    /// <summary>Organ pipes of basalt: a tall row that steps down from its middle, and a short one in front.</summary>
    private static void Columns(Easel easel, float height, float width)
    {
        var dice = easel.Dice;
        // Each pair is how many columns stand to either side of the middle, and the row's share of
        // the height. The share also shifts the row sideways, by 1 or 0.42 of a width, so that the
        // joints of the two rows do not line up.
        foreach (var (reach, share) in ((int, float)[])[(3, 1f), (4, 0.42f)])
        {
            for (var i = -reach; i <= reach; i++)
            {
                // Dividing by reach + 1 keeps the outermost column above zero. In the tall row
                // with a height of 40, the middle is 40 and the ends are 40 · 0.25^1.3 ≈ 6.6,
                // before the random factor.
                var top = height * share * MathF.Pow(1f - MathF.Abs(i) / (reach + 1f), 1.3f) * dice.Range(0.75f, 1.1f);
                // The added 8 takes each column to the same depth below the hill line, whatever
                // its height, where Floor covers the end.
                easel.Stamp(new Vector2((i + share) * width, top), _ => Column(easel, width, top + 8f));
            }
        }
    }

    /// <summary>Hangs down from the origin.</summary>
    private static void Column(Easel easel, float width, float length)
    {
        // Slightly more than half the width, so that neighbours overlap and leave no gaps.
        var (dice, half) = (easel.Dice, width * 0.52f);
        var (tilt, edge) = (dice.Range(-0.35f, 0.35f), width * dice.Range(-0.2f, 0.05f));
        if (dice.Roll(0.25f))
            easel.Stamp(new Vector2(0f, -0.2f), Growth.Lanterns, width * 0.25f);

        // The corner is where the lit left face meets the dark right one. The first fill covers
        // both faces, the second lights the left one, and the third lays the top over their upper
        // edges.
        Vector2 left = new(-half, tilt), right = new(half, -tilt), corner = new(edge, -0.35f);
        easel.Fill([new(-half, -length), left, right, new(half, -length)], Ink.Of(haze: dice.Range(0f, 0.1f)));
        var lit = Ink.Of(light: Rim * 0.6f, haze: 0.3f);
        easel.Fill([new(-half, -length), left, corner, new(edge, -length)], (-length, Ink.Dark), (0f, lit));
        easel.Fill([left, new(-edge, 0.35f), right, corner], Ink.Of(light: Rim * 1.1f, haze: 0.5f));
        // Cracks cross only the lit face, from its left side to the corner. A column shorter than
        // the first random step gets none.
        for (var y = -dice.Range(2f, 7f); y > -length; y -= dice.Range(3f, 8f))
            easel.Line(0.14f, Ink.Dark, new(-half, y + 0.2f), new(edge, y));
    }

    /// <summary>A chimney with a burning mouth, under a plume that its own glow lights from below.</summary>
    private static void Vent(Easel easel, float height)
    {
        const int puffs = 16;
        var dice = easel.Dice;
        // Counts down from the top of the plume, so that the lower, brighter puffs are painted
        // over the higher ones. Halfway up, at risen = 0.5, a puff has drifted 1.25 sideways, its
        // accent is down to 0.125 and its alpha to 0.475.
        for (var i = puffs; i > 0; i--)
        {
            var risen = (float)i / puffs;
            var center = new Vector2(5f * risen * risen + dice.Range(-1.2f, 1.2f) * risen, height + 19f * risen);
            var smoke = Ink.Of(accent: 0.5f * (1f - risen) * (1f - risen), haze: 0.3f).WithAlpha(0.7f - 0.45f * risen);
            easel.Glow(center, new Vector2(1.6f + 4.5f * risen), smoke);
        }

        easel.Glow(new Vector2(0f, height), new Vector2(8f), Ink.Accent.WithAlpha(0.07f));
        easel.Glow(new Vector2(0f, height + 0.5f), new Vector2(1.3f, 2.6f), Ink.Accent);
        Vector2[] flank =
            [new(4.2f, -4f), new(2.3f, height * 0.2f), new(1.9f, height * 0.45f), new(1.2f, height * 0.55f), new(0.8f, height)];
        // This query runs lazily and draws dice as it is read, so it must be read only once: a
        // second pass would give another outline. Mirrored in x, it makes the left side, and with
        // the reversed flank the outline runs clockwise from the left foot, as Rock is used
        // elsewhere.
        var otherFlank = flank.Select(point => point * new Vector2(-1f, dice.Range(0.95f, 1.05f)));
        easel.Rock([.. otherFlank, .. flank.Reverse()], Rim * 0.7f, flank: 0.8f);

        // Runs from just below the mouth to a quarter of the height. The jitter grows with i, up
        // to 1.4 at the last point, where the chimney is more than 1.9 wide to each side, so the
        // crack stays on the rock.
        var crack = Enumerable.Range(0, 7).Select(i => new Vector2(dice.Range(-0.15f, 0.2f) * (1f + i), height * (0.97f - 0.12f * i)));
        easel.Fill(Growth.Ribbon([.. crack], Profile.Taper(0.2f, 0.02f)), Ink.Of(accent: 0.8f));
    }

    /// <summary>What is left of something far larger than a whale.</summary>
    private static void Ribcage(Easel easel)
    {
        var bone = Ink.Of(light: Rim * 0.5f, haze: 0.15f);
        var spine = Spline.Flat(new(-22f, -1f), new(-9f, 9f), new(5f, 12.5f), new(17f, 6f));
        foreach (var joint in spine.Sample(26))
            easel.Oval(joint.XY, new Vector2(0.7f, 1f), bone);

        // Gives eight ribs, at 0.3, 0.385 and so on to 0.895, leaving the tail and the neck bare.
        // Each runs from the spine down to y = −1.
        for (var along = 0.3f; along < 0.9f; along += 0.085f)
        {
            var top = spine.At(along).XY;
            var rib = Outline.Curve(8, top, new(top.X - 2.8f, top.Y * 0.55f), new(top.X - 1.2f, -1f));
            easel.Fill(Growth.Ribbon(rib, Profile.Taper(0.6f, 0.2f)), bone);
        }

        easel.Fill(Outline.Rounded([new(15f, 8.5f), new(22f, 7.5f), new(32f, -1f), new(16f, -1f)], 2.5f), bone);
        // Hazy light like that of the water behind, laid over the skull so that the eye socket
        // looks like a hole.
        easel.Disc(new Vector2(20.5f, 4.4f), 1.1f, Ink.Of(light: 0.35f, haze: 1f));
    }

    private static void Sponge(Easel easel)
    {
        var height = easel.Dice.Range(2.2f, 3.6f);
        var spine = Outline.Curve(7, Vector2.Zero, new(0.2f, height / 2f), new(0f, height));
        easel.Fill(Growth.Ribbon(spine, new Profile((0f, 0.2f), (0.6f, 0.4f), (1f, 0.72f))), (0f, Ink.Dark), (height, Ink.Of(light: Rim)));
        easel.Oval(new Vector2(0f, height), new Vector2(0.7f, 0.18f), Ink.Of(light: 0.55f));
    }

    /// <summary>Soft corals with glowing caps.</summary>
    private static void Toadstools(Easel easel)
    {
        // No dice are used here; the variety comes from the scale and tilt that Overgrow gives
        // each stamp.
        foreach (var (x, size) in ((float, float)[])[(-0.4f, 1f), (1.1f, 0.6f)])
        {
            var cap = new Vector2(x * 1.4f, 2.8f * size);
            easel.Line(0.26f * size, Ink.Of(light: Rim), Outline.Curve(5, new(x * 0.5f, 0f), cap * new Vector2(0.6f, 0.5f), cap));
            easel.Glow(cap, new Vector2(2.6f * size), Ink.Light.WithAlpha(0.13f));
            var dome = Outline.Curve(9, new(-1f, 0f), new(-0.6f, 0.5f), new(0f, 0.66f), new(0.6f, 0.5f), new(1f, 0f));
            var placed = Array.ConvertAll(dome, point => cap + point * size);
            // Brightest at the cap's lower edge and dimmer towards its top, so that it seems lit
            // from beneath.
            easel.Fill(placed, (cap.Y, Ink.Of(light: 0.75f)), (cap.Y + 0.6f * size, Ink.Of(light: 0.4f)));
        }
    }

    private static void Whips(Easel easel)
    {
        for (var i = -1; i <= 1; i++)
        {
            var tip = new Vector2(i + easel.Dice.Range(-0.6f, 0.6f), easel.Dice.Range(3f, 5.5f));
            var whip = Outline.Curve(8, Vector2.Zero, new(i * 0.7f, tip.Y * 0.4f), new(i * 0.4f, tip.Y * 0.75f), tip);
            easel.Line(0.14f, Ink.Of(light: Rim * 0.6f), whip);
        }
    }
}
