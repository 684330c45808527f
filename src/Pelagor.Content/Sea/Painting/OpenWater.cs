/*
 * Paints three separate pictures: the opaque backdrop of ridges, a texture of light shafts and a
 * strip of drifting things. Distance and Drifters draw through an easel and its dice, while Shafts
 * writes bytes itself from dice with a fixed seed. Drifters stamps one small painter into each
 * cell, and these draw about the cell's middle, within some five units of it.
 */
namespace Pelagor.Content;

/// <summary>What belongs to no one depth: the farthest ridges, the sun's shafts and the small things that drift.</summary>
internal static class OpenWater
{
    /// <summary>The last thing that is seen, and opaque: range upon range, each with its foot in a faintly glowing mist.</summary>
    public static void Distance(Easel easel)
    {
        const float rangeSpacing = 34f;
        var dice = easel.Dice;
        easel.Fill(easel.Ground(_ => easel.Size.Y + 1f), Ink.Water);
        // From the highest and farthest range down, each covering the foot of the one before. A
        // picture 200 high gets levels 152, 118, 84 and 50.
        for (var level = easel.Size.Y - 48f; level > 30f; level -= rangeSpacing)
        {
            var sunk = 1f - level / easel.Size.Y;
            var glow = Maths.Smooth(0.2f, 0.65f, sunk) * Maths.Smooth(0.95f, 0.7f, sunk);
            var mist = Ink.Of(light: glow, accent: Maths.Clamp01(1f - 6f * MathF.Abs(sunk - 0.44f)), haze: 1f);
            var hills = easel.Hills(level, relief: 9f, hillWidth: 48f);
            var (foot, crest) = (level - rangeSpacing * 0.8f, level + 8f);
            foreach (var x in easel.Across(7))
            {
                var tower = Crags.Tower(dice, dice.Range(10f, 20f), dice.Range(8f, 16f + 26f * sunk), topShare: 0.35f, bed: 5f);
                var y = hills(x);
                // Inside the stamp, heights count from its origin, so y is taken off to make the
                // tower's blend line up with that of the slope.
                easel.Stamp(new Vector2(x, y), _ => easel.Fill(tower, (foot - y, mist), (crest - y, Ink.Dark)));
            }

            // The slope is cut off 68 below its level, where the next range covers the edge. The
            // last level is at most 64, so its cut falls below the picture and leaves no gap.
            var slope = Array.ConvertAll(easel.Ground(hills), point => point with { Y = MathF.Max(point.Y, level - 2f * rangeSpacing) });
            easel.Fill(slope, (foot, mist), (crest, Ink.Dark));
        }
    }

    /// <summary>Upright shafts from the top of the picture, in three sets: one to a colour channel.</summary>
    public static Texture Shafts(string name, int width, int height)
    {
        const int perSet = 7;
        var dice = new Dice(31);
        // Rolled once and kept in an array, so that Paint gives the same bytes however often it is
        // called. Squaring the roll makes thin shafts commoner than wide ones.
        var shafts = Enumerable.Range(0, 3 * perSet)
            .Select(i => (
                Set: i % 3,
                X: (i + dice.Range(-0.6f, 0.6f)) / (3 * perSet),
                HalfWidth: 0.004f + 0.026f * MathF.Pow(dice.Next(), 2f),
                Length: dice.Range(0.55f, 1f),
                Strength: dice.Range(0.45f, 1f)))
            .ToArray();
        return new Texture(name, width, height, Paint) { WrapX = TextureWrap.Repeat };

        byte[] Paint()
        {
            var pixels = new byte[width * height * Texture.BytesPerPixel];
            foreach (var shaft in shafts)
            {
                // At least 1, because the falloff divides by it.
                var reach = (int)(2f * shaft.HalfWidth * width) + 1;
                for (var row = 0; row < height; row++)
                {
                    // The bottom row comes first, so depth is one minus the row's share: full
                    // strength in the top tenth, nothing from the shaft's length down.
                    var along = Maths.Smooth(shaft.Length, 0.1f, 1f - (float)row / height) * shaft.Strength;
                    for (var step = -reach; step <= reach; step++)
                    {
                        // Adding the width before the remainder keeps the column from going
                        // negative, so a shaft cut by one side carries on at the other.
                        var column = ((int)(shaft.X * width) + step + width) % width;
                        ref var channel = ref pixels[(row * width + column) * Texture.BytesPerPixel + shaft.Set];
                        channel = Color.ToByte(channel / 255f + along * Maths.Smooth(1f, 0.15f, MathF.Abs(step) / reach));
                    }
                }
            }

            return pixels;
        }
    }

    /// <summary>A row of square cells, each as wide as the picture is high.</summary>
    public static void Drifters(Easel easel)
    {
        Action<Easel>[] cells = [Bubbles, Fry, Jelly, Chain, Mote, Swarm];
        for (var i = 0; i < cells.Length; i++)
            easel.Stamp(new Vector2(i + 0.5f, 0.5f) * easel.Size.Y, cells[i]);
    }

    private static void Bubbles(Easel easel)
    {
        for (var y = -4f; y < 4.2f; y += easel.Dice.Range(0.6f, 1.3f))
        {
            var (center, radius) = (new Vector2(easel.Dice.Range(-0.5f, 0.5f), y), easel.Dice.Range(0.1f, 0.22f) + 0.02f * (y + 4f));
            easel.Disc(center, radius, Ink.Light.WithAlpha(0.5f));
            easel.Disc(center + new Vector2(-0.3f, 0.3f) * radius, radius * 0.4f, Ink.Light);
        }
    }

    /// <summary>A ball of fish too small to tell apart.</summary>
    private static void Fry(Easel easel)
    {
        for (var i = 0; i < 46; i++)
        {
            var place = easel.Dice.InCircle() * new Vector2(4.2f, 2f);
            // A stamp within a stamp is just placed, with no copy on the far side. The tilt
            // follows x, -24 degrees at 4 and 24 at -4, so the ball arches.
            easel.Stamp(place, _ => easel.Oval(Vector2.Zero, new Vector2(0.26f, 0.08f), Ink.Dark), degrees: -6f * place.X);
        }
    }

    private static void Jelly(Easel easel)
    {
        easel.Glow(new Vector2(0f, 2f), new Vector2(3f, 2.9f), Ink.Accent.WithAlpha(0.16f));
        for (var i = -2; i <= 2; i++)
        {
            var (x, end) = (i * 0.5f, easel.Dice.Range(-4.6f, -2f));
            var tentacle = Outline.Curve(10, new(x, 1.6f), new(x * 0.7f + 0.3f, 0f), new(x - 0.2f, end * 0.55f), new(x * 1.2f + 0.4f, end));
            easel.Fill(Growth.Ribbon(tentacle, Profile.Taper(0.11f, 0.03f)), Ink.Accent.WithAlpha(0.4f));
        }

        var bell = Outline.Curve(14, new(-1.6f, 1.5f), new(-1.25f, 2.8f), new(0f, 3.4f), new(1.25f, 2.8f), new(1.6f, 1.5f));
        easel.Fill(bell, (1.5f, Ink.Accent.WithAlpha(0.25f)), (3.4f, Ink.Accent.WithAlpha(0.8f)));
        easel.Oval(new Vector2(0f, 1.5f), new Vector2(1.6f, 0.22f), Ink.Accent.WithAlpha(0.7f));
    }

    private static void Chain(Easel easel)
    {
        var beads = Outline.Curve(15, new(-0.5f, 3.6f), new(1f, 1.2f), new(-0.9f, -1.4f), new(0.4f, -4f));
        // Beads shrink from 0.2 to 0.074 at the fifteenth; past the twenty-third the radius would
        // fall below zero.
        for (var i = 0; i < beads.Length; i++)
            easel.Spark(beads[i], 0.2f - 0.009f * i, Ink.Accent);
    }

    private static void Mote(Easel easel) => easel.Spark(Vector2.Zero, 0.9f, Ink.Accent);

    private static void Swarm(Easel easel)
    {
        for (var i = 0; i < 12; i++)
            easel.Spark(easel.Dice.InCircle() * 4f, easel.Dice.Range(0.05f, 0.13f), Ink.Accent);
    }
}
