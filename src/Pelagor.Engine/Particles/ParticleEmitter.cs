namespace Pelagor.Engine;

/// <summary>
/// Starts, moves and draws squares that face the camera. They live in world space and in game time: they stay behind when the
/// emitter moves on, and stand still in a pause. Switching the emitter off clears them.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>A longer move in one frame is a teleport, which leaves no trail.</summary>
    private const float LongestTrail = 10f;

    private const float PrewarmStep = 0.1f;

    /// <summary>Seconds after which both eddies, at 0.7 and 0.4 radians a second, have turned whole; its clock wraps there.</summary>
    private const float EddyLoop = 20f * MathF.PI;

    /// <summary>Seconds.</summary>
    public Spread lifetime = 1f;

    public Spread speed;

    /// <summary>Width in world units.</summary>
    public Spread size = 0.2f;

    public Color color = Color.White;

    /// <summary>Multiplies a particle's colour, from 0 at its birth to 1 at its end.</summary>
    public Gradient? colorOverLife;

    public EmitterShape shape;

    /// <summary>No particle starts while this many are alive.</summary>
    public int limit = 1000;

    public float perSecond;

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public float perUnit;

    /// <summary>Multiple of the world's gravity; negative rises.</summary>
    public float gravity;

    /// <summary>How fast the launch speed dies away, a second.</summary>
    public float drag;

    /// <summary>Each particle gets a steady world velocity between this and <see cref="driftMax"/>, axis by axis.</summary>
    public Vector3 driftMin;
    public Vector3 driftMax;

    /// <summary>The speed, in units a second, of the eddies that push particles about.</summary>
    public float turbulence;

    /// <summary>Eddies to the unit.</summary>
    public float turbulenceFrequency = 0.5f;

    /// <summary>Begins as if it had been emitting for a whole lifetime already.</summary>
    public bool prewarm;

    private Particle[] _particles = [];
    private Vector3? _lastPosition;
    private float _owed;
    private float _time;

    public int Count { get; private set; }

    /// <summary>The live particles, oldest first, to read or change in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Starts that many at once, as far as the limit allows.</summary>
    public void Emit(int count) => Emit(count, Vector3.Zero);

    public void Clear() => Count = 0;

    /// <summary>Drops the particles that pass a test. The argument lets the test be a static lambda, which allocates nothing.</summary>
    public void RemoveWhere<T>(T argument, Func<Particle, T, bool> test)
    {
        int kept = 0;
        foreach (Particle particle in Particles)
        {
            if (!test(particle, argument))
                _particles[kept++] = particle;
        }

        Count = kept;
    }

    protected internal override void Submit(DrawList list)
    {
        if (Count == 0)
            return;

        list.BeginShapes();
        foreach (ref readonly Particle particle in Particles)
        {
            Color fade = colorOverLife?.At(particle.Age / particle.Lifetime) ?? Color.White;
            list.AddQuad(particle.Position, particle.Size, particle.Color * fade);
        }

        list.EndShapes(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
        _lastPosition = null;
    }

    protected override void OnFrame(float dt)
    {
        if (Count == 0 && perSecond <= 0f && perUnit <= 0f)
            return;

        Vector3 position = Owner.Position;
        if (prewarm && _lastPosition == null)
        {
            for (float warmed = 0f; warmed < lifetime.Max; warmed += PrewarmStep)
                Advance(PrewarmStep, Vector3.Zero);
        }

        Vector3 travel = position - (_lastPosition ?? position);
        _lastPosition = position;
        if (dt > 0f)
            Advance(dt, travel.Length() <= LongestTrail ? travel : Vector3.Zero);
    }

    private void Advance(float dt, Vector3 travel)
    {
        _time = Maths.Wrap(_time + dt, EddyLoop);
        Vector3 fall = Physics.Gravity * (gravity * dt);
        float kept = MathF.Exp(-drag * dt);
        foreach (ref Particle particle in Particles)
        {
            particle.Age += dt;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += (particle.Velocity + particle.Drift + EddyAt(particle.Position)) * dt;
        }

        RemoveWhere(0f, static (particle, _) => particle.Age >= particle.Lifetime);

        _owed += perSecond * dt + perUnit * travel.Length();
        int due = (int)_owed;
        _owed -= due;
        Emit(due, travel);
    }

    /// <summary>Starts particles evenly along the way that the emitter has just come.</summary>
    private void Emit(int count, Vector3 travel)
    {
        count = Math.Min(count, limit - Count);
        if (Count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Min(limit, Math.Max(64, 2 * (Count + count))));

        for (int i = 0; i < count; i++)
        {
            var (offset, direction) = shape.Draw();
            _particles[Count++] = new Particle
            {
                Position = Owner.Position + Vector3.Transform(offset, Owner.Rotation) - travel * ((float)i / count),
                Velocity = Vector3.Transform(direction, Owner.Rotation) * speed.Draw(),
                Drift = Vector3.Lerp(driftMin, driftMax, new Vector3(Chance.Next(), Chance.Next(), Chance.Next())),
                Color = color,
                Size = size.Draw(),
                Lifetime = lifetime.Draw(),
            };
        }
    }

    /// <summary>Each axis is pushed by waves that run along the other two, so the flow swirls and never bunches particles up.</summary>
    private Vector3 EddyAt(Vector3 position)
    {
        if (turbulence == 0f)
            return Vector3.Zero;

        Vector3 phase = position * (turbulenceFrequency * MathF.PI);
        Vector3 first = Vector3.Sin(new Vector3(phase.Y, phase.Z, phase.X) + new Vector3(_time * 0.7f));
        Vector3 second = Vector3.Sin(new Vector3(phase.Z, phase.X, phase.Y) * 1.7f - new Vector3(_time * 0.4f));
        return (first * 0.65f + second * 0.35f) * turbulence;
    }
}
