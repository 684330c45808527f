using System.Diagnostics.CodeAnalysis;
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Cards;

/// <summary>What all card effects share: who may be hit, what can be seen, and how a target is hurt, slowed and pushed.</summary>
public static class CardCombat
{
    private const float BossPushShare = 0.5f;
    private const float PushProbeRadius = 0.35f;
    private const float PushWallGap = 0.1f;

    private static readonly Hit[] ObstacleHits = new Hit[48];

    /// <summary>Anything alive on another side than the player's.</summary>
    public static bool IsTarget([NotNullWhen(true)] Health? target, Health? owner) =>
        target is { IsAlive: true, IsDead: false, Owner.IsActiveInScene: true }
        && target != owner
        && (target.Owner.Get<FactionMember>() is { Faction: not CombatFaction.Player } || IsCreature(target));

    /// <summary>The targets on the screen. Hurting them on the way is safe, and the walk allocates nothing.</summary>
    public static VisibleTargets OnScreen(Health? owner) => new(owner);

    /// <summary>The nearest target strictly within the radius that no scenery hides; of two as near, the older.</summary>
    public static Health? Nearest(Vector3 position, float radius, Health? owner, bool visibleOnly)
    {
        Health? nearest = null;
        var best = radius * radius;
        foreach (var candidate in Health.Active)
        {
            var place = candidate.Owner.Position;
            var distance = Vector3.DistanceSquared(place, position);
            if (distance < best && IsTarget(candidate, owner) && (!visibleOnly || IsOnScreen(place)) && ClearLine(position, place))
                (nearest, best) = (candidate, distance);
        }

        return nearest;
    }

    public static bool IsOnScreen(Vector3 position) => ScreenView.Contains(position, 0f);

    public static bool IsWithin(Health target, Vector3 center, float radius) =>
        Vector3.DistanceSquared(target.Owner.Position, center) <= radius * radius;

    /// <summary>Whether no scenery stands between two points. Creatures and other bodies do not block.</summary>
    public static bool ClearLine(Vector3 from, Vector3 to)
    {
        var distance = Vector3.Distance(from, to);
        return distance < 0.01f || FirstScenery(Physics.CastRay(from, to - from, distance, ObstacleHits, QueryFilter.Rock)) is null;
    }

    /// <summary>How much longer or shorter an effect lasts on this target.</summary>
    public static float DurationScale(Health target, StatusEffectType type) => ResistancesOf(target)?.DurationMultiplier(type) ?? 1f;

    /// <summary>Takes a fraction of the target's speed for a time.</summary>
    public static void Slow(Health target, float fraction, float duration)
    {
        if (duration <= 0f || fraction <= 0f)
            return;

        var slow = new StatusEffectSpec(StatusEffectType.Slow, duration, 1f - fraction);
        target.Owner.GetOrAdd<CombatStatusEffects>().Apply(slow, DurationScale(target, StatusEffectType.Slow));
    }

    /// <summary>Moves the target at once, stopping short of walls. A boss moves half as far.</summary>
    public static void Push(Health target, Vector3 direction, float distance)
    {
        if (distance <= 0f || direction.XY.LengthSquared() < 0.001f)
            return;

        direction = direction.Flat.Normalized();
        if (IsBoss(target))
            distance *= BossPushShare;

        var body = target.Owner.Get<Body>();
        var start = body?.Position ?? target.Owner.Position;
        if (FirstScenery(Physics.CastSphere(start, PushProbeRadius, direction, distance, ObstacleHits, QueryFilter.Rock)) is { } wall)
            distance = MathF.Max(0f, wall.Distance - PushWallGap);

        var end = start + direction * distance;
        if (body is null)
            target.Owner.Position = end;
        else
            body.Teleport(end);
    }

    /// <summary>Damage from the player that keeps its fractions; see <see cref="FractionalCardDamage"/>.</summary>
    public static void Damage(Health target, float amount, DamageType type, Health? owner, DamageOrigin origin)
    {
        if (amount > 0f && IsTarget(target, owner))
            target.Owner.GetOrAdd<FractionalCardDamage>().Deal(amount, type, owner, origin);
    }

    private static bool IsCreature(Health target) => target.Owner.Get<MobAI>() is not null || IsBoss(target);

    private static bool IsBoss(Health target) => target.Owner.Get<BossController>() is not null;

    private static DamageResistanceProfile? ResistancesOf(Health target) =>
        target.Owner.Get<MobAI>()?.Definition?.resistances ?? target.Owner.Get<BossController>()?.Definition.resistances;

    private static Hit? FirstScenery(int hitCount)
    {
        foreach (var hit in ObstacleHits.AsSpan(0, hitCount))
        {
            if (hit.Collider.Owner.FindUp<Health>() is null)
                return hit;
        }

        return null;
    }
}
