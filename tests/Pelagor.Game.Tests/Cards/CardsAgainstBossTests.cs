/*
 * Pits equipped cards against the boss, which is copied from its template while the lagoon starts.
 * The constructor pins it in place, so distances set by a test hold. Approach puts the boat to its
 * left and waits until it is activated; the tests then run the clock until damage, a stun or death
 * appears.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Tests.Boat;
using static Pelagor.Cards.CardEffect;

namespace Pelagor.Tests.Cards;

/// <summary>The shipped boss is far wider than any creature, and cards measure their reach to a target's middle.</summary>
public sealed class CardsAgainstBossTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start(() => Resources.Require<SceneObject>(CreatureTemplates.BossPath).Copy());
    /// <summary>
    /// Field initialisers run in written order, and the boss exists only once the game above has
    /// started, so these two must not be swapped.
    /// </summary>
    private readonly BossController _boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;

    /// <summary>
    /// Without speed the boss neither follows the boat nor walks back after a push, and a pause of
    /// 1000 seconds outlasts every wait here.
    /// </summary>
    public CardsAgainstBossTests() => (_boss.Definition.moveSpeed, _boss.Definition.attackPause) = (0f, 1000f);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Electroshock, DamageType.Electric)]
    [InlineData(Poison, DamageType.Poison)]
    [InlineData(Wave, DamageType.Electric)]
    [InlineData(Bathyscaphe, DamageType.Physical)]
    public void A_bronze_card_adds_its_damage_from_any_distance(CardEffect effect, DamageType type)
    {
        _game.Equip(CardGrade.Bronze, effect);
        var hits = 0;
        // The gun fires during this test as well, so direct projectile hits are left out and only
        // the card's own damage counts.
        _boss.Health.DamagedDetailed += (_, hit) => hits += hit.type == type && hit.origin != DamageOrigin.Projectile ? 1 : 0;

        // Shots advance in steps, so the distance decides how deep in the boss one bursts.
        foreach (var distance in new[] { 6f, 6.1f, 6.2f })
        {
            Approach(distance);
            // Starting again from zero keeps a hit from the previous distance from ending the next
            // wait.
            hits = 0;
            _game.RunUntil(() => hits > 0, limitSeconds: 13f);
        }

        Assert.Equal(_boss.Owner, Lagoon.Gun.AutoTarget);
    }

    [Fact]
    public void A_torpedo_that_bursts_on_its_flank_reaches_it_and_stuns_it_for_half_the_time()
    {
        Lagoon.Gun.autoAim = false;
        _game.Equip(CardGrade.Bronze, Torpedo);
        Approach(8f);

        Assert.True(Lagoon.Cards.Trigger(Torpedo));
        _game.RunUntil(() => Scene.Find<CardTorpedo>() is null);

        Assert.Equal(30, _boss.Health.Lost);
        Assert.Equal(0.3f, _game.RunUntil(() => !_boss.Health.Status.IsStunned), 0.04f);
    }

    [Fact]
    public void Its_bite_is_answered_by_thorns_and_by_half_a_push()
    {
        Lagoon.Gun.autoAim = false;
        _game.Equip(CardGrade.Bronze, Thorns, Repulsor);

        Approach(3.5f);
        _game.RunUntil(() => Lagoon.Hull.Lost > 0);

        Assert.Equal(8, _boss.Health.Lost);
        // The boat is on the left, so the push goes right. The anchor stays where it was and
        // serves as the point to measure from.
        Assert.Equal(1.5f, _boss.Position.X - _boss.Anchor.X, 0.01f);
    }

    [Fact]
    public void Poison_that_outlasts_the_boat_s_visit_still_wins_the_reward()
    {
        _game.Equip(CardGrade.Diamond, Poison);
        Approach(7f);
        _game.RunUntil(() => _boss.Health.Lost > 0);
        // The boat leaves while the poison is still at work.
        _game.MoveBoat(new Vector3(-20f, 0f, 0f));

        // Three health are left on purpose, so that the poison and not this blow finishes the
        // boss.
        _boss.Health.TakeDamage(_boss.Health.Current - 3);
        _game.RunUntil(() => !_boss.IsAlive);

        Assert.Equal(_boss.Definition.rewardGold, Lagoon.Wallet.BankedGold);
    }

    private void Approach(float distance)
    {
        // Distance counts from the boss's middle, not from its flank.
        _game.MoveBoat(_boss.Anchor - Vector3.UnitX * distance);
        _game.RunUntil(() => _boss.IsActivated);
    }
}
