/*
 * Plays the reef shooter both as whole runs and as small staged scenes. Whole runs leave the
 * controls to a ShooterPlayer and check the waves, the grade and the art. Staged scenes start with
 * Begin, put single enemies into the still empty lower field with Put, and let frames pass until
 * one is gone. The outcome is then read from the hearts left and from Kills, the text of the first
 * score line, such as "4/69".
 */
using Pelagor.MiniGames;
using static Pelagor.MiniGames.ReefShooterGame;
using static Pelagor.Tests.MiniGames.MiniGameFixture;

namespace Pelagor.Tests.MiniGames;

public sealed class ReefShooterTests
{
    private static string Kills => Shooter.ScoreLines()[0].Detail;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_player_wins_against_four_waves_of_69_targets(int seed, bool byDrag)
    {
        using var game = Start(new() { Seed = seed });
        Games.Launch(MiniGameKind.Shooter);
        Dictionary<Enemy, string> waveOf = [];
        // An enemy is filed under the wave whose status was showing when it was first seen; TryAdd
        // keeps that first entry in later frames.
        game.FrameDone += () => Shooter.Enemies.ToList().ForEach(enemy => waveOf.TryAdd(enemy, Shooter.Status[.."Wave 1".Length]));

        new ShooterPlayer(game, byDrag).PlayToTheEnd();

        Assert.True(Shooter.Succeeded);
        Assert.Equal(1f, Shooter.Progress01);
        // Both counts cover the same targets: 18 + 15 + 14 + 22 = 69 by wave, and 38 + 11 + 8 + 12
        // = 69 by kind, in the order of the enum's values.
        Assert.Equal([18, 15, 14, 22], waveOf.Values.CountBy(wave => wave).Select(wave => wave.Value));
        Assert.Equal([38, 11, 8, 12], Enum.GetValues<Kind>().Select(kind => waveOf.Keys.Count(enemy => enemy.Kind == kind)));
        Assert.InRange(MiniGameGrading.BestOf(MiniGameKind.Shooter), (int)MiniGameGrade.B, (int)MiniGameGrade.S);
    }

    [Fact]
    public void The_boat_follows_the_finger_exactly_and_the_keys_as_far_as_the_edge()
    {
        using var game = Begin();
        var finger = new Vector2(900f, 100f);
        // The drag starts at mid-screen, so a boat that starts in the middle and moves as far as
        // the finger ends up right under it, to within a pixel.
        game.Drag(new Vector2(Display.Width / 2f, finger.Y), finger);
        Assert.Equal(finger.X, Shooter.Context.Camera.WorldToScreen(Shooter.Context.Root.ToWorld(Shooter.BoatPosition.XY0)).X, 1f);

        game.Hold(Key.A, 1.5f);
        Assert.Equal(-HalfWidth, Shooter.BoatPosition.X);
    }

    [Theory]
    [InlineData(500, 900)]
    [InlineData(400, 1000)]
    [InlineData(3000, 400)]
    public void In_a_window_of_any_shape_the_boat_reaches_the_edges_of_the_field_and_stays_in_view(int width, int height)
    {
        using var game = Start(new() { WindowSize = new Int2(width, height) });
        game.Begin(MiniGameKind.Shooter);
        foreach (var (key, edge) in new[] { (Key.A, -HalfWidth), (Key.D, HalfWidth) })
        {
            game.Hold(key, 1.5f);
            var onScreen = Shooter.Context.Camera.WorldToScreen(Shooter.Context.Root.ToWorld(Shooter.BoatPosition.XY0));
            // The camera sees twice HalfWidthAt units across at this depth, so the width divided
            // by that is pixels per unit. The boat must keep its whole radius inside the picture,
            // not just its centre.
            var radius = BoatRadius * Display.Width / (2f * Shooter.Context.Camera.HalfWidthAt(Shooter.Context.Root.Position.Z));
            Assert.Equal(edge, Shooter.BoatPosition.X);
            Assert.InRange(onScreen.X, radius, Display.Width - radius);
        }
    }

    [Fact]
    public void A_shot_mine_sets_off_its_neighbours_and_all_their_victims_are_kills()
    {
        using var game = Begin();
        var shot = Put(Kind.Mine, 0f, 1.5f);
        // Each mine stands 3.4 from the last, so the one at 6.8 can only go up through the chain,
        // and the shark is 3.5 above it. The bystander, 3.7 from the first mine, is just out of
        // reach. With the shot mine that makes four kills.
        Enemy[] victims = [Put(Kind.Mine, 3.4f, 1.5f), Put(Kind.Mine, 6.8f, 1.5f), Put(Kind.Shark, 6.8f, 5f)];
        var bystander = Put(Kind.Mine, -3.7f, 1.5f);

        game.RunUntil(() => shot.Health == 0);

        Assert.Empty(Shooter.Enemies.Intersect(victims));
        Assert.Contains(bystander, Shooter.Enemies);
        Assert.Equal(("4/69", 3), (Kills, Shooter.Lives));
    }

    /// <summary>
    /// A mine shot at close range counts, as does the neighbour its blast takes along, but the
    /// blast also reaches the boat. A mine set off by touch still destroys the neighbour, yet
    /// neither is credited. Both ways cost one of three hearts.
    /// </summary>
    [Theory]
    [InlineData(0f, -2.5f, "2/69")]
    [InlineData(1.2f, BoatY, "0/69")]
    public void A_mine_that_is_shot_too_near_or_touched_costs_one_heart(float x, float y, string kills)
    {
        using var game = Begin();
        var mine = Put(Kind.Mine, x, y);
        var neighbour = Put(Kind.Mine, x + 3f, y);

        game.RunUntil(() => !Shooter.Enemies.Contains(mine));

        Assert.DoesNotContain(neighbour, Shooter.Enemies);
        Assert.Equal((kills, 2), (Kills, Shooter.Lives));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_shark_dives_at_where_the_boat_was(bool dodges, int hearts)
    {
        using var game = Begin();
        var shark = Put(Kind.Shark, 8f, 3.6f);
        // With this much health the shark outlives the boat's fire and gets to dive. Its aim is
        // fixed once DiveDirection is set, so a boat that moves only after that is missed.
        shark.Health = 100;
        game.RunUntil(() => shark.DiveDirection is not null);
        game.Hold(Key.Right, dodges ? 0.5f : 0f);

        game.RunUntil(() => !Shooter.Enemies.Contains(shark));

        Assert.Equal(hearts, Shooter.Lives);
    }

    [Fact]
    public void Enemies_pass_through_a_boat_that_has_just_been_hurt()
    {
        using var game = Begin();
        Put(Kind.Mine, 1f, BoatY);
        // The first mine costs a heart within this one frame. The second lies in the same spot for
        // a second and must be neither set off nor felt.
        game.Step();
        var second = Put(Kind.Mine, 1f, BoatY);
        game.Run(1f);

        Assert.Contains(second, Shooter.Enemies);
        Assert.Equal(2, Shooter.Lives);
    }

    [Fact]
    public void No_plain_shape_is_shown_in_a_whole_run_and_the_authored_backdrop_is_left_untouched()
    {
        using var game = Begin();
        var shapes = Enum.GetValues<Primitive>().Select(Primitives.MeshOf).ToHashSet();
        HashSet<string> plain = [];
        // The names gather over all frames, so a primitive shown for a single frame is caught too.
        game.FrameDone += () => plain.UnionWith(Shooter.Context.Root.FindAllDown<MeshRenderer>()
            .Where(shown => shapes.Contains(shown.Mesh!))
            .Select(shown => shown.Owner.Name));

        new ShooterPlayer(game).PlayToTheEnd();

        Assert.Equal(["Backdrop"], plain);
        // The run must not write its tiling into the authored backdrop, which other runs share.
        Assert.False(ShooterArtSet.Instance!.backdrop!.Has(ShaderProperty.Tiling));
    }

    [Fact]
    public void It_can_be_won_without_any_of_its_art()
    {
        // The art is removed in Prepare, before the world is built, and the host is created with
        // null, so nothing can have picked the models up earlier.
        using var game = Lagoon.Start(() => MiniGameHost.Create(null), new()
        {
            Prepare = () => Array.ForEach([ShooterArtSet.ResourcePath, "Equipment/Mine_Hazard"], Resources.Remove),
        });
        Games.Launch(MiniGameKind.Shooter);

        new ShooterPlayer(game).PlayToTheEnd();

        Assert.True(Shooter.Succeeded);
    }

    /// <summary>The first wave takes four seconds to come down to the boat, which leaves the lower field to the test.</summary>
    private static Harness Begin()
    {
        var game = Start();
        game.Begin(MiniGameKind.Shooter);
        return game;
    }
}
