/*
 * Drives the debug shortcuts through real key presses and checks what they do to the boat, the
 * wallet and the save. The first and third tests run in the small Lagoon scene, where the test
 * sets up what it needs; the other two run the shipped game. The wipe test plays twice through
 * PlayForAWhile, which leaves marks on many systems, and after each F5 calls AssertNew to see them
 * gone. ExploredTheAbyss serves both helpers, as a condition to wait for and as a state to deny.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.Tests.Quests;
using Pelagor.Tests.World;
using Pelagor.UI;

namespace Pelagor.Tests.Debugging;

public sealed class ShortcutTests
{
    [Fact]
    public void Speed_goes_round_and_invulnerability_refills_only_as_it_is_switched_on()
    {
        using var game = Lagoon.Start();
        // Read before the first F2, so each factor is measured against the unboosted speed and a
        // boost that compounded would fail.
        var speed = Lagoon.Boat.MaxSpeed;
        Assert.All([1.5f, 2f, 2.5f, 3f, 1f], factor =>
        {
            game.Tap(Key.F2);
            Assert.Equal(speed * factor, Lagoon.Boat.MaxSpeed, 0.001f);
        });

        // One hit lands before F3 and one after it. A full hull at the end therefore shows both
        // that switching on refilled it and that the second hit was ignored.
        Lagoon.Hull.TakeDamage(10);
        game.Tap(Key.F3);
        Lagoon.Hull.TakeDamage(10);
        Assert.Equal(Lagoon.Hull.Max, Lagoon.Hull.Current);

        game.Tap(Key.F3);
        Lagoon.Hull.TakeDamage(10);
        Assert.True(Lagoon.Hull.Current < Lagoon.Hull.Max);
    }

    [Fact]
    public void The_digits_reach_ten_points_in_open_water_and_the_status_line_follows()
    {
        using var game = Harness.Shipped();
        var points = DebugTools.Points();
        Assert.Equal(10, points.Count);
        foreach (var (index, point) in points.Index())
        {
            // Counts up from Digit1, so the tenth point, index 9, needs Key to list its ten digit
            // keys in a row with the one for zero last.
            game.Tap(Key.Digit1 + index);
            Assert.Equal(point.Position, Lagoon.Boat.Body.Position);
            Assert.False(Physics.TouchesRock(point.Position, ReachableWater.TurningRoom), point.Key);
        }

        // The boat still rests at the tenth point, whose y of -208 is read out as a depth of 208.
        // F2 was not pressed, hence the factor of 1.
        game.Tap(Key.F3);
        game.Run(0.3f);
        Assert.Equal("скорость ×1  неуязвимость  ·  клетка 21,17  x=12 y=-208  глубина 208", game.TextOf("DebugStatus"));
    }

    [Fact]
    public void Points_are_sorted_by_order_and_key_and_only_ten_get_a_digit()
    {
        using var game = Lagoon.Start(() =>
        {
            // The letters run backwards so that creation order cannot pass for sorted order. Here
            // l has order 0 and comes first, then a to k by key: l takes digit 1, a takes 2, and
            // i, the tenth, takes 0, which leaves j and k without a digit. Each x is the letter's
            // index, so i stands at 3 and k at 1.
            foreach (var (index, key) in "lkjihgfedcba".Index())
            {
                new SceneObject("Point") { Position = new Vector3(index, 0f, 7f) }
                    .Add(new DebugTeleportPoint { key = key.ToString(), displayName = " ", order = key == 'l' ? 0 : 1 });
            }
        });

        game.Tap(Key.Digit0);
        // The display name is blank, so the key stands in for it. The point's z of 7 is dropped
        // when the boat is placed.
        Assert.Equal("Телепорт: i", game.TextOf("DebugResult"));
        Assert.Equal(new Vector3(3f, 0f, 0f), Lagoon.Boat.Body.Position);

        game.PressDebugKey("Teleport", "1 · l");
        game.PressDebugKey("Teleport", "0 · i");
        game.PressDebugKey("Teleport", "k");
        Assert.Equal(new Vector3(1f, 0f, 0f), Lagoon.Boat.Body.Position);
    }

    [Fact]
    public void After_everything_is_unlocked_and_wiped_the_game_is_as_new_and_a_kill_does_not_undo_it()
    {
        using var game = Harness.Shipped();
        game.Step();
        game.Tap(Key.F4);
        var skins = BoatSkinSystem.Instance!;
        // The 505 emeralds are the 5 of a new game, as AssertNew has them, plus 500 from F4.
        Assert.Equal((100_000, 505), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
        Assert.All(skins.Skins, skin => Assert.True(skins.IsUnlocked(skin)));
        Assert.True(PuzzleProgress.AllButtonsDone && PuzzleProgress.AllTargetsDone && PuzzleProgress.PedestalTaken(1));

        PlayForAWhile(game);
        game.Tap(Key.F5);
        // Checked before another frame runs: the wipe must already be written when the key press
        // returns.
        Assert.False(Store.HasUnsavedChanges);
        game.Run(1f);
        AssertNew();

        PlayForAWhile(game);
        game.Tap(Key.F5);
        // No time passes between the wipe and the kill, so only what F5 itself wrote can make the
        // restarted game new.
        game.KillAndRestart();
        game.Step();
        AssertNew();
    }

    private static bool ExploredTheAbyss()
    {
        // Columns count from the water's left edge and rows down from its top, hence the swapped
        // subtraction for y. The casts drop the fraction, giving the cell that holds the gap.
        var cell = new Vector2(Places.AbyssGap.X - Places.Water.Left, Places.Water.Top - Places.AbyssGap.Y) / MapExploration.CellSize;
        return MapExploration.Instance!.IsExplored((int)cell.X, (int)cell.Y);
    }

    /// <summary>Leaves a mark on every kind of progress, and saves.</summary>
    private static void PlayForAWhile(Harness game)
    {
        // F4 unlocks the skins, so the last one can be equipped below; AssertNew later wants the
        // first one back.
        game.Tap(Key.F4);
        game.Dock();
        BoatSkinSystem.Instance!.Equip(BoatSkinSystem.Instance.Skins[^1]);
        Assert.True(StarterKitGrant.TryGrant());
        Assert.True(CategoryProgression.TryUpgrade(CardCategory.Gun));
        Deeds.Kill("SmallFish", 5);
        Assert.NotEqual(TutorialObjective.KillAny, FirstSwimJournal.Instance!.CurrentLesson!.objective);
        MapMarker.Set(Vector3.One);
        TutorialProgress.Complete(TutorialProgress.Move);

        game.Tap(Key.Digit0);
        game.RunUntil(ExploredTheAbyss);
        game.Tap(Key.Digit1);
        game.Run(0.5f);

        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        boss.Activate();
        boss.Health.TakeDamage(int.MaxValue / 2);
        Assert.Null(CheckpointManager.Instance.Checkpoints[0].Boss);
        // Puts the progress into the save, so the wipe has stored data to clear and not just the
        // running game's state.
        SaveScheduler.WriteNow();
    }

    private static void AssertNew()
    {
        var skins = BoatSkinSystem.Instance!;
        Assert.Equal((0, 5), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
        // The equipped skin must be the one unlocked skin, and the next line pins it to the first
        // in the list.
        Assert.Equal([skins.Equipped], skins.Skins.Where(skins.IsUnlocked));
        Assert.Same(skins.Skins[0], skins.Equipped);
        Assert.Equal(TutorialObjective.KillAny, FirstSwimJournal.Instance!.CurrentLesson!.objective);
        Assert.False(ExploredTheAbyss());
        Assert.All(CheckpointManager.Instance!.Checkpoints, checkpoint => Assert.NotNull(checkpoint.Boss));
        Assert.False(StarterKitGrant.Granted);
        // The key itself must be absent; an empty inventory written back after the wipe would fail
        // here.
        Assert.False(Store.Has(CardInventory.SaveKey));
        Assert.Equal(0, CategoryProgression.Level(CardCategory.Gun));
        Assert.False(MapMarker.IsSet || TutorialProgress.IsDone(TutorialProgress.Move));
        Assert.Equal((0, 0, 0), (Bestiary.Instance!.Discovered, PuzzleProgress.ButtonsDone, PuzzleProgress.TargetsDone));
    }
}
