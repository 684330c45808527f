/*
 * Drives the debug console as a player would, by keys, typed text and commands, and checks both
 * the reply and what happened in the world. Most tests run on the shipped content, since the
 * replies depend on its species, teleport points and bosses. One uses the bare lagoon to get the
 * replies for things a scene lacks. The commands of a test share one world, so an earlier one can
 * change the reply to a later one.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Tests.Quests;

namespace Pelagor.Tests.Debugging;

public sealed class ConsoleTests
{
    [Fact]
    public void An_ad_that_outlasts_a_revive_offer_holds_the_dive_and_then_lets_it_go()
    {
        using var game = Harness.Shipped();
        // Damage equal to the full hull destroys the boat and brings up the revive offer, and the
        // ad is then opened on top of it.
        Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
        game.Command("ads inter");

        game.RunUntil(() => !game.IsShown("RevivePanel"));
        // The offer has run out, but the ad still holds the clock: the end of one hold must not
        // release the other.
        Assert.Equal(0f, Clock.Scale);
        game.Click("AdCard/Close");
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void Fifty_sharks_asked_for_are_thirty_and_typing_neither_steers_nor_teleports()
    {
        using var game = Harness.Shipped();
        ControlSettings.Set(ControlScheme.TwinStick);
        game.Tap(Key.F6);
        var place = Lagoon.Boat.Body.Position;

        // The keys under the letters, as a Russian layout has them, and a shortcut that must stay silent.
        foreach (var key in new[] { Key.S, Key.A, Key.W, Key.D, Key.K, Key.Digit5, Key.Digit0, Key.F4 })
            game.Hold(key, 0.2f);
        Assert.InRange(Vector3.Distance(place, Lagoon.Boat.Body.Position), 0f, 0.01f);
        // F4 gives gold when the console is closed, so a bank of 0 shows that the shortcut stayed
        // silent.
        Assert.Equal(0, Lagoon.Wallet.BankedGold);

        // Counted beforehand because the shipped world may already hold sharks.
        var sharks = CountOf("Shark");
        Assert.Equal("Создано: Акула ×30", game.Command("spawn акула 50"));
        Assert.Equal(30, CountOf("Shark") - sharks);

        // Typed within one frame, Backspace takes the digit before it and not a letter before the digits.
        Keyboard.ReportText("spawn shark 30");
        game.Hold(Key.Backspace);
        game.Release(Key.Backspace);
        game.Tap(Key.Enter);
        // Taking the 0 off "spawn shark 30" leaves a count of 3.
        Assert.Equal("Создано: Акула ×3", game.TextOf("DebugCommandResult"));

        // Steering must return once the console is closed.
        game.Tap(Key.Escape);
        game.Hold(Key.D, 0.1f);
        Assert.True(Lagoon.Boat.HasMoveInput);
    }

    [Fact]
    public void Typing_does_not_steer_a_mini_game()
    {
        using var game = Harness.Shipped();
        game.Step();
        MiniGameHost.Instance!.Launch(MiniGameKind.Runner);
        game.RunUntil(() => MiniGameHost.Instance.CurrentPhase == MiniGameHost.Phase.Playing);
        var runner = RunnerPilot.Runner;
        var lane = runner.Lane;

        // F6 opens the console and the second F6 closes it. The same A key changes the lane only
        // after that.
        game.Tap(Key.F6);
        game.Tap(Key.A);
        Assert.Equal((lane, 0f), (runner.Lane, MiniGameInput.KeyboardAxis()));

        game.Tap(Key.F6);
        game.Tap(Key.A);
        Assert.Equal(lane - 1, runner.Lane);
    }

    [Fact]
    public void Every_alias_and_every_name_finds_its_species()
    {
        using var game = Harness.Shipped();

        // A fixed count makes a lost alias fail here, which the loop over the remaining ones could
        // not notice.
        Assert.Equal(21, DebugTools.MobAliases.Count);
        Assert.All(DebugTools.MobAliases, alias =>
            Assert.Equal("Mob_" + alias.Value, DebugTools.FindMobDefinition(alias.Key)?.Name, ignoreCase: true));
        // Compares the order as well as the content with the catalog.
        Assert.Equal(Resources.Require<MobSpawnCatalog>("Mobs/Catalog").Mobs, DebugTools.SpawnableMobs());
        Assert.All(DebugTools.SpawnableMobs(), species =>
        {
            Assert.Same(species, DebugTools.FindMobDefinition(species.Name));
            Assert.Same(species, DebugTools.FindMobDefinition(species.displayName.ToUpperInvariant()));
        });
    }

    [Fact]
    public void Creatures_come_to_where_they_live()
    {
        using var game = Harness.Shipped();
        game.Step();

        Assert.InRange(Spawn("чайка").HomeCenter.Y, 2f, 4f);
        // The jellyfish makes its home about 3 units to the right of the start, give or take 0.1.
        Assert.InRange(Spawn("медуза").HomeCenter.X - Places.Start.X, 2.9f, 3.1f);

        // The water's floor lies inside the seabed; a walker climbs out by itself.
        game.MoveBoat(new Vector3(-30f, -200f, 0f));
        MobAI[] walkers = [Spawn("краб"), Spawn("изопод")];
        // With the gun off, the walkers cannot be shot during the two seconds they have to climb
        // out.
        Lagoon.Gun.Enabled = false;
        game.Run(2f);
        Assert.All(walkers, walker => Assert.False(Terrain.Shipped.Contains(walker.Owner.Position.XY)));

        MobAI Spawn(string name)
        {
            // Active changes with the spawn, so it is copied first. The one creature not in the
            // copy is the new one.
            var before = MobAI.Active.ToList();
            DebugTools.Instance!.SpawnMob(DebugTools.FindMobDefinition(name), 1);
            return Assert.Single(MobAI.Active.Except(before));
        }
    }

    [Fact]
    public void Each_form_of_a_command_gets_its_reply()
    {
        using var game = Harness.Shipped();
        (string Command, string Reply)[] table =
        [
            ("spawn", "Формат: spawn <имя>"),
            ("SPAWN List", "SmallFish, Jellyfish, "),
            ("  spawn   small fish 3 ", "Создано: Рыбки ×3"),
            ("spawn золотая рыбка", "Создано: Золотая рыбка ×1"),
            ("spawn shark -4", "Создано: Акула ×1"),
            ("spawn 3", "Моб «3» не найден"),
            ("spawn list 2", "Моб «list» не найден"),
            ("tp", "home — Коралловая отмель; west — "),
            ("tp where", "home — Коралловая отмель; west — "),
            ("tp пещера-МИШЕНЕЙ", "Телепорт: Пещера мишеней (tp targets)"),
            ("tp far  away", "Точка «far away» не найдена"),
            ("tp База", "Телепорт: Коралловая отмель (tp home)"),
            ("tp 0 -11.5", "Телепорт: 0, -11.5"),
            ("tp 3", "Точка «3» не найдена"),
            ("tp 1 NaN", "Точка «1 NaN» не найдена"),
            ("boss off", "Формат: boss"),
            ("BOSS ACTIVATE", "Босс активирован: "),
            ("boss", "Босс уже активен: "),
            ("boss goto", "Телепорт: Арена босса (tp boss)"),
            ("ads BANNER", "Запрошен показ баннера"),
            ("ads banner now", "Формат: ads"),
            ("Минибосс", "Удильщик"),
        ];

        // The rows run in order in one world: "boss" answers that a boss is already active only
        // because "BOSS ACTIVATE" came before it. A number alone is read as a name, as in "spawn
        // 3" and "tp 3", and a count of -4 becomes 1. Replies are matched in part, since some go
        // on with lists or details.
        Assert.All(table, row => Assert.Contains(row.Reply, game.Command(row.Command)));
        game.Command("tp -7.25 -12");
        Assert.Equal(new Vector2(-7.25f, -12f), Lagoon.Boat.Body.Position.XY);
    }

    [Fact]
    public void Empty_very_long_and_nonsense_commands_get_one_line()
    {
        using var game = Harness.Shipped();
        // Long enough to overflow the label if a reply repeated the input whole.
        var endless = new string('ы', 10_000);
        string[] commands =
        [
            "", "   ", endless, "spawn " + endless, "tp " + endless, "boss " + endless, "ads " + endless,
            "spawn shark 99999999999999999999", "spawn _ -", "tp -", "tp <size=900>{0}</color>", "tp a\tb\nc", "\0?!",
        ];

        Assert.All(commands, command =>
        {
            var reply = game.Command(command);
            Assert.NotEmpty(reply);
            Assert.DoesNotContain('\n', reply);
            var label = game.Find<Engine.UI.Label>("DebugCommandResult");
            // The text must fit the label's width, so a long input has to be shortened in the
            // reply.
            Assert.InRange(label.PreferredWidth, 1f, label.Width);
        });

        var last = game.Command("spawn");
        // A blank command leaves the previous reply standing.
        Assert.Equal(last, game.Command(" "));
    }

    [Fact]
    public void A_world_that_lacks_something_says_so()
    {
        using var game = Lagoon.Start();

        Assert.Equal("В сцене нет спавнеров", game.Command("spawn list"));
        Assert.Equal("В сцене нет DebugTeleportPoint", game.Command("tp"));
        Assert.StartsWith("Точка «boss» не найдена", game.Command("boss tp"));
        Assert.Equal("Босс в сцене не найден", game.Command("boss"));
        Assert.StartsWith("Минибосса на карте нет", game.Command("miniboss"));
        Assert.Equal("Прогресс сброшен", DebugTools.ResetProgress());

        // The boat goes last, because the checks above run with it in place.
        Lagoon.Boat.Owner.Destroy();
        game.Step();
        Assert.Equal("Лодка не найдена", DebugTools.Instance!.RestoreHealth());
    }

    [Fact]
    public void With_every_boss_beaten_the_template_stays_asleep_and_the_arenas_refill()
    {
        using var game = Harness.Shipped();
        var world = CheckpointManager.Instance!;
        // From the east point the command wakes the boss of checkpoint 2 first, then 0, then 1.
        game.Command("tp east");
        foreach (var index in new[] { 2, 0, 1 })
        {
            game.Command("boss");
            var boss = Assert.Single(BossController.ActiveBosses);
            Assert.Same(world.Checkpoints[index].Boss, boss);
            // Each boss must be dead before the next round, or the command would only answer that
            // one is already active.
            boss.Health.TakeDamage(int.MaxValue / 2);
        }

        Assert.Equal("Босс в сцене не найден", game.Command("boss"));
        Assert.Empty(BossController.ActiveBosses);

        // Two days on, each checkpoint must have a living boss again within a second.
        game.Calendar.Advance(TimeSpan.FromDays(2));
        game.RunUntil(() => world.Checkpoints.All(checkpoint => checkpoint.Boss is { IsAlive: true }), limitSeconds: 1f);
    }

    private static int CountOf(string species) => MobAI.Active.Count(mob => mob.Definition == Deeds.Species(species));
}
