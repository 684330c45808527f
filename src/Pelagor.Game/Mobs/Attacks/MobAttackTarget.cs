using System.Diagnostics.CodeAnalysis;
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs.Attacks;

/// <summary>The boat as a creature's prey. The default value is no target.</summary>
public readonly struct MobAttackTarget(Health health, BoatController boat)
{
    private readonly int _deathCount = health.DeathCount;

    public Health? Health { get; } = health;

    public BoatController? Boat { get; } = boat;

    /// <summary>False for good once the boat has sunk: it is afloat again, far away, before any creature's next step.</summary>
    [MemberNotNullWhen(true, nameof(Health), nameof(Boat), nameof(Transform))]
    public bool IsValid => Health is { IsRunning: true, IsDead: false } && Health.DeathCount == _deathCount;

    public SceneObject? Transform => Health?.Owner;

    public Vector3 Position => Transform?.Position ?? Vector3.Zero;

    public bool Matches(MobAttackTarget other) => Health == other.Health;
}
