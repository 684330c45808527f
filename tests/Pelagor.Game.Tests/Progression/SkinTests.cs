/*
 * Checks that hulls can be bought, unlocked, worn and saved, and that the boat still works after a
 * swap. BoatSkinSystem keeps the unlocked and selected ids in the Store and hangs the worn model
 * under its mount. The tests run in the lagoon with Goals.AddSkins, and Skin finds a definition by
 * its id.
 */
using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Progression;
using Pelagor.Tests.Services;

namespace Pelagor.Tests.Progression;

public sealed class SkinTests
{
    private static BoatSkinSystem Skins => BoatSkinSystem.Instance!;

    /// <summary>
    /// Fails at each reading if a swap leaves the old hull beside the new one or leaves the mount
    /// empty.
    /// </summary>
    private static SceneObject Hull => Assert.Single(Lagoon.Boat.Owner.Child(BoatSkinSystem.MountName)!.Children);

    [Fact]
    public void A_hull_is_bought_at_a_base_for_its_price_and_is_worn_from_then_on()
    {
        var services = new FakeServices();
        using var game = Lagoon.Start(Goals.AddSkins, new() { Prepare = services.Install });
        // Brings the balance to the price plus one, whatever it was before, so exactly one emerald
        // must remain after the purchase.
        Lagoon.Wallet.AddEmeralds(Skin("manta").emeraldCost + 1 - Lagoon.Wallet.Emeralds);
        Assert.False(Skins.TryBuy(Skin("manta")));

        game.Dock();
        Assert.False(Skins.TryBuy(Skin("corsair")) || Skins.TryBuy(Skin("hunter")));
        Assert.True(Skins.TryBuy(Skin("manta")));
        Assert.Equal("""skin_unlock {"skin_type":"boat","skin_name":"manta","unlock_type":"specific_currency"}""", services.Events[^1]);

        game.KillAndRestart();
        game.Step();
        Assert.Equal((Skin("manta").visualPrefab!.Name, 1), (Hull.Name, Lagoon.Wallet.Emeralds));
        Skins.ResetProgress();
        Assert.Equal((Skin("scout"), false), (Skins.Equipped, Skins.IsUnlocked(Skin("manta"))));
    }

    [Fact]
    public void A_locked_hull_is_never_worn_and_unknown_ids_in_the_save_are_kept()
    {
        // One id that no skin has, and a selected hull that is not among the unlocked ones.
        const string Save = """{ "Pelagor.Skins.Unlocked": "future", "Pelagor.Skins.Selected": "corsair" }""";
        using var game = Lagoon.Start(Goals.AddSkins, new() { SaveJson = Save });
        Skins.Equip(Skin("manta"));

        Assert.Same(Skin("scout"), Skins.Equipped);
        // The first call returns the skin it unlocks, and the second returns null because nothing
        // is left to unlock that way.
        Assert.Equal([Skin("hunter"), null], [Skins.UnlockBy(SkinUnlock.PuzzleTargets), Skins.UnlockBy(SkinUnlock.PuzzleTargets)]);
        Assert.Equal("future,hunter", Store.GetString(BoatSkinSystem.UnlockedKey));
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.A, -1f)]
    public void After_a_swap_the_hull_is_upright_and_the_gun_the_engine_and_the_flash_work(Key heading, float side)
    {
        using var game = Lagoon.Start(Goals.AddSkins);
        game.Hold(heading, 1f);
        game.Run(3f);
        foreach (var skin in Skins.Skins.Reverse())
        {
            Skins.Unlock(skin);
            Skins.Equip(skin);
            var boat = Lagoon.Boat.Owner;
            // Carries a point one unit above the hull's origin into the world. An upright hull
            // puts it above the boat, a capsized one below.
            Assert.InRange(Hull.ToWorld(Vector3.UnitY).Y - boat.Position.Y, 0.5f, 2f);
            var engine = boat.FindDown<BoatEngineMount>()!.Owner.FindDown<MeshRenderer>()!;
            // The engine must trail the boat. Heading left it sits at positive X, and the factor
            // of -1 brings it into the same range.
            Assert.InRange((engine.Bounds.Center - boat.Position).X * side, -4f, -1f);

            var dummy = Lagoon.AddDummy(boat.Position + new Vector3(side * 8f, 0f, 0f));
            game.Shoot(new Vector2(side, 0f), shots: 1);
            game.Run(1f);
            Assert.True(dummy.Current < dummy.Max);
            // Clears the line of fire, so that the next skin's single shot meets its own fresh
            // target.
            dummy.Owner.Destroy();

            Lagoon.Hull.TakeDamage(1);
            var turret = boat.FindDown<BoatTurret>()!.Owner;
            // The hull has just been replaced, so this shows that the damage flash reaches the new
            // renderers and not those of the old model.
            Assert.All([Hull, turret], part => Assert.NotEqual(Color.Clear, part.FindDown<MeshRenderer>()!.Flash));
        }
    }

    private static BoatSkinDefinition Skin(string id) => Skins.Skins.Single(skin => skin!.id == id)!;
}
