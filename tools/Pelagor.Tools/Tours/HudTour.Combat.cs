/*
 * Holds the two busiest stretches of the HUD tour: FirstMinute, which needs the untouched lessons
 * of a new save, and Crowd, which piles up arrows, notices, a boss and the abyss. Both put the
 * game into a state by direct calls, run it briefly and check the layout through Show. Crowd makes
 * the hull invulnerable for its length and undoes that at its end.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

// The first minute of a new save, and the HUD at its most crowded.
internal sealed partial class HudTour
{
    private void FirstMinute(Harness game)
    {
        game.Run(1f);
        Show(game, "lesson-card");
        game.Run(0.8f);
        Show(game, "lesson-card-flying");
        game.Run(1f);
        Show(game, "swipe");

        var shark = HudScript.Spawn("Shark", Boat.Owner.Position + new Vector3(10f, -1f, 0f));
        game.Hold(Key.D);
        // Swims towards the shark until the lesson frames it, however long that takes.
        game.RunUntil(() => game.IsShown("Tutorial/FocusFrame"));
        game.Release(Key.D);
        game.Run(1.2f);
        Show(game, "gun-target");

        // Read before the kill, as the events below still need the place.
        var point = shark.Owner.Position;
        shark.Life.TakeDamage(new DamagePacket { amount = Overkill, fromPlayer = true });
        // Raised by hand, so that loot and a critical hit appear together and with known numbers.
        GameEvents.RaiseLootAwarded(point, 0, 1);
        GameEvents.RaiseCriticalHit(point + new Vector3(-4f, -4f, 0f), 24);
        game.Run(0.25f);
        Show(game, "loot");
    }

    private void Crowd(Harness game)
    {
        game.Equip(CardGrade.Gold, CardEffect.Barrier, CardEffect.Mine);
        Lagoon.Hull.Invulnerable = true;
        // The miniboss, the far base's marker and a boat away from home give the HUD several
        // things to point at.
        MinibossEncounter.Instance!.ForceSpawn(out _);
        game.MoveBoat(new Vector3(Places.Start.X + 30f, -40f, 0f));
        Wallet.AddGoldUpTo(Wallet.GoldCapacity);
        MapMarker.Set(HomeBase);
        game.SitOutNotices();
        Show(game, "arrows");

        // A full disk, among everything else.
        game.FillTheDisk();
        game.Step();
        Show(game, "not-saved");
        game.FreeTheDisk();

        MapMarker.Set(Boat.Owner.Position + new Vector3(-6f, 3f, 0f));
        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        game.MoveBoat(boss.Position + Vector3.UnitX * -12f);
        boss.Activate();
        // Takes a third of the health, so the bar is seen partly drained.
        boss.Health.TakeDamage(boss.Health.Max / 3);
        game.Run(0.5f);
        Show(game, "boss");

        // Six units below the water's bottom edge, at the gap, which brings up the abyss display.
        game.MoveBoat(new Vector3(Places.AbyssGap.X, Places.Water.Bottom - 6f, 0f));
        game.Run(0.5f);
        Show(game, "abyss-and-notice");
        // Tracking a quest puts its card up while the abyss display is still there, to check the
        // two together.
        QuestJournal.Instance!.Track(2);
        game.Run(0.5f);
        Show(game, "abyss-and-card");
        game.SitOutNotices();
        Show(game, "abyss");

        game.MoveBoat(Places.Start.XY0);
        MapMarker.Set(Places.Start.XY0 + new Vector3(6f, -3f, 0f));
        Lagoon.Hull.Invulnerable = false;
    }
}
