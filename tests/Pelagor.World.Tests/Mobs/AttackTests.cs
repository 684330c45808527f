/*
 * Checks when creatures hurt the boat, with what damage and effect, and how their attacks begin
 * and end. Each test gets its own game and a list that collects hits with their times. It spawns
 * creatures at a distance from the boat, which starts at the origin, runs the game until something
 * happens or a time is up, and then reads the hits and positions.
 */
using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Mobs.Attacks;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class AttackTests : IDisposable
{
    private readonly Harness _game = Start();
    /// <summary>
    /// Initialised after _game, because fields are set in the order they are written and the
    /// recording needs a started game.
    /// </summary>
    private readonly List<(double Time, DamagePacket Packet)> _hits = RecordHits();

    private static SceneObject Boat => Lagoon.Boat.Owner;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Jellyfish", 1f, DamageType.Electric, StatusEffectType.Electrified)]
    [InlineData("Shark", 8f, DamageType.Physical, StatusEffectType.None)]
    [InlineData("Stonefish", 7f, DamageType.Poison, StatusEffectType.Poison)]
    [InlineData("Anglerfish", 10f, DamageType.Physical, StatusEffectType.None)]
    public void A_hit_is_scaled_by_the_sector_and_is_not_repeated_within_the_cooldown(
        string name, float x, DamageType type, StatusEffectType effect)
    {
        var mob = Spawn(name, x, multiplier: 2f);

        _game.RunUntil(() => _hits.Count(hit => hit.Packet.source == mob.Life) == 2);

        var own = _hits.FindAll(hit => hit.Packet.source == mob.Life);
        // The multiplier of 2 doubles the species' contact damage, while type and effect stay its
        // own.
        Assert.All(own, hit => Assert.Equal(
            (2 * Species(name).contactDamage, type, effect), (hit.Packet.amount, hit.Packet.type, hit.Packet.statusEffect.type)));
        Assert.True(own[1].Time - own[0].Time >= Species(name).attackCooldown - 0.001f);
    }

    [Fact]
    public void A_crabs_pinch_holds_the_boat()
    {
        Lagoon.AddRock(new Vector3(0f, -2f, 0f), new Vector2(20f, 2f));
        Spawn("Crab", 4f, -0.4f);

        _game.RunUntil(() => _hits.Count > 0);

        Assert.True(Lagoon.Boat.IsGrabbed);
    }

    [Fact]
    public void Nothing_attacks_when_it_is_peaceful_stunned_or_has_not_seen_the_boat()
    {
        // Each creature has its own reason to hold back: the first shark is hostile only to
        // wildlife, the second is stunned for longer than the run, and the stonefish stands still
        // just outside its aggro radius. The turtle lies on the boat with damage and a hostile
        // faction set, so it doesn't stay harmless for want of either.
        Spawn("Shark", 1f).SetHostileOverride(CombatFactionMask.Wildlife);
        Spawn("Shark", -1f).Owner.Require<CombatStatusEffects>().Stun(10f);
        Species("Stonefish").moveSpeed = 0f;
        Spawn("Stonefish", Species("Stonefish").aggroRadius + 0.5f);
        Species("Turtle").contactDamage = 10;
        Species("Turtle").hostileFactions = CombatFactionMask.Player;
        Spawn("Turtle", 0f);

        _game.Run(4f);

        Assert.Empty(_hits);
    }

    [Fact]
    public void The_biter_warns_latches_rides_the_turning_boat_bites_three_times_and_leaves()
    {
        var biter = Spawn("CookiecutterShark", 9f);
        _game.RunUntil(() => biter.Owner.Get<LineRenderer>() is { Enabled: true });
        var line = biter.Owner.Require<LineRenderer>();
        Assert.True(line.EndColor is { R: 1f, G: < 0.2f });
        Assert.Equal(Boat.Position, line.Points[1]);

        _game.RunUntil(() => _hits.Count == 1);
        _game.Step(2);
        // The seat is kept in the boat's own space, so the comparison below holds only if the
        // biter turns along with the boat.
        var seat = Boat.ToLocal(biter.Owner.Position);
        _game.Hold(Key.W);
        _game.RunUntil(() => _hits.Count == 3);
        _game.Release(Key.W);
        Assert.False(line.Enabled);
        // Proves that the boat really turned to point upwards; without a turn the seat check would
        // show little.
        Assert.True(Boat.Right.Y > 0.9f);
        Assert.True(Vector3.Distance(seat, Boat.ToLocal(biter.Owner.Position)) < 0.5f);
        // Two gaps lie between the first bite and the third, so bites come about 0.4 seconds
        // apart.
        Assert.Equal(0.8f, _hits[2].Time - _hits[0].Time, 0.05f);

        _game.RunUntil(() => DistanceToBoat(biter) > 4f, 1f);
        _game.Run(1.5f);
        Assert.Equal(3, _hits.Count);
    }

    [Fact]
    public void A_latched_biter_lets_go_when_the_boat_sinks()
    {
        var biter = Spawn("CookiecutterShark", 5f);
        _game.RunUntil(() => _hits.Count == 1);

        Boat.Require<PlayerRespawn>().KillNoRevive();
        _game.Run(0.5f);

        Assert.True(BaseStation.PlayerAtBase);
        Assert.True(biter.Owner.Position.X > 0f);
    }

    [Fact]
    public void A_creature_killed_by_its_own_bite_ends_its_step_there()
    {
        var biter = Spawn("CookiecutterShark", 5f);
        _game.RunUntil(() => _hits.Count == 1);
        // Kills the biter from inside the damage event of its second bite, while its own step is
        // still under way. Any movement or bite after that would change the place or the count
        // checked below.
        Lagoon.Hull.Damaged += (_, _) => Kill(biter.Life);

        _game.RunUntil(() => biter.Life.IsDead);
        var place = biter.Owner.Require<Body>().Position;
        _game.Run(0.5f);

        Assert.Equal(place, biter.Owner.Position);
        Assert.Equal(2, _hits.Count);
    }

    [Fact]
    public void The_chimaera_stands_off_and_fires_a_fan_that_hurts_only_the_boat()
    {
        Spawn("Chimaera", 4f);
        var bystander = Lagoon.AddDummy(new Vector3(1.5f, 0f, 0f));

        _game.RunUntil(() => Scene.Find<Projectile>() is not null);
        var needles = Scene.FindAll<Projectile>();
        // With the boat at the origin, the negated position of the middle needle points from it to
        // the boat. The three courses are measured against that line, in degrees.
        var aim = -needles[1].Owner.Position.XY;
        var courses = needles.Select(needle => needle.Owner.Require<Body>().Velocity.XY);
        Assert.Equal([-15, 0, 15], courses.Select(course => Maths.Round(Vectors.SignedAngle(aim, course))));

        _game.Run(1.5f);
        Assert.Contains(_hits, hit => hit.Packet is { origin: DamageOrigin.Projectile, amount: 8 });
        Assert.Equal(bystander.Max, bystander.Current);
        // It was spawned at 4, so ending near 9.25 shows that it backed away.
        Assert.Equal(9.25f, MobAI.Active[0].Owner.Position.X, 0.6f);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(7.6f)]
    public void The_chimaera_never_aims_through_rock_even_with_its_muzzle_in_it(float wallX)
    {
        Species("Chimaera").moveSpeed = 0f;
        var wall = Lagoon.AddRock(new Vector3(wallX, 0f, 0f), new Vector2(1.4f, 40f));
        var warning = Spawn("Chimaera", 9.1f).Owner.Require<MobAttackTelegraph>();

        // The timeout is the pass here: no warning may show for six seconds. Once the wall is gone
        // the warning must come within a second, which proves that the rock alone held it back.
        Assert.Throws<TimeoutException>(() => _game.RunUntil(() => warning.IsShowing, 6f));

        wall.Destroy();
        _game.RunUntil(() => warning.IsShowing, 1f);
    }
}
