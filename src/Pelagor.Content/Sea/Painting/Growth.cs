/*
 * Draws single plants and corals on an easel with strokes, ovals and filled outlines, their shapes
 * rolled from the easel's dice. The plants stand at the origin and leave placing and scaling to
 * the caller, as a stamp does. Blades, tubes and leaves go through Ribbon, which makes a closed
 * outline from a centre line and a width profile. The order of strokes decides what lies in front
 * and the order of rolls decides the shape, so moving either changes the picture.
 */
namespace Pelagor.Content;

/// <summary>The plants and corals of the backdrop. Each grows up from the origin; all but kelp are about four units tall.</summary>
internal static class Growth
{
    public static void Staghorn(Easel easel) => Branch(easel, Vector2.Zero, 90f, 1.25f, 0.5f, forks: 3, SomeColor(easel));

    public static void Fan(Easel easel)
    {
        const int ribs = 9;
        var ink = Ink.Of(light: 0.15f, accent: easel.Dice.Range(0.6f, 1f), haze: 0.2f);
        var fork = new Vector2(0f, 0.6f);
        // The array fixes the rolled tips: the web and the ribs both read them, and a lazy
        // sequence would roll again and part the two. Angles run from 25 to 155 degrees, with the
        // longest rib upright in the middle.
        var tips = Enumerable.Range(0, ribs)
            .Select(i => i / (ribs - 1f))
            .Select(t => fork + Polar(25f + 130f * t, (2.3f + 1.3f * MathF.Sin(MathF.PI * t)) * easel.Dice.Range(0.9f, 1.05f)))
            .ToArray();
        easel.Fill(Outline.Rounded([fork, .. tips], 0.4f), ink.WithAlpha(0.6f));
        easel.Line(0.3f, ink, Vector2.Zero, fork);
        foreach (var tip in tips)
            easel.Line(0.13f, ink, fork, Vector2.Lerp(fork, tip, 0.5f) + new Vector2(tip.X * 0.08f, -0.1f), tip);
    }

    public static void Table(Easel easel)
    {
        var tiers = easel.Dice.Range(1, 3);
        // From the highest tier down, so that a lower and wider one lies in front: tier 1 is 2.45
        // high with a reach of 1.6, tier 0 is 1.4 high with 2.1.
        for (var tier = tiers - 1; tier >= 0; tier--)
        {
            var (top, reach) = (new Vector2(easel.Dice.Range(-0.8f, 0.8f), 1.4f + tier * 1.05f), 2.1f - tier * 0.5f);
            Vector2[] bowl = [new(-0.3f, 0f), top + new Vector2(-0.5f, -0.75f), top - Vector2.UnitX * reach];
            easel.Fill([.. bowl, top + Vector2.UnitX * reach, top + new Vector2(0.5f, -0.75f), new(0.3f, 0f)], Ink.Of(light: 0.2f));
            easel.Oval(top, new Vector2(reach, 0.26f), Ink.Of(light: 0.5f, haze: 0.5f));
        }
    }

    public static void Tubes(Easel easel)
    {
        var ink = SomeColor(easel);
        for (var i = easel.Dice.Range(-2, 0); i <= 1; i++)
        {
            var mouth = new Vector2(i * 0.75f + 0.3f, easel.Dice.Range(1.6f, 3.8f));
            var spine = Outline.Curve(6, new(i * 0.2f, 0f), mouth * new Vector2(0.85f, 0.5f), mouth);
            easel.Fill(Ribbon(spine, Profile.Taper(0.18f, 0.38f)), ink);
            easel.Oval(mouth, new Vector2(0.38f, 0.14f), ink with { R = 0.6f });
        }
    }

    public static void Grass(Easel easel)
    {
        for (var blade = -3; blade <= 3; blade++)
        {
            var tip = new Vector2(blade * 0.38f + easel.Dice.Range(0f, 0.7f), easel.Dice.Range(1.8f, 4f));
            var spine = Outline.Curve(6, new(blade * 0.15f, 0f), tip * new Vector2(0.35f, 0.55f), tip);
            easel.Fill(Ribbon(spine, Profile.Taper(0.15f, 0.01f)), Ink.Of(light: easel.Dice.Range(0f, 0.35f), haze: 0.1f));
        }
    }

    /// <summary>Thin stalks that end in lights.</summary>
    public static void Lanterns(Easel easel)
    {
        var light = easel.Dice.Roll(0.4f) ? Ink.Accent : Ink.Light;
        for (var i = easel.Dice.Range(-1, 1); i <= 1; i++)
        {
            var tip = new Vector2(i * 0.9f + easel.Dice.Range(-0.4f, 0.4f), easel.Dice.Range(1.6f, 4.4f));
            easel.Line(0.13f, Ink.Of(light: 0.2f), Outline.Curve(6, Vector2.Zero, tip * new Vector2(0.25f, 0.55f), tip));
            easel.Spark(tip, easel.Dice.Range(0.12f, 0.22f), light);
        }
    }

    /// <summary>A winding stem with leaves that stream to both sides, and crowd at its top.</summary>
    public static void Kelp(Easel easel, float height)
    {
        var dice = easel.Dice;
        var (phase, lean, tone) = (dice.Range(0f, MathF.Tau), dice.Range(-0.03f, 0.09f), dice.Range(0f, 0.25f));
        // The sway widens from nothing at the root to 1.1 at y = 11, so the stem winds without
        // leaving its root.
        Vector2 StemAt(float y) => new(lean * y + MathF.Sin(y * 0.19f + phase) * MathF.Min(y * 0.1f, 1.1f), y);

        var side = dice.Sign();
        for (var y = 2f; y < height; y += dice.Range(0.7f, 1.3f), side = -side)
        {
            var up = y / height;
            var length = dice.Range(3f, 4.8f) * (0.75f + 0.35f * MathF.Sin(up * MathF.PI));
            // Leaves keep their full spread until 3.2 units below the top, then close up to a
            // fifth of it, which gathers the crown around the stem.
            var spread = dice.Range(28f, 58f) * MathF.Min(1f, (height - y) * 0.25f + 0.2f);
            var isSunlit = dice.Roll(0.45f * up);
            var ink = Ink.Of(light: up * (isSunlit ? 0.75f : 0.35f), accent: isSunlit ? up : 0.3f * up, haze: tone + dice.Range(0f, 0.12f));
            Leaf(easel, StemAt(y), 84f - side * spread, length, curl: side * dice.Range(-0.3f, 1f), ink);
        }

        // Drawn after the leaves to cover their roots, and begun two units below the origin so
        // that the ground can hide its end.
        easel.Line(0.24f, Ink.Of(haze: tone), [.. Enumerable.Range(-2, (int)height + 3).Select(y => StemAt(y))]);
    }

    /// <summary>The outline of a band along a line, as wide to each side as the profile says.</summary>
    public static Vector2[] Ribbon(Vector2[] spine, Profile halfWidth)
    {
        // Filled from both ends at once, so the outline goes out along one side and returns along
        // the other: with six points, the first gives entries 0 and 11. The spine needs at least
        // two points, since the share along it divides by the length less one.
        var outline = new Vector2[spine.Length * 2];
        for (var i = 0; i < spine.Length; i++)
        {
            var along = spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)];
            var across = along.Normalized().Perpendicular * halfWidth.At(i / (spine.Length - 1f));
            (outline[i], outline[^(i + 1)]) = (spine[i] + across, spine[i] - across);
        }

        return outline;
    }

    private static Vector2 Polar(float degrees, float length) => Vectors.FromDegrees(degrees).XY * length;

    private static Color SomeColor(Easel easel) =>
        easel.Dice.Roll(0.5f) ? Ink.Of(accent: easel.Dice.Range(0.5f, 0.9f), haze: 0.1f) : Ink.Of(light: easel.Dice.Range(0f, 0.35f));

    private static void Leaf(Easel easel, Vector2 root, float degrees, float length, float curl, Color ink)
    {
        // The two halves differ by 36 degrees times the curl. Kelp gives the curl the sign of the
        // side, so a positive roll bends the leaf towards upright on either side.
        var middle = root + Polar(degrees - 8f * curl, length * 0.5f);
        var spine = Outline.Curve(7, root, middle, middle + Polar(degrees + 28f * curl, length * 0.5f));
        easel.Fill(Ribbon(spine, new Profile((0f, 0.05f), (0.4f, 0.105f * length), (1f, 0f))), ink);
    }

    private static void Branch(Easel easel, Vector2 root, float degrees, float length, float width, int forks, Color ink)
    {
        var tip = root + Polar(degrees, length);
        easel.Line(width, forks == 0 ? ink with { R = ink.R + 0.25f } : ink, root, tip);
        if (forks == 0)
            return;

        foreach (var side in (int[])[-1, 1])
        {
            // Turns a quarter of the way back to upright before forking, so that the coral keeps
            // growing upwards: a branch at 50 degrees forks around 60.
            var heading = float.Lerp(degrees, 90f, 0.25f) + side * easel.Dice.Range(18f, 42f);
            Branch(easel, tip, heading, length * easel.Dice.Range(0.62f, 1f), width * 0.8f, forks - 1, ink);
        }
    }
}
