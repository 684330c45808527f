namespace Pelagor.Core;

/// <summary>Makes a lamp, its bulb and its shaft of light breathe gently, and stutter every few seconds.</summary>
public sealed class LampFlicker : Component
{
    /// <summary>The brightness of a shaft of light.</summary>
    public static readonly ShaderProperty Intensity = "_Intensity";

    private const float Breath = 0.08f;
    private const float DarkStepChance = 0.45f;

    public Light? lamp;
    public Renderer? bulb;
    public Renderer? shaft;

    /// <summary>Least and most seconds between two bursts.</summary>
    public Vector2 calm = new(5f, 14f);

    /// <summary>Least and most seconds that a burst lasts.</summary>
    public Vector2 burst = new(0.4f, 1.4f);

    private float _lampIntensity;
    private Color _bulbEmission;
    private float _shaftIntensity;
    private double _nextBurst;
    private double _burstEnd;
    private double _stepEnd;
    private float _step = 1f;

    /// <summary>The pieces must be at their full brightness.</summary>
    public void Configure(Light? light, Renderer? bulbRenderer, Renderer? shaftRenderer)
    {
        (lamp, bulb, shaft) = (light, bulbRenderer, shaftRenderer);
        RememberBrightness();
    }

    protected override void OnCreate()
    {
        RememberBrightness();
        _nextBurst = Clock.Time + Chance.Range(calm.X, calm.Y);
    }

    protected override void OnFrame(float dt)
    {
        var now = Clock.Time;
        if (now >= _nextBurst)
        {
            _burstEnd = now + Chance.Range(burst.X, burst.Y);
            _nextBurst = _burstEnd + Chance.Range(calm.X, calm.Y);
            _stepEnd = now;
        }

        Apply(now < _burstEnd ? Stutter(now) : 1f + Breath * (Noise.LoopedPerlin(Clock.Phase(3f, Noise.Loop), 0.37f) - 0.5f));
    }

    private void RememberBrightness()
    {
        _lampIntensity = lamp?.Intensity ?? 0f;
        _bulbEmission = bulb?.Material?.GetColor(ShaderProperty.Emission) ?? default;
        _shaftIntensity = shaft?.Material?.GetFloat(Intensity) ?? 0f;
    }

    private float Stutter(double now)
    {
        if (now >= _stepEnd)
        {
            _step = Chance.Roll(DarkStepChance) ? Chance.Range(0f, 0.15f) : Chance.Range(0.6f, 1.1f);
            _stepEnd = now + Chance.Range(0.04f, 0.12f);
        }

        return _step;
    }

    private void Apply(float brightness)
    {
        lamp?.Intensity = _lampIntensity * brightness;
        shaft?.Overrides.Set(Intensity, _shaftIntensity * brightness);

        // A bulb may shine through its material, through its vertices, or both.
        bulb?.Overrides.Set(ShaderProperty.Emission, _bulbEmission * brightness);
        bulb?.Overrides.Set(ShaderProperty.Glow, brightness);
    }
}
