namespace Pelagor.Content;

/// <summary>The outlines of far rock, and how they are shaded. Each stands on the origin and runs clockwise from its left foot.</summary>
internal static class Crags
{
    /// <summary>How far an outline goes on below its origin, so that it never hangs over lower ground.</summary>
    private const float Root = 12f;

    /// <summary>The height of rolling ground that meets itself at the picture's sides.</summary>
    public static Func<float, float> Hills(this Easel easel, float level, float relief, float hillWidth)
    {
        var (radius, own) = (easel.Size.X / hillWidth / MathF.Tau, easel.Dice.Range(0f, 100f));
        return x => level + 2f * relief * Noise.Fractal(Vectors.FromDegrees(360f * x / easel.Size.X) * radius + new Vector3(own), 4);
    }

    /// <summary>All that lies under a line of hills.</summary>
    public static Vector2[] Ground(this Easel easel, Func<float, float> hills)
    {
        const int overlap = 4;
        var crest = Enumerable.Range(-overlap, (int)easel.Size.X + 2 * overlap + 1).Select(x => new Vector2(x, hills(x)));
        return [new(-overlap, -Root), .. crest, new(easel.Size.X + overlap, -Root)];
    }

    public static Vector2[] Boulder(Dice dice, float width, float height)
    {
        const int corners = 7;
        var top = Enumerable.Range(0, corners).Select(i =>
            Vectors.FromDegrees(180f - 180f * i / (corners - 1) + dice.Range(-9f, 9f)).XY
            * new Vector2(width / 2f, height) * dice.Range(0.85f, 1.1f));
        return Outline.Rounded([new(-width * 0.4f, -height), .. top, new(width * 0.4f, -height)], width * 0.09f);
    }

    /// <summary>A stack of beds that narrows upward, with ledges where one is set back from the last.</summary>
    public static Vector2[] Tower(Dice dice, float width, float height, float topShare = 0.45f, float bed = 3.5f, float wear = 0.7f)
    {
        List<Vector2> left = [new(-width * 0.75f, -Root)], right = [new(width * 0.75f, -Root)];
        var lean = dice.Range(-0.08f, 0.08f);
        for (var y = 0f; y < height;)
        {
            var next = y + bed * dice.Range(0.6f, 1.7f);
            if (next > height - bed / 2f)
                next = height;

            var half = width / 2f * float.Lerp(1f, topShare, MathF.Pow(y / height, 0.7f));
            AddBed(left, -half * dice.Range(0.72f, 1.2f));
            AddBed(right, half * dice.Range(0.72f, 1.2f));
            y = next;

            void AddBed(List<Vector2> side, float x)
            {
                side.Add(new Vector2(x * dice.Range(0.85f, 1f) + lean * y, float.Lerp(y, next, 0.18f)));
                side.Add(new Vector2(x + lean * next, next - dice.Range(0f, 0.15f) * (next - y)));
            }
        }

        right.Reverse();
        return Outline.Rounded([.. left, new(lean * height, height + width * 0.09f), .. right], wear);
    }

    public static Vector2[] Arch(Dice dice, float span, float height, float thickness)
    {
        const int steps = 15;
        var skew = dice.Range(-0.15f, 0.15f);
        var inner = Curve(span / 2f - thickness * 1.2f, height - thickness * 0.8f).Reverse();
        return Outline.Rounded([.. Curve(span / 2f + thickness * 0.4f, height), .. inner], 0.7f, steps: 2);

        IEnumerable<Vector2> Curve(float reach, float rise) =>
        [
            new(-reach, -Root),
            .. Enumerable.Range(0, steps + 1).Select(i =>
            {
                var (sin, cos) = MathF.SinCos(MathF.PI * i / steps);
                var y = rise * MathF.Pow(MathF.Abs(sin), 0.75f);
                return new Vector2(-cos * reach + skew * y, y) + dice.InCircle() * thickness * 0.2f;
            }),
            new(reach, -Root),
        ];
    }

    /// <summary>A bright rim toward the sun, a half-lit flank, a dark one, and the lines of its beds.</summary>
    public static void Rock(this Easel easel, Vector2[] outline, float rim = 0.5f, float flank = 2f, float beds = 0f)
    {
        easel.Fill(outline, Ink.Of(light: rim, haze: 0.45f));
        easel.Within(outline, () =>
        {
            easel.Fill(Moved(outline, 0.16f, -0.42f), Ink.Of(light: rim * 0.35f, haze: 0.2f));
            easel.Fill(Moved(outline, flank, -0.9f * flank), Ink.Dark);
            if (beds > 0f)
                Bedding(easel, outline, beds, Ink.Of(light: rim * 0.4f, haze: 0.25f).WithAlpha(0.55f));
        });
    }

    /// <summary>Ground that is lit along its crest and darkens softly below it.</summary>
    public static void Slope(this Easel easel, Vector2[] ground, float rim)
    {
        const int steps = 5;
        easel.Fill(ground, Ink.Of(light: rim, haze: 0.4f));
        for (var step = 1; step <= steps; step++)
        {
            var lit = 0.55f * (steps - step) / steps;
            easel.Fill(Moved(ground, 0.12f * step * step, -0.22f * MathF.Pow(step, 1.6f)), Ink.Of(light: rim * lit, haze: 0.4f * lit));
        }
    }

    /// <summary>Stands plants on the parts of an outline that face up. Paint the rock afterwards, to hide their roots.</summary>
    public static void Overgrow(this Easel easel, Vector2[] outline, float spacing, float scale, params Action<Easel>[] plants)
    {
        var dice = easel.Dice;
        var untilNext = dice.Range(0f, spacing);
        foreach (var (from, to) in outline.Zip(outline.Skip(1)))
        {
            var step = to - from;
            if (step.X < MathF.Abs(step.Y) * 0.7f || from.Y < 0f || from.X > easel.Size.X)
                continue;

            for (untilNext -= step.X; untilNext < 0f; untilNext += spacing * dice.Range(0.4f, 1.6f))
            {
                var root = Vector2.Lerp(from, to, dice.Next()) - Vector2.UnitY * 0.25f;
                easel.Stamp(root, dice.Pick(plants), scale * dice.Range(0.6f, 1.25f), step.Degrees * 0.3f + dice.Range(-7f, 7f));
            }
        }
    }

    public static Vector2[] Moved(Vector2[] outline, float x, float y) => Array.ConvertAll(outline, point => point + new Vector2(x, y));

    private static void Bedding(Easel easel, Vector2[] outline, float spacing, Color ink)
    {
        var dice = easel.Dice;
        var box = Bounds.Around(Array.ConvertAll(outline, point => point.XY0));
        for (var y = 0f; y < box.Max.Y; y += spacing * dice.Range(0.4f, 1.5f))
        {
            var start = new Vector2(dice.Range(box.Min.X, box.Center.X), y);
            var run = new Vector2(1f, -0.07f) * box.Size.X * dice.Range(0.3f, 0.6f);
            easel.Fill([start, start + run * 0.3f + Vector2.UnitY * dice.Range(0.25f, 0.6f), start + run], ink);
        }
    }
}
