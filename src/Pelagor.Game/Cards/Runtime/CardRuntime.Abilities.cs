/*
 * Decides when an ability may be used and carries it out. A manual one comes in through Trigger,
 * the others through FireAutomaticAbilities, which OnFrame calls while weapons are enabled. Both
 * end in Use, which starts the cooldown and then plays the effect. OnFrame runs the cooldowns
 * down, and ApplySpeed does the same for the dash.
 */
using Pelagor.Core;
using Pelagor.Weapons;

namespace Pelagor.Cards;

// The dash, the mine, the torpedo and the wave. The last three fire by themselves when their card has no key.
public sealed partial class CardRuntime
{
    private const float TorpedoAimReach = 20f;
    private const float WaveRingRadius = 12f;

    private static readonly Color DashColor = new(0.6f, 0.95f, 1f);

    private float _dashLeft;

    /// <summary>Nothing hurts the boat meanwhile.</summary>
    public bool Dashing => _dashLeft > 0f;

    public bool IsManual(CardEffect effect) => State(effect).IsManual;

    /// <summary>Seconds until an ability is ready.</summary>
    public float Cooldown(CardEffect effect) => IsAbility(effect) ? State(effect).CooldownLeft : 0f;

    public float CooldownDuration(CardEffect effect) => Setting(effect).cooldown;

    /// <summary>
    /// An effect that is not equipped has a default state, which is not manual, so it is refused
    /// here without a check of its own.
    /// </summary>
    public bool CanTrigger(CardEffect effect) =>
        IsManual(effect) && !_health.IsDead && !CombatLock.WeaponsDisabled && Cooldown(effect) <= 0f;

    /// <summary>Uses an ability if it is ready. Only the torpedo takes a direction, and without one it aims by itself.</summary>
    public bool Trigger(CardEffect effect, Vector3? direction = null)
    {
        // Cooldown reports 0 for whatever is not an ability, so CanTrigger alone could let a
        // passive effect through.
        if (!IsAbility(effect) || !CanTrigger(effect))
            return false;

        Use(effect, direction);
        return true;
    }

    private static bool IsAbility(CardEffect effect) =>
        effect is CardEffect.Impulse or CardEffect.Mine or CardEffect.Torpedo or CardEffect.Wave;

    private bool IsReadyByItself(CardEffect effect) => Has(effect) && !IsManual(effect) && Cooldown(effect) <= 0f;

    /// <summary>
    /// One step of the walk is enough, as it stops at the first target it finds.
    /// </summary>
    private bool HasVisibleTarget() => CardCombat.OnScreen(_health).MoveNext();

    private void FireAutomaticAbilities()
    {
        // The mine needs no target and is laid as soon as it is ready. The other two wait for one,
        // and their cooldown does not start until they fire.
        if (IsReadyByItself(CardEffect.Mine))
            Use(CardEffect.Mine);
        if (IsReadyByItself(CardEffect.Torpedo) && TowardTorpedoTarget() is { } direction)
            Use(CardEffect.Torpedo, direction);
        if (IsReadyByItself(CardEffect.Wave) && HasVisibleTarget())
            Use(CardEffect.Wave);
    }

    private void Use(CardEffect ability, Vector3? direction = null)
    {
        State(ability).CooldownLeft = CooldownDuration(ability);
        switch (ability)
        {
            case CardEffect.Impulse:
                Dash();
                break;
            case CardEffect.Mine:
                // Rounding could bring a weak mine down to 0, so it does at least 1 point of
                // damage.
                PlayerMine.Deploy(Owner.Position, Math.Max(1, Maths.Round(DamageOf(ability))), DamageType.Physical, 0f, default, _health);
                break;
            case CardEffect.Torpedo:
                // The first direction that exists wins: the one given, the nearest target, the
                // gun's, and last the boat's own.
                LaunchTorpedo(direction ?? TowardTorpedoTarget() ?? _gun?.CurrentDirection ?? Owner.Right);
                break;
            case CardEffect.Wave:
                ReleaseWave();
                break;
        }
    }

    private void Dash()
    {
        // Without input the dash goes the way the boat faces.
        var direction = _boat.HasMoveInput ? _boat.CurrentInput.Normalized().XY0 : _boat.Mirrored ? -Vector3.UnitX : Vector3.UnitX;
        _dashLeft = Setting(CardEffect.Impulse).duration;
        // This has to stand between the lines around it: it reads the dash time just set, and
        // writes the card speed factor that the velocity below is multiplied by.
        ApplySpeed(0f);
        _boat.Body.Velocity = direction * (_boat.maxSpeed * _boat.SpeedMultiplier * _boat.CardSpeedMultiplier);
        CardEffectVisual.Ring(Owner.Position, radius: 2.5f, DashColor, width: 0.12f, lifetime: 0.3f);
    }

    /// <summary>
    /// With no target the whole difference is null, which callers take as nothing to aim at.
    /// </summary>
    private Vector3? TowardTorpedoTarget() =>
        CardCombat.Nearest(Owner.Position, TorpedoAimReach, _health, visibleOnly: true)?.Owner.Position - Owner.Position;

    private void LaunchTorpedo(Vector3 direction)
    {
        // A direction shorter than 0.01 in the plane gives no usable heading.
        if (direction.XY.LengthSquared() < 0.0001f)
            direction = Owner.Right;
        CardTorpedo.Launch(_health, direction, DamageOf(CardEffect.Torpedo), Setting(CardEffect.Torpedo));
    }

    private void ReleaseWave()
    {
        // With the entire screen chosen, the centre and the radius pick nothing out; the ring
        // below is only for show.
        AreaDamage(Owner.Position, radius: 0f, DamageOf(CardEffect.Wave), DamageType.Electric, entireScreen: true);
        CardEffectVisual.Ring(Owner.Position, WaveRingRadius, CardEffectVisual.Cyan);
    }
}
