/*
 * Lets the gun aim and fire in a running lagoon, then judges it by the projectiles in the scene,
 * the target it has locked and the damage on decoys. Tests that depend on exact damage or spread
 * apply a variation of one plain profile first. Single steps between changes matter, because the
 * gun chooses its target and shoots while the game advances.
 */
using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Gear;

namespace Pelagor.Tests.Boat;

public sealed class GunTests : IDisposable
{
    private static readonly GunProfile Plain = new() { Damage = 10, FireRate = 1f, ProjectileSpeed = 15f, ProjectileScale = 1f };

    private readonly Harness _game = Lagoon.Start();

    private static GunController Gun => Lagoon.Gun;

    private static List<Projectile> Shots => Scene.FindAll<Projectile>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_gun_kills_a_creature_by_itself_and_then_holds_fire()
    {
        Gun.ApplyProfile(Plain);
        var prey = Decoy.At(-8f, 3f, health: 30);

        // Three hits of 10 are needed, fired about 0, 1 and 2 seconds in. The last flies some 8.5
        // units at 15 a second, which adds roughly half a second.
        Assert.InRange(_game.RunUntil(() => prey.IsDead), 2.3f, 2.7f);
        Assert.True(Lagoon.Wallet.Gold > 0);
        _game.Run(1f);
        Assert.False(Gun.HasAim);
        Assert.Empty(Shots);
    }

    [Fact]
    public void The_lock_outlasts_a_nearer_creature_but_not_its_target_leaving_or_being_reused()
    {
        var first = Decoy.At(9f, 0f).Owner;
        Decoy.At(0f, 14f);
        // This step lets the gun lock on at 9 units before the creature at 5 units exists; placed
        // together, the nearer one would be chosen.
        _game.Step();
        var nearer = Decoy.At(-5f, 0f).Owner;
        _game.Step();
        Assert.Same(first, Gun.AutoTarget);

        // Switching off and on between two steps leaves the same object active, as reuse would.
        // The lock must notice it anyway and go to the nearer creature.
        first.Active = false;
        first.Active = true;
        _game.Step();
        Assert.Same(nearer, Gun.AutoTarget);

        nearer.Position = new Vector3(-16.5f, 0f, 0f);
        _game.Step();
        Assert.Same(first, Gun.AutoTarget);

        // The last one is within the gun's radius, but above the screen.
        first.Active = false;
        _game.Step();
        Assert.Null(Gun.AutoTarget);
    }

    [Fact]
    public void The_aim_keys_work_with_twin_sticks_only_and_the_reticle_stops_before_rock()
    {
        Lagoon.AddRock(new Vector3(0f, 6f, 0f), new Vector2(10f, 2f));
        var reticle = Scene.Find<AimReticle>()!.Owner;
        _game.Hold(Key.I);
        _game.Step(2);
        // Both parts must be false: with the default controls the key gives neither an aim nor a
        // visible dot.
        Assert.False(Gun.HasAim || reticle.Child("Dot")!.Active);

        ControlSettings.Set(ControlScheme.TwinStick);
        _game.Step();
        Assert.Equal(90f, Assert.Single(Shots).Body.Velocity.Degrees, 0.01f);
        Assert.True(reticle.Child("Dot")!.Active);
        // The underside of the rock is at 6 - 1 = 5, so the reticle stops 0.7 short of it.
        Assert.Equal(4.3f, reticle.Position.Y, 0.01f);

        _game.Run(0.5f);
        Assert.Empty(Shots);
        Assert.Equal(90f, Scene.Find<BoatTurret>()!.Owner.Right.Degrees, 0.01f);
    }

    [Fact]
    public void Pellets_and_rear_shots_fan_out_evenly()
    {
        var cards = new WeaponCardProfile { rearCount = 2, rearSpreadDegrees = 30f, rearDamageFraction = 0.3f };
        Gun.ApplyProfile(Plain with { Mode = GunFireMode.Shotgun, Pellets = 5, SpreadDegrees = 40f, Cards = cards });
        Decoy.At(10f, 0f);
        _game.Step();

        // Five pellets across 40 degrees lie 10 apart, from -20 to 20. Two rear shots across 30
        // degrees lie 15 to either side of straight back, at 165 and -165.
        Assert.Equal([-165, -20, -10, 0, 10, 20, 165], Shots.Select(shot => Maths.Round(shot.Body.Velocity.Degrees)).Order());
    }

    [Fact]
    public void A_burst_goes_on_without_an_aim_and_a_critical_shot_is_announced()
    {
        Gun.ApplyProfile(Plain with { Mode = GunFireMode.Burst, BurstCount = 3, CriticalChance = 1f, CriticalDamageMultiplier = 2.5f });
        var announced = new List<int>();
        GameEvents.CriticalHit += (_, damage) => announced.Add(damage);
        var prey = Decoy.At(5f, 0f);
        _game.Step();
        // Only the first shot of the burst has an aim; the other two must follow without one. Each
        // does 10 * 2.5 = 25.
        Gun.autoAim = false;
        _game.Run(0.9f);

        Assert.Equal([25, 25, 25], announced);
        Assert.Equal(75, prey.Lost);
    }

    [Fact]
    public void The_gun_is_silent_in_a_base_and_fires_as_soon_as_it_is_out()
    {
        _game.Dock();
        ControlSettings.Set(ControlScheme.TwinStick);
        _game.Hold(Key.L);
        _game.Run(0.2f);
        Assert.True(Gun.HasAim);
        Assert.Empty(Shots);

        // The aim key is still down, so leaving the base is enough to release a shot.
        _game.MoveBoat(Vector3.Zero);
        Assert.Single(Shots);
    }
}
