using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>A small ally beside the boat. It has no collider, so it deals damage but is never hit and never in the way.</summary>
public abstract class CardCompanion : Component
{
    /// <summary>How near a target has to be to get hurt.</summary>
    protected const float Reach = 1f;

    private CardRuntime _cards = null!;

    public CardEffect Effect { get; private set; }

    /// <summary>Its number among the companions of its card.</summary>
    protected int Index { get; private set; }

    protected CardTierSettings Setting { get; private set; }

    protected Body Body { get; private set; } = null!;

    protected SceneObject Boat => _cards.Owner;

    protected Health BoatHealth { get; private set; } = null!;

    public static CardCompanion Create(CardRuntime owner, CardEffect effect, int index, in CardTierSettings setting)
    {
        var root = new SceneObject($"{effect}_Companion_{index}")
        {
            Position = owner.Owner.Position + new Vector3(-1.5f, index == 0 ? 1.2f : -1.2f, 0f),
        };
        CardCompanion companion = effect == CardEffect.Rays ? new RayCompanion() : new BathyscapheCompanion();
        (companion._cards, companion.BoatHealth) = (owner, owner.Owner.Require<Health>());
        (companion.Effect, companion.Index, companion.Setting) = (effect, index, setting);
        companion.Body = root.Add(new Body { isKinematic = true });
        return root.Add(companion);
    }

    protected sealed override void OnStep(float dt)
    {
        if (!_cards.IsAlive)
            Owner.Destroy();
        else if (!BoatHealth.IsDead)
            Swim(dt);
    }

    protected abstract void Swim(float dt);

    protected void Hurt(Health target) =>
        CardCombat.Damage(target, Setting.damageFraction * _cards.WeaponDamage, DamageType.Physical, BoatHealth, DamageOrigin.CardEffect);
}
