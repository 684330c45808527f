namespace Pelagor.Mobs.Attacks;

internal static class Volley
{
    /// <summary>The direction of one shot of an even fan around the aim. A single shot flies straight.</summary>
    public static Vector3 Direction(Vector3 aim, int index, int count, float spreadDegrees) =>
        count < 2 ? aim : aim.Turned(((float)index / (count - 1) - 0.5f) * spreadDegrees);
}
