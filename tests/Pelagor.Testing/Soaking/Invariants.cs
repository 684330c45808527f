using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;

namespace Pelagor.Testing.Soaking;

/// <summary>What must hold however the game is played. The harness itself sees to it that nothing is logged.</summary>
/// <param name="draws">Whether each survey also composes a picture, which is slow and fills the interface's atlas.</param>
public sealed class Invariants(bool draws = false)
{
    /// <summary>Frames between two walks over the whole scene.</summary>
    private const int SurveyInterval = 300;

    /// <summary>Frames between two weighings of the heap, each of which costs a full collection.</summary>
    private const int WeighingInterval = 6 * SurveyInterval;

    /// <summary>Objects that may be gained outside the pool and the stage: popups, rows and effects are made on first use.</summary>
    public const int ObjectAllowance = 1000;

    /// <summary>Megabytes that the heap may gain: pools fill, and models and sprites are kept once they have been made.</summary>
    public const int MemoryAllowance = 32;

    /// <summary>Megabytes of an atlas that is about to start over: one very large picture can add several sheets to it.</summary>
    private const int DrawingAllowance = 160;

    /// <summary>Game seconds; a portal takes less than one to swallow the boat.</summary>
    private const float LongestControlLock = 2f;

    /// <summary>Well inside the hull, so that scraping along a wall does not count.</summary>
    private const float CoreRadius = 0.1f;

    private readonly Level _objects = new("objects", ObjectAllowance);
    private readonly Level _memory = new("MB", MemoryAllowance + (draws ? DrawingAllowance : 0));
    private readonly DrawList _picture = new();
    private float _lockedFor;
    private int _frames;

    /// <summary>Call after every frame; throws on the first thing that is wrong.</summary>
    public void Check(Harness game)
    {
        CheckWallet();
        CheckBoat();
        CheckTime();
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
        _objects.Measure(Scene.Roots.Where(root => root.Name != "MiniGameStage").Sum(CountUnpooled));
    }

    public void Weigh() => _memory.Measure((int)(GC.GetTotalMemory(forceFullCollection: true) >> 20));

    public override string ToString() => $"{_objects}; {_memory}";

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

    /// <summary>The pool holds as many creatures and shots as were ever out at once, which the debug tools can make any number.</summary>
    private static int CountUnpooled(SceneObject subject) =>
        subject.Get<PooledObject>() is null ? 1 + subject.Children.Sum(CountUnpooled) : 0;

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
