/*
 * Runs particle emitters on the harness clock and checks how many particles live and where. Counts
 * that hang on random lifetimes are held to a range, the others to exact numbers. Add puts the
 * emitter on a fresh object, which the tests then turn or move through Owner.
 */
namespace Pelagor.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly Harness _game = Harness.Bare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABurstKeepsToItsConeAndLimitStandsStillInAPauseAndDiesOut()
    {
        var emitter = Add(new ParticleEmitter { shape = EmitterShape.Cone(40f, 0.5f), speed = 5f, lifetime = new(0.5f, 1f), limit = 100 });
        // The cone opens along local +z, which this turn points at +y, the axis the angles are
        // measured from.
        emitter.Owner.Rotation = Rotations.Euler(-90f, 0f, 0f);
        emitter.Emit(70);
        emitter.Emit(70);
        var launched = emitter.Particles.ToArray();
        Assert.Equal(100, launched.Length);
        Assert.InRange(launched.Max(particle => Vectors.AngleBetween(particle.Velocity, Vector3.UnitY)), 35f, 40.01f);

        Clock.Scale = 0f;
        _game.Run(2f);
        Assert.Equal(launched, emitter.Particles.ToArray());

        Clock.Scale = 1f;
        _game.Run(0.75f);
        // Lifetimes spread from 0.5 to 1 second, so about half of the 100 are left at 0.75.
        Assert.InRange(emitter.Count, 30, 70);
        _game.Run(0.3f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void ATrailStaysBehindAndATeleportLeavesNone()
    {
        var emitter = Add(new ParticleEmitter { perUnit = 2f, lifetime = 10f });
        // Gives the emitter a first position to measure its path from.
        _game.Step();
        emitter.Owner.Position = new Vector3(4, 0, 0);
        _game.Step();
        emitter.Owner.Position = new Vector3(200, 0, 0);
        _game.Step();
        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f], emitter.Particles.ToArray().Select(particle => particle.Position.X).Order());

        emitter.RemoveWhere(2f, static (particle, limit) => particle.Position.X > limit);
        Assert.Equal(4, emitter.Count);
    }

    [Fact]
    public void APrewarmedEmitterStartsAsFullAsItStays()
    {
        var emitter = Add(new ParticleEmitter { perSecond = 14f, lifetime = 5f, prewarm = true });
        _game.Step();
        // 14 a second living 5 seconds make 70.
        Assert.InRange(emitter.Count, 67, 73);
        _game.Run(7f);
        Assert.InRange(emitter.Count, 67, 73);
    }

    private static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject("Emitter").Add(emitter);
}
