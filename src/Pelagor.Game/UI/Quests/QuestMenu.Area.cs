/*
 * Adds the area quests, finished and open, to the list that Rebuild lays out from top to bottom.
 * Both groups ask QuestManager for the player's sector, then place a heading and one row per quest
 * at _listEnd, so their position depends on what was added before them. A finished row can offer
 * its reward for claiming, while an open row is itself the key that tracks its quest. Either click
 * ends in Refresh, which builds the list again from the changed state.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI;

// The quests of the sector that the boat is in.
public sealed partial class QuestMenu
{
    /// <summary>Whether the HUD shows the area quest, which a lesson or a daily would come before.</summary>
    private static bool HudShowsAreaQuest => QuestJournal.Instance is not { Tracked: not QuestJournal.TrackArea } journal
        || (FirstSwimJournal.Instance?.HudText() is null && journal.SelectedDailyIndex < 0);

    /// <summary>
    /// A null sector and an unnamed one both get the general heading. Suffixes that callers append
    /// are not uppercased here.
    /// </summary>
    private static string AreaHeading(Checkpoint? sector) => (sector is { Named: true }
        ? GameLanguage.Get("area.quests", "Задания локации — ") + sector.LocalizedName
        : GameLanguage.Get("area.quests.2", "Задания локации")).ToUpperInvariant();

    private void AddFinishedAreaQuests()
    {
        _listEnd += RowGap;
        if (QuestManager.Instance is not { } manager)
            return;

        var sector = manager.SectorOfPlayer();
        var finished = manager.CompletedFor(sector);
        if (finished.Count > 0)
            AddHeading("SectorCompletedHeading", AreaHeading(sector) + GameLanguage.Get("complete", " · ВЫПОЛНЕНО"), Amber);
        foreach (var (index, quest) in finished.Index())
            FillFinishedRow(AddRow("SectorCompleted_" + index, SectorRow), manager, quest);
    }

    private void AddOpenAreaQuests()
    {
        _listEnd += RowGap;
        if (QuestManager.Instance is not { } manager)
        {
            AddHeading("SectorHeading", AreaHeading(null) + GameLanguage.Get("none", " · нет"), Dim);
            return;
        }

        var sector = manager.SectorOfPlayer();
        var (open, finished) = (manager.OpenFor(sector), manager.CompletedFor(sector).Count);
        // With 2 finished and 3 open quests the heading ends in 2/5. When nothing is open but some
        // are finished, neither heading is added, as the finished group has its own.
        if (open.Count > 0)
            AddHeading("SectorActiveHeading", $"{AreaHeading(sector)} · {finished}/{finished + open.Count}", Amber);
        else if (finished == 0)
            AddHeading("SectorEmpty", GameLanguage.Get("no.quests.in.this.area", "В этой локации заданий нет"), Dim);
        foreach (var (index, quest) in open.Index())
            FillOpenRow(AddRow("SectorActive_" + index, SectorRow), manager, quest);
    }

    private void FillFinishedRow(Widget row, QuestManager manager, QuestDefinition quest)
    {
        Label(row, "Title", BodyBold, 30f, Dim, Align.Left, quest.DisplayTitle).Pin(Align.Left, RowMargin, 0f, 480f, 84f);
        var reward = AddReward(row, quest.rewardGold, manager.RewardEmeralds(quest)).Pin(Align.Center, 0f, 0f, 260f, 44f);
        AddDonePlate(row.Add("Status").Pin(Align.Right, -24f, 0f, KeyWidth, 80f));
        // A claimed quest still shows its reward, but only an unclaimed one can be pressed.
        if (!manager.IsClaimed(quest))
            OfferClaim(reward, () => manager.Claim(quest));
    }

    private void FillOpenRow(Widget row, QuestManager manager, QuestDefinition quest)
    {
        // Being the manager's tracked quest is not enough: while a lesson or a daily holds the
        // HUD, no area row is marked.
        var tracked = manager.Tracked == quest && HudShowsAreaQuest;
        if (tracked)
            Indicator(row, "Tracked").Pin(Align.Left, RowMargin, 0f, 22f, 22f);
        Label(row, "Title", BodyBold, 30f, tracked ? Amber : Fg, Align.Left, quest.DisplayTitle).Pin(Align.Left, 66f, 0f, 760f, 84f);
        AddBar(row, manager.GetCount(quest), quest.targetAmount).Pin(Align.Right, -200f, 0f, 300f, 30f);
        AddCount(row, manager.GetCount(quest), quest.targetAmount, Align.Right).Pin(Align.Right, -RowMargin, 0f, 160f, 44f);

        Button.On(row, RefreshingAfter(() =>
        {
            // The journal must turn to area quests too, or a lesson or daily chosen there could
            // keep the HUD and leave this row unmarked.
            QuestJournal.Instance?.Track(QuestJournal.TrackArea);
            manager.SetTracked(quest);
        }));
    }
}
