/*
 * Measures by a visible result whether a card works, with one theory case for each CardEffect
 * value. The test method drives three calls of Try around equipping and unequipping; Try puts the
 * boat into a known state, takes the verdict from Acts and clears the scene again. Acts chooses
 * the trial for the effect, and many trials place a decoy, run an action through After and read
 * what the same object reports afterwards. The trials of a case share one harness and the static
 * Lagoon objects, so what one leaves behind would distort the next.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Tests.Boat;

namespace Pelagor.Tests.Cards;

/// <summary>Each card's trial is played three times: before it is equipped, while it is, and after it has been taken out.</summary>
public sealed class EveryCardTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start();

    /// <summary>
    /// The cases come from the enum itself, so a new effect without an arm in Acts fails with the
    /// exception at its end.
    /// </summary>
    public static TheoryData<CardEffect> Effects => [.. Enum.GetValues<CardEffect>()];

    private static Health Hull => Lagoon.Hull;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_card_acts_while_it_is_equipped_and_leaves_nothing_behind(CardEffect effect)
    {
        Assert.False(Try(effect));
        // Counted after the first trial, so objects which that trial leaves in the scene belong to
        // the baseline and are not blamed on the card.
        var objects = ObjectsOutsideThePool();

        _game.Equip(CardGrade.Gold, effect);
        Assert.True(Try(effect));

        _game.Dock();
        Assert.True(CardInventory.Unequip(CardConfig.Instance!.cards.Single(card => card.effect == effect).category, 0));
        Assert.False(Try(effect));
        Assert.Equal(objects, ObjectsOutsideThePool());
    }

    /// <summary>
    /// Sorting makes the comparison independent of the order of the scene, while duplicates still
    /// count.
    /// </summary>
    private static List<string> ObjectsOutsideThePool() =>
        [.. Scene.Roots.Where(root => root.Name != "[RuntimePool]").SelectMany(root => root.Subtree()).Select(node => $"{node}").Order()];

    private static void Bite(Health? attacker = null) => Hull.TakeDamage(new DamagePacket(1, source: attacker));

    private bool Try(CardEffect effect)
    {
        _game.Hold(Key.D, 0.5f);
        // Undoes the way travelled in the line above, because the trials give their decoys' places
        // relative to a boat at the origin.
        _game.MoveBoat(Vector3.Zero);
        Hull.RestoreFull();
        Lagoon.Gun.autoAim = false;

        var acted = Acts(effect);

        // The verdict is already stored, since this destroys the decoys it was read from. The hull
        // stands in the same list and must be spared.
        foreach (var creature in Health.Active.Where(health => health != Hull))
            creature.Owner.Destroy();
        _game.Run(2.5f);
        return acted;
    }

    /// <summary>
    /// Each threshold must fail for the bare boat and pass with the gold card, since the test
    /// expects both answers from the same arm. Evasion, for example, takes fifty bites of 1 and
    /// passes below 45 lost. Changing the strength of a card can therefore require new numbers
    /// here.
    /// </summary>
    private bool Acts(CardEffect effect) => effect switch
    {
        CardEffect.Damage => After(Decoy.At(6f, 0f), Shoot).Lost is 17 or 34,
        CardEffect.FireRate => Lagoon.Gun.FireInterval < 0.6f,
        CardEffect.MaxHealth => Hull.Max == 160,
        CardEffect.MoveSpeed => After(Lagoon.Boat, () => _game.Hold(Key.D, 1f)).Speed > 8f,
        CardEffect.Shotgun => ShotHits(new Vector2(9f, 1.4f)),
        CardEffect.Piercing => ShotHits(new Vector2(10f, 0f)),
        CardEffect.Homing => After(Decoy.At(7f, 3f), ShootStraightAhead).Lost > 0,
        CardEffect.Electroshock => ShotHits(new Vector2(7f, 2f)),
        CardEffect.RearShot => ShotHits(new Vector2(-8f, 0f)),
        CardEffect.Poison => KeepsLosingHealth(After(Decoy.At(6f, 0f), Shoot)),
        CardEffect.Pushback => After(Decoy.At(5f, 0f), () => Repeat(6, Shoot)).Owner.Position.X > 7f,
        CardEffect.Lifesteal => HealsFasterThanTheHullDoes(6f, () => After(Decoy.At(6f, 0f), () => Repeat(5, Shoot))),
        CardEffect.Barrier => After(Hull, () => Bite()).Lost == 0,
        CardEffect.Thorns => Bitten(Decoy.At(2f, 0f)).Lost == 22,
        CardEffect.Repulsor => Bitten(Decoy.At(2f, 0f)).Owner.Position.X == 7f,
        CardEffect.RepairDrones => HealsFasterThanTheHullDoes(6f, () => _game.Run(5f)),
        CardEffect.Berserk => After(Lagoon.Gun, () => Bite()).CardFireRateMultiplier > 1f && Lagoon.Boat.MaxSpeed > 6f,
        CardEffect.Grinder => HurtsWithin(1f, Decoy.At(-3f, 0f)),
        CardEffect.Impulse => After(Lagoon.Boat, () => Lagoon.Cards.Trigger(effect)).Speed > 15f && After(Hull, () => Bite()).Lost == 0,
        CardEffect.StaticCharge => After(Decoy.At(20f, 4f), () => _game.Hold(Key.D, 4f)).Lost == 17,
        CardEffect.Evasion => After(Hull, () => Repeat(50, () => Bite())).Lost < 45,
        CardEffect.Mine => HurtsWithin(0.2f, After(Decoy.At(1f, 0f), () => Lagoon.Cards.Trigger(effect))),
        CardEffect.Torpedo => HurtsWithin(1f, After(Decoy.At(0f, 7f), () => Lagoon.Cards.Trigger(effect))),
        CardEffect.Wave => HurtsWithin(0.1f, Decoy.At(-15f, 8f)),
        CardEffect.Rays => HurtsWithin(2f, Decoy.At(0f, 3.5f)),
        CardEffect.Bathyscaphe => HurtsWithin(3f, Decoy.At(5f, 3f)),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "This card has no trial."),
    };

    /// <summary>
    /// C# evaluates the arguments first, so a decoy is placed before the action runs, and the
    /// caller reads the returned subject after it.
    /// </summary>
    private static T After<T>(T subject, Action action)
    {
        action();
        return subject;
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }

    /// <summary>
    /// Returns the attacker and not the hull, so the caller sees what the card did to the one that
    /// bit.
    /// </summary>
    private static Health Bitten(Health attacker) => After(attacker, () => Bite(attacker));

    /// <summary>
    /// What is no longer missing of the 50 has been healed: with 6 points, at most 44 may still be
    /// lost.
    /// </summary>
    private static bool HealsFasterThanTheHullDoes(float points, Action meanwhile)
    {
        Hull.TakeDamage(50);
        meanwhile();
        return 50 - Hull.Lost >= points;
    }

    /// <summary>Lets the gun fire one volley at the nearest creature, and waits until it has cooled down.</summary>
    private void Shoot()
    {
        Lagoon.Gun.autoAim = true;
        _game.Step();
        Lagoon.Gun.autoAim = false;
        _game.Run(1.1f);
    }

    private void ShootStraightAhead()
    {
        ControlSettings.Set(ControlScheme.TwinStick);
        _game.Tap(Key.L);
        _game.Run(1.1f);
    }

    /// <summary>Whether a volley at a creature straight ahead also hurts one that stands elsewhere.</summary>
    private bool ShotHits(Vector2 elsewhere)
    {
        // This decoy is the nearest at a distance of 6, so the gun aims at it. The others stand at
        // 7.3 to 10, and a hit there must come from the card.
        Decoy.At(6f, 0f);
        return After(Decoy.At(elsewhere.X, elsewhere.Y), Shoot).Lost > 0;
    }

    private bool HurtsWithin(float seconds, Health target) => After(target, () => _game.Run(seconds)).Lost > 0;

    /// <summary>
    /// The left side is read before After lets a second pass on the right; with the sides swapped,
    /// both readings would be the later one.
    /// </summary>
    private bool KeepsLosingHealth(Health target) => target.Current > After(target, () => _game.Run(1f)).Current;
}
