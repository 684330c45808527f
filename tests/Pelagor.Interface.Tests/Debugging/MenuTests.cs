/*
 * Presses the keys of the debug menu and checks the effect of each in the game, both in the open
 * sea and over a running mini-game. Press is the common path: it opens the tab, clicks the key,
 * checks the effect and whether the menu stayed open, and records the caption. The main test then
 * goes through the tabs and compares the captions it finds with those recorded. The order of the
 * groups matters, since they share one game and each leaves the boat, portal and hull in some
 * state for the next.
 */
using Pelagor.Content;
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Tests.Debugging;

public sealed class MenuTests : IDisposable
{
    private const string Reset = "Сбросить прогресс";
    private const string Confirm = "Точно сбросить? Ещё раз";

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one starts with
    /// a fresh game, and Dispose ends it.
    /// </summary>
    private readonly Harness _game = Harness.Shipped();
    /// <summary>
    /// Captions pressed so far. A key found in the menu but missing here fails the main test.
    /// </summary>
    private readonly HashSet<string> _pressed = [];

    public MenuTests() => _game.Step();

    private static MiniGameHost Host => MiniGameHost.Instance!;

    private static MiniGamePortal Portal => MiniGamePortal.Instance!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_of_every_tab_works(bool overMiniGame)
    {
        if (overMiniGame)
            Host.Launch(MiniGameKind.Shooter);

        PressBoatKeys();
        // The boat keys leave the hull vulnerable, and the creatures and bosses called up next
        // could destroy the boat.
        Lagoon.Hull.Invulnerable = true;
        PressPortalKeys();
        PressTeleportKeys();
        PressMobKeys();
        PressBossKeys();
        PressProgressKeys();
        // A mini-game holds the sea's clock at 0 and must still be running after these keys.
        // Without one the clock must be back at 1.
        Assert.Equal(overMiniGame ? (0f, true) : (1f, false), (Clock.Scale, Host.IsRunning));
        PressPlayKeys(overMiniGame);

        _game.Tap(Key.F1);
        foreach (var tab in new[] { "Boat", "Teleport", "Mobs", "Bosses", "MiniGames", "Progress" })
        {
            _game.Click("Tab_" + tab);
            var captions = _game.Find("DebugWindow/Content").Owner.FindAllDown<Button>().Select(key => key.Label!.Text);
            // The first set is the allowed one: each caption on screen must have been pressed,
            // while pressed captions such as the other state of a toggle may be absent.
            Assert.Subset(_pressed, captions.ToHashSet());
        }
    }

    [Fact]
    public void The_reset_wants_a_second_press_soon_and_on_the_same_visit()
    {
        // F4 fills the bank with 100,000 gold, which shows later whether a reset took place.
        _game.Tap(Key.F4);
        // Each of these must disarm the key: waiting past the limit, choosing the tab again, and
        // closing and reopening the window.
        Action[] changesOfMind = [() => _game.Run(3.1f), () => _game.Click("Tab_Progress"), CloseAndOpen];
        _game.PressDebugKey("Progress", Reset);
        foreach (var changeOfMind in changesOfMind)
        {
            changeOfMind();
            // The key shows its first caption again, so this click only arms it once more and the
            // gold stays.
            _game.ClickText(Reset);
            Assert.Equal(100_000, Lagoon.Wallet.BankedGold);
        }

        // A wait of 2.8 seconds is still within the limit, while the 3.1 above was past it.
        _game.Run(2.8f);
        _game.ClickText(Confirm);
        Assert.Equal((0, false), (Lagoon.Wallet.BankedGold, DebugMenu.IsOpen));

        void CloseAndOpen()
        {
            _game.Tap(Key.Escape);
            _game.Tap(Key.F1);
        }
    }

    [Fact]
    public void The_open_window_holds_the_boat_and_a_result_shows_for_four_seconds()
    {
        _game.Tap(Key.F1);
        _game.Tap(Key.F2);
        // The window is open, so a full second of steering must not move the boat.
        _game.Hold(Key.D, 1f);
        Assert.Equal(0f, Lagoon.Boat.Speed, 0.01f);
        Assert.Equal("Скорость ×1.5", _game.TextOf("DebugWindow/Result"));

        _game.Click("DebugWindow/Close");
        // The four seconds began with F2, and one of them went by while D was held, so three
        // remain.
        Assert.Equal(3f, _game.RunUntil(() => !_game.IsShown("DebugResult")), 0.1f);
    }

    [Fact]
    public void A_mini_game_is_refused_while_a_revive_is_on_offer()
    {
        Lagoon.Hull.TakeDamage(int.MaxValue / 2);
        _game.PressDebugKey("MiniGames", "Играть: Тоннели");

        Assert.False(Host.IsRunning);
        Assert.StartsWith("Лодка уничтожена", _game.TextOf("DebugResult"));
        // The revive must let the clock go, which shows that the refused mini-game left no hold of
        // its own.
        _game.Click("RevivePanel/AcceptButton");
        Assert.Equal(1f, Clock.Scale);
    }

    /// <summary>
    /// Checks right after the click whether the effect holds and whether the menu is open or closed
    /// as the stays argument says. On failure the message lists the texts on screen.
    /// </summary>
    private void Press(string tab, string caption, bool stays, Func<bool> worked)
    {
        _game.PressDebugKey(tab, caption);
        _pressed.Add(caption);
        Assert.True(worked(), $"\"{caption}\" did not work. On screen: {string.Join(" | ", _game.Texts)}");
        Assert.Equal(stays, DebugMenu.IsOpen);
    }

    private void PressBoatKeys()
    {
        // Goes backwards, so the boat is left at the first step of the list.
        foreach (var factor in DebugTools.SpeedSteps.Reverse())
        {
            // Formatted without regard to the system's language, so a fraction has a point as in
            // the caption: ×1.5.
            var caption = FormattableString.Invariant($"Скорость ×{factor}");
            Press("Boat", caption, stays: true, () => Lagoon.Boat.DebugSpeedMultiplier == factor);
        }

        // The caption tells the present state, not what the press will do, so the key that says
        // off turns it on.
        Press("Boat", "Неуязвимость: ВЫКЛ", stays: true, () => Lagoon.Hull.Invulnerable);
        Press("Boat", "Неуязвимость: ВКЛ", stays: true, () => !Lagoon.Hull.Invulnerable);
        // Invulnerability has just been switched off, so this damage counts and the repair has
        // something to restore.
        Lagoon.Hull.TakeDamage(10);
        Press("Boat", "Полное здоровье", stays: true, () => Lagoon.Hull.Current == Lagoon.Hull.Max);
    }

    private void PressPortalKeys()
    {
        // A portal needs wide water below the boat, and the start lies over rock.
        Lagoon.Boat.Teleport(new Vector3(-70f, -172f, 0f));
        Press("MiniGames", "Портал на карте", stays: false, () => Portal.IsOpen);
        Press("MiniGames", "Портал рядом: Тоннели", stays: false, () => PortalIsNear(MiniGameKind.Runner));
        Press("MiniGames", "Портал рядом: Оборона", stays: false, () => PortalIsNear(MiniGameKind.Shooter));
        // Comes last, as it needs a portal open to show that the reset closes it.
        Press("MiniGames", "Сбросить таймер порталов", stays: true, () => !Portal.IsOpen && _game.Shows("Следующий портал через"));
    }

    private void PressTeleportKeys()
    {
        // Each point is numbered before the list is reversed, so the captions keep their numbers.
        // The tenth point gets 0: index 9 gives (9 + 1) % 10.
        foreach (var (index, point) in DebugTools.Points().Index().Reverse())
            Press("Teleport", $"{(index + 1) % 10} · {point.Name}", stays: false, () => IsNear(point.Position, 1f));
    }

    private void PressMobKeys()
    {
        foreach (var (index, species) in DebugTools.SpawnableMobs().Index())
        {
            // Goes round the list of counts, so different species are tried with different
            // amounts.
            var count = DebugTools.SpawnCounts[index % DebugTools.SpawnCounts.Count];
            var caption = $"Количество ×{count}";
            // The chosen count is marked by a colour that differs from that of an ordinary key.
            Press("Mobs", caption, stays: true, () => ColorOfKey(caption) != ColorOfKey(species.displayName));
            var before = MobAI.Active.Count(mob => mob.Definition == species);
            // The reply carries the exact count. The number of living creatures need only have
            // grown.
            Press("Mobs", species.displayName, stays: false, () =>
                _game.Shows($"Создано: {species.displayName} ×{count}") && MobAI.Active.Count(mob => mob.Definition == species) > before);
        }
    }

    private void PressBossKeys()
    {
        Press("Bosses", "Минибосс", stays: false, () => MinibossEncounter.Instance!.IsAlive);
        Press("Bosses", "Разбудить босса", stays: false, () => BossController.InActiveArena(Places.HomeArena.Center.XY0));
        Press("Bosses", "Телепорт к боссу", stays: false, () => Places.HomeArena.Contains(Lagoon.Boat.Body.Position));
    }

    private void PressProgressKeys()
    {
        foreach (var caption in new[] { "Реклама · SDK Debugger", "Реклама · INTER" })
        {
            Press("Progress", caption, stays: false, () => _game.IsShown("AdCard"));
            // The card must be closed before the next key, as no second ad is shown while one is
            // up.
            _game.Click("AdCard/Close");
        }

        Press("Progress", "Реклама · BANNER", stays: false, () => _game.IsShown("AdBanner"));
        Press("Progress", "Скрыть BANNER", stays: true, () => !_game.IsShown("AdBanner"));
        Press("Progress", "Открыть всё и валюта", stays: true, () => Lagoon.Wallet.BankedGold >= 100_000);
        Press("Progress", Reset, stays: true, () => _game.Shows(Confirm));
        // Clicked directly and not recorded: the key goes back to its first caption, which Press
        // has already noted.
        _game.ClickText(Confirm);
        Assert.Equal(0, Lagoon.Wallet.BankedGold);
    }

    private void PressPlayKeys(bool overMiniGame)
    {
        // The shooter must stay in place, and the key only reports that a mini-game is already
        // running.
        if (overMiniGame)
            Press("MiniGames", "Играть: Тоннели", stays: false, () => Host.Game is ReefShooterGame && _game.Shows("Мини-игра уже идёт"));

        // A running mini-game would make the next key refuse, so the stage is left before each
        // launch.
        Host.LeaveStage();
        Press("MiniGames", "Играть: Тоннели", stays: false, () => Host.Game is TunnelRunnerGame);
        Host.LeaveStage();
        Press("MiniGames", "Играть: Оборона", stays: false, () => Host.Game is ReefShooterGame);
    }

    /// <summary>
    /// The colour belongs to the key's image, which lies above the caption in the tree.
    /// </summary>
    private Color ColorOfKey(string caption) => _game.FindText(caption).Owner.FindUp<Image>()!.Color;

    private static bool PortalIsNear(MiniGameKind kind) => Portal.IsOpen && Portal.Kind == kind && IsNear(Portal.Position, 30f);

    private static bool IsNear(Vector3 point, float distance) => Vector3.Distance(point, Lagoon.Boat.Body.Position) < distance;
}
