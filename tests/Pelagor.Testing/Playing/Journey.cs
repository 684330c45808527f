using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.Testing.Playing;

/// <summary>A new game on the shipped world, and the legs of playing it through. Nothing here cheats.</summary>
public sealed class Journey : IDisposable
{
    /// <summary>Two physics steps a frame: half the frames, and still quick enough for the mini-games.</summary>
    private const float FrameLength = 2f * Clock.StepLength;

    /// <summary>Levels gained between two tries at a boss.</summary>
    private const int LevelsPerTry = 2;

    /// <summary>Several times what a level takes: only a boat that has stopped earning runs into it.</summary>
    private const float MinutesPerLevel = 15f;

    private readonly Action<string> _write;
    private int _frames;

    /// <param name="write">Takes the logbook, a line at a time.</param>
    public Journey(int seed, Action<string> write)
    {
        Game = Harness.Shipped(new HarnessOptions { Seed = seed, FrameLength = FrameLength });
        (Skipper, Purser, _write) = (new Skipper(Game), new Purser(Game), write);
        Game.FrameDone += () => _frames++;
        Game.Step();
    }

    public Harness Game { get; }

    public Skipper Skipper { get; }

    public Purser Purser { get; }

    /// <summary>Played so far, menus included.</summary>
    public float Minutes => _frames * FrameLength / 60f;

    /// <summary>When the first level was bought, which is always the engine's.</summary>
    public float? FirstUpgradeMinutes { get; private set; }

    public static IReadOnlyList<Checkpoint> Sectors => CheckpointManager.Instance!.Checkpoints;

    public static Checkpoint Home => Sectors[0];

    /// <summary>Does what the current lesson asks, until there is none.</summary>
    public void TakeLessons()
    {
        while (FirstSwimJournal.Instance!.CurrentLesson is { } lesson)
        {
            GiveUpAfter(15f, "The lesson " + lesson.objective);
            if (lesson.objective == TutorialObjective.Treasure)
                FetchTreasure();
            else if (lesson.objective == TutorialObjective.MapMarker)
                MarkMap(Home.BossArena!.Value.Center);
            else
                MakeTrip(Home);
        }

        Note("all lessons done");
    }

    /// <summary>Hunts, banks and spends from a sector's base until every track has a level.</summary>
    public void GrowTo(int level, Checkpoint sector)
    {
        var limit = Minutes + MinutesPerLevel * (level - Purser.Level);
        while (Purser.Level < level)
        {
            GiveUpAfter(limit, $"Level {level}");
            MakeTrip(sector);
        }
    }

    /// <summary>Tries a sector's boss, and again every few levels, until it falls.</summary>
    public void Conquer(Checkpoint sector, float limitMinutes)
    {
        Skipper.DockAt(sector);
        while (TryBoss(sector) > 0f)
        {
            GiveUpAfter(limitMinutes, "The boss of " + sector.LocalizedName);
            GrowTo(Purser.Level + LevelsPerTry, sector);
        }
    }

    /// <returns>The least share of its health that the boss was brought to.</returns>
    public float TryBoss(Checkpoint sector)
    {
        var (boss, left) = (sector.Boss!.Health, 1f);
        boss.Changed += KeepLowest;
        Skipper.FightBoss(sector);
        boss.Changed -= KeepLowest;
        Note(left == 0f ? $"beat boss x{sector.Multiplier}" : $"lost to boss x{sector.Multiplier} at {100f * left:0}%");
        return left;

        void KeepLowest(Health health) => left = MathF.Min(left, (float)health.Current / health.Max);
    }

    /// <summary>From one base to another, by the map.</summary>
    public void TravelTo(Checkpoint sector)
    {
        Game.Click("MapButton");
        Game.Click("Node_" + sector.Index);
        Game.Click("TravelButton");
        Game.RunUntil(() => BaseStation.Current == sector.Station, 1f);
        Note("travelled to " + sector.LocalizedName);
    }

    /// <summary>Swims into the open portal and plays what lies behind it. True when that was won.</summary>
    public bool EnterPortal()
    {
        var portal = MiniGamePortal.Instance!;
        Game.RunUntil(() => portal.IsOpen);
        Skipper.SwimTo(portal.Position.XY, () => MiniGameHost.Instance!.IsRunning);
        var won = Skipper.PlayMiniGame();
        Note($"{(won ? "won" : "lost")} the {portal.Kind} at {portal.Position.X:0}, {portal.Position.Y:0}");
        return won;
    }

    public void Note(string what)
    {
        var cards = Enum.GetValues<CardCategory>().Select(category => CardInventory.InSlot(category, 0)).OfType<CardCollection.Slot>();
        _write($"{Minutes,5:0.0} min  {what,-34} level {Purser.Level}, sunk {Skipper.Sinkings}, rewards {Purser.Claims}, "
            + $"crates {Purser.Crates}, cards {string.Join(' ', cards.Select(slot => $"{slot.cardId}:{slot.grade}"))}");
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The water round a base that suits the boat: a better one has the hull for the depths, and a hold to fill there.</summary>
    private static Rect GroundsOf(Checkpoint sector)
    {
        const float Shallows = 35f, DeeperEachLevel = 4f, Deepest = 90f, Width = 130f;
        var depth = MathF.Min(Deepest, Shallows + DeeperEachLevel * Purser.Level / sector.Multiplier);
        var (x, y) = (sector.Position.X, sector.Position.Y);
        return Rect.FromEdges(x - Width / 2f, y - depth, x + Width / 2f, 0f);
    }

    private void MakeTrip(Checkpoint sector)
    {
        Skipper.Hunt(GroundsOf(sector));
        Skipper.DockAt(sector);
        Purser.ClaimRewards();
        Purser.Shop();
        if (FirstUpgradeMinutes is not null || CategoryProgression.Level(CardCategory.Engine) == 0)
            return;

        FirstUpgradeMinutes = Minutes;
        Note("first upgrade");
    }

    private void FetchTreasure()
    {
        var treasure = Collectible.All.Where(item => !item.IsCollected).MinBy(item => (item.Owner.Position.XY - Helm.Position).Length())!;
        Skipper.SwimTo(treasure.Owner.Position.XY, () => treasure.IsCollected);
    }

    private void MarkMap(Vector2 place)
    {
        Game.Click("MapButton");
        Game.ClickMap(place.XY0);
        Game.Click("MapWindow/Close");
    }

    private void GiveUpAfter(float minutes, string what)
    {
        if (Minutes > minutes)
            throw new TimeoutException($"{what} is still ahead after {minutes} minutes.");
    }
}
