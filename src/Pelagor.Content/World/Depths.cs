namespace Pelagor.Content;

public enum Depth
{
    Reef,
    Kelp,
    Twilight,
    Deep,
}

/// <summary>Where the four depths meet. Away from home the borders rise, so each base stands in water of its own colour.</summary>
public static class Depths
{
    /// <summary>Half the height over which one depth's rock gives way to the next.</summary>
    private const float Blend = 9f;

    /// <summary>From the top down; each runs from west to east.</summary>
    internal static readonly Vector2[][] Borders =
    [
        [new(-240f, -22f), new(-150f, -22f), new(-70f, -50f), new(60f, -54f), new(130f, -20f), new(240f, -14f)],
        [new(-240f, -116f), new(-110f, -110f), new(0f, -104f), new(76f, -104f), new(138f, -41f), new(240f, -38f)],
        [new(-240f, -160f), new(-120f, -168f), new(0f, -164f), new(90f, -156f), new(160f, -134f), new(240f, -124f)],
    ];

    public static Depth At(Vector2 point) => (Depth)Maths.Round(Level(point));

    /// <summary>0 in the reef, rising smoothly across each border to 3 in the deep.</summary>
    public static float Level(Vector2 point)
    {
        var level = 0f;
        foreach (var border in Borders)
            level += Maths.Smooth(Blend, -Blend, point.Y - HeightOf(border, point.X));
        return level;
    }

    private static float HeightOf(Vector2[] border, float x)
    {
        var next = 1;
        while (next < border.Length - 1 && border[next].X < x)
            next++;

        var (from, to) = (border[next - 1], border[next]);
        return Maths.Lerp(from.Y, to.Y, Maths.Progress(from.X, to.X, x));
    }
}
