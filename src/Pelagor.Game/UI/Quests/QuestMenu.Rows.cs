/*
 * Builds the headings, notes, rows and smaller parts from which the other methods assemble the
 * quest list. _listEnd is the shared cursor: AddAutoCollectKey sets it and must therefore run
 * first in a rebuild, then each added piece starts there and moves it down. Rebuild finally takes
 * the content height from it. Clicks that change quest state are wrapped by RefreshingAfter, so
 * the list is rebuilt after the change.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI;

// The pieces that the list is made of. Each heading and row is added below the last.
public sealed partial class QuestMenu
{
    private const float DailyRow = 150f;
    private const float SectorRow = 104f;
    private const float HeadingRow = 64f;
    private const float NoteRow = 84f;
    private const float RowGap = 12f;
    private const float RowMargin = 28f;
    private const float KeyWidth = 260f;

    /// <summary>The height of a tall row's lower line, which holds the progress and the reward.</summary>
    private const float LowerLine = 46f;

    /// <summary>How far the list built so far reaches below its top.</summary>
    private float _listEnd;

    private static string TrackCaption => GameLanguage.Get("track", "Отслеживать");

    /// <summary>
    /// The pieces share one line: the bar spans 28 to 288, the count 300 to 424, and a daily's
    /// reward starts at 434. Widening one means moving the next.
    /// </summary>
    private static void AddProgressLine(Widget row, int progress, int target)
    {
        AddBar(row, progress, target).Pin(Align.BottomLeft, Align.Left, RowMargin, LowerLine, 260f, 30f);
        AddCount(row, progress, target, Align.Left).Pin(Align.BottomLeft, Align.Left, 300f, LowerLine, 124f, 44f);
    }

    /// <summary>
    /// The cast avoids integer division, so 3 of 4 gives 0.75 and not 0. A target of zero gives an
    /// empty bar.
    /// </summary>
    private static Image AddBar(Widget row, int progress, int target) =>
        NavyWindow.Progress(row, "Progress", target > 0 ? (float)progress / target : 0f);

    /// <summary>
    /// Progress beyond the target is capped in the text: 7 of 5 reads 5/5.
    /// </summary>
    private static Label AddCount(Widget row, int progress, int target, Align align) =>
        Label(row, "Count", Mono, 28f, Lamp, align, $"{Math.Min(progress, target)}/{target}");

    private static Widget AddReward(Widget row, int gold, int emeralds)
    {
        var reward = Row(row.Add("Reward"), 20f);
        NavyWindow.Amount(reward, "Gold", "Cur_Gold", gold);
        if (emeralds > 0)
            NavyWindow.Amount(reward, "Emeralds", "Cur_Emerald", emeralds);
        return reward;
    }

    private static void AddDonePlate(Widget parent)
    {
        var plate = Panel(parent, "Done", "Navy_KeySteel").Sized(KeyWidth, NavyWindow.KeyHeight);
        Label(plate, "Label", Head, 28f, Lamp, Align.Center, GameLanguage.Get("complete.2", "ВЫПОЛНЕНО")).Fill(8f);
    }

    /// <summary>Lights a reward up and makes it a key.</summary>
    private void OfferClaim(Widget reward, Func<bool> claim)
    {
        var highlight = Panel(reward, "ClaimHighlight", "Navy_Inset", takesPointer: true).Inset(-14f, -12f, -14f, -12f);
        // The highlight is a child of a row that lays out its children, so it must opt out to take
        // no place there, and go to the back so that the amounts are drawn over it.
        highlight.IgnoresLayout = true;
        highlight.SendToBack();
        var line = Highlight(highlight, 2f);
        (line.Color, line.Shown) = (Lamp, true);
        // Rebuild clears the target first, so the topmost claimable reward wins and later ones
        // leave it alone.
        ClaimTutorialTarget ??= highlight;

        Button.On(reward, RefreshingAfter(() =>
        {
            // The tutorial step is completed only when the claim succeeds, but the list is
            // refreshed either way.
            if (claim())
                TutorialProgress.Complete(TutorialProgress.ClaimQuestReward);
        })).Face = highlight;
    }

    /// <summary>
    /// Delegates run in order, so Refresh sees the state that the action left. If a pointer is
    /// still held, the rebuild is owed and Tick makes it later.
    /// </summary>
    private Action RefreshingAfter(Action action) => action + Refresh;

    /// <summary>Heads the list.</summary>
    private void AddAutoCollectKey()
    {
        var caption = (QuestJournal.AutoCollect ? "☑ " : "☐ ")
            + GameLanguage.Get("auto.claim.completed.quests", "Автоматически собирать выполненные");
        Key(_scroll.Content.Add("AutoCollect").AlongTop(8f, 84f), "Key", KeyStyle.Steel, caption, 27f)
            .OnClick(RefreshingAfter(() => QuestJournal.SetAutoCollect(!QuestJournal.AutoCollect)));
        // Set rather than added to, which drops the previous build's length. The key ends at 84,
        // and 12 of gap makes 96.
        _listEnd = 96f;
    }

    private void AddHeading(string name, string text, Color color)
    {
        Label(_scroll.Content, name, Head, 30f, color, Align.Left, text).AlongTop(_listEnd, _listEnd + HeadingRow, 8f, 8f);
        _listEnd += HeadingRow;
    }

    /// <summary>A line of plain text across the list, room for two lines of it.</summary>
    private void AddNote(string name, string text, Color color)
    {
        Label(_scroll.Content, name, NavyTheme.Body, 28f, color, Align.Left, text).AlongTop(_listEnd, _listEnd + NoteRow, 8f, 8f);
        _listEnd += NoteRow + RowGap;
    }

    /// <summary>
    /// A daily row added at 160 ends at 310, and the next piece starts at 322.
    /// </summary>
    private Image AddRow(string name, float height)
    {
        var row = Panel(_scroll.Content, name, "Navy_Plate").AlongTop(_listEnd, _listEnd + height);
        _listEnd += height + RowGap;
        return row;
    }
}
