namespace Pelagor.Mobs.Attacks;

/// <summary>Bites, springs back, and must get clear of the boat before it can bite again.</summary>
public sealed class BiteAndRetreatAttackPattern : MobAttackPattern
{
    public float retreatSeconds = 0.35f;
    public float retreatSpeed = 10f;

    /// <summary>The distance that it jumps back at the moment of the bite.</summary>
    public float immediateSeparation = 0.35f;

    /// <summary>How far from the boat it must have been before the next bite.</summary>
    public float rearmDistance = 2.5f;

    public override IMobAttackRuntime CreateRuntime() => new Runtime(this);

    private sealed class Runtime(BiteAndRetreatAttackPattern pattern) : IMobAttackRuntime
    {
        private float _cooldown;
        private float _retreatRemaining;
        private Vector3 _retreatDirection;
        private MobAttackTarget _bittenTarget;

        public bool OverridesMovement => _retreatRemaining > 0f;

        public void Tick(MobAttackContext context, float deltaTime)
        {
            _cooldown = MathF.Max(0f, _cooldown - deltaTime);
            if (Vector3.Distance(context.Position, _bittenTarget.Position) >= pattern.rearmDistance)
                _bittenTarget = default;
            if (_retreatRemaining <= 0f)
                return;

            context.Move(_retreatDirection, pattern.retreatSpeed * deltaTime, rotate: false);
            _retreatRemaining = MathF.Max(0f, _retreatRemaining - deltaTime);
        }

        public bool TryAttack(MobAttackContext context, Collider other)
        {
            if (_cooldown > 0f || OverridesMovement || !context.TryGetTarget(other, out var target) || target.Matches(_bittenTarget))
                return false;

            _retreatDirection = context.AwayFrom(target) ?? -Vector3.UnitX;
            _bittenTarget = target;
            context.DealContactDamage(target);
            context.Move(_retreatDirection, pattern.immediateSeparation, rotate: false);
            _retreatRemaining = pattern.retreatSeconds;
            _cooldown = MathF.Max(pattern.retreatSeconds, context.Definition.attackCooldown);
            return true;
        }
    }
}
