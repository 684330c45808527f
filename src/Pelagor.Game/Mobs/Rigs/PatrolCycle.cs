namespace Pelagor.Mobs;

/// <summary>What a gait asks of the shark: beats per second, a factor on the swing, degrees of pitch and units of rise.</summary>
internal readonly record struct SharkStroke(float Beats, float Swing, float Pitch = 0f, float Heave = 0f);

/// <summary>The giant shark's patrol: a few strong beats that lift it, and a long, sinking glide.</summary>
internal static class PatrolCycle
{
    public const float Seconds = 5.6f;

    private static readonly (float Time, float Value)[] Beats =
        [(0f, 0.15f), (0.4f, 0.95f), (1.9f, 0.95f), (2.6f, 0.12f), (Seconds, 0.15f)];
    private static readonly (float Time, float Value)[] Swing = [(0f, 0.15f), (0.5f, 1.15f), (2f, 1.1f), (3f, 0.15f), (Seconds, 0.15f)];
    private static readonly (float Time, float Value)[] Pitch = [(0f, -2.5f), (0.8f, 1.5f), (2.4f, 0f), (4f, -2.5f), (Seconds, -2.5f)];
    private static readonly (float Time, float Value)[] Heave = [(0f, -0.05f), (1.6f, 0.04f), (3.2f, 0f), (Seconds, -0.05f)];

    public static SharkStroke StrokeAt(float time) => new(Track(Beats, time), Track(Swing, time), Track(Pitch, time), Track(Heave, time));

    /// <summary>The mouth opens a little, twice in a cycle.</summary>
    public static float JawAt(float time) => 0.12f + 0.1f * (1f - MathF.Cos(2f * MathF.Tau * time / Seconds));

    private static float Track((float Time, float Value)[] keys, float time)
    {
        var next = 1;
        while (next < keys.Length - 1 && time > keys[next].Time)
            next++;
        return Maths.Lerp(keys[next - 1].Value, keys[next].Value, Maths.Smooth(keys[next - 1].Time, keys[next].Time, time));
    }
}
