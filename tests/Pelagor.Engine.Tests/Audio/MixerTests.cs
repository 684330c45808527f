namespace Pelagor.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>The volume of a creature's hit.</summary>
    private const float HitVolume = 0.18f;

    private static readonly SoundClip Hum = new("Hum", [.. Enumerable.Repeat(0.25f, 100)], Mixer.SampleRate / 2);

    /// <summary>
    /// A thud made as a creature's hit is, a fading tone and noise peaking near 0.35, but at the mixer's own rate: at pitch 1 its
    /// samples come out as they are, times the volume, which is all that one hit has ever been.
    /// </summary>
    private static readonly SoundClip Thud = MakeThud();

    private readonly Harness _game = Harness.Bare();
    private readonly float[] _output = new float[300 * Mixer.Channels];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SoundsOverlapAndAHigherOneEndsSooner()
    {
        var source = new SceneObject("Source").Add<SoundSource>();
        source.Play(Hum);
        source.Play(Hum, pitch: 2f);

        Mixer.Mix(_output);

        Assert.Equal([0.5f, 0.25f, 0f], [_output[2 * 90], _output[2 * 190], _output[2 * 210]]);
        Assert.Equal(0, Mixer.PlayingCount);
    }

    [Theory]
    [InlineData(0f, 0.25f, 0.25f)]
    [InlineData(10f, 0.056f, 0.125f)]
    [InlineData(-10f, 0.125f, 0.056f)]
    [InlineData(19f, 0f, 0f)]
    public void ASoundIsHeardFromThePointThatTheCameraLooksAt(float offset, float left, float right)
    {
        new SceneObject("Camera") { Position = new Vector3(50, 0, -25) }.Add(new Camera { IsMain = true });
        new SceneObject("Source") { Position = new Vector3(50 + offset, 0, 0) }.Add<SoundSource>().Play(Hum);

        Mixer.Mix(_output);

        Assert.Equal(left, _output[0], 0.001f);
        Assert.Equal(right, _output[1], 0.001f);
    }

    /// <summary>
    /// Hits started in one frame begin on the same sample, and these are the worst case: all at pitch 1, so they add up exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(24)]
    [InlineData(64)]
    public void HitsInOneFrameNearTheListenerStayBelowFullScaleAndOneIsAsItWas(int hits)
    {
        var sound = HitsInOneFrame(hits);

        Assert.InRange(Peak(sound), 0.05f, 0.999f);
        Assert.DoesNotContain(sound, sample => MathF.Abs(sample) >= 1f);
        if (hits == 1)
            Assert.Equal(AsItWas(Thud), sound);
    }

    [Fact]
    public void MoreHitsInAFrameSoundLouder()
    {
        int[] counts = [1, 2, 4, 8, 24, 64, 200];

        var loudness = counts.Select(hits => Loudness(HitsInOneFrame(hits))).ToList();

        Assert.All(loudness.Zip(loudness.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.Second} after {pair.First}"));
        Assert.InRange(loudness[^1] / loudness[0], 4f, 40f);
    }

    /// <summary>A battle, each frame's hits overlapping those of the frames before, and then one hit on its own.</summary>
    [Theory]
    [InlineData(64, 60)]
    [InlineData(200, 60)]
    [InlineData(200, 10)]
    public void HitsFrameAfterFrameStayBelowFullScaleAndTheNextHitAloneIsAsItWas(int hitsPerFrame, int framesPerSecond)
    {
        var source = new SceneObject("Source").Add<SoundSource>();
        var frame = new float[Mixer.SampleRate / framesPerSecond * Mixer.Channels];
        var battle = new List<float>();
        for (var i = 0; i < 2 * framesPerSecond; i++)
        {
            for (var hit = 0; hit < hitsPerFrame; hit++)
                source.Play(Thud, HitVolume, pitch: 0.88f + 0.24f * (hit % 7) / 6f);
            Mixer.Mix(frame);
            battle.AddRange(frame);
            Assert.InRange(Mixer.PlayingCount, 0, 4 * Mixer.MostStartsOfAClip);
        }

        Assert.InRange(Peak(battle), 0.5f, 0.999f);
        Assert.DoesNotContain(battle, sample => MathF.Abs(sample) >= 1f);
        for (var i = 0; i < 10 && Mixer.PlayingCount > 0; i++)
            Mixer.Mix(frame);
        Assert.Equal(0, Mixer.PlayingCount);
        Assert.Equal(AsItWas(Thud), HitsInOneFrame(1));
    }

    [Fact]
    public void ALoudSoundIsTurnedDownWithoutBendingItsWaveAndTheGainComesBackAfterIt()
    {
        var quiet = new SoundClip("Quiet", Tone(Mixer.SampleRate), Mixer.SampleRate);
        var loud = new SoundClip("Loud", Tone(Mixer.SampleRate / 4), Mixer.SampleRate);
        var source = new SceneObject("Source").Add<SoundSource>();
        var sound = new float[Mixer.SampleRate * Mixer.Channels];
        source.Play(quiet, volume: 0.5f);
        source.Play(loud, volume: 1.5f);

        Mixer.Mix(sound);

        var left = sound.Where((_, i) => i % Mixer.Channels == 0).ToArray();
        Assert.InRange(left.Max(MathF.Abs), Mixer.LimitFrom, 0.999f);

        // Once the gain has come down it scales the wave, where a clamp would flatten each crest: out over in stays the same.
        var ratios = Enumerable.Range(Mixer.SampleRate / 8, Mixer.SampleRate / 8)
            .Where(i => MathF.Abs(quiet.Samples[i]) > 0.25f)
            .Select(i => left[i] / (2f * quiet.Samples[i]))
            .ToList();
        Assert.InRange(ratios.Min(), 0.9f * Mixer.LimitFrom / 2f, ratios.Max());
        Assert.InRange(ratios.Max() / ratios.Min(), 1f, 1.03f);

        // A third of a second after the loud sound, the quiet one comes out as it went in.
        var after = Mixer.SampleRate / 4 + Mixer.SampleRate / 3;
        Assert.Equal(quiet.Samples[after..].Select(sample => sample * 0.5f), left[after..]);
    }

    private static float[] HitsInOneFrame(int hits)
    {
        Mixer.Reset();
        var source = new SceneObject("Source").Add<SoundSource>();
        for (var i = 0; i < hits; i++)
            source.Play(Thud, HitVolume);

        var sound = new float[Thud.Samples.Length * Mixer.Channels];
        Mixer.Mix(sound);
        source.Owner.Destroy();
        return sound;
    }

    /// <summary>What one hit at the listener was: its samples times the volume, the same in both ears.</summary>
    private static float[] AsItWas(SoundClip clip) =>
        [.. clip.Samples.SelectMany(sample => new[] { sample * HitVolume, sample * HitVolume })];

    private static float Peak(IEnumerable<float> sound) => sound.Max(MathF.Abs);

    private static float Loudness(float[] sound) => MathF.Sqrt(sound.Average(sample => sample * sample));

    private static float[] Tone(int length) => [.. Enumerable.Range(0, length).Select(i => MathF.Sin(0.05f * i))];

    private static SoundClip MakeThud()
    {
        var noise = new Dice(1);
        var samples = new float[2400];
        for (var i = 0; i < samples.Length; i++)
        {
            var fade = 1f - (float)i / samples.Length;
            samples[i] = fade * (0.55f * MathF.Sin(0.073f * i) + 0.45f * noise.Range(-1f, 1f)) * 0.35f;
        }

        return new SoundClip("Thud", samples, Mixer.SampleRate);
    }
}
