using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>Keeps the sound device a little ahead with what the <see cref="Mixer"/> makes. The frame feeds it, not a thread.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>Enough to bridge a few slow frames, and too little to hear as a delay.</summary>
    private const float SecondsAhead = 0.06f;

    private readonly SDL_AudioStream* _stream;
    private readonly float[] _samples = new float[(int)(Mixer.SampleRate * SecondsAhead) * Mixer.Channels];

    private SoundOutput(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null on a computer without a sound device, where the game runs silent.</summary>
    public static SoundOutput? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"There is no sound: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream);
    }

    public void Feed()
    {
        // Silence is not queued, so the next sound starts at once.
        var wanted = _samples.Length - Math.Max(0, SDL_GetAudioStreamQueued(_stream)) / sizeof(float);
        wanted -= wanted % Mixer.Channels;
        if (wanted <= 0 || Mixer.PlayingCount == 0)
            return;

        Mixer.Mix(_samples.AsSpan(0, wanted));
        fixed (float* samples = _samples)
            SDL_PutAudioStreamData(_stream, (nint)samples, wanted * sizeof(float));
    }

    /// <summary>Stops the device where it is, with what it holds, until <see cref="Resume"/>.</summary>
    public void Pause() => SDL_PauseAudioStreamDevice(_stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
