using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Tests.Mobs;

/// <summary>The hits of a crowd of creatures round the boat, where the camera looks and so at full volume, all in one frame.</summary>
public sealed class HitSoundTests : IDisposable
{
    private readonly Harness _game = Creatures.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(24)]
    [InlineData(64)]
    public void A_crowd_hit_in_one_frame_is_loud_and_never_clipped(int creatures)
    {
        var one = HitInOneFrame(1);
        var crowd = HitInOneFrame(creatures);

        Assert.InRange(crowd.Max(MathF.Abs), 0.03f, 0.999f);
        Assert.DoesNotContain(crowd, sample => MathF.Abs(sample) >= 1f);
        if (creatures > 1)
            Assert.InRange(Loudness(crowd) / Loudness(one), 2f, creatures);
    }

    /// <summary>The sound of the next stretch after the creatures, spawned round the boat, are hit at once.</summary>
    private float[] HitInOneFrame(int creatures)
    {
        var boat = Lagoon.Boat.Owner.Position;
        var crowd = Enumerable.Range(0, creatures)
            .Select(i => Creatures.Spawn("Turtle", boat.X + 0.5f * (i % 5) - 1f, boat.Y + 0.4f * (i / 5 % 5) - 1f))
            .ToList();
        _game.Step();
        DrainSound();

        foreach (var creature in crowd)
            creature.Life.TakeDamage(new DamagePacket(1, fromPlayer: true));
        var sound = new float[Mixer.SampleRate / 10 * Mixer.Channels];
        Mixer.Mix(sound);

        foreach (var creature in crowd)
            creature.ReleaseSelf();
        _game.Step();
        DrainSound();
        return sound;
    }

    private static void DrainSound()
    {
        var rest = new float[Mixer.SampleRate * Mixer.Channels];
        Mixer.Mix(rest);
    }

    private static float Loudness(float[] sound) => MathF.Sqrt(sound.Average(sample => sample * sample));
}
