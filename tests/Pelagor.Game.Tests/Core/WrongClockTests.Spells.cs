using Pelagor.Core;
using Pelagor.Quests;

namespace Pelagor.Tests.Core;

// A game played on through a spell of a wrong clock, started twice under it, and then under the right one again.
public sealed partial class WrongClockTests
{
    private const string NoCountdown = "--:--:--";

    /// <summary>
    /// The wrong clock, the language, and whether it is one that cannot be right. A flat battery holds the clock at a date before the
    /// first release; a clock a day fast draws tomorrow's set; one at the calendar's last hours has no next day to count down to.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, string, bool> Spells => new()
    {
        { "stuck at 2000-01-01", new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero), "ru", true },
        { "stuck at 1970-01-01", Epoch, "en", true },
        { "a day fast", Right.AddDays(1), "en", false },
        { "9999-12-31 23:00", new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero), "ru", false },
    };

    /// <summary>
    /// Today's dailies are played (one claimed, one under way) and the home boss beaten; then the clock goes wrong. Under it the set
    /// held counts kills and pays a finished quest once, over a restart, and the menu says what it waits for; set right again, today
    /// comes back with its progress and claims, the countdown runs from the real time, and the boss returns when it is due, not before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spells))]
    public void Under_a_wrong_clock_the_dailies_go_on_and_the_right_clock_finds_today_and_the_boss_as_they_were(
        string spell, DateTimeOffset wrong, string language, bool early)
    {
        using var game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.MaxDelta, Language = language });
        game.Step();
        BeatHomeBoss(game);
        var bossDue = Home.BossReturnsUtc!.Value;
        HudScript.FinishDaily(0);
        Assert.True(Journal.Claim(0));
        HudScript.ReportKills(Journal.Config!.Daily(Journal.State!.daily[1].id)!.mob!, 1);
        var today = Slots();
        var right = game.Calendar.GetUtcNow();

        game.Calendar.AdjustTime(wrong);
        game.Restart();
        game.Run(3f);
        HudScript.FinishDaily(1);
        game.Click("QuestMenuButton");
        game.Run(1.2f);
        Assert.Equal((spell, early), (spell, game.IsShown("QuestMenu/WrongClock")));
        game.CheckText();
        Assert.Equal((spell, early || wrong.Year == 9999 ? NoCountdown : "to the next reset"), (spell, Reading(game)));
        var reward = game.ScrollTo("Daily_1/Reward").ScreenCenter;
        var paid = (Lagoon.Wallet.BankedGold + Journal.Config.dailyGold, Lagoon.Wallet.Emeralds + Journal.Config.dailyEmeralds);
        game.Click(reward);
        game.Click(reward);
        Assert.Equal((spell, paid), (spell, (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds)));
        var played = Slots();
        Assert.Contains($"{Journal.State.daily[1].id} {Journal.Config.Daily(Journal.State.daily[1].id)!.target} claimed", played);

        game.Restart();
        game.Run(3f);
        Assert.False(Journal.Claim(0) || Journal.Claim(1) || Journal.Claim(2));
        Assert.Equal((spell, played), (spell, Slots()));

        // A clock that can be right is past the boss's return already. One that cannot runs on past it, and must not bring it back.
        for (var hour = 0; early && hour < 9; hour++)
        {
            game.Calendar.Advance(TimeSpan.FromHours(1));
            game.Run(1.2f);
        }

        Assert.Equal((spell, !early), (spell, Home.Boss is not null));

        // The change of day back pays nothing, and leaves nothing to claim again.
        var wallet = (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds);
        game.Calendar.AdjustTime(right.AddMinutes(5));
        game.Restart();
        game.Step();
        Journal.ClaimAll();
        Assert.Equal((spell, early ? played : today, wallet), (spell, Slots(), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds)));
        game.Click("QuestMenuButton");
        game.Run(1.2f);
        Assert.Equal((spell, false, "to the next reset"), (spell, game.IsShown("QuestMenu/WrongClock"), Reading(game)));
        game.Click("QuestMenu/Close");

        Assert.Null(Home.Boss);
        var step = TimeSpan.FromMinutes(20);
        while (Home.Boss is null)
        {
            Assert.True(Clock.UtcNow <= bossDue + step, $"{spell}: the boss is still away at {Clock.UtcNow:u}, due at {bossDue:u}");
            game.Calendar.Advance(step);
            game.Run(1.2f);
        }

        Assert.True(Clock.UtcNow >= bossDue, $"{spell}: the boss came back at {Clock.UtcNow:u}, due at {bossDue:u}");
    }

    /// <summary>The countdown's text, or the words "to the next reset" when it reads the time to it by the clock, to a second or two.</summary>
    private static string Reading(Harness game)
    {
        var text = game.TextOf("DailyClock");
        var now = game.Calendar.GetUtcNow();

        // The day begins at midnight of the journal's time zone; in the calendar's last hours there, no day follows.
        var zone = TimeSpan.FromHours(Journal.Config!.resetUtcOffsetHours);
        if (Countdown(text) is not { } left || DateTimeOffset.MaxValue - now < zone + TimeSpan.FromDays(1))
            return text;

        var local = now.ToOffset(zone);
        var next = new DateTimeOffset(local.Date, zone).AddDays(1);
        return (next - now - left).Duration() <= TimeSpan.FromSeconds(2) ? "to the next reset" : text;
    }
}
