namespace Pelagor.Engine;

/// <summary>One channel of sound: samples from -1 to 1, played at <paramref name="SampleRate"/> a second.</summary>
public sealed record SoundClip(string Name, float[] Samples, int SampleRate);
