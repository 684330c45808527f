/*
 * Checks the three daily hunts of the QuestJournal: progress, claims, rerolls for a video, payment
 * when the day changes and recovery from a bad record, and also the starter kit. The journal keeps
 * one JSON record in the Store, with the day's number, the hunts and the ids already used that
 * day. StartWith launches with a prepared record, and Finish completes whichever hunt stands in a
 * slot. The harness's calendar sets the day, so midnight passes only when a test moves it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Quests;
using Pelagor.UI;
using static Pelagor.Tests.Quests.Deeds;

namespace Pelagor.Tests.Quests;

public sealed class DailyQuestTests
{
    /// <summary>
    /// Two entries leave out their fields and rely on the defaults of 0 and false. Tests cut pieces
    /// out of this text by exact match, so a change of spacing or order here can leave a spoilt
    /// case sound.
    /// </summary>
    private const string SoundRecord = """
        {"version":1,"day":20514,"daily":[{"id":"sharks","progress":2,"rewarded":false,"rerolled":false},{"id":"crabs"},{"id":"puffers"}],
        "usedToday":["sharks","crabs","puffers"]}
        """;

    private static QuestJournal Journal => QuestJournal.Instance!;

    private static List<string> Ids => Journal.State!.daily.ConvertAll(entry => entry.id);

    [Fact]
    public void Two_hunts_left_unclaimed_are_paid_and_announced_once_when_the_day_has_changed()
    {
        using var game = Lagoon.Start(Goals.AddQuests);
        var (day, emeralds) = (Journal.State!.day, Lagoon.Wallet.Emeralds);
        Finish(0);
        Finish(2);
        // This absence ends short of midnight, so nothing is paid yet. The two minutes added
        // further down cross it.
        game.KillAndRestart(away: new TimeSpan(8, 59, 0));
        game.Step();
        Assert.Equal((day, 0), (Journal.State!.day, Lagoon.Wallet.BankedGold));

        game.KillAndRestart(away: TimeSpan.FromMinutes(2));
        game.Step();
        // The launch after midnight pays, but is killed after a single step. The notice must
        // therefore outlast a crash and be heard in just one of the two launches that follow.
        var notices = new List<string>();
        for (var launch = 0; launch < 2; launch++)
        {
            game.KillAndRestart();
            GameEvents.Announced += notices.Add;
            game.Run(2f);
        }

        Assert.Equal((100, emeralds + 10), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
        Assert.Equal(["Claimed for you: 100 gold, 10 emeralds"], notices);
        Assert.Equal((day + 1, 3), (Journal.State!.day, Ids.Distinct().Count()));
        Assert.All(Journal.State.daily, entry => Assert.Equal((0, false), (entry.progress, entry.rewarded)));
    }

    [Fact]
    public void A_hunt_stops_at_its_target_pays_once_and_hands_the_hud_to_the_next()
    {
        using var game = StartWith(SoundRecord);
        Journal.Track(7);
        Assert.Equal("Today: Hunt " + Species("Turtle").LocalizedName + " ×8\n0/8", Journal.HudText());
        Assert.False(Journal.Claim(2));

        // Twenty kills against a target of 8: progress must stop at 8. The hunt in slot 2 is for
        // turtles, whatever its id suggests.
        Kill("Turtle", 20);
        Assert.Equal([true, false], [Journal.Claim(2), Journal.Claim(2)]);

        // Turns the clock back a day. The record must stay as it is, neither drawn anew nor open
        // to a second claim.
        Journal.UtcNow = () => Clock.UtcNow.AddDays(-1);
        game.Run(2f);
        Assert.Equal((8, 50, 0), (Journal.State!.daily[2].progress, Lagoon.Wallet.BankedGold, Journal.SelectedDailyIndex));
        Assert.False(Journal.CanReroll(2));
    }

    [Fact]
    public void Each_slot_is_rerolled_once_for_a_video_watched_out_and_never_to_a_hunt_of_the_same_day()
    {
        using var game = StartWith(SoundRecord);
        var first = Ids;
        Assert.True(Journal.RequestReroll(0));
        // Refused because the video for slot 0 is still pending, not because slot 1 has used up
        // its reroll.
        Assert.False(Journal.RequestReroll(1));
        game.Step();
        // Closing the video early changes no hunt and costs no reroll, as slot 0 can still be
        // rerolled in the loop.
        game.Click("AdCard/Close");
        Assert.Equal(first, Ids);

        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True(Journal.RequestReroll(slot));
            game.RunUntil(() => !Journal.AdPending);
            Assert.False(Journal.RequestReroll(slot));
        }

        game.KillAndRestart();
        // Three old and three new ids make six only if no new hunt repeats another or one of the
        // first three. Reading them after a crash shows that they were saved.
        Assert.Equal(6, first.Union(Ids).Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_that_ends_after_midnight_or_a_reset_rerolls_nothing(bool midnight)
    {
        using var game = Lagoon.Start(Goals.AddQuests);
        Journal.RequestReroll(0);
        // The day or the journal changes while the video is still running, so its reward would
        // fall on a hunt that has been replaced.
        if (midnight)
            game.Calendar.Advance(TimeSpan.FromDays(1));
        else
            Journal.ResetProgress();
        game.RunUntil(() => !RewardedAds.Busy);

        Assert.True(Journal.CanReroll(0));
        // A reroll would have added a fourth id to those used today.
        Assert.Equal(3, Journal.State!.usedToday.Count);
    }

    /// <summary>
    /// Each row breaks one rule of the record. Putting seagulls in leaves usedToday unchanged, so
    /// the hunt is missing there, whereas krakens replaces the id in both lists.
    /// </summary>
    [Theory]
    [InlineData("\"version\":1,", "oops")]
    [InlineData("\"version\":1", "\"version\":2")]
    [InlineData("\"progress\":2", "\"progress\":6")]
    [InlineData("\"rewarded\":false", "\"rewarded\":true")]
    [InlineData("{\"id\":\"crabs\"}", "null")]
    [InlineData("{\"id\":\"crabs\"}", "{\"id\":\"puffers\"}")]
    [InlineData("{\"id\":\"crabs\"}", "{\"id\":\"seagulls\"}")]
    [InlineData("crabs", "krakens")]
    [InlineData("\"day\":20514", "\"day\":2147483647")]
    public void A_spoilt_record_is_set_aside_and_the_day_is_drawn_afresh(string sound, string spoilt)
    {
        var record = SoundRecord.Replace(sound, spoilt);
        using var game = StartWith(record, "The save");
        Assert.True(Journal.Available, "The journal is switched off.");
        Assert.Equal((20514, 3), (Journal.State!.day, Ids.Distinct().Count()));
        Finish(0);
        Assert.True(Journal.Claim(0));

        game.Restart();
        new SceneObject("Hud").Add<RuntimeHud>();
        game.Step();
        game.Click("QuestMenuButton");
        Assert.True(game.IsShown("DailyCompletedHeading") && !game.IsShown("DailyError"));
        // The set-aside copy must equal the spoilt text exactly. The single log entry shows that
        // the restart read the fresh record and set nothing aside again.
        var aside = JsonNode.Parse(game.Save.Aside.Single()!)![QuestJournal.SaveKey]!.GetValue<string>();
        Assert.Equal((record, 1), (aside, game.CountLogged("set aside")));
        Assert.False(Journal.Claim(0));
    }

    /// <summary>
    /// Counted from the Unix epoch, these are day zero and the first and last days that a .NET date
    /// can hold. They are valid though not today's, so the hunts are drawn anew and nothing is set
    /// aside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-719162)]
    [InlineData(2932896)]
    public void A_day_that_the_calendar_holds_is_read_back_and_one_ahead_of_the_clock_is_drawn_anew(int day)
    {
        using var game = StartWith(SoundRecord.Replace("20514", day.ToString(CultureInfo.InvariantCulture)));
        game.Run(2f);

        var state = Journal.State!;
        // The record held a progress of 2 in slot 0, so 0 shows that the day was drawn again.
        Assert.Equal((20514, 3, 0), (state.day, state.usedToday.Count, state.daily[0].progress));
        Assert.False(Store.Has(QuestJournal.SetAsideKey));
    }

    [Fact]
    public void The_starter_kit_is_granted_whole_and_once()
    {
        using var game = Lagoon.Start();
        var (kit, emeralds) = (QuestScheduleConfig.Instance!.starterKit!, Lagoon.Wallet.Emeralds);
        // With an unknown card the kit must grant nothing and not count as granted: the attempt
        // with a real card still succeeds, and the totals below are those of a single kit.
        kit.cardId = "unknown";
        Assert.False(StarterKitGrant.TryGrant() || QuestScheduleConfig.Instance.IsValid());

        kit.cardId = "amplifier";
        Assert.True(StarterKitGrant.TryGrant());
        game.KillAndRestart();
        Assert.False(StarterKitGrant.TryGrant());

        Assert.Equal((200, emeralds + 110), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
        Assert.Equal(3, CardInventory.Count("amplifier", CardGrade.Bronze));
    }

    /// <summary>
    /// The record is itself JSON stored as a string inside the save, so the serializer has to
    /// escape it.
    /// </summary>
    private static Harness StartWith(string record, params string[] expectedLog) => Lagoon.Start(Goals.AddQuests, new()
    {
        SaveJson = JsonSerializer.Serialize(new Dictionary<string, string> { [QuestJournal.SaveKey] = record }),
        ExpectedLog = expectedLog,
    });

    /// <summary>
    /// Hunts may be drawn at random or rerolled, so the creature and the number of kills are looked
    /// up from the slot's id at the time of the call.
    /// </summary>
    private static void Finish(int slot)
    {
        var rule = Journal.Config!.Daily(Ids[slot])!;
        Kill(rule.mob!, rule.target);
    }
}
