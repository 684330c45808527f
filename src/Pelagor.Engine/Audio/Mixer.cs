namespace Pelagor.Engine;

/// <summary>Sums the sounds that are playing into a stereo signal, which the host takes as it needs it.</summary>
public static class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>A sound beyond this many takes the place of the oldest. It also bounds the list when nobody is listening.</summary>
    private const int MaxVoices = 32;

    private static readonly List<Voice> Voices = new(MaxVoices);

    /// <summary>Where the main camera looks into the play plane: how far back it stands must not muffle the game.</summary>
    public static Vector3 Listener => Camera.Main is { } camera ? camera.Owner.Position with { Z = 0f } : Vector3.Zero;

    public static int PlayingCount => Voices.Count;

    /// <summary>Fills the buffer with the next stretch of sound, left and right by turns.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        for (int i = Voices.Count - 1; i >= 0; i--)
        {
            Voice voice = Voices[i];
            if (voice.AddTo(output))
                Voices[i] = voice;
            else
                Voices.RemoveAt(i);
        }

        foreach (ref float sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    /// <summary>Starts a sound; the pan runs from -1 at the left to 1 at the right.</summary>
    internal static void Play(SoundClip clip, float volume, float pitch, float pan)
    {
        if (!(volume > 0f && pitch > 0f))
            return;
        if (Voices.Count == MaxVoices)
            Voices.RemoveAt(0);

        Vector2 gain = volume * Vector2.Clamp(new Vector2(1f - pan, 1f + pan), Vector2.Zero, Vector2.One);
        Voices.Add(new Voice(clip.Samples, gain, (double)pitch * clip.SampleRate / SampleRate));
    }

    internal static void Reset() => Voices.Clear();

    private struct Voice(float[] samples, Vector2 gain, double stride)
    {
        private double _position;

        /// <summary>Returns whether any of the sound is left.</summary>
        public bool AddTo(Span<float> output)
        {
            for (int i = 0; i + 1 < output.Length && _position < samples.Length; i += Channels)
            {
                int index = (int)_position;
                float next = index + 1 < samples.Length ? samples[index + 1] : 0f;
                float sample = float.Lerp(samples[index], next, (float)(_position - index));
                output[i] += sample * gain.X;
                output[i + 1] += sample * gain.Y;
                _position += stride;
            }

            return _position < samples.Length;
        }
    }
}
