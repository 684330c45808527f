/*
 * Drives a running dive through the harness and checks what the player is told on screen: notices,
 * quest panel, marker and base arrows, the abyss warning and the shield gauge. Each test changes
 * game state or raises a game event, lets time pass with Step, Run or RunUntil, then reads widgets
 * by name. Widgets show the change after the game has advanced, so an assertion placed before that
 * would read the previous frame.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.Tests.UI;

public sealed class IndicatorTests : DiveFixture
{
    private const string Banner = "Notifications/Notice";

    [Theory]
    [InlineData("MapButton", "MapWindow/Close")]
    [InlineData("QuestMenuButton", "QuestMenu/Close")]
    public void A_window_freezes_the_notices_until_it_is_closed(string open, string close)
    {
        // The notice lasts 3.5 s in all: 2 s pass here, the 10 s under the window do not count,
        // and 1.5 s remain after closing.
        GameEvents.RaiseAnnounce("Land ho");
        Game.Run(2f);
        Game.Click(open);
        Game.Run(10f);
        Assert.False(Game.IsShown(Banner));

        Game.Click(close);
        Assert.Equal("LAND HO", Game.TextOf(Banner));
        Assert.Equal(1.5f, Game.RunUntil(() => !Game.IsShown(Banner)), 0.1f);
    }

    [Fact]
    public void The_panel_keeps_a_finished_lesson_until_the_next_ones_card_has_landed()
    {
        // Read before the lesson changes, since the panel must still show this text while the
        // completion banner is up.
        var finished = Game.TextOf("QuestText");
        HudScript.ReachLesson(TutorialObjective.BankGold);
        Game.Step();
        Assert.Equal(("QUEST COMPLETE", finished), (Game.TextOf(Banner), Game.TextOf("QuestText")));

        Game.RunUntil(() => Game.IsShown("QuestArrival/Card"));
        // The title has to be read while the card is on screen; the next line waits until it is
        // gone.
        var title = Game.TextOf("Card/Goal");
        Game.RunUntil(() => !Game.IsShown("QuestArrival/Card"));
        Assert.Equal(FirstSwimJournal.Instance!.CurrentLesson!.DisplayTitle, title);
        Assert.StartsWith(title, Game.TextOf("QuestText"));
    }

    [Fact]
    public void A_marker_has_an_arrow_off_screen_and_a_beacon_on_it()
    {
        // A 3-4-5 triangle: 40 and 30 give 50 m, and the direction (0.8, -0.6) puts the arrow 320
        // units from the centre.
        MapMarker.Set(new Vector3(40f, -30f, 0f));
        Game.Step();
        AssertNear(new Vector2(0.8f, -0.6f) * 320f, Game.Find("MarkerArrow").Position);
        Assert.Equal("50 m", Game.TextOf("MarkerDistance"));
        Assert.False(Game.IsShown("MarkerBeacon"));

        // Five units from the marker it is in view, so the beacon replaces the arrow.
        Game.MoveBoat(new Vector3(35f, -30f, 0f));
        AssertNear(OnScreen(MapMarker.Position), Game.Find("MarkerBeacon").ScreenCenter);
        Assert.False(Game.IsShown("MarkerArrow"));
    }

    [Fact]
    public void Only_a_full_hold_is_shown_the_way_to_the_base()
    {
        // One coin short of a full hold is the boundary case; the single coin added below must
        // bring the arrow up.
        Lagoon.Wallet.AddGoldUpTo(Lagoon.Wallet.GoldCapacity - 1);
        Game.Step();
        Assert.False(Game.IsShown("BaseArrow"));

        Lagoon.Wallet.AddGoldUpTo(1);
        Game.Step();
        Assert.Equal(Lagoon.BasePosition.Degrees, Game.Find("BaseArrow").Rotation, 0.1f);
        Assert.Equal("BASE 63 m", Game.TextOf("BaseDistance"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Arrows_to_one_place_keep_off_each_other_and_the_plates_in_every_direction(int width, int height)
    {
        Display.Resize(width, height);
        Game.MoveBoat(new Vector3(32f, 0f, 0f));
        BaseStation.All[0].Owner.Position = Vector3.Zero;
        Lagoon.Wallet.AddGoldUpTo(Lagoon.Wallet.GoldCapacity);
        // The marker shares the origin with the base, so both arrows want the same bearing and
        // must be moved apart.
        MapMarker.Set(Vector3.Zero);
        for (var degrees = 0f; degrees < 360f; degrees += 10f)
        {
            // Both notices are raised again on each of the 36 bearings, so their plates are up
            // whenever the layout is checked.
            GameEvents.RaiseAnnounce("Land ho");
            GameEvents.RaiseHazard("Danger", 1f);
            Game.MoveBoat(Vectors.FromDegrees(degrees) * 32f);

            Game.CheckHudLayout();
            Assert.True(Game.IsShown(Banner) && Game.IsShown("BaseArrow") && Game.IsShown("MarkerArrow"), $"At {degrees} degrees.");
        }
    }

    [Fact]
    public void The_abyss_warning_shows_its_depth_and_goes_when_the_boat_is_out()
    {
        // Three units below the floor must read as 3 m on the second line of the notice.
        Game.MoveBoat(new Vector3(0f, WaterArea.Instance!.FloorY - 3f, 0f));
        Assert.Contains("3 m", Game.TextOf("HazardNotice").Split('\n')[1]);
        Game.CheckText();

        Game.MoveBoat(Vector3.Zero);
        Assert.False(Game.IsShown("HazardOverlay"));
    }

    [Fact]
    public void The_shield_gauge_follows_the_barrier_card()
    {
        Assert.False(Game.IsShown("ShieldIndicator"));
        Game.Equip(CardGrade.Bronze, CardEffect.Barrier);
        Game.RunUntil(() => Game.TextOf("ShieldIndicator") == "1", 60f);

        // The hit uses up the single charge; a second later the fill must be partly recharged,
        // neither empty nor full.
        Lagoon.Hull.TakeDamage(5);
        Game.Run(1f);
        Assert.Equal("0", Game.TextOf("ShieldIndicator"));
        Assert.InRange(Game.Find<Image>("ShieldIndicator/Fill").Amount, 0.01f, 0.9f);
    }
}
