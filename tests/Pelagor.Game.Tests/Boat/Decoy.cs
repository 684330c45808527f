/*
 * Assembles a creature from a body, a trigger sphere and the mob components, and extends Health
 * with the damage taken so far and the status effects on the same object.
 */
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Tests.Boat;

/// <summary>A real creature that neither moves nor bites, for the gun and the cards to work on.</summary>
internal static class Decoy
{
    public static Health At(float x, float y, int health = 1000, DamageResistanceProfile? resistances = null)
    {
        var creature = new SceneObject("Decoy") { Position = new Vector3(x, y, 0f) };
        creature.Add<Body>();
        creature.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        creature.Add<Health>();
        var species = new MobDefinition { maxHealth = health, moveSpeed = 0f, contactDamage = 0 };
        // Without an argument the new definition keeps its own profile, so a caller passes one
        // only to change how effects last or hurt.
        species.resistances = resistances ?? species.resistances;
        creature.Add<MobAI>().Init(species, multiplier: 1f);
        return creature.Require<Health>();
    }

    extension(Health health)
    {
        public int Lost => health.Max - health.Current;

        public CombatStatusEffects Status => health.Owner.Require<CombatStatusEffects>();
    }
}
