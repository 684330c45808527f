/*
 * Plays a hit as a colour flash, particles, a sound and a short jolt, and a death as a timed
 * collapse of the visual root. PlayHit starts a timer that Jolt runs down from the late frame,
 * clearing the flash at its end. PlayDeath sets _dying, which shuts out further hits and the
 * regular animation while the routine owns the pose and the flash. ResetPresentation ends either
 * one and restores the resting pose.
 */
using Pelagor.Core;

namespace Pelagor.Mobs;

// What the player sees and hears of a hit and of a death.
public sealed partial class MobPresentation
{
    private const float HitSeconds = 0.14f;
    private const float JoltDistance = 0.22f;
    private const float HitVolume = 0.18f;
    private const float HearingMargin = 0.05f;

    private const float DeathSeconds = 0.7f;
    private const float DeathRoll = 110f;
    private const float DeathSink = 0.7f;
    private const int DeathParticles = 18;

    /// <summary>
    /// Factors on the scale the creature has at death: it ends 15% larger in X and flat in Y.
    /// </summary>
    private static readonly Vector3 DeathSquash = new(1.15f, 0f, 0.4f);
    private static readonly Color DeathShade = new(0.08f, 0.15f, 0.2f);
    private static readonly SoundClip HitClip = MakeHitClip();

    private ParticleEmitter? _particles;
    private SoundSource? _audio;
    private Vector3 _hitDirection;
    private float _hitTime;
    private bool _dying;

    public void PlayHit(DamagePacket packet)
    {
        if (_dying || !IsRunning)
            return;

        _hitTime = HitSeconds;
        // Subtraction binds tighter than ??, so a packet without a source position gives null and
        // the push falls back to the creature's right.
        var push = (Owner.Position - packet.sourcePosition ?? Owner.Right).Flat;
        // Within 0.1 of the source there is no usable direction, so one is drawn at random.
        _hitDirection = push.LengthSquared() < 0.01f ? Chance.OnCircle().XY0 : push.Normalized();

        var color = packet.type switch
        {
            DamageType.Electric => new Color(0.25f, 0.85f, 1f),
            DamageType.Poison => new Color(0.35f, 1f, 0.25f),
            _ => Color.White,
        };

        // Poison ticks so often that a full flash would leave nothing of the creature but its outline.
        Flash(packet.type == DamageType.Poison ? color.WithAlpha(0.3f) : color);
        _particles?.color = color;
        // From 5 to 14 particles: an amount of 6 gives 4 + 3 = 7.
        _particles?.Emit(4 + Maths.Clamp(packet.amount / 2, 1, 10));
        if (ScreenView.Contains(Owner.Position, HearingMargin))
            _audio?.Play(HitClip, HitVolume, pitch: Chance.Range(0.88f, 1.12f));
    }

    /// <summary>Runs to its end off screen too.</summary>
    public void PlayDeath(Action? finished)
    {
        // A second call is dropped together with its callback.
        if (_dying)
            return;

        _dying = true;
        Run(DeathRoutine(finished));
    }

    /// <summary>A fading thud: a low tone and noise. Its dice are its own, so that making it does not shift the game's.</summary>
    private static SoundClip MakeHitClip()
    {
        var noise = new Dice(1);
        var samples = new float[1100];
        // The fade falls linearly from 1, and the tone and noise weights add up to 1, so no sample
        // exceeds 0.35 either way.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (1f - (float)i / samples.Length) * (0.55f * MathF.Sin(0.16f * i) + 0.45f * noise.Range(-1f, 1f)) * 0.35f;
        return new SoundClip("MobHit", samples, 22050);
    }

    private void EnsureFeedbackObjects()
    {
        _audio ??= Owner.Add(new SoundSource { nearDistance = 2f, farDistance = 18f });
        _particles ??= new SceneObject("HitParticles", Owner).Add(new ParticleEmitter
        {
            lifetime = new Spread(0.16f, 0.32f),
            speed = new Spread(1.4f, 3f),
            size = new Spread(0.06f, 0.16f),
            shape = EmitterShape.Sphere(0.35f),
            Material = RuntimeMaterials.Get(Color.White),
        });
    }

    private void Flash(Color color)
    {
        foreach (var renderer in _renderers)
            renderer.Flash = color;
    }

    private void ClearFlash() => Flash(Color.Clear);

    /// <summary>Out and back, away from the hit.</summary>
    private void Jolt(SceneObject root, float dt)
    {
        if (_hitTime <= 0f)
            return;

        _hitTime = MathF.Max(0f, _hitTime - dt);
        // The push is in world space but the root moves in its parent's, so without this a turned
        // creature would jolt the wrong way.
        var push = Owner.Rotation.Inverted.Rotate(_hitDirection);
        // Half a sine over the time left: 0 at 0.14 s, the full 0.22 at 0.07 s, and 0 again at the
        // end, so the root lands back on its base position.
        root.LocalPosition = _baseLocalPosition + push * (JoltDistance * MathF.Sin(_hitTime / HitSeconds * MathF.PI));
        if (_hitTime == 0f)
            ClearFlash();
    }

    private IEnumerable<Wait> DeathRoutine(Action? finished)
    {
        // Scale and rotation start from the pose of the moment, so a creature caught in mid-swing
        // does not snap before it collapses.
        var startScale = _visualRoot?.LocalScale ?? Vector3.One;
        var startRotation = _visualRoot?.LocalRotation ?? Quaternion.Identity;
        _particles?.Emit(DeathParticles);
        for (var elapsed = 0f; elapsed < DeathSeconds;)
        {
            elapsed += Clock.Delta;
            var progress = elapsed / DeathSeconds;
            var eased = Maths.Smooth(progress);
            if (_visualRoot is { } root)
            {
                root.LocalScale = startScale * Vector3.Lerp(Vector3.One, DeathSquash, eased);
                root.LocalRotation = startRotation * Rotations.AboutZ(DeathRoll * eased);
                root.LocalPosition = _baseLocalPosition - Vector3.UnitY * (DeathSink * eased);
            }

            Flash(Color.Lerp(Color.White, DeathShade, progress));
            yield return Wait.NextFrame;
        }

        // Reached only when the collapse runs to its end; a ResetPresentation before that stops
        // the routine, and the callback is not called.
        finished?.Invoke();
    }
}
