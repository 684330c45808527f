/*
 * Keeps a tally of entries under headings, together with a short queue of the newest ones. Entries
 * come in three ways: callers note their own, game events note theirs as they fire, and a look at
 * the game's state every 20 frames notes what has newly come into sight. All of them go through
 * the same method, so the tally and the queue stay in step.
 */
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Testing.Soaking;

/// <summary>Counts what the monkey did, clicked and came across, to show that it gets around.</summary>
public sealed class Diary
{
    public const string Did = "Did", Clicked = "Clicked", Saw = "Saw";

    private const int LatestKept = 15;
    private const int FramesBetweenLooks = 20;

    /// <summary>Screens, by the names of their widgets.</summary>
    private static readonly string[] Screens =
        ["BaseMenu", "PurchaseOffer", "CrateOpening", "QuestMenu", "MapWindow", "AdCard", "RevivePanel", "DemoEndPanel"];

    private readonly SortedDictionary<(string Heading, string Entry), int> _counts = [];
    private readonly Queue<string> _latest = new();
    private HashSet<string> _inSight = [];

    /// <summary>The last entries, which lead up to a failure.</summary>
    public IEnumerable<string> Latest => _latest;

    /// <summary>
    /// Zero for an entry never noted, so the monkey, which picks the least clicked of a few keys,
    /// leans to new ones.
    /// </summary>
    public int Count(string heading, string entry) => _counts.GetValueOrDefault((heading, entry));

    public void Note(string heading, string entry)
    {
        _counts[(heading, entry)] = Count(heading, entry) + 1;
        _latest.Enqueue($"{heading.ToLowerInvariant()} {entry}");
        if (_latest.Count > LatestKept)
            _latest.Dequeue();
    }

    /// <summary>Call after every frame. What stays in sight counts once.</summary>
    public void LookAround(Harness game)
    {
        // The event handlers are attached only here, so a diary that is first called after frame 1
        // counts no kills or other events.
        if (Clock.Frame == 1)
            Listen();
        if (Clock.Frame % FramesBetweenLooks != 0)
            return;

        var inSight = Sights(game).ToHashSet();
        foreach (var sight in inSight.Except(_inSight))
            Note(Saw, sight);
        // Replacing the set lets a sight count again once a look has missed it: a menu open at
        // frames 20 and 40, gone at 60 and back at 80 counts twice.
        _inSight = inSight;
    }

    /// <summary>
    /// One line for each heading, such as "Clicked: Back 3, Quit 1"; the sorted keys put headings
    /// and entries in order.
    /// </summary>
    public override string ToString() => string.Join(
        Environment.NewLine,
        _counts.GroupBy(count => count.Key.Heading, count => $"{count.Key.Entry} {count.Value}")
            .Select(section => $"{section.Key}: {string.Join(", ", section)}"));

    private static IEnumerable<string> Sights(Harness game)
    {
        foreach (var name in game.ShownWidgets.Select(widget => widget.Owner.Name).Where(Screens.Contains))
            yield return name;

        // The phase is part of the name, so each phase found by a look is a sight of its own; a
        // won run reads "Won" whatever the phase.
        if (MiniGameHost.Instance is { Game: { } miniGame } host)
            yield return $"{miniGame.Owner.Name}.{(miniGame is { IsOver: true, Succeeded: true } ? "Won" : host.CurrentPhase)}";
        if (Lagoon.Boat.ControlLocked)
            yield return "Portal";
        if (WorldBounds.BelowFloor(Lagoon.Boat.Body.Position) > 0f)
            yield return "Abyss";
        if (BaseStation.Current is { } station)
            yield return "Base" + station.CheckpointIndex;
        if (BossController.ActiveBosses.Count > 0)
            yield return "Boss";
        if (DebugMenu.IsOpen)
            yield return "DebugMenu";
    }

    private void Listen()
    {
        GameEvents.MobKilled += (species, _) => Note("Killed", species.Name);
        GameEvents.TutorialAction += action => Note(Saw, action.ToString());
        GameEvents.PlayerDied += () => Note(Saw, "Sinking");
        GameEvents.BossDefeated += _ => Note(Saw, "BossDefeated");
        GameEvents.ItemCollected += _ => Note(Saw, "ItemCollected");
        GameEvents.QuestCompleted += () => Note(Saw, "QuestCompleted");
    }
}
