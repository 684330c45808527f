/*
 * Checks the text of the tracked quest's panel in both languages: first the current lesson, then
 * today's quest, then each visible quest of the area in turn. Every change is read through
 * Settled, which waits for the notices to end.
 */
using Pelagor.Quests;

namespace Pelagor.Tests.UI;

public sealed class TrackedQuestTests
{
    [Theory]
    [InlineData("ru", "Сегодня: ")]
    [InlineData("en", "Today: ")]
    public void ThePanelFollowsTheChosenLayerAndHoldsEveryShippedQuestWithItsCount(string language, string today)
    {
        using var game = Harness.Shipped(new HarnessOptions { Language = language });
        var (journal, area) = (QuestJournal.Instance!, QuestManager.Instance!);
        Assert.StartsWith(FirstSwimJournal.Instance!.CurrentLesson!.DisplayTitle, Settled());

        journal.Track(1);
        Assert.StartsWith(today, Settled());

        journal.Track(QuestJournal.TrackArea);
        var quests = area.Quests.Where(area.IsVisible).ToList();
        // Without this, an area with no visible quest would skip the loop and pass untested.
        Assert.NotEmpty(quests);
        foreach (var quest in quests)
        {
            area.SetTracked(quest);
            Assert.StartsWith("► " + quest.DisplayTitle, Settled());
            // Nothing has been done on this save, so each count starts at 0.
            Assert.EndsWith($"\n0/{quest.targetAmount}", game.TextOf("QuestText"));
        }

        // The panel keeps its text while a new goal is being announced.
        string Settled()
        {
            game.SitOutNotices();
            game.CheckText();
            return game.TextOf("QuestText");
        }
    }
}
