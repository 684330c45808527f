namespace Pelagor.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private static readonly SoundClip Hum = new("Hum", [.. Enumerable.Repeat(0.25f, 100)], Mixer.SampleRate / 2);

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
}
