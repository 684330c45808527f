/*
 * Holds the state of each card effect and drives the effects from the boat's frame. Sync copies
 * grades and settings from CardInventory, at creation and on every change, and Restart resets
 * whatever belongs to an effect that changed. OnFrame runs the timers first, then the attacks,
 * then the orbs. Death takes the boosts away and hides the companions; the first frame in which
 * the boat lives again calls Revive. The abilities, the defence and the periodic strikes all read
 * the same effect states.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>Plays the equipped cards on the boat. Those that change its stats or its shots go through the gear system instead.</summary>
public sealed partial class CardRuntime : Component
{
    private static readonly CardEffect[] Effects = Enum.GetValues<CardEffect>();

    /// <summary>
    /// Effects are looked up by their numeric value, so the enum has to count from 0 without gaps.
    /// </summary>
    private readonly EffectState[] _effects = new EffectState[Effects.Length];
    private readonly List<CardCompanion> _companions = [];
    private Health _health = null!;
    private BoatController _boat = null!;
    private GunController? _gun;
    /// <summary>
    /// Set by OnDied and cleared by Revive, so that coming back is handled just once.
    /// </summary>
    private bool _wasDead;

    public IReadOnlyList<CardCompanion> Companions => _companions;

    /// <summary>Every card's damage is a fraction of this.</summary>
    public int WeaponDamage => _gun?.damage ?? 0;

    public bool Has(CardEffect effect) => State(effect).Grade is not null;

    /// <summary>All zeros when the effect is not equipped.</summary>
    public CardTierSettings Setting(CardEffect effect) => State(effect).Tier;

    protected override void OnCreate()
    {
        _health = Owner.Require<Health>();
        _boat = Owner.Require<BoatController>();
        _gun = Owner.Get<GunController>();
        _health.DamagePacketInterceptor += Defend;
        _health.Died += OnDied;
        // This event and CardInventory.Changed are static and outlive the boat. OnDestroy has to
        // unsubscribe, or they would go on calling a destroyed component.
        Health.DamageApplied += OnDamage;
        CardInventory.Changed += Sync;
        // Comes after the fields are set, because Sync writes to the boat and the gun.
        Sync();
    }

    protected override void OnFrame(float dt)
    {
        // Cooldowns stand still while the boat is dead.
        if (_health.IsDead)
            return;

        // Must come before StoreLightning, or the way from the place of death to the new start
        // could earn charges.
        if (_wasDead)
            Revive();
        Barrier.Tick(dt);
        Berserk.Tick(dt);
        Repair(dt);
        StoreLightning();
        ApplySpeed(dt);
        // The states are structs, so the loop takes them by reference; on copies the countdown
        // would be lost.
        foreach (ref var state in _effects.AsSpan())
            state.CooldownLeft = MathF.Max(0f, state.CooldownLeft - dt);

        // Only the attacks wait for the weapons; the timers above have already run, so an ability
        // can become ready during the lock.
        if (!CombatLock.WeaponsDisabled)
        {
            Grind();
            StrikeWithLightning();
            FireAutomaticAbilities();
        }

        // Shown after the strikes, so that a charge spent in this frame is already gone.
        _orbs.Show(Owner, StaticCharges);
    }

    protected override void OnDestroy()
    {
        _health.DamagePacketInterceptor -= Defend;
        _health.Died -= OnDied;
        Health.DamageApplied -= OnDamage;
        CardInventory.Changed -= Sync;
        // Companions are objects of their own and not children of the boat, so they are removed by
        // hand.
        foreach (var companion in _companions)
            companion.Owner.Destroy();
        _orbs.Show(Owner, 0);
        // With no stacks and no dash the factors go back to 1, and the boat keeps no boost from
        // the cards.
        DropBoosts();
    }

    /// <summary>
    /// Returns a reference into the array, so that callers can write to the state in place.
    /// </summary>
    private ref EffectState State(CardEffect effect) => ref _effects[(int)effect];

    private float DamageOf(CardEffect effect) => State(effect).Tier.damageFraction * WeaponDamage;

    /// <summary>Only an effect whose grade has changed starts afresh; the others keep their timers.</summary>
    private void Sync()
    {
        foreach (var effect in Effects)
        {
            var state = CardInventory.TryEffect(effect, out var card, out var grade)
                ? new EffectState { Grade = grade, Tier = card.Settings(grade), IsManual = card.activeAbility }
                : default;
            if (state.Grade == State(effect).Grade)
                continue;

            // Stored before the restart, which reads the new settings through Setting. The
            // cooldown begins at 0, so a new effect is ready at once.
            State(effect) = state;
            Restart(effect);
        }

        // The berserk bonus or the dash may have changed, so the factors are worked out again
        // without any time passing.
        ApplySpeed(0f);
        _orbs.Show(Owner, StaticCharges);
    }

    /// <summary>
    /// Also runs for an effect just taken off. Its settings are then all zero, which leaves the
    /// barrier without shields and makes no companions.
    /// </summary>
    private void Restart(CardEffect effect)
    {
        switch (effect)
        {
            case CardEffect.Lifesteal:
                _healFraction = default;
                break;
            case CardEffect.Barrier:
                Barrier.Reset(Setting(effect).count, Setting(effect).cooldown, startFull: true);
                break;
            case CardEffect.Repulsor:
                _repulseNext.Clear();
                break;
            case CardEffect.RepairDrones:
                DelayRepair();
                break;
            case CardEffect.Berserk:
                Berserk.Clear();
                break;
            case CardEffect.Impulse:
                _dashLeft = 0f;
                break;
            // The position is taken anew, so that only movement from now on earns charges.
            case CardEffect.StaticCharge:
                (_distance, StaticCharges, _lastPosition) = (0f, 0, Owner.Position);
                break;
            case CardEffect.Rays or CardEffect.Bathyscaphe:
                RebuildCompanions(effect);
                break;
        }
    }

    private void RebuildCompanions(CardEffect effect)
    {
        // FindAll returns a list of its own, so companions can be removed from the field during
        // the loop.
        foreach (var companion in _companions.FindAll(companion => companion.Effect == effect))
        {
            companion.Owner.Active = false;
            companion.Owner.Destroy();
            _companions.Remove(companion);
        }

        for (var i = 0; i < Setting(effect).count; i++)
            _companions.Add(CardCompanion.Create(this, effect, i, Setting(effect)));
    }

    /// <summary>Runs the dash down, and sets the boat's and the gun's card factors from it and from the berserk stacks.</summary>
    private void ApplySpeed(float dt)
    {
        // Callers that only want the factors refreshed pass 0, which leaves the dash time alone.
        _dashLeft = MathF.Max(0f, _dashLeft - dt);
        // A bonus of 0.1 with 3 stacks gives 1.3; a dash with a peak factor of 3 raises the boat's
        // speed factor to 3.9, while the gun stays at 1.3.
        var rage = 1f + Setting(CardEffect.Berserk).stackBonus * Berserk.Count;
        var dash = Setting(CardEffect.Impulse);
        _boat.CardAccelerationMultiplier = Dashing ? dash.accelerationMultiplier : 1f;
        _boat.CardSpeedMultiplier = Dashing ? rage * dash.peakSpeedMultiplier : rage;
        _gun?.CardFireRateMultiplier = rage;
    }

    private void DropBoosts()
    {
        Berserk.Clear();
        _dashLeft = 0f;
        ApplySpeed(0f);
    }

    private void OnDied(Health health)
    {
        _wasDead = true;
        DropBoosts();
        ShowCompanions(false);
        _orbs.Show(Owner, 0);
    }

    private void Revive()
    {
        _wasDead = false;
        // Gives back full shields, whatever was left at death. The restart below drops the stored
        // charges and measures from the new position.
        Restart(CardEffect.Barrier);
        Restart(CardEffect.StaticCharge);
        ShowCompanions(true);
    }

    private void ShowCompanions(bool shown)
    {
        foreach (var companion in _companions)
            companion.Owner.Active = shown;
    }

    /// <summary>The default value is an effect that is not equipped.</summary>
    private struct EffectState
    {
        public CardGrade? Grade;
        public CardTierSettings Tier;
        public bool IsManual;
        public float CooldownLeft;
    }
}
