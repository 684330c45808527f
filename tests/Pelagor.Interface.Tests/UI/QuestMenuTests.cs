using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.Tests.UI;

public sealed class QuestMenuTests : DiveFixture
{
    private static QuestJournal Journal => QuestJournal.Instance!;

    private ScrollView List => Game.Find("QuestMenu/Viewport").Owner.Require<ScrollView>();

    [Fact]
    public void A_coach_mark_leads_to_a_daily_which_pays_once_and_leaves_the_list_where_it_was()
    {
        HudScript.FinishDaily(2);
        Game.SitOutNotices();
        AssertNear(Game.Find("QuestMenuButton").ScreenCenter, Game.Find("FocusFrame").ScreenCenter);

        Game.Click("QuestMenuButton");
        Game.Wheel(Display.Size / 2f, -2f);
        AssertNear(Game.Find("Daily_2/Reward").ScreenCenter, Game.Find("FocusFrame").ScreenCenter);

        var (gold, emeralds) = (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds);
        var reward = Game.Find("Daily_2/Reward").ScreenCenter;
        Game.Click(reward);
        Game.Click(reward);
        Assert.Equal((gold + 50, emeralds + 5), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
        Assert.Equal(100f, List.Offset);
        Assert.False(Game.IsShown("Daily_2/ClaimHighlight") || Game.IsShown("FocusFrame"));
    }

    [Fact]
    public void A_kill_between_press_and_release_does_not_lose_the_click()
    {
        Game.Click("QuestMenuButton");
        var key = Game.ScrollTo("Daily_0/Track").ScreenCenter;
        Game.PointerDown(key);
        Game.Step();
        HudScript.ReportKills(FirstSwimJournal.Instance!.Config!.huntFish[0], 1);
        Game.Step();
        Game.PointerUp(key);
        Game.Step();

        Assert.Equal(0, Journal.Tracked);
        Assert.Equal(("TRACKING", "1/5"), (Game.TextOf("Daily_0/Track"), Game.TextOf("FirstSwimGoal/Count")));
    }

    [Fact]
    public void A_reroll_closed_early_costs_nothing_and_one_watched_out_replaces_the_quest()
    {
        Game.Click("QuestMenuButton");
        var title = Game.TextOf("Daily_1/Title");
        Game.Click(Game.ScrollTo("Daily_1/Reroll"));
        Game.Run(1f);
        Game.Click("AdCard/Close");
        Game.RunUntil(() => Game.TextOf("Daily_1/Reroll") == "WATCH AD TO REROLL");
        Assert.Equal(title, Game.TextOf("Daily_1/Title"));

        Game.Click("Daily_1/Reroll");
        Game.Run(3.1f);
        Assert.NotEqual(title, Game.TextOf("Daily_1/Title"));
        Assert.Equal("ALREADY REROLLED", Game.TextOf("Daily_1/Reroll"));
        Assert.False(Game.ButtonAt("Daily_1/Reroll").Interactable);
    }

    [Fact]
    public void With_no_video_ready_only_a_development_build_offers_a_test_reroll()
    {
        RewardedAds.Provider = null;
        Game.Click("QuestMenuButton");
#if DEBUG
        var title = Game.TextOf("Daily_0/Title");
        Game.Click(Game.ScrollTo("Daily_0/Reroll"));
        Game.Click("QuestDialog/Cancel");
        Assert.Equal(title, Game.TextOf("Daily_0/Title"));

        Game.Click("Daily_0/Reroll");
        Game.Click("QuestDialog/Accept");
        Assert.NotEqual(title, Game.TextOf("Daily_0/Title"));
#else
        Assert.False(Game.IsShown("Reroll"));
#endif
    }

    [Fact]
    public void An_area_quest_is_tracked_by_its_row_and_auto_collect_pays_what_waits()
    {
        HudScript.ReachLesson(TutorialObjective.BankGold);
        Game.Click("QuestMenuButton");
        Game.Click(Game.ScrollTo("SectorActive_2"));
        Assert.True(Game.IsShown("SectorActive_2/Tracked"));
        Assert.Equal(QuestJournal.TrackArea, Journal.Tracked);
        Assert.Equal(Game.TextOf("SectorActive_2"), QuestManager.Instance!.Tracked!.DisplayTitle);

        var reward = int.Parse(Game.TextOf("SectorCompleted_0/Gold"));
        Game.Click(Game.ScrollTo("AutoCollect"));
        Assert.Equal(reward, Lagoon.Wallet.BankedGold);
        Assert.False(Game.IsShown("ClaimHighlight"));
    }

    [Fact]
    public void The_clock_counts_down_to_nine_in_the_evening_UTC()
    {
        Game.Click("QuestMenuButton");
        Game.Run(60f);

        var left = TimeSpan.Parse(Game.TextOf("DailyClock"));
        Assert.Equal(21 * 3600, (Clock.UtcNow.TimeOfDay + left).TotalSeconds, 1.1);
    }
}
