using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Tests.MiniGames;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

/// <summary>What the shipped game tells of its save: that a damaged one was replaced, and, over every screen, that progress is not saved.</summary>
public sealed class SaveNoticeTests
{
    private const int Overkill = 1_000_000;

    private static readonly Int2[] Shapes = [new(1024, 768), new(1920, 1080), new(2520, 1080)];

    /// <summary>Each goes to the screens of one kind in turn and names the one it is on.</summary>
    private static readonly Dictionary<string, Func<Harness, IEnumerable<string>>> Screens = new()
    {
        ["the dive"] = Dive,
        ["the hangar's pages"] = HangarPages,
        ["the hangar's popups"] = HangarPopups,
        ["the dive's windows and dialogs"] = Windows,
        ["a mini-game"] = MiniGame,
    };

    /// <summary>Russian words are the longer, English ones are read here.</summary>
    public static TheoryData<string, string> Kinds => [.. Screens.Keys.SelectMany(kind => new[] { (kind, "en"), (kind, "ru") })];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void While_writes_fail_the_plate_is_seen_in_front_and_covers_no_key_or_text_of_the_screen(string kind, string language)
    {
        using var game = Harness.Shipped(new HarnessOptions { Language = language });
        game.Step();
        game.FillTheDisk();

        foreach (var screen in Screens[kind](game))
        {
            foreach (var shape in Shapes)
            {
                Display.Resize(shape.X, shape.Y);
                game.Step(2);
                var where = $"{screen} at {shape.X}x{shape.Y}";
                Assert.True(game.IsSeen("UnsavedPlate"), $"The plate is not seen on {where}.");
                if (language == "en")
                {
                    Assert.Equal("PROGRESS IS NOT SAVED", game.TextOf("UnsavedPlate/Title"));
                    Assert.Equal("There is no room on the disk. Free some: the game keeps trying.", game.TextOf("UnsavedPlate/Reason"));
                }

                Assert.True(game.Covers("UnsavedPlate") is [], $"On {where} the plate lies over {string.Join(", ", game.Covers("UnsavedPlate"))}.");
                Assert.DoesNotContain(TextAudit.Problems(), problem => problem.Contains("/UnsavedPlate/", StringComparison.Ordinal));
            }
        }

        game.FreeTheDisk();
        game.Step();
        Assert.False(game.IsShown("UnsavedPlate"));
    }

    /// <summary>On the dive the plate stands clear of the debug strip and of the screen's edge, and no line of its reason is a lone word.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void On_the_dive_the_plate_keeps_a_margin_and_leaves_no_word_alone_on_a_line(string language)
    {
        // In canvas units: a frame nearer than this to the strip or the edge reads as touching it.
        const float Margin = 10f;
        using var game = Harness.Shipped(new HarnessOptions { Language = language });
        game.Step();
        game.FillTheDisk();
        game.SitOutNotices();
        foreach (var shape in (Int2[])[new(1024, 768), new(1280, 720), new(1920, 1080), new(2520, 1080)])
        {
            Display.Resize(shape.X, shape.Y);
            game.Step(2);
            var (plate, strip) = (game.Find("UnsavedPlate").ScreenBounds, game.Find("DebugToggle").ScreenBounds);
            var margin = Margin * Canvas.PixelsPerUnit;
            Assert.True(plate.Bottom - strip.Top >= margin, $"At {shape} the plate is {plate.Bottom - strip.Top:0.#} px above the strip.");
            Assert.True(plate.Left - Display.SafeArea.Left >= margin, $"At {shape} the plate is {plate.Left:0.#} px from the edge.");
            var lines = game.Find<Label>("UnsavedPlate/Reason").ShownLineTexts();
            Assert.True(lines.TrueForAll(line => line.Trim().Contains(' ')), $"At {shape} the reason reads {string.Join(" / ", lines)}.");
        }

        game.FreeTheDisk();
    }

    /// <summary>
    /// From the first picture on, the word that the save was damaged has the notices' place to itself for its whole time: the first
    /// lesson's card, a lesson done and the species that a boat swimming off at once finds all wait for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_start_is_told_first_and_for_its_whole_time_while_the_first_lessons_announce_too(bool swimsOffAtOnce)
    {
        const string Told = "THE SAVE WAS DAMAGED: ITS LAST WHOLE COPY IS LOADED, AND THE DAMAGED ONE IS KEPT ASIDE";
        using var game = Harness.Shipped();
        game.Step();
        SaveScheduler.WriteNow();
        game.Restart();
        game.Save.Json = "{}";
        game.ExpectLog("set aside");
        game.ExpectLog("backup is used");
        game.KillAndRestart();
        Assert.Equal(SaveOpening.Restored, Store.Opening);
        if (swimsOffAtOnce)
            game.Hold(Key.D);

        var frames = 0;
        for (game.Step(); game.IsShown("Notifications/Notice") && game.TextOf("Notifications/Notice/Message") == Told; game.Step())
        {
            Assert.False(game.IsShown("QuestArrival/Card"), $"The new goal's card is up {frames} frames into the word.");
            frames++;
        }

        var frame = game.Options.FrameLength;
        Assert.InRange(frames * frame, NoticeSequence.ReadingSeconds(Told) - 2f * frame, NoticeSequence.ReadingSeconds(Told) + 2f * frame);
        game.RunUntil(() => game.IsShown("QuestArrival/Card"));
        game.Release(Key.D);
    }

    private static IEnumerable<string> Dive(Harness game)
    {
        yield return "a lesson's card";
        game.SitOutNotices();
        yield return "the dive";
        game.Dock();
        yield return "a base";
    }

    private static IEnumerable<string> HangarPages(Harness game)
    {
        OpenHangar(game);
        foreach (var page in new[] { "Nav_Workshop", "Nav_Buffs", "Nav_Boat", "Nav_Collection", "Nav_Store", "Nav_MiniGames" })
        {
            game.Click(page);
            game.Run(0.5f);
            yield return page;
        }
    }

    private static IEnumerable<string> HangarPopups(Harness game)
    {
        OpenHangar(game);
        while (!game.IsShown("PurchaseOffer"))
            game.Click("Track_Gun/Upgrade");
        game.Run(1f);
        yield return "the funding offer";

        game.Click("PurchaseOffer/Cancel");
        game.Click("Nav_Store");
        Lagoon.Wallet.AddEmeralds(10000);
        foreach (var grade in Enum.GetValues<CardGrade>())
        {
            game.Wheel(game.Find("Crates").ScreenCenter, -(float)grade);
            game.Click($"Crate_{grade}/Buy");
            game.Run(0.5f);
            yield return $"a {grade} crate shaking";
            game.Run(1f);
            yield return $"a {grade} crate opened";
            game.Click("Take");
        }
    }

    private static IEnumerable<string> Windows(Harness game)
    {
        game.Click("QuestMenuButton");
        game.Run(0.5f);
        yield return "the quest menu";
        game.Click("QuestMenu/Close");
        game.Click("MapButton");
        game.Run(0.5f);
        yield return "the map";
        game.Click("MapWindow/Close");

        Lagoon.Hull.TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("RevivePanel"));
        yield return "the offer to revive";
        game.Click("DeclineButton");
        game.Run(3f);

        var boss = CheckpointManager.Instance!.Checkpoints[0].Boss!;
        boss.Activate();
        boss.Health.TakeDamage(Overkill);
        game.RunUntil(() => game.IsShown("DemoEndPanel"));
        yield return "the end of the demo";
    }

    /// <summary>Each game's run, its offer to continue once it is lost, the results of finishing it there, and those of quitting.</summary>
    private static IEnumerable<string> MiniGame(Harness game)
    {
        foreach (var kind in Enum.GetValues<MiniGameKind>())
        {
            MiniGameHost.Instance!.Launch(kind);
            game.Run(1f);
            yield return $"the {kind}'s countdown";
            game.Run(MiniGameHost.CountdownSeconds);
            yield return $"the {kind}'s run";
            game.Wreck(kind);
            yield return $"the {kind}'s offer to continue";
            game.Click("ContinueOffer/Finish");
            game.Run(0.5f);
            yield return $"the {kind}'s results of a lost run";
            game.Click("Results/Retry");
            game.Run(MiniGameHost.CountdownSeconds + 0.5f);
            game.Click("Quit");
            game.Run(0.5f);
            yield return $"the {kind}'s results";
            MiniGameHost.Instance.LeaveStage();
        }
    }

    private static void OpenHangar(Harness game)
    {
        game.Dock();
        game.Click("BaseMenuButton");
    }
}
