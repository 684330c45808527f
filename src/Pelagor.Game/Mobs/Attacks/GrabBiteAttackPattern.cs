/*
 * Adds a latch to the common lunge: when the dash touches the boat, OnReached records the
 * creature's side and pose relative to it and bites at once. TickAttached then places the creature
 * afresh from the boat's pose and bites whenever the timer runs out, until Bite has counted enough
 * portions and starts the retreat.
 */
namespace Pelagor.Mobs.Attacks;

/// <summary>Warns, dashes, latches on to the boat and rides it for some bites, then lets go.</summary>
public sealed class GrabBiteAttackPattern : MobAttackPattern
{
    public float dashTriggerDistance = 4.5f;
    public float dashSpeed = 13f;
    public float maxDashSeconds = 0.65f;

    /// <summary>Bites in one latch; the first lands as it latches.</summary>
    public int damagePortions = 3;

    public float damageInterval = 0.4f;

    /// <summary>How far from the boat's centre it clings.</summary>
    public float attachOffset = 0.75f;

    public float retreatSeconds = 0.55f;
    public float retreatSpeed = 8f;

    /// <summary>
    /// The dash and retreat values are copied here, so later changes to them reach only new
    /// runtimes; the bite values are read from the pattern as they are needed.
    /// </summary>
    public override IMobAttackRuntime CreateRuntime() =>
        new Runtime(this, new(dashTriggerDistance, dashSpeed, maxDashSeconds, retreatSpeed, retreatSeconds, TurnsTail: false));

    private sealed class Runtime(GrabBiteAttackPattern pattern, LungeRuntime.Tuning tuning) : LungeRuntime(pattern, tuning)
    {
        private readonly GrabBiteAttackPattern _pattern = pattern;

        // In the boat's own frame, so that the creature turns with it.
        private Vector3 _attachmentLocalDirection;
        private Quaternion _attachmentLocalRotation;

        private float _nextDamage;
        private int _deliveredPortions;

        protected override void OnReached(MobAttackContext context)
        {
            var boat = Target.Transform!;
            FallbackRetreat = context.AwayFrom(Target) ?? -boat.Right;
            _attachmentLocalDirection = boat.Rotation.Inverted.Rotate(FallbackRetreat);
            _attachmentLocalRotation = boat.Rotation.Inverted * context.Rotation;
            _deliveredPortions = 0;
            Bite(context);
        }

        protected override void TickAttached(MobAttackContext context, float deltaTime)
        {
            var boat = Target.Transform!;
            var side = boat.Rotation.Rotate(_attachmentLocalDirection).Flat;
            // Keeps the latest outward side, because BeginRetreat falls back on it once the boat
            // has sunk and AwayFrom gives null.
            FallbackRetreat = side.LengthSquared() > MobAttackContext.LeastDirectionSquared ? side.Normalized() : -boat.Right;
            context.SetPose(boat.Position + FallbackRetreat * _pattern.attachOffset, boat.Rotation * _attachmentLocalRotation);

            _nextDamage -= deltaTime;
            if (_nextDamage <= 0f)
                Bite(context);
        }

        private void Bite(MobAttackContext context)
        {
            // Damage comes first, since BeginRetreat clears Target. With 3 portions and 0.4 s
            // between them, bites land at about 0, 0.4 and 0.8 s, and the third lets go.
            context.DealContactDamage(Target);
            _nextDamage = _pattern.damageInterval;
            if (++_deliveredPortions >= _pattern.damagePortions)
                BeginRetreat(context);
        }
    }
}
