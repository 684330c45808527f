/*
 * Stages card loadouts one after another on a hull made invulnerable at the start. SetOut refits
 * and places the boat with automatic aim off, and AddTargets then puts jellyfish around wherever
 * the boat has come to, so it has to follow the move. OpenFire joins the two and turns the aim on
 * last; the other scenes call them separately to do something in between.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>Every card that shows in the water, in a few loadouts, over the bright reef and in the dark.</summary>
internal sealed class CardsTour : SeasonedTour
{
    private const string TorpedoKey = "Ability_2";

    private static readonly Vector3 Reef = new(-27f, -40f, 0f);
    private static readonly Vector3 Twilight = new(-2f, -160f, 0f);
    private static readonly Vector3[] TargetOffsets = [new(7.5f, 1f, 0f), new(9.5f, 3.5f, 0f), new(10f, -1.5f, 0f)];

    protected override void Play(Harness game)
    {
        Lagoon.Hull.Invulnerable = true;
        ShowShots(game);
        ShowCompanions(game);
        ShowLightning(game);
        ShowKeys(game);
    }

    /// <summary>Refits the boat and takes it to clear water, with its gun held.</summary>
    private static void SetOut(Harness game, Vector3 place, params CardEffect[] cards)
    {
        // Without the reset, cards from the scene before would stay in the inventory and show in
        // this loadout's pictures.
        CardInventory.ResetProgress();
        game.Equip(CardGrade.Diamond, cards);
        Lagoon.Gun.autoAim = false;
        game.MoveBoat(place);
        game.Hold(Key.D, 0.3f);
        game.Run(2.5f);
    }

    /// <summary>Replaces the creatures around the boat with jellyfish that are tough enough to last the picture.</summary>
    private static void AddTargets()
    {
        var boat = Lagoon.Boat.Owner.Position;
        // FindAll gives a list of its own, so releasing a mob can change Active without disturbing
        // the loop.
        foreach (var mob in MobAI.Active.FindAll(mob => mob.WithinRange(25f)))
            mob.ReleaseSelf();

        var species = Resources.Require<MobDefinition>("Mobs/Mob_Jellyfish");
        foreach (var offset in TargetOffsets)
            MobAI.Spawn(species.template!, species, boat + offset, multiplier: 20f);
    }

    private static void OpenFire(Harness game, params CardEffect[] cards)
    {
        SetOut(game, Reef, cards);
        AddTargets();
        Lagoon.Gun.autoAim = true;
    }

    private static void WaitForFlash(Harness game, float seconds)
    {
        // When a card's effect goes off isn't known beforehand, so the given seconds count from
        // the moment its visual is in the scene.
        game.RunUntil(() => Scene.Find<CardEffectVisual>() is not null);
        game.Run(seconds);
    }

    private void ShowShots(Harness game)
    {
        OpenFire(game, CardEffect.Shotgun, CardEffect.RearShot, CardEffect.Barrier);
        game.Run(0.3f);
        Stop("grapeshot-and-stern-gun");

        OpenFire(game, CardEffect.RearShot, CardEffect.Homing);
        game.Run(0.35f);
        Stop("homing");

        OpenFire(game, CardEffect.Electroshock);
        WaitForFlash(game, 0.1f);
        Stop("electroshock");

        OpenFire(game, CardEffect.Poison, CardEffect.Piercing);
        game.Run(3.2f);
        Stop("poison");
    }

    private void ShowCompanions(Harness game)
    {
        SetOut(game, Reef, CardEffect.Rays, CardEffect.Bathyscaphe);
        AddTargets();
        game.Run(0.7f);
        Stop("companions");
    }

    private void ShowLightning(Harness game)
    {
        SetOut(game, Twilight, CardEffect.StaticCharge, CardEffect.Wave);
        // With the weapons off, the stored charges aren't spent before the picture; they come back
        // on only once there are targets to strike.
        CombatLock.WeaponsDisabled = true;
        while (Lagoon.Cards.StaticCharges < 6)
        {
            // Charges build up while the boat travels, and going back before each run keeps it
            // near the same spot however many runs it takes to reach six.
            game.MoveBoat(Twilight);
            game.Hold(Key.D, 1.2f);
        }

        game.MoveBoat(Twilight);
        game.Run(1.5f);
        Stop("stored-lightning");

        AddTargets();
        CombatLock.WeaponsDisabled = false;
        WaitForFlash(game, 0.12f);
        Stop("wave-and-lightning");
    }

    private void ShowKeys(Harness game)
    {
        SetOut(game, Reef, CardEffect.Impulse, CardEffect.Mine, CardEffect.Torpedo);
        game.Click("Ability_1");
        game.Click("Ability_0");
        game.Run(0.1f);
        Stop("dash");

        game.Run(0.15f);
        game.MoveBoat(Reef + Vector3.UnitX * 8f);
        game.Run(0.5f);
        // Targets are placed relative to the boat, so they are added after it has moved eight
        // units to the right.
        AddTargets();
        var key = game.Find(TorpedoKey).ScreenCenter;
        // The pull follows the first target's offset from the boat, ten pixels to the unit: (7.5,
        // 1) becomes 75 to the right and 10 up.
        var pulled = key + TargetOffsets[0].XY * 10f;
        game.PointerDown(key);
        // A step after the press and another after the move let the game handle them in separate
        // frames, so the picture shows the aim while the key is still held.
        game.Step();
        game.PointerMove(pulled);
        game.Step();
        Stop("mine-and-aim");

        game.PointerUp(pulled);
        game.Run(0.2f);
        Stop("torpedo");

        game.RunUntil(() => Scene.Find<CardTorpedo>() is null);
        game.Run(0.12f);
        Stop("torpedo-burst");

        game.Dock();
        game.Run(2f);
        Stop("keys-in-base");
    }
}
