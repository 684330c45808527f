/*
 * Brings up the map, the quest menu and a hint, each after the coach mark or state that leads to
 * it. Lessons and dailies are advanced through HudScript, while the windows themselves are worked
 * by clicks. Notices are sat out before most pictures so they don't cover the layout being
 * checked. The boat's invulnerability and the calendar are put back once their steps are done.
 */
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;
using Pelagor.Testing;
using Pelagor.UI;

namespace Pelagor.Tools.Tours;

// The map, the quest menu and the coach marks that lead to them.
internal sealed partial class HudTour
{
    private void UseMap(Harness game)
    {
        QuestJournal.Instance!.Track(QuestJournal.TrackLesson);
        HudScript.ReachLesson(TutorialObjective.UpgradeStats);
        // Claims what is ready, so that no reward is left to draw a coach mark of its own.
        QuestManager.Instance!.ClaimAll();
        game.SitOutNotices();
        Show(game, "coach-hangar");

        // A swim to the next base, in leaps that the exploration can follow.
        var checkpoints = CheckpointManager.Instance!.Checkpoints;
        var (home, other) = (CheckpointManager.Instance.CurrentBaseCheckpoint()!, checkpoints[^1]);
        Lagoon.Hull.Invulnerable = true;
        // Each leap covers an eighth of the way, so the second ends at 0.25 and the last exactly
        // on the other base. The run after it gives exploration time to record the place.
        for (var leap = 1; leap <= 8; leap++)
        {
            game.MoveBoat(Vector3.Lerp(home.Position, other.Position, leap / 8f));
            game.Run(0.3f);
        }

        Lagoon.Hull.Invulnerable = false;
        HudScript.ReachLesson(TutorialObjective.MapMarker);
        // A miniboss and an open portal give the map more to show.
        MinibossEncounter.Instance!.ForceSpawn(out _);
        MiniGamePortal.Instance!.DebugOpenRandom();
        game.SitOutNotices();
        Show(game, "coach-map");

        game.Click("MapButton");
        game.Run(0.2f);
        Show(game, "map-lesson");

        // First a marker on open water, then the home base's node. The boat is now at the far
        // base, so home is somewhere to travel to.
        game.ClickMap(new Vector3(60f, -70f, 0f));
        game.Click("Node_" + home.Index);
        Show(game, "map-travel");

        game.Click("TravelButton");
        game.SitOutNotices();
    }

    private void UseQuestMenu(Harness game)
    {
        // The same index as the reward clicked below, so the two must change together.
        HudScript.FinishDaily(1);
        game.SitOutNotices();
        Show(game, "coach-claim");

        game.Click("QuestMenuButton");
        game.Run(0.2f);
        Show(game, "quests-claim");

        game.Click("Daily_1/Reward");
        Show(game, "quests-claimed");

        game.Click(game.ScrollTo("Daily_0/Reroll"));
        // One second in, the video is still playing; the further 2.5 seconds take it past its end.
        game.Run(1f);
        Show(game, "reroll-video");
        game.Run(2.5f);
        Show(game, "quests-rerolled");

        // Scrolls far beyond the list's length to reach its end, where the last title is then
        // clicked.
        game.Wheel(Display.Size / 2f, -100f);
        game.Click(game.All("Title")[^1]);
        Show(game, "quests-area");
        game.Click("QuestMenu/Close");

        // A flat battery: the menu says why the dailies stay as they are.
        var right = game.Calendar.GetUtcNow();
        game.Calendar.AdjustTime(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero));
        game.Click("QuestMenuButton");
        // Back to the top, where the dailies and their explanation are.
        game.Wheel(Display.Size / 2f, 100f);
        game.Run(1.2f);
        Show(game, "quests-wrong-clock");
        game.Click("QuestMenu/Close");
        game.Calendar.AdjustTime(right);
    }

    private void ReadHint(Harness game)
    {
        // A layer made just for this picture, with nothing to block it, so the hint shows whatever
        // the game's own hints are doing.
        new HintLayer(game.Find("HudCanvas").Add("Hints"), pause: true, blocked: null, dim: 0.6f).Request(HintId.Buffs);
        game.Step();
        Show(game, "hint");
        game.Click("Hint_Buffs/Key");
    }
}
