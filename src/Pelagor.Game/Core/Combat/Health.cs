namespace Pelagor.Core;

/// <summary>Hit points. Every hit ends in <see cref="TakeDamage(DamagePacket)"/>; owners shape it only through the interceptors.</summary>
public sealed class Health : Component
{
    public int maxHealth = 100;

    /// <summary>Raised for every health in the game: the victim, the hit, and the hit points that it really lost.</summary>
    public static event Action<Health, DamagePacket, int>? DamageApplied;

    public event Action<Health>? Changed;

    public event Action<Health>? Died;

    /// <summary>The damage dealt, which may be more than was left to lose.</summary>
    public event Action<Health, int>? Damaged;

    public event Action<Health, DamagePacket>? DamagedDetailed;

    /// <summary>Every enabled health, so that area effects need not search the scene.</summary>
    public static List<Health> Active { get; } = [];

    public int Max => maxHealth;

    public int Current { get; private set; }

    public bool IsDead => Current <= 0;

    /// <summary>Goes up each time the health is enabled: a pooled creature's next life is another target.</summary>
    public uint ActivationVersion { get; private set; }

    /// <summary>Lets a holder notice a death that was undone before it looked again.</summary>
    public int DeathCount { get; private set; }

    /// <summary>The share of each hit that is taken away, 0 to 1.</summary>
    public float DamageReduction { get; set; }

    public bool Invulnerable { get; set; }

    /// <summary>Whether the last hit that got through was the player's.</summary>
    public bool LastHitByPlayer { get; private set; }

    public Func<DamagePacket, DamagePacket>? DamagePacketInterceptor { get; set; }

    public Func<int, Vector3?, int>? DirectionalDamageInterceptor { get; set; }

    public Func<int, int>? DamageInterceptor { get; set; }

    public static void ResetDamageEvents() => DamageApplied = null;

    public void TakeDamage(int amount, Vector3? sourcePosition = null) =>
        TakeDamage(new DamagePacket(amount, sourcePosition: sourcePosition));

    public void TakeDamage(DamagePacket packet)
    {
        if (IsDead || Invulnerable || !Intercept(ref packet))
            return;

        var previous = Current;
        var dealt = Math.Max(1, Maths.Ceiling((1f - Maths.Clamp01(DamageReduction)) * packet.amount));
        LastHitByPlayer = packet.fromPlayer;
        Current = Math.Max(0, previous - dealt);
        packet.amount = dealt;

        Changed?.Invoke(this);
        Damaged?.Invoke(this, dealt);
        DamagedDetailed?.Invoke(this, packet);
        DamageApplied?.Invoke(this, packet, Math.Min(previous, dealt));
        if (packet.statusEffect.IsValid)
            Owner.GetOrAdd<CombatStatusEffects>().Apply(packet.statusEffect);

        // Asked afresh: a handler above may have restored the health.
        if (!IsDead)
            return;

        DeathCount++;
        Died?.Invoke(this);
    }

    public void SetMax(int value, bool refill)
    {
        maxHealth = Math.Max(1, value);
        SetCurrent(refill ? maxHealth : Current);
    }

    /// <summary>The dead cannot be healed; see <see cref="RestoreFull"/>.</summary>
    public void Heal(int amount)
    {
        if (amount > 0 && !IsDead)
            SetCurrent(Current + Math.Min(amount, maxHealth - Current));
    }

    public void RestoreFull() => SetCurrent(maxHealth);

    protected override void OnCreate() => Current = maxHealth;

    protected override void OnEnable()
    {
        ActivationVersion++;
        Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);

    private void SetCurrent(int value)
    {
        Current = Math.Min(value, maxHealth);
        Changed?.Invoke(this);
    }

    /// <summary>Passes the hit through each interceptor for as long as anything is left of it.</summary>
    private bool Intercept(ref DamagePacket packet)
    {
        if (packet.amount > 0 && DamagePacketInterceptor is { } whole)
            packet = whole(packet);
        if (packet.amount > 0 && DirectionalDamageInterceptor is { } directional)
            packet.amount = directional(packet.amount, packet.sourcePosition);
        if (packet.amount > 0 && DamageInterceptor is { } plain)
            packet.amount = plain(packet.amount);
        return packet.amount > 0;
    }
}
