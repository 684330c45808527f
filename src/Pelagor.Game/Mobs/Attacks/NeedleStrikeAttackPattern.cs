/*
 * Fills in the common lunge with a single stab: the base runtime warns, dashes and retreats, and
 * OnReached deals the damage once and leaves.
 */
namespace Pelagor.Mobs.Attacks;

/// <summary>Warns, lunges, stabs once and turns tail.</summary>
public sealed class NeedleStrikeAttackPattern : MobAttackPattern
{
    public float triggerDistance = 3.25f;
    public float strikeSpeed = 11f;
    public float maxStrikeSeconds = 0.45f;
    public float retreatSeconds = 0.5f;
    public float retreatSpeed = 7f;

    public override IMobAttackRuntime CreateRuntime() =>
        new Runtime(this, new(triggerDistance, strikeSpeed, maxStrikeSeconds, retreatSpeed, retreatSeconds, TurnsTail: true));

    private sealed class Runtime(MobAttackPattern pattern, LungeRuntime.Tuning tuning) : LungeRuntime(pattern, tuning)
    {
        protected override void OnReached(MobAttackContext context)
        {
            context.DealContactDamage(Target);
            // Clears Target, so it must follow the damage; further touches are ignored until the
            // next dash.
            BeginRetreat(context);
        }
    }
}
