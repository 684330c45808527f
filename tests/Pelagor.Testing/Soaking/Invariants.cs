using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Weapons;

namespace Pelagor.Testing.Soaking;

/// <summary>What must hold however the game is played. The harness itself sees to it that nothing is logged.</summary>
/// <param name="draws">Whether each survey also composes a picture, which is slow and fills the interface's atlas.</param>
public sealed class Invariants(bool draws = false)
{
    /// <summary>Frames between two walks over the whole scene.</summary>
    private const int SurveyInterval = 300;

    /// <summary>Frames between two weighings of the heap, each of which costs a full collection.</summary>
    private const int WeighingInterval = 6 * SurveyInterval;

    /// <summary>Objects that may be gained: the lists of cards and quests fill, and popups and effects are made on first use.</summary>
    public const int ObjectAllowance = 1400;

    /// <summary>Megabytes that the heap may gain: pools fill, and models and sprites are kept once they have been made.</summary>
    public const int MemoryAllowance = 32;

    /// <summary>Megabytes of an atlas that is about to start over: one very large picture can add several sheets to it.</summary>
    private const int DrawingAllowance = 160;

    /// <summary>Game seconds; a portal takes less than one to swallow the boat.</summary>
    private const float LongestControlLock = 2f;

    private const int CensusDepth = 5;

    /// <summary>Seconds by which a frame may differ from its length in the clock's count, which is a double.</summary>
    private const double ClockSlack = 1e-6;

    /// <summary>Well inside the hull, so that scraping along a wall does not count.</summary>
    private const float CoreRadius = 0.1f;

    private readonly Level _objects = new("objects", ObjectAllowance);
    private readonly Level _memory = new("MB", MemoryAllowance + (draws ? DrawingAllowance : 0));
    private readonly DrawList _picture = new();
    private Dictionary<string, int>? _firstCensus;
    private float _lockedFor;
    private (int Frame, double Time, double RealTime) _lastFrame = (-1, 0, 0);
    private int _frames;

    /// <summary>Call after every frame; throws on the first thing that is wrong.</summary>
    public void Check(Harness game)
    {
        CheckWallet();
        CheckBoat();
        CheckTime();
        CheckClock();
        if (++_frames % SurveyInterval == 0)
            Survey(game);
        if (_frames % WeighingInterval == 0)
            Weigh();
    }

    /// <summary>The checks that are too slow for every frame.</summary>
    public void Survey(Harness game)
    {
        foreach (var root in Scene.Roots)
            CheckNumbers(root);
        foreach (var text in game.Texts)
            Require(!text.Contains("NaN") && !text.Contains("Infinity"), $"\"{text}\" is on screen");

        if (draws)
            Draw();
        _firstCensus ??= Census();
        _objects.Measure(Scene.Roots.SelectMany(Lasting).Count());
    }

    public void Weigh() => _memory.Measure((int)(GC.GetTotalMemory(forceFullCollection: true) >> 20));

    public override string ToString()
    {
        var gains = Census().Select(part => (part.Key, Gain: part.Value - (_firstCensus?.GetValueOrDefault(part.Key) ?? 0)));
        var largest = gains.OrderByDescending(part => part.Gain).Take(4).Select(part => $"{part.Key} +{part.Gain}");
        return $"{_objects} ({string.Join(", ", largest)}); {_memory}";
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException($"Broken invariant: {fault}.");
    }

    private static void CheckWallet()
    {
        var wallet = Lagoon.Wallet;
        Require(wallet is { Gold: >= 0, BankedGold: >= 0, Emeralds: >= 0 }, "a currency is negative");
    }

    private void CheckBoat()
    {
        var body = Lagoon.Boat.Body;
        Require(body.Position.IsAllFinite && body.Velocity.IsAllFinite, "the boat's motion is not finite");
        if (Physics.TouchesRock(body.Position.Flat, CoreRadius))
            Require(false, $"the boat is inside rock at {body.Position}");

        _lockedFor = Lagoon.Boat.ControlLocked ? _lockedFor + Clock.Delta : 0f;
        Require(_lockedFor <= LongestControlLock, "the boat's controls stay locked");
    }

    /// <summary>All of drawing that needs no graphics card.</summary>
    private void Draw()
    {
        foreach (var camera in Camera.AllEnabled)
            camera.Compose(_picture);
        UiSystem.Draw();
    }

    private static void CheckTime()
    {
        var isPaused = MiniGameHost.Instance!.IsRunning || UiSystem.Canvases.Any(ShowsPausingDialog);
        Require(isPaused || Clock.Scale == 1f, "time is frozen without a dialog or a stage");
        Require(!isPaused || Clock.Scale == 0f, "the dive goes on behind a dialog or a stage");
    }

    /// <summary>However long the game has run, each frame moves both clocks on by its own length. A launch starts them again.</summary>
    private void CheckClock()
    {
        if (Clock.Frame == _lastFrame.Frame)
            return;

        if (Clock.Frame == _lastFrame.Frame + 1)
        {
            var (game, real) = (Clock.Time - _lastFrame.Time, Clock.RealTime - _lastFrame.RealTime);
            if (Math.Abs(game - Clock.Delta) > ClockSlack || Math.Abs(real - Clock.RealDelta) > ClockSlack)
                Require(false, $"a frame of {Clock.RealDelta} s moved the clocks on by {game} s of game time and {real} s of real time");
        }

        _lastFrame = (Clock.Frame, Clock.Time, Clock.RealTime);
    }

    private static bool ShowsPausingDialog(Canvas canvas) =>
        canvas.Owner.Children.Any(screen => screen.Active && screen.Name is "RevivePanel" or "DemoEndPanel" or "AdCard");

    private static void CheckNumbers(SceneObject subject)
    {
        if (!subject.Active)
            return;

        var isFinite = subject.LocalPosition.IsAllFinite && subject.LocalScale.IsAllFinite && float.IsFinite(subject.LocalRotation.Length())
            && subject.Get<Body>() is not { Velocity.IsAllFinite: false }
            && (subject.Get<Widget>() is not { } widget || float.IsFinite(widget.ScreenBounds.Center.Length() + widget.Alpha));
        if (!isFinite)
            Require(false, $"{subject} has a number that is not finite");

        foreach (var child in subject.Children)
            CheckNumbers(child);
    }

    /// <summary>Leaves out the stage and what the player can make any number of: pooled creatures and shots, and laid mines.</summary>
    private static IEnumerable<SceneObject> Lasting(SceneObject subject) =>
        subject.Name == "MiniGameStage" || subject.Components.Any(part => part is PooledObject or PlayerMine)
            ? []
            : subject.Children.SelectMany(Lasting).Prepend(subject);

    /// <summary>How many objects each branch of the scene has, to show where a leak is.</summary>
    private static Dictionary<string, int> Census() => Scene.Roots.SelectMany(Lasting)
        .CountBy(subject => string.Join('/', subject.ToString().Split('/').Take(CensusDepth))).ToDictionary();

    /// <summary>An amount that may rise only so far over its first reading.</summary>
    private sealed class Level(string unit, int allowance)
    {
        private int? _first;
        private int _most, _last;

        public void Measure(int amount)
        {
            _first ??= amount;
            (_most, _last) = (Math.Max(_most, amount), amount);
            Require(amount <= _first + allowance, $"the game has grown from {_first} to {amount} {unit}");
        }

        public override string ToString() => $"{unit} {_first} at first, {_most} at most, {_last} at last";
    }
}
