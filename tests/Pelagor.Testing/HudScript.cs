using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Testing;

/// <summary>Steps that the HUD's tests and its tour share.</summary>
public static class HudScript
{
    /// <summary>Everything on the HUD that must never lie over another of them.</summary>
    private static readonly string[] Pieces =
    [
        "TrackedQuestPanel", "QuestKeys", "Resources", "BossBar", "SonarRadar", "MinibossTimer", "PlayerStatus", "ShieldIndicator",
        "BaseMenuButton", "Notifications/Notice", "HazardNotice", "BossArrow", "MarkerArrow", "BaseArrow",
        "UnsavedPlate",
    ];

    /// <summary>Reports kills of a species where the boat is, without the fight.</summary>
    public static void ReportKills(MobDefinition species, int count)
    {
        for (var i = 0; i < count; i++)
            GameEvents.RaiseMobKilled(species, Lagoon.Boat.Owner.Position);
    }

    public static void FinishDaily(int slot)
    {
        var journal = QuestJournal.Instance!;
        var rule = journal.Config!.Daily(journal.State!.daily[slot].id)!;
        ReportKills(rule.mob!, rule.target);
    }

    /// <summary>Passes the lessons that come before one.</summary>
    public static void ReachLesson(TutorialObjective objective)
    {
        var journal = FirstSwimJournal.Instance!;
        foreach (var lesson in journal.Config!.goals.TakeWhile(lesson => lesson.objective != objective))
        {
            if (journal.CurrentLesson == lesson && lesson.objective == TutorialObjective.KillAny)
                ReportKills(journal.Config.huntFish[0], lesson.target);
            else if (journal.CurrentLesson == lesson)
                GameEvents.RaiseTutorialAction(lesson.objective);
        }
    }

    public static MobAI Spawn(string species, Vector3 position)
    {
        var definition = Resources.Require<MobDefinition>("Mobs/Mob_" + species);
        return MobAI.Spawn(definition.template!, definition, position);
    }

    extension(Harness game)
    {
        /// <summary>Waits until nothing has been announced for longer than the pause between two notices.</summary>
        public void SitOutNotices()
        {
            var quietSince = Clock.RealTime;
            game.RunUntil(() =>
            {
                if (game.IsShown("Notifications/Notice") || game.IsShown("QuestArrival/Card"))
                    quietSince = Clock.RealTime;
                return Clock.RealTime - quietSince > 2f * NoticeSequence.GapSeconds;
            }, 30f);
        }

        /// <summary>Clicks the open map where it shows a point of the world.</summary>
        public void ClickMap(Vector3 world) => game.Click(game.Find("ClickCatcher").ToScreen(MapWindow.MapPoint(world)));

        public Widget ScrollTo(string path) => game.ScrollTo(game.Find(path));

        /// <summary>Turns the wheel until a part of a list or a shelf is in its middle, or as near as it goes.</summary>
        public Widget ScrollTo(Widget part)
        {
            var view = part.Owner.FindUp<ScrollView>()!;
            UiSystem.LayOut();
            var offset = part.CenterIn(view.Viewport);
            game.Wheel(view.Viewport.ScreenCenter, (view.Axis == Axis.Horizontal ? -offset.X : offset.Y) / view.WheelStep);
            return part;
        }

        /// <summary>Throws if two pieces of the HUD overlap, or one leaves the screen.</summary>
        public void CheckHudLayout()
        {
            var shown = Pieces.Where(name => game.IsShown(name) && game.Find(name).Alpha > 0f)
                .Select(name => (Name: name, Bounds: game.Find(name).ScreenBounds)).ToList();
            foreach (var (index, (name, bounds)) in shown.Index())
            {
                if (!Display.SafeArea.Contains(bounds.Min) || !Display.SafeArea.Contains(bounds.Max))
                    throw new InvalidOperationException($"{name} leaves the screen.");
                if (shown.Skip(index + 1).FirstOrDefault(other => other.Bounds.Overlaps(bounds)).Name is { } covered)
                    throw new InvalidOperationException($"{name} overlaps {covered}.");
            }
        }

        /// <summary>The shown widgets of one name, back to front.</summary>
        public List<Widget> All(string name) =>
            [.. UiSystem.Canvases.SelectMany(TextAudit.Descendants).Where(widget => widget.Owner.Name == name)];
    }
}
