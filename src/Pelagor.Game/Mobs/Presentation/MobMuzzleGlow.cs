/*
 * Eases a charge level and a flare toward their targets each late frame, and turns both into the
 * ring's scale and emission. SetCharge and Flash only change state, so the ring shows it at the
 * next late frame; enabling puts it back at rest at once.
 */
namespace Pelagor.Mobs;

/// <summary>A ring that glows, swells and flickers while a shot charges, and flares as it leaves.</summary>
public sealed class MobMuzzleGlow : Component
{
    private const float ChargeFollowSpeed = 4f;
    private const float Flicker = 0.35f;

    public Renderer? ring;

    /// <summary>The emission at an intensity of 1.</summary>
    public Color color = new(1f, 0.42f, 0.05f);

    // Intensities: at rest, fully charged, and what a flare adds.
    public float idle = 0.5f;
    public float charged = 3.5f;
    public float flash = 4f;

    public float chargedScale = 1.8f;
    public float flashScale = 0.8f;
    public float flashDecay = 6f;

    private Vector3? _ringScale;
    private float _charge;
    private float _shownCharge;
    private float _flash;

    public Renderer? Ring
    {
        get => ring;
        // Dropping the stored scale makes Apply read the new ring's own; otherwise it would be
        // sized by the old ring's.
        set => (ring, _ringScale) = (value, null);
    }

    public void SetCharge(float charge) => _charge = Maths.Clamp01(charge);

    /// <summary>
    /// The shown charge is cleared too, or the glow would fade at the follow speed beneath the
    /// flare.
    /// </summary>
    public void Flash() => (_charge, _shownCharge, _flash) = (0f, 0f, 1f);

    protected override void OnEnable()
    {
        _charge = _shownCharge = _flash = 0f;
        Apply(idle, 1f);
    }

    protected override void OnLateFrame(float dt)
    {
        _shownCharge = Maths.Approach(_shownCharge, _charge, ChargeFollowSpeed * dt);
        _flash = Maths.Approach(_flash, 0f, flashDecay * dt);

        // Squared, so the glow builds late: half a charge gives heat 0.25 and, by default,
        // intensity 0.5 + 0.25 * 3 = 1.25 before flicker.
        var heat = _shownCharge * _shownCharge;
        var flare = _flash * _flash;
        var flicker = heat == 0f ? 0f : Flicker * MathF.Sin(Clock.Phase(Maths.Lerp(8f, 40f, heat)));
        Apply(
            flare * flash + (1f + flicker) * Maths.Lerp(idle, charged, heat),
            flare * flashScale + (1f + 0.15f * flicker) * Maths.Lerp(1f, chargedScale, heat));
    }

    private void Apply(float intensity, float scale)
    {
        if (ring is null)
            return;

        // Taken before the first write, since scaling the current value would compound every
        // frame.
        _ringScale ??= ring.Owner.LocalScale;
        ring.Owner.LocalScale = _ringScale.Value * scale;
        ring.Overrides.Set(ShaderProperty.Emission, color * intensity);
    }
}
