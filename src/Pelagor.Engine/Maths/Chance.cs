namespace Pelagor.Engine;

/// <summary>The shared random source, seeded once per run.</summary>
public static class Chance
{
    /// <summary>The source itself, for code that also takes a seeded <see cref="Engine.Dice"/>.</summary>
    public static Dice Dice { get; private set; } = new(0);

    /// <inheritdoc cref="Dice.Next"/>
    public static float Next() => Dice.Next();

    public static float Range(float min, float max) => Dice.Range(min, max);

    /// <inheritdoc cref="Dice.Range(int, int)"/>
    public static int Range(int min, int end) => Dice.Range(min, end);

    /// <inheritdoc cref="Dice.Roll"/>
    public static bool Roll(float probability) => Dice.Roll(probability);

    /// <inheritdoc cref="Dice.Sign"/>
    public static float Sign() => Dice.Sign();

    public static T Pick<T>(IReadOnlyList<T> items) => Dice.Pick(items);

    public static Vector2 OnCircle() => Dice.OnCircle();

    public static Vector2 InCircle() => Dice.InCircle();

    public static Vector3 OnSphere() => Dice.OnSphere();

    public static Vector3 InSphere() => Dice.InSphere();

    internal static void Reset(int seed) => Dice = new Dice(seed);
}
