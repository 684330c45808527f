using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

/// <summary>The pool hands a creature out again, somewhere else: nothing of its last life may reach the next.</summary>
public sealed class NextLifeTests : IDisposable
{
    /// <summary>Enough that, of the wander timers that a last life leaves, some run long.</summary>
    private const int GroupSize = 8;

    /// <summary>How far beyond its home a wanderer may be seen, for the slack of its steps.</summary>
    private const float Slack = 1.5f;

    private const float LedgeWidth = 12f;

    private static readonly Vector3 OldHome = new(45f, -20f, 0f);
    private static readonly Vector3 NewHome = new(-45f, -20f, 0f);

    /// <summary>The lagoon with a boss asleep in its arena, the right-hand half.</summary>
    private readonly Harness _game = BossTests.StartWithBoss();

    private static BossController Boss => CheckpointManager.Instance!.Checkpoints[0].Boss!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("a crab on its ledge")]
    [InlineData("a shark")]
    [InlineData("a school fish")]
    [InlineData("a puffer")]
    [InlineData("a boss minion")]
    public void A_wanderer_reused_elsewhere_keeps_to_its_new_home_from_its_first_step(string kind)
    {
        var lastLives = Place(kind == "a boss minion" ? "a shark" : kind, OldHome);
        _game.Step(3);
        lastLives.ForEach(mob => Kill(mob.Life, byPlayer: false));
        _game.RunUntil(() => MobAI.Active.Count == 0);

        var group = kind == "a boss minion" ? Summon() : Place(kind, NewHome);
        Assert.Equal(lastLives.ToHashSet(), group.ToHashSet());
        var home = HomeOf(group[0], kind);
        var (stray, drift) = (0f, 0f);
        _game.FrameDone += () =>
        {
            foreach (var mob in group)
                stray = mob.IsCurrentTargetUsable() ? stray : MathF.Max(stray, home.Beyond(mob.Owner.Position.XY));
            var middle = group.Aggregate(Vector2.Zero, (sum, mob) => sum + mob.Owner.Position.XY) / group.Count;
            drift = MathF.Max(drift, Vector2.Distance(middle, home.Middle));
        };

        // The longest wander timer that a life leaves behind.
        _game.Run(6f);

        Assert.True(stray <= Slack, $"One went {stray:0.0} beyond its new home.");
        Assert.True(drift <= home.Breadth / 4f, $"The group's middle went {drift:0.0} from its new home.");
    }

    [Fact]
    public void A_puffer_killed_puffed_up_comes_back_calm()
    {
        var puffer = Spawn("Turtle", 5f);
        var body = puffer.Owner.FindDown<SkinnedRenderer>()!;
        puffer.Life.TakeDamage(1);
        _game.RunUntil(() => body.ShapeWeight > 0.95f);
        Kill(puffer.Life, byPlayer: false);
        _game.RunUntil(() => !puffer.IsRunning);

        Assert.Same(puffer, Spawn("Turtle", -5f));
        var largest = body.ShapeWeight;
        _game.FrameDone += () => largest = MathF.Max(largest, body.ShapeWeight);
        _game.Run(2f);

        // A calm puffer only breathes.
        Assert.InRange(largest, 0f, 0.221f);
    }

    /// <summary>A group spread round its home as a spawner spreads one; crabs on a ledge of their own there.</summary>
    private static List<MobAI> Place(string kind, Vector3 home)
    {
        var species = Species(kind switch
        {
            "a crab on its ledge" => "Crab",
            "a school fish" => "SmallFish",
            "a puffer" => "Turtle",
            _ => "Shark",
        });
        var ledge = species.isBottomDweller ? LedgeAt(home) : (Rect?)null;
        if (ledge is { } rock)
            Lagoon.AddRock(new Vector3(rock.Center.X, rock.Bottom - 1f, 0f), new Vector2(rock.Width, 2f));

        return [.. Enumerable.Range(0, GroupSize).Select(i =>
        {
            var place = ledge is { } crawl
                ? new Vector3(crawl.Center.X + 1.2f * i - 4.2f, crawl.Bottom + 0.6f, 0f)
                : home + Vectors.FromDegrees(45f * i) * 1.5f;
            var mob = MobAI.Spawn(species.template!, species, place, 1f, ledge);
            mob.SetHomeCenter(ledge is { } area ? area.Center.XY0 with { Y = area.Bottom } : home);
            return mob;
        })];
    }

    private static List<MobAI> Summon()
    {
        Boss.SpawnBossMinions(GroupSize, GroupSize);
        return [.. MobAI.Active];
    }

    private static Rect LedgeAt(Vector3 home) => new(home.X - LedgeWidth / 2f, home.Y, LedgeWidth, 5f);

    private static Home HomeOf(MobAI mob, string kind) => kind == "a crab on its ledge"
        ? new Home(mob.HomeCenter.XY, 0f, LedgeAt(mob.HomeCenter))
        : new Home(mob.HomeCenter.XY, mob.Definition!.homeRadius, null);

    /// <summary>A circle round the home point, or the ledge that a crab walks.</summary>
    private readonly record struct Home(Vector2 Middle, float Radius, Rect? Ledge)
    {
        public float Breadth => Ledge?.Width ?? 2f * Radius;

        public float Beyond(Vector2 place) => Ledge is { } ledge
            ? Vector2.Distance(place, Vector2.Clamp(place, ledge.Min, ledge.Max))
            : MathF.Max(0f, Vector2.Distance(place, Middle) - Radius);
    }
}
