namespace Pelagor.Engine;

/// <summary>Smooth gradient noise with features about one unit wide; the same on every run.</summary>
public static class Noise
{
    /// <summary>Units after which <see cref="LoopedPerlin"/> repeats.</summary>
    public const int Loop = 1024;

    /// <summary>Perlin noise from 0 to 1, with 0.5 on whole coordinates.</summary>
    public static float Perlin(float x, float y) => Maths.Clamp01(0.5f + 0.5f * Signed(new Vector3(x, y, 0f)));

    /// <summary>
    /// <see cref="Perlin"/> that repeats every <see cref="Loop"/> units along both axes, without a seam. Noise of time takes
    /// <c>Clock.Phase(rate, Noise.Loop)</c>, which stays precise however long the session.
    /// </summary>
    public static float LoopedPerlin(float x, float y) => Maths.Clamp01(0.5f + 0.5f * Signed(new Vector3(x, y, 0f), Loop - 1));

    /// <summary>Three-dimensional Perlin noise, about −1 to 1.</summary>
    public static float Signed(Vector3 point) => Signed(point, ~0);

    /// <summary>Octaves of <see cref="Signed"/>, each twice as fine and half as strong; about −1 to 1.</summary>
    public static float Fractal(Vector3 point, int octaves)
    {
        float sum = 0f, total = 0f, weight = 1f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Signed(point) * weight;
            total += weight;
            weight *= 0.5f;
            point = point * 2f + new Vector3(17.3f, 5.9f, 11.1f);
        }

        return sum / total;
    }

    /// <param name="cells">Masks the cells' numbers in x and y: all ones, or one less than the power of two where they repeat.</param>
    private static float Signed(Vector3 point, int cells)
    {
        int x = Maths.Floor(point.X), y = Maths.Floor(point.Y), z = Maths.Floor(point.Z);
        var inCell = point - new Vector3(x, y, z);
        var fade = inCell * inCell * inCell * (inCell * (inCell * 6f - new Vector3(15f)) + new Vector3(10f));
        return fade.Z == 0f ? Layer(0) : float.Lerp(Layer(0), Layer(1), fade.Z);

        float Layer(int k) => float.Lerp(
            float.Lerp(Corner(0, 0, k), Corner(1, 0, k), fade.X),
            float.Lerp(Corner(0, 1, k), Corner(1, 1, k), fade.X),
            fade.Y);

        float Corner(int i, int j, int k) =>
            Slope(Hash((x + i) & cells, (y + j) & cells, z + k), inCell.X - i, inCell.Y - j, inCell.Z - k);
    }

    private static int Hash(int x, int y, int z)
    {
        var h = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F;
        h = (h ^ (h >> 15)) * 0x2C1B3C6D;
        return (int)((h ^ (h >> 12)) * 0x297A2D39 >> 28);
    }

    // The dot product with one of the twelve directions toward a cube's edges.
    private static float Slope(int hash, float x, float y, float z)
    {
        var u = hash < 8 ? x : y;
        var v = hash < 4 ? y : hash is 12 or 14 ? x : z;
        return ((hash & 1) == 0 ? u : -u) + ((hash & 2) == 0 ? v : -v);
    }
}
