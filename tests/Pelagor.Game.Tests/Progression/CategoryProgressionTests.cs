/*
 * Checks the levels of gun, engine and hull: the curves that turn them into stats and prices,
 * their purchase, their save record and their effect on the boat. The curve tests need only a bare
 * CategoryProgressionConfig. The others start the lagoon and go through the static
 * CategoryProgression, which takes gold from the wallet and keeps the levels in the Store under
 * one key.
 */
using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Gear;
using Pelagor.Progression;

namespace Pelagor.Tests.Progression;

public sealed class CategoryProgressionTests
{
    /// <summary>
    /// Rows stand on both sides of levels 10 and 50, where the curves change pace: the critical
    /// chance gains 0.001 a level up to 10, 0.0008 in the step after it and 0.0003 in the step
    /// after 50. The cost is that of the step from the given level to the next.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1.0f, 0.01f, 100, 0.5f, 10, 20)]
    [InlineData(1, 10, 1.0f, 0.011f, 105, 0.5f, 12, 25)]
    [InlineData(2, 11, 1.1f, 0.012f, 110, 0.5f, 15, 31)]
    [InlineData(10, 16, 1.5f, 0.02f, 162, 0.8f, 93, 186)]
    [InlineData(11, 16, 1.5f, 0.0208f, 169, 0.8f, 102, 204)]
    [InlineData(50, 48, 2.8f, 0.044f, 481, 2.4f, 1044, 2088)]
    [InlineData(51, 49, 2.8f, 0.0443f, 491, 2.4f, 1096, 2192)]
    public void The_curves_pass_through_their_bands(
        int level, int damage, float rate, float critical, int health, float regen, int cargo, int cost)
    {
        var config = new CategoryProgressionConfig();
        var stats = config.StatsAt(new CategoryLevels { gun = level, engine = level, hull = level });

        Assert.Equal((damage, rate, health, regen, 6f), (stats.damage, stats.fireRate, stats.health, stats.regeneration, stats.moveSpeed));
        Assert.Equal((cargo, cost), (stats.cargo, config.CostAt(level)));
        Assert.Equal(critical, stats.criticalChance, 1e-6f);
    }

    [Fact]
    public void No_whole_percent_of_bonus_is_lost_to_single_precision()
    {
        var config = new CategoryProgressionConfig();
        // Fifteen percent shows the danger: 1.15 in single precision lies slightly below 1.15, so
        // a hundredfold of it, cut to a whole number, would give 114 in place of 115.
        Assert.All(Enumerable.Range(0, 300), percent =>
            Assert.Equal(100 + percent, config.StatsAt(new CategoryLevels(), health: 1f + percent / 100f).health));
    }

    [Fact]
    public void Upgrades_are_paid_at_a_base_reach_the_boat_and_survive_a_crash()
    {
        using var game = Lagoon.Start();
        Assert.Equal((100, 10, 6f, 10), (Lagoon.Hull.Current, Lagoon.Wallet.GoldCapacity, Lagoon.Boat.MaxSpeed, Lagoon.Gun.Damage));
        // Enough for two upgrades at 20 gold each, with 5 left over, so the third one fails for
        // want of gold. The first attempt fails only because the boat is not docked.
        Lagoon.Wallet.AddBankedGold(45);
        Assert.False(CategoryProgression.TryUpgrade(CardCategory.Hull));

        game.Dock();
        // Once the hull is paid, 25 gold remain, which would cover the gun at 20. The refusal
        // shows that a listener cannot slip in a second upgrade while the first is under way.
        Lagoon.Wallet.Changed += () => Assert.False(CategoryProgression.CanUpgrade(CardCategory.Gun));
        Assert.False(CategoryProgression.TryUpgrade(CardCategory.Ship));
        Assert.True(CategoryProgression.TryUpgrade(CardCategory.Hull));
        // The upgrade raises the maximum without healing, and the relaunch below starts with the
        // full 105.
        Assert.Equal((100, 105), (Lagoon.Hull.Current, Lagoon.Hull.Max));
        Assert.True(CategoryProgression.TryUpgrade(CardCategory.Engine));
        Assert.False(CategoryProgression.TryUpgrade(CardCategory.Gun));

        game.KillAndRestart();
        game.Step();
        Assert.Equal("""{"version":1,"gun":0,"engine":1,"hull":1}""", Store.GetString(CategoryProgression.SaveKey));
        Assert.Equal((105, 12, 5), (Lagoon.Hull.Current, Lagoon.Wallet.GoldCapacity, Lagoon.Wallet.BankedGold));
    }

    [Fact]
    public void A_hold_larger_than_a_new_boats_is_still_full_after_a_restart()
    {
        using var game = Lagoon.Start();
        // Engine level 50 gives a hold of 1044, while a new boat holds 10. If the gold were
        // restored before the levels took effect, it would be cut to 10.
        Store.SetString(CategoryProgression.SaveKey, """{"version":1,"gun":0,"engine":50,"hull":0}""");
        CategoryProgression.Reload();
        Lagoon.Wallet.AddGoldUpTo(5000);

        game.Restart();
        game.Step();
        Assert.Equal(1044, Lagoon.Wallet.Gold);
    }

    /// <summary>
    /// The rows are text that is no JSON, a JSON null, another version, a negative level and a
    /// level far too high.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"version":2,"gun":0,"engine":0,"hull":0}""")]
    [InlineData("""{"version":1,"gun":-1,"engine":0,"hull":0}""")]
    [InlineData("""{"version":1,"gun":0,"engine":0,"hull":2000000}""")]
    public void A_save_that_is_not_understood_is_kept_and_stops_all_upgrades(string stored)
    {
        using var game = Lagoon.Start(() => Store.SetString(CategoryProgression.SaveKey, stored));
        // With gold in plenty and the boat docked, only the unreadable save can be the reason for
        // the refusal.
        Lagoon.Wallet.AddBankedGold(1000);
        game.Dock();

        Assert.Equal((ProgressionStatus.InvalidSave, -1), (CategoryProgression.Status, CategoryProgression.Cost(CardCategory.Engine)));
        Assert.False(CategoryProgression.TryUpgrade(CardCategory.Engine));
        Assert.Equal(stored, Store.GetString(CategoryProgression.SaveKey));
    }

    [Fact]
    public void The_hull_regains_half_a_point_a_second()
    {
        using var game = Lagoon.Start();
        Lagoon.Hull.TakeDamage(10);

        // The hull falls from 100 to 90, and two points at half a point a second take 4 s.
        Assert.Equal(4f, game.RunUntil(() => Lagoon.Hull.Current == 92), 0.05f);
    }

    [Fact]
    public void The_barrel_is_rebuilt_only_when_its_template_changes()
    {
        using var game = Lagoon.Start();
        var turret = Scene.Find<BoatTurret>()!;
        var cannon = Scene.BuildTemplate(() => new SceneObject("Muzzle", new SceneObject("Cannon")).Root);
        CategoryProgressionConfig.Instance!.gunVisual = cannon;
        GearSystem.Instance!.Refresh();
        var muzzle = turret.Muzzle;
        // A second refresh with the same template must leave the barrel in place, or the muzzle
        // kept from before would no longer be the turret's.
        GearSystem.Instance.Refresh();
        game.Step();

        Assert.Equal("Boat/Turret/Barrel/Muzzle", muzzle.ToString());
        Assert.Same(muzzle, turret.Muzzle);
        Assert.Single(turret.Owner.Children, child => child.Name == "Barrel");
    }
}
