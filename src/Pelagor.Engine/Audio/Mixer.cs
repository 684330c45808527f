namespace Pelagor.Engine;

/// <summary>
/// Sums the sounds that are playing into a stereo signal, which the host takes as it needs it. A crowd of one clip started at once
/// is thinned, and the sum passes through a limiter, so that a loud moment is loud and never clipped.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>Starts of one clip beyond this many before the next mix merge into the loudest of them.</summary>
    public const int MostStartsOfAClip = 4;

    /// <summary>The limiter leaves a signal up to here untouched, and keeps one above it below full scale.</summary>
    public const float LimitFrom = 0.8f;

    /// <summary>A sound beyond this many takes the place of the oldest. It also bounds the list when nobody is listening.</summary>
    private const int MaxVoices = 32;

    /// <summary>How quickly the limiter turns down a rise over <see cref="LimitFrom"/>: about 1 ms.</summary>
    private static readonly float Attack = 1f - MathF.Exp(-1f / (0.001f * SampleRate));

    /// <summary>How slowly it turns back up once the peak has passed: 1/e in 150 ms.</summary>
    private static readonly float Release = MathF.Exp(-1f / (0.15f * SampleRate));

    private static readonly List<Voice> Voices = new(MaxVoices);

    /// <summary>The level that the limiter follows: the peaks, rising fast and falling slowly.</summary>
    private static float _envelope;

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

        Limit(output);

        // The host stops asking while nothing plays, and the next sound must not meet a turned-down limiter.
        if (Voices.Count == 0)
            _envelope = 0f;
    }

    /// <summary>Starts a sound; the pan runs from -1 at the left to 1 at the right.</summary>
    internal static void Play(SoundClip clip, float volume, float pitch, float pan)
    {
        if (!(volume > 0f && pitch > 0f))
            return;

        Vector2 gain = volume * Vector2.Clamp(new Vector2(1f - pan, 1f + pan), Vector2.Zero, Vector2.One);
        if (TryMerge(clip.Samples, gain))
            return;

        if (Voices.Count == MaxVoices)
            Voices.RemoveAt(0);
        Voices.Add(new Voice(clip.Samples, gain, (double)pitch * clip.SampleRate / SampleRate));
    }

    internal static void Reset()
    {
        Voices.Clear();
        _envelope = 0f;
    }

    /// <summary>
    /// Voices started before the same mix begin on the same sample, where they add up exactly. Beyond a few of one clip, a start adds
    /// to the loudest of them as sounds that do not line up add: by power, in each ear. So a crowd is louder than one, but not by its
    /// number.
    /// </summary>
    private static bool TryMerge(float[] samples, Vector2 gain)
    {
        int loudest = -1, starts = 0;
        for (int i = 0; i < Voices.Count; i++)
        {
            if (!Voices[i].IsWaiting(samples))
                continue;

            starts++;
            if (loudest < 0 || Voices[i].Gain.X + Voices[i].Gain.Y > Voices[loudest].Gain.X + Voices[loudest].Gain.Y)
                loudest = i;
        }

        if (starts < MostStartsOfAClip)
            return false;

        Voice merged = Voices[loudest];
        merged.Gain = Vector2.SquareRoot(merged.Gain * merged.Gain + gain * gain);
        Voices[loudest] = merged;
        return true;
    }

    /// <summary>
    /// A peak limiter without look-ahead. Its gain follows the peaks, so a signal that stays under <see cref="LimitFrom"/> comes out as
    /// it went in; the first millisecond of a rise, before the gain has come down, is bent smoothly under full scale.
    /// </summary>
    private static void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            _envelope = peak > _envelope ? _envelope + (peak - _envelope) * Attack : MathF.Max(peak, _envelope * Release);
            if (_envelope <= LimitFrom && peak <= LimitFrom)
                continue;

            float gain = _envelope > LimitFrom ? LimitFrom / _envelope : 1f;
            output[i] = Knee(output[i] * gain);
            output[i + 1] = Knee(output[i + 1] * gain);
        }
    }

    /// <summary>Itself up to <see cref="LimitFrom"/>, and above it a curve that leaves at the same slope and never reaches 1.</summary>
    private static float Knee(float sample)
    {
        float over = (MathF.Abs(sample) - LimitFrom) / (1f - LimitFrom);
        return over <= 0f ? sample : MathF.CopySign(LimitFrom + (1f - LimitFrom) * over / (1f + over), sample);
    }

    private struct Voice(float[] samples, Vector2 gain, double stride)
    {
        private double _position;

        public Vector2 Gain { readonly get; set; } = gain;

        /// <summary>Whether it is of these samples and has not yet been mixed.</summary>
        public readonly bool IsWaiting(float[] clip) => _position == 0d && ReferenceEquals(samples, clip);

        /// <summary>Returns whether any of the sound is left.</summary>
        public bool AddTo(Span<float> output)
        {
            for (int i = 0; i + 1 < output.Length && _position < samples.Length; i += Channels)
            {
                int index = (int)_position;
                float next = index + 1 < samples.Length ? samples[index + 1] : 0f;
                float sample = float.Lerp(samples[index], next, (float)(_position - index));
                output[i] += sample * Gain.X;
                output[i + 1] += sample * Gain.Y;
                _position += stride;
            }

            return _position < samples.Length;
        }
    }
}
