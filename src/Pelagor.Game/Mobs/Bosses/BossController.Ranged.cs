/*
 * Gives a boss its ranged behaviour through three separate steps: TickVolleys times and fires the
 * fans, KeepRange moves the body, and CheckSummons compares health with the thresholds. Firing and
 * keeping distance depend on the player being in the arena; without that the boss drifts back to
 * its anchor.
 */
using Pelagor.Core;
using Pelagor.Mobs.Attacks;

namespace Pelagor.Mobs;

// The generic ranged boss: keeps its distance, fires fans of shots, and summons as its health falls.
public sealed partial class BossController
{
    private const float MuzzleDistance = 3f;
    private const float ShotScale = 1.6f;

    // It stays put between this much nearer and this much farther than its preferred range.
    private const float NearSlack = 2f;
    private const float FarSlack = 1f;

    // Shares of its speed.
    private const float BackOffPace = 0.6f;
    private const float HomewardPace = 0.4f;
    private const float BobPace = 0.25f;

    private const float BobRate = 1.3f;
    private const float RangedEdgeMargin = 2f;

    private float _fireTimer;
    private int _summonsDone;

    private void TickVolleys(float dt)
    {
        // Outside the arena the timer is held at the full interval, so a player who enters has
        // that long before the first volley.
        _fireTimer = PlayerInArena ? _fireTimer - dt : definition.fireInterval;
        if (_fireTimer > 0f || !PlayerInArena)
            return;

        FireVolley();
        _fireTimer = definition.fireInterval;
    }

    private void FireVolley()
    {
        // With the player almost on top there is no direction to aim in; the volley is skipped,
        // yet its interval still starts again.
        if (ToPlayer.LengthSquared() < LeastDirectionSquared)
            return;

        var count = Math.Max(1, definition.volleyCount);
        var damage = Math.Max(1, Maths.Round(_multiplier * definition.projectileDamage));
        for (var i = 0; i < count; i++)
        {
            var direction = Volley.Direction(ToPlayer.Normalized(), i, count, definition.volleySpreadDegrees);
            // When the pool yields no shot, the rest of the fan is dropped too.
            if (RuntimePool.Spawn(projectileTemplate, Position + direction * MuzzleDistance, Quaternion.Identity) is not { } shot)
                return;

            shot.Owner.LocalScale *= ShotScale;
            shot.Launch(
                direction * definition.projectileSpeed, damage, Owner, maxTravelDistance: 0f, allowOffscreenDamage: true,
                definition.projectileDamageType, definition.projectileArmorPenetration, definition.projectileStatusEffect, boatOnly: false);
        }
    }

    private void KeepRange(float dt)
    {
        var bob = Vector3.UnitY * (BobPace * MathF.Sin(Clock.Phase(BobRate)));
        var next = Position + (WishedCourse() + bob) * (definition.moveSpeed * dt);
        // The margin counts only in a rectangular arena; a round one confines the boss to the full
        // radius.
        _body.MoveTo(Confine(IntoWater(next), RangedEdgeMargin, arenaRadius));
    }

    private Vector3 WishedCourse()
    {
        if (!PlayerInArena)
        {
            var toAnchor = (Anchor - Position).Flat;
            return toAnchor.LengthSquared() > 1f ? toAnchor.Normalized() * HomewardPace : Vector3.Zero;
        }

        var excess = ToPlayer.Length() - definition.preferredRange;
        // With a preferred range of 10, it closes in at full speed beyond 11, backs off at 0.6 of
        // it below 8, and only bobs in between.
        return ToPlayer.Normalized() * (excess > FarSlack ? 1f : excess < -NearSlack ? -BackOffPace : 0f);
    }

    /// <summary>One heavy hit can pass several thresholds at once.</summary>
    private void CheckSummons()
    {
        if (minionTemplate is null || definition.minionDefinition is null)
            return;

        var thresholds = definition.summonThresholds;
        // Thresholds must run from high to low, as the loop stops at the first one not reached.
        // With 0.7, 0.4 and 0.1, a drop to 0.2 summons twice.
        while (_summonsDone < thresholds.Count && (float)Health.Current / Health.Max <= thresholds[_summonsDone])
        {
            _summonsDone++;
            // The huge limit lifts the cap, so minions still alive do not reduce the new group.
            SpawnBossMinions(definition.minionsPerSummon, int.MaxValue);
            GameEvents.RaiseAnnounce(GameLanguage.Format("summons.minions", "{0} призывает миньонов!", definition.LocalizedName));
        }
    }
}
