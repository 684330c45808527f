/*
 * Paints a far and a near layer of canyon wall and joins them in one material. Each texture
 * carries a callback that starts an Easel; PaintFar or PaintNear then calls Walls, which sets
 * ledges from Terrace on both sides. The random numbers drawn here come from the easel's one
 * seeded Dice, so adding or moving a draw changes what is painted after it.
 */
namespace Pelagor.Content;

/// <summary>The reef shooter's backdrop: two pictures of a canyon's terraced walls, which repeat upward without a seam.</summary>
internal static class ReefCanyon
{
    /// <summary>Six of the backdrop's tiles wide and one high.</summary>
    private static readonly Vector2 Size = new(108f, 48f);

    private static readonly Action<Easel>[] Plants =
    [
        Growth.Staghorn, Growth.Staghorn, Growth.Fan, Growth.Table, Growth.Tubes, Growth.Tubes, Growth.Grass, Growth.Grass,
        easel => Growth.Kelp(easel, easel.Dice.Range(6f, 10f)),
        easel => easel.Rock(Crags.Boulder(easel.Dice, easel.Dice.Range(3f, 6f), easel.Dice.Range(1.5f, 2.6f)), flank: 0.9f),
    ];

    /// <summary>
    /// Picture reads Size at once, and static fields are set in the order they are written, so Size
    /// has to stay above these two.
    /// </summary>
    private static readonly Texture Far = Picture(nameof(Far), pixelsPerUnit: 10f, seed: 3, PaintFar);
    private static readonly Texture Near = Picture(nameof(Near), pixelsPerUnit: 16f, seed: 8, PaintNear);

    public static Material CreateMaterial()
    {
        var material = new Material(Shader.At("Shaders/MiniGames/ReefCanyon"), nameof(ReefCanyon)) { Texture = Near };
        material.Set("uFar", Far);
        return material;
    }

    private static Texture Picture(string name, float pixelsPerUnit, int seed, Action<Easel> paint)
    {
        // Far comes to 1080 by 480 pixels and Near to 1728 by 768.
        var pixels = new Int2(Maths.Round(Size.X * pixelsPerUnit), Maths.Round(Size.Y * pixelsPerUnit));
        // The vertical wrap is seamless only as long as the painters keep their work inside
        // RepeatUpward.
        return new Texture(nameof(ReefCanyon) + name, pixels.X, pixels.Y, () => Easel.Paint(Size, pixels, seed, paint))
        {
            WrapY = TextureWrap.Repeat,
            Premultiplied = true,
        };
    }

    private static void PaintFar(Easel easel)
    {
        // Recede runs while only the deepest walls are painted, so it does not touch the nearer
        // terraces and the fish that follow.
        easel.RepeatUpward(() => Walls(easel, terraces: 7, reach: 50f, plantSize: 0.45f));
        easel.Recede(top: 0.6f, foot: 0.6f);
        easel.RepeatUpward(() => Walls(easel, terraces: 5, reach: 46f, plantSize: 0.8f));
        easel.RepeatUpward(() => Shoals(easel));
    }

    /// <summary>Small, dark and swimming across, so that none is taken for a fish of the field.</summary>
    private static void Shoals(Easel easel)
    {
        const int Count = 5;
        const int FishEach = 26;
        var dice = easel.Dice;
        for (var shoal = 0; shoal < Count; shoal++)
        {
            var heading = shoal % 2 == 0 ? 1f : -1f;
            // The shoals sit at heights 4.8, 14.4, 24, 33.6 and 43.2, each a little past the
            // centre line in the direction it swims.
            var middle = new Vector2(Size.X / 2f + heading * dice.Range(2f, 12f), (shoal + 0.5f) * Size.Y / Count);
            for (var i = 0; i < FishEach; i++)
            {
                var along = dice.Range(-1f, 1f);
                var fish = middle + new Vector2(7f * along, 1.5f * MathF.Sin(2f * along + shoal) + dice.Range(-1.4f, 1.4f));
                easel.Oval(fish, new Vector2(0.55f, 0.2f), Ink.Dark);
                easel.Fill([fish, fish + new Vector2(-0.9f * heading, 0.26f), fish + new Vector2(-0.9f * heading, -0.26f)], Ink.Dark);
            }
        }
    }

    private static void PaintNear(Easel easel) => easel.RepeatUpward(() => Walls(easel, terraces: 4, reach: 37f, plantSize: 0.95f));

    /// <summary>From the top down, so that each terrace stands before the foot of the one above.</summary>
    private static void Walls(Easel easel, int terraces, float reach, float plantSize)
    {
        var dice = easel.Dice;
        for (var row = terraces - 1; row >= 0; row--)
        {
            for (var side = 0; side < 2; side++)
            {
                // With 4 terraces the rows are 12 apart, the right side sits 6 higher than the
                // left, and each ledge strays by up to 2.4.
                var y = (row + 0.5f * side + dice.Range(-0.2f, 0.2f)) * Size.Y / terraces;
                var terrace = Terrace(dice, reach * dice.Range(0.74f, 1f), onTheLeft: side == 0);
                var left = side == 0 ? 0f : Size.X;
                easel.Place(new Vector2(left, y), () =>
                {
                    // The plants go on first, so that the rock covers their roots.
                    easel.Overgrow(terrace, 2.1f * plantSize, plantSize, Plants);
                    easel.Rock(terrace, flank: 1.6f, beds: 1.2f);
                });
            }
        }
    }

    /// <summary>A shelf that juts from a wall at x = 0: nearly level on top, and cut back in steps below. It runs clockwise.</summary>
    private static Vector2[] Terrace(Dice dice, float reach, bool onTheLeft)
    {
        const int Humps = 9;
        const int Steps = 4;
        const float Foot = 24f;
        List<Vector2> corners = [new(-4f, -Foot), new(-4f, 5f)];
        for (var i = 1; i <= Humps; i++)
        {
            var along = (float)i / Humps;
            // The top sinks to about 1.5 at the lip. Even the lowest draw there, 0.6, stays above
            // y = 0, where the steps begin.
            corners.Add(new Vector2(reach * along - 1.5f, 5.5f - 4f * along * along + dice.Range(-0.9f, 0.9f)));
        }

        // The four drops add up to between 12 and 18, so the steps end above the foot at -24. They
        // also stay outside the foot's 0.42 of the reach, as x never falls below 0.56 of it.
        for (var (step, x, y) = (0, reach, 0f); step < Steps; step++)
        {
            var drop = dice.Range(1.5f, 3f) + step;
            corners.AddRange([new(x, y), new(x - dice.Range(0.3f, 1.4f), y - drop * 0.8f)]);
            (x, y) = (x - reach * dice.Range(0.05f, 0.11f), y - drop);
        }

        corners.Add(new Vector2(reach * 0.42f, -Foot));
        var outline = Outline.Rounded(corners, 1.2f);
        // Mirroring turns the winding round, so the points are reversed as well to keep the
        // outline clockwise.
        return onTheLeft ? outline : [.. Enumerable.Reverse(outline).Select(point => point with { X = -point.X })];
    }
}
