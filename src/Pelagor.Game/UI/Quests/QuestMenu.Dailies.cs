/*
 * Adds the daily quests and the current lesson to the list, along with the note about a wrong
 * clock. Rebuild calls AddDailies twice, first for finished entries and later for the rest, with
 * the area quests and the lesson in between. Each daily keeps its slot number from the journal,
 * and tracking, rerolling and claiming all pass that number back. The keys reflect _rerollAdReady
 * and _wrongClockShown as recorded during the rebuild, and Tick compares both with the live values
 * to decide when to build again.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI;

// The tall rows: the three dailies and the current lesson.
public sealed partial class QuestMenu
{
    /// <summary>
    /// Shared by the reroll key and the spacer that replaces it, so that the columns stay in line.
    /// </summary>
    private const float RerollWidth = 300f;

    private void AddDailies(bool finished)
    {
        if (QuestJournal.Instance is not { Available: true } journal)
        {
            // Only the unfinished pass reports the failure, so two calls in one rebuild give one
            // message.
            if (!finished)
            {
                AddHeading("DailyError", GameLanguage.Get(
                    "could.not.load.daily.quests.your.2", "Не удалось загрузить ежедневные задания. Сохранение не изменено."), Dim);
            }

            return;
        }

        var config = journal.Config;
        // Slots are numbered before the filter, so an entry keeps its place in the journal. If
        // only the second daily is finished, this pass yields slot 1, not 0, and a claim reaches
        // the right entry.
        var slots = journal.State.daily.Index().Where(slot => slot.Item.IsFinished(config) == finished).ToList();
        if (slots.Count == 0)
            return;

        if (finished)
            AddHeading("DailyCompletedHeading", GameLanguage.Get("daily.complete", "ЕЖЕДНЕВНЫЕ · ВЫПОЛНЕНО"), Amber);
        else
            AddHeading("DailyActiveHeading", GameLanguage.Get("daily", "ЕЖЕДНЕВНЫЕ"), Amber);
        foreach (var (slot, entry) in slots)
            AddDaily(journal, config, slot, entry);
    }

    private static bool ShowsWrongClock => QuestJournal.Instance is { Available: true, ClockCanBeRight: false };

    /// <summary>Says why the dailies stay as they are, or why none are drawn: the journal waits for a clock that can be right.</summary>
    private void AddWrongClockNote()
    {
        // Recorded even when false, because Tick asks for a rebuild once the live value differs
        // from it.
        _wrongClockShown = ShowsWrongClock;
        if (!_wrongClockShown)
            return;

        AddNote("WrongClock", GameLanguage.Get("clock.seems.wrong",
            "Похоже, часы устройства показывают неверное время. Новые ежедневные задания появятся, когда время станет верным."), Amber);
    }

    private void AddDaily(QuestJournal journal, QuestScheduleConfig config, int slot, DailyQuestEntry entry)
    {
        // The entry's id must name a rule in the config, since the rule is read without a null
        // check.
        var rule = config.Daily(entry.id)!;
        var row = AddRow("Daily_" + slot, DailyRow);
        // The title dims once the reward has been given, not on completion, so a finished daily
        // with its reward still due stays bright.
        Label(row, "Title", BodyBold, 32f, entry.rewarded ? Dim : Fg, Align.Left, rule.DisplayTitle)
            .Pin(Align.TopLeft, RowMargin, -14f, 660f, 48f);
        AddProgressLine(row, entry.progress, rule.target);
        var reward = AddReward(row, config.dailyGold, config.dailyEmeralds).Pin(Align.BottomLeft, Align.Left, 434f, LowerLine, 220f, 44f);

        var keys = Row(row.Add("Keys").Pin(Align.Right, -24f, 0f, 620f, NavyWindow.KeyHeight), 16f, Align.Right);
        // A daily that was already rerolled keeps its key, which then says so. Otherwise the key
        // needs a ready video or the development preview.
        var hasRerollKey = entry.rerolled || _rerollAdReady || PreviewsAds(config);
        if (!entry.IsFinished(config))
        {
            AddTrackKey(keys, journal, slot);
            if (hasRerollKey)
                AddRerollKey(keys, journal, slot, entry);
            return;
        }

        // The spacer keeps the plate in line with the other rows' track keys.
        AddDonePlate(keys);
        if (hasRerollKey)
            keys.Add("RerollSpace").Sized(RerollWidth, NavyWindow.KeyHeight);
        if (journal.CanClaim(slot))
            OfferClaim(reward, () => journal.Claim(slot));
    }

    private void AddTrackKey(Widget keys, QuestJournal journal, int slot)
    {
        // A tracked lesson counts only while there is a current one. After the last lesson, the
        // selected daily is marked again.
        var lessonIsTracked = journal.Tracked == QuestJournal.TrackLesson && FirstSwimJournal.Instance?.CurrentLesson is not null;
        var (style, caption) = !lessonIsTracked && journal.SelectedDailyIndex == slot
            ? (KeyStyle.Green, GameLanguage.Get("tracking", "Отслеживается"))
            : (KeyStyle.Steel, TrackCaption);
        NavyWindow.Key(keys, "Track", style, caption, KeyWidth, 26f).OnClick(RefreshingAfter(() => journal.Track(slot)));
    }

    private void AddRerollKey(Widget keys, QuestJournal journal, int slot, DailyQuestEntry entry)
    {
        // The test caption is reached only in a preview build, because AddDaily adds this key only
        // if one of the three cases holds.
        var caption = entry.rerolled ? GameLanguage.Get("already.rerolled", "Уже заменено")
            : _rerollAdReady ? GameLanguage.Get("watch.ad.to.reroll", "Заменить за рекламу")
            : GameLanguage.Get("reroll.test", "Заменить (тест)");
        // Without a ready video, the request gets a provider that opens a dialog in this menu and
        // reports the player's choice through FinishAd.
        var provider = _rerollAdReady ? null : new PreviewAd(this);
        NavyWindow.Key(keys, "Reroll", KeyStyle.Amber, caption, RerollWidth, 26f)
            .OnClick(() => journal.RequestReroll(slot, provider))
            .Interactable = journal.CanReroll(slot);
    }

    private void AddLesson()
    {
        if (FirstSwimJournal.Instance is not { Available: true, CurrentLesson: { } lesson } journal)
            return;

        AddHeading("FirstSwims", GameLanguage.Get("first.dives", "ПЕРВЫЕ ЗАПЛЫВЫ"), Amber);
        var row = AddRow("FirstSwimGoal", DailyRow);
        Label(row, "Title", BodyBold, 30f, Fg, Align.Left, lesson.DisplayTitle).Pin(Align.TopLeft, RowMargin, -14f, 850f, 48f);
        // Filling the cargo is measured by the gold held now against the wallet's capacity, not by
        // a stored count. Without a wallet it falls back to the journal's count.
        if (lesson.objective == TutorialObjective.FillCargo && PlayerWallet.Instance is { } wallet)
            AddProgressLine(row, wallet.Gold, wallet.GoldCapacity);
        else
            AddProgressLine(row, journal.State.progress[(int)lesson.objective], lesson.target);

        Key(row.Add("Track").Pin(Align.Right, -24f, 0f, KeyWidth, 80f), "Key", KeyStyle.Amber, TrackCaption)
            .OnClick(RefreshingAfter(() => QuestJournal.Instance?.Track(QuestJournal.TrackLesson)));
    }
}
