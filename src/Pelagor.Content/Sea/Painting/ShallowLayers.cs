/*
 * Builds its layers from two recipes, ReefRidge and Forest, run with different levels, counts and
 * sizes. A far layer runs its recipe twice, the more distant one first, and washes after each, so
 * the first is pushed back twice. Both recipes paint the tall things first and the ground last,
 * which hides their feet. Rolls come from the easel's one set of dice, so a change of order
 * changes what is rolled after it.
 */
namespace Pelagor.Content;

/// <summary>The far and the near layer of the two sunlit depths.</summary>
internal static class ShallowLayers
{
    private static readonly Action<Easel>[] Corals =
        [Growth.Staghorn, Growth.Staghorn, Growth.Fan, Growth.Table, Growth.Tubes, Growth.Grass];

    public static void FarReef(Easel easel)
    {
        ReefRidge(easel, level: 27f, towers: 6, tallest: 22f, coralSize: 0.6f, archAt: 0.3f);
        easel.Recede(top: 0.5f, foot: 1f);
        ReefRidge(easel, level: 18f, towers: 4, tallest: 17f, coralSize: 0.85f, archAt: 0.75f);
        easel.Recede(top: 0f, foot: 0.35f);
    }

    public static void NearReef(Easel easel)
    {
        ReefRidge(easel, level: 15f, towers: 4, tallest: 16f, coralSize: 1f);
        easel.Recede(top: 0f, foot: 0.2f);
    }

    public static void FarKelp(Easel easel)
    {
        Forest(easel, level: 24f, stalks: 26, tallest: 50f, leafSize: 0.75f);
        easel.Recede(top: 0.55f, foot: 0.9f);
        // Stamped between the forests, so that the first wash does not touch the wreck and the
        // nearer kelp can stand in front of it.
        easel.Stamp(new Vector2(60f, 22f), Wreck, scale: 1.15f, degrees: 9f);
        Forest(easel, level: 17f, stalks: 15, tallest: 56f, leafSize: 0.95f);
        easel.Recede(top: 0f, foot: 0.3f);
    }

    public static void NearKelp(Easel easel) => Forest(easel, level: 13f, stalks: 10, tallest: 48f, leafSize: 1.1f);

    private static void ReefRidge(Easel easel, float level, int towers, float tallest, float coralSize, float? archAt = null)
    {
        var (dice, hills) = (easel.Dice, easel.Hills(level, relief: 4f, hillWidth: 26f));
        // Without a place the product is null and fails the pattern, so no arch is made; 0.3 of a
        // picture 200 wide puts it at 60.
        if (archAt * easel.Size.X is { } archX)
            Outcrop(archX, Crags.Arch(dice, span: 26f, height: tallest * 0.8f, thickness: 4.5f));
        foreach (var x in easel.Across(towers))
            Outcrop(x, Crags.Tower(dice, dice.Range(9f, 16f), tallest * dice.Range(0.45f, 1f), topShare: 0.6f, bed: 3f, wear: 1.6f));
        foreach (var x in easel.Across(towers * 2))
            Outcrop(x, Crags.Boulder(dice, dice.Range(6f, 12f), dice.Range(2.5f, 5f)));

        // The second ground lies five units lower, in front of the first. On each, the plants go
        // before the rock, so that the rock hides their roots.
        foreach (var ground in (Vector2[][])[easel.Ground(hills), easel.Ground(easel.Hills(level - 5f, relief: 4f, hillWidth: 20f))])
        {
            easel.Overgrow(ground, 3f * coralSize, coralSize, Corals);
            easel.Slope(ground, rim: 0.5f);
        }

        // The stamp swaps the canvas inside this same easel, so calls on the captured one land in
        // the stamp and count from its origin.
        void Outcrop(float x, Vector2[] outline) => easel.Stamp(new Vector2(x, hills(x)), _ =>
        {
            easel.Overgrow(outline, 2f * coralSize, coralSize, Corals);
            easel.Rock(outline, flank: 1.5f);
        });
    }

    private static void Forest(Easel easel, float level, int stalks, float tallest, float leafSize)
    {
        var (dice, hills) = (easel.Dice, easel.Hills(level, relief: 3.5f, hillWidth: 30f));
        foreach (var x in easel.Across(stalks))
        {
            // Kelp grows in clumps: one tall stem with younger ones at its foot.
            for (var young = dice.Range(0, 3); young >= 0; young--)
            {
                // The count ends at 0, so a clump has at least one stem and its tallest is painted
                // last, in front. With tallest at 50, that stem reaches up to 44 and the next up
                // to 25.9.
                var height = (tallest - 6f) * dice.Range(0.7f, 1f) / (1f + 0.7f * young);
                var rootX = x + young * dice.Sign() * dice.Range(1.2f, 2.2f);
                // The stamp scales by the leaf size, so the height is divided by it first: at
                // 0.75, 44 becomes 58.7 and is drawn as 44. Leaf size thus leaves the height
                // alone.
                easel.Stamp(new Vector2(rootX, hills(x) - 1f), _ => Growth.Kelp(easel, height / leafSize), leafSize);
            }
        }

        foreach (var x in easel.Across(14))
        {
            var boulder = Crags.Boulder(dice, dice.Range(5f, 12f), dice.Range(3f, 6f));
            easel.Stamp(new Vector2(x, hills(x) - 1f), _ => easel.Rock(boulder, rim: 0.45f, flank: 1.3f));
        }

        var ground = easel.Ground(hills);
        easel.Overgrow(ground, 2.2f, leafSize, Growth.Grass);
        easel.Slope(ground, rim: 0.4f);
    }

    /// <summary>A sailing ship with one mast broken and the rags of a sail on the other.</summary>
    private static void Wreck(Easel easel)
    {
        var timber = Ink.Of(haze: 0.1f);
        // The masts begin below the deck line, and the hull is filled later to cover their ends.
        easel.Line(0.6f, timber, new(3f, 3f), new(3f, 22f));
        easel.Line(0.4f, timber, new(-2f, 17.5f), new(8f, 18.5f));
        easel.Line(0.6f, timber, new(-6f, 3f), new(-6f, 13f), new(-11f, 16f));
        easel.Line(0.4f, timber, new(14f, 6f), new(22f, 9.5f));
        easel.Line(0.14f, timber, Outline.Curve(8, new(3f, 21f), new(11f, 12.5f), new(21f, 9f)));
        Vector2[] sail =
            [new(-1.5f, 17.5f), new(7.5f, 18.4f), new(7f, 13f), new(5.4f, 14.6f), new(4f, 10.5f), new(2f, 14f), new(-0.6f, 12f)];
        easel.Fill(sail, Ink.Of(haze: 0.4f));

        Vector2[] stern = [new(-13f, -3f), new(-16f, 4f), new(-16.5f, 8.5f), new(-10f, 7.8f), new(-9.5f, 5.2f)];
        easel.Rock([.. stern, new(0f, 4.2f), new(9f, 4.8f), new(9.4f, 6.2f), new(16f, 7.2f), new(14f, 1f), new(10f, -3f)], flank: 1f);
        for (var x = -8f; x < 11f; x += 3.6f)
            easel.Disc(new Vector2(x, 2.3f), 0.5f, Ink.Of(light: 0.3f, haze: 0.7f));
    }
}
