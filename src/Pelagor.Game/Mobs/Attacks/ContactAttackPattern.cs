namespace Pelagor.Mobs.Attacks;

/// <summary>Hurts whenever it touches the boat and its cooldown is over.</summary>
public sealed class ContactAttackPattern : MobAttackPattern
{
    /// <summary>For a species that does damage but names no pattern.</summary>
    public static IMobAttackRuntime CreateFallbackRuntime() => new Runtime();

    public override IMobAttackRuntime CreateRuntime() => new Runtime();

    private sealed class Runtime : IMobAttackRuntime
    {
        private float _cooldown;

        public bool OverridesMovement => false;

        public void Tick(MobAttackContext context, float deltaTime) => _cooldown = MathF.Max(0f, _cooldown - deltaTime);

        public bool TryAttack(MobAttackContext context, Collider other)
        {
            if (_cooldown > 0f || !context.TryGetTarget(other, out var target))
                return false;

            context.DealContactDamage(target);
            _cooldown = context.Cooldown;
            return true;
        }
    }
}
