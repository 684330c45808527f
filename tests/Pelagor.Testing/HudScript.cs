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

    /// <summary>A dim this dark hides what lies under it, as a popup's does.</summary>
    private const float AllButOpaque = 0.95f;

    private static Rect InkOf(Label label)
    {
        var ink = label.InkBounds;
        return Rect.FromEdges(label.ToScreen(ink.Min).X, label.ToScreen(ink.Min).Y, label.ToScreen(ink.Max).X, label.ToScreen(ink.Max).Y);
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && outer.Bottom <= inner.Bottom && outer.Right >= inner.Right && outer.Top >= inner.Top;

    private static bool Meets(Rect piece, Rect bounds) => piece is { Width: > 0f, Height: > 0f } && piece.Overlaps(bounds);

    /// <summary>What of a widget's bounds on screen its clipping ancestors leave in sight.</summary>
    private static Rect InSight(Widget widget, Rect bounds)
    {
        for (var clip = widget.ClippedBy(); clip is not null; clip = clip.ClippedBy())
            bounds = bounds.Intersect(clip.ScreenBounds);
        return bounds;
    }

    /// <summary>The keys, texts and framed plates among widgets drawn back to front, with what of each its clips leave in sight.</summary>
    private static IEnumerable<Piece> InSight(List<Widget> widgets) => widgets.Index().Select(other => other.Item switch
    {
        Label { Enabled: true, Text: not "" } label => new Piece(other.Index, $"\"{label.Text}\"", InSight(label, InkOf(label)), false),
        { ScreenBounds: var whole } when other.Item.Owner.Get<Button>() is not null && !(whole.Width > Display.Size.X / 2f
            && whole.Height > Display.Size.Y / 2f) =>
            new Piece(other.Index, other.Item.Owner.ToString(), InSight(other.Item, whole), false),
        Image { Enabled: true, Mode: ImageMode.Sliced, Sprite: not null, Color.A: > 0f } frame =>
            new Piece(other.Index, $"the frame of {frame.Owner}", InSight(frame, frame.ScreenBounds), true),
        _ => null,
    }).OfType<Piece>();

    /// <summary>Whether an opaque image drawn after a piece lies over all of an area of it.</summary>
    private static bool IsHidden(List<Widget> widgets, Piece piece, Rect area) =>
        widgets.Skip(piece.Index + 1).Any(cover => cover is Image { Enabled: true, Color.A: >= AllButOpaque } image
            && (image.Sprite is null || image.Mode == ImageMode.Sliced)
            && Holds(InSight(image, image.ScreenBounds), area));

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

        /// <summary>Has every write fail from now on as on a full disk, and tries one, so that the warning is up after a frame.</summary>
        public void FillTheDisk()
        {
            game.ExpectLog("could not be written");
            game.Save.IsFull = true;
            SaveScheduler.WriteNow();
        }

        public void FreeTheDisk()
        {
            game.Save.IsFull = false;
            SaveScheduler.WriteNow();
        }

        /// <summary>Whether a widget is shown and nothing that is drawn after it lies over it.</summary>
        public bool IsSeen(string path)
        {
            if (!game.IsShown(path))
                return false;

            var widget = game.Find(path);
            var bounds = widget.ScreenBounds;
            return !game.ShownWidgets.SkipWhile(other => other != widget).Skip(1)
                .Any(other => other is Visual { Enabled: true, Color.A: > 0f } and not Label { Text: "" }
                    && !other.Owner.IsWithin(widget.Owner) && Meets(InSight(other, other.ScreenBounds), bounds));
        }

        /// <summary>
        /// The keys, texts and framed plates in sight that a widget lies over. A plate or window counts unless it holds the widget whole:
        /// across its edge the widget would hide its frame. Screen-sized catchers of the pointer are no keys, and what a later opaque image
        /// covers whole is out of sight anyway.
        /// </summary>
        public List<string> Covers(string path)
        {
            var widget = game.Find(path);
            var bounds = widget.ScreenBounds;
            var others = game.ShownWidgets.Where(other => !other.Owner.IsWithin(widget.Owner)).ToList();
            return
            [
                .. InSight(others).Where(piece => Meets(piece.Bounds, bounds) && !(piece.IsFrame && Holds(piece.Bounds, bounds)))
                    .Where(piece => !IsHidden(others, piece, piece.Bounds.Intersect(bounds)))
                    .Select(piece => piece.Name),
            ];
        }

        /// <summary>
        /// The texts and framed plates behind a dialog that its window cuts at the edge, so that a part of them peeks out. What lies
        /// wholly behind the window is hidden, what lies wholly beside it is dimmed with the rest of the screen, and a window that holds
        /// the dialog's whole is the screen it stands over.
        /// </summary>
        public List<string> Peeking(string dialog)
        {
            var root = game.Find(dialog);
            var edge = game.Find(dialog + "/Window").ScreenBounds;
            List<Widget> behind = [.. game.ShownWidgets.TakeWhile(other => other != root)];
            return
            [
                .. InSight(behind).Where(piece => Meets(piece.Bounds, edge) && !Holds(edge, piece.Bounds))
                    .Where(piece => !(piece.IsFrame && Holds(piece.Bounds, edge)))
                    .Where(piece => !IsHidden(behind, piece, piece.Bounds))
                    .Select(piece => piece.Name),
            ];
        }

        /// <summary>The shown widgets of one name, back to front.</summary>
        public List<Widget> All(string name) =>
            [.. UiSystem.Canvases.SelectMany(TextAudit.Descendants).Where(widget => widget.Owner.Name == name)];
    }

    /// <param name="Index">Its place among the widgets, back to front.</param>
    private sealed record Piece(int Index, string Name, Rect Bounds, bool IsFrame);
}
