/*
 * Paints two strips that rise from the horizon at y = 0: banks of clouds and a row of islands.
 * Both first stamp the distant things, fade them with a wash, then stamp the rest on top. Cloud
 * and Island roll their shapes anew at each call, while Cay and Lighthouse have fixed forms, save
 * for the rolled Island under the lighthouse.
 */
namespace Pelagor.Content;

/// <summary>What stands over the horizon. Unlike the layers under water, these are painted in their true colours.</summary>
internal static class Skyline
{
    private static readonly Color CloudLight = Color.Hex(0xFFFDF6);
    private static readonly Color CloudShade = Color.Hex(0xC3DDF2);
    private static readonly Color Haze = Color.Hex(0xB4DCEC);
    private static readonly Color Sand = Color.Hex(0xF1E2B6);
    private static readonly Color Leaves = Color.Hex(0x4FA58C);

    public static void Clouds(Easel easel)
    {
        var dice = easel.Dice;
        foreach (var x in easel.Across(8))
            easel.Stamp(new Vector2(x, dice.Range(-0.2f, 0.1f)), Cloud, dice.Range(0.7f, 1.25f));
        easel.Wash((0f, Color.Hex(0xDDF0F6).WithAlpha(0.9f)), (4f, Color.Hex(0xDDF0F6).WithAlpha(0.1f)));

        // Stamped after the wash, so these keep their full contrast. A cloud is at most about 3.6
        // units high at scale 1, so the 4.5 left free at the top keeps it whole.
        foreach (var x in easel.Across(7))
            easel.Stamp(new Vector2(x, dice.Range(3.6f, easel.Size.Y - 4.5f)), Cloud, dice.Range(0.45f, 1f));
    }

    public static void Islands(Easel easel)
    {
        var dice = easel.Dice;
        foreach (var x in easel.Across(5))
            easel.Stamp(new Vector2(x, 0f), _ => Island(easel, dice.Range(10f, 18f), dice.Range(1.2f, 2.4f)));
        // The far islands get this wash and the last one too: at the foot, 0.2 * 0.7 = 0.14 of
        // their own colour is left.
        easel.Wash((0f, Haze.WithAlpha(0.8f)), (3f, Haze.WithAlpha(0.55f)));

        easel.Stamp(new Vector2(14f, 0f), _ => Island(easel, 12f, 2.3f));
        easel.Stamp(new Vector2(52f, 0f), _ => Island(easel, 15f, 2.8f));
        easel.Stamp(new Vector2(easel.Size.X - 11f, 0f), Lighthouse);
        foreach (var x in (float[])[22.5f, 76f])
            easel.Stamp(new Vector2(x, 0f), Cay);
        easel.Wash((0f, Haze.WithAlpha(0.3f)), (3f, Haze.WithAlpha(0.12f)));
    }

    /// <summary>Heaped on a flat base, and lit from the upper left.</summary>
    private static void Cloud(Easel easel)
    {
        var dice = easel.Dice;
        var reach = dice.Range(3.5f, 6f);
        var puffs = new List<(Vector2 Center, float Radius)>();
        // The step reads the puff just added. Its radius is never under 0.35, so the step is at
        // least 0.245 and the loop ends.
        for (var x = -reach; x < reach; x += puffs[^1].Radius * dice.Range(0.7f, 1.1f))
        {
            var radius = 0.35f + 1.3f * MathF.Pow(1f - MathF.Abs(x) / reach, 1.2f) * dice.Range(0.6f, 1.15f);
            puffs.Add((new Vector2(x, radius * dice.Range(0.45f, 0.95f)), radius));
        }

        // Puffs hang below zero, and the clip cuts them to a flat base. Its sides and top lie
        // beyond the widest reach, 6 + 1.2, and the highest puff.
        easel.Within([new(-9f, 0f), new(-9f, 5f), new(9f, 5f), new(9f, 0f)], () =>
        {
            easel.Oval(new Vector2(0f, 0.1f), new Vector2(reach + 1.2f, 0.45f), CloudShade);
            foreach (var (center, radius) in puffs)
                easel.Disc(center, radius, CloudShade);
            // A second pass over the puffs, so that no puff's shade covers its neighbour's light.
            foreach (var (center, radius) in puffs)
                easel.Disc(center + new Vector2(-0.1f, 0.19f) * radius, radius * 0.82f, CloudLight);
        });
    }

    private static void Island(Easel easel, float width, float height)
    {
        const int steps = 48;
        var own = easel.Dice.Range(0f, 100f);
        var outline = Enumerable.Range(0, steps + 1).Select(i =>
        {
            var across = (float)i / steps;
            var peaks = 0.8f + 0.9f * Noise.Fractal(new Vector3(across * 3.3f, own, 0f), 3);
            // The sine brings both ends down to the water. Abs is needed because the sine of
            // MathF.PI comes out slightly below zero, and a fractional power of that is NaN.
            return new Vector2((across - 0.5f) * width, height * peaks * MathF.Pow(MathF.Abs(MathF.Sin(across * MathF.PI)), 1.3f));
        }).ToArray();

        easel.Fill(outline, Color.Hex(0x86C690));
        // Shifted right and down but kept inside the island, the darker fill leaves a lit rim at
        // the upper left.
        easel.Within(outline, () => easel.Fill(Crags.Moved(outline, 0.55f, -0.22f), (0f, Color.Hex(0x3F8F93)), (height, Leaves)));
        easel.Oval(Vector2.Zero, new Vector2(width * 0.52f, 0.16f), Sand);
    }

    private static void Cay(Easel easel)
    {
        foreach (var crown in (Vector2[])[new(-0.7f, 1.3f), new(0.6f, 1.7f)])
        {
            easel.Line(0.09f, Color.Hex(0x8A7A66), Outline.Curve(5, new(crown.X * 0.3f, 0f), crown * new Vector2(0.5f, 0.55f), crown));
            for (var degrees = -15f; degrees < 200f; degrees += 42f)
            {
                var way = Vectors.FromDegrees(degrees).XY * 0.65f;
                var frond = Outline.Curve(5, crown, crown + way * 0.55f, crown + way - Vector2.UnitY * 0.25f);
                easel.Fill(Growth.Ribbon(frond, new Profile((0f, 0.03f), (0.4f, 0.09f), (1f, 0f))), Leaves.Shaded(0.85f));
            }
        }

        easel.Oval(Vector2.Zero, new Vector2(2f, 0.3f), Sand);
    }

    private static void Lighthouse(Easel easel)
    {
        var red = Color.Hex(0xE2604F);
        Vector2[] tower = [new(-0.3f, 0.5f), new(-0.18f, 2.3f), new(0.18f, 2.3f), new(0.3f, 0.5f)];
        easel.Fill(tower, Color.White);
        // The bands are drawn wider than the tower, and the clip trims them to its slanted sides.
        easel.Within(tower, () =>
        {
            easel.Line(0.3f, red, new(-1f, 1.2f), new(1f, 1.3f));
            easel.Line(0.3f, red, new(-1f, 1.85f), new(1f, 1.95f));
        });
        easel.Disc(new Vector2(0f, 2.44f), 0.16f, Color.Hex(0xFFE28A));
        easel.Line(0.07f, Color.Hex(0x4A6478), new(-0.26f, 2.3f), new(0.26f, 2.3f));
        easel.Fill([new(-0.24f, 2.55f), new(0f, 2.82f), new(0.24f, 2.55f)], red);
        // Painted last to hide the foot of the tower, which starts at 0.5.
        Island(easel, 5.5f, 1.05f);
    }
}
