using System.Diagnostics.CodeAnalysis;
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Debugging;

/// <summary>
/// A tester's hold on the running game, in every build. Each operation answers with one line of Russian and never throws.
/// The keys here, the <see cref="DebugConsole"/> and the <see cref="DebugMenu"/> all drive the same operations.
/// </summary>
public sealed partial class DebugTools : Component
{
    /// <summary>The keys 1 to 9 and then 0 reach this many teleport points.</summary>
    internal const int DigitKeys = 10;

    private const string NoBoat = "Лодка не найдена";

    private DebugConsole _console = null!;
    private BoatController? _boat;
    private Health? _health;

    public static DebugTools? Instance { get; private set; }

    public static bool IsCommandLineOpen => Instance is { _console.IsOpen: true };

    /// <summary>While true, no key may steer or aim.</summary>
    public static bool IsCapturingInput => IsCommandLineOpen || DebugMenu.IsOpen;

    public static void Bootstrap() => new SceneObject(nameof(DebugTools)).Add<DebugTools>();

    protected override void OnCreate()
    {
        DebugMenu.Create(this);
        _console = new DebugConsole(this);
        Instance = this;
    }

    protected override void OnLateFrame(float dt)
    {
        if (!EnsureBoat())
            return;

        if (Keyboard.WasPressed(Key.F6))
            _console.Toggle();

        // Escape, which closes the console, goes to the front-most window with the pointer's events.
        if (!_console.IsOpen)
            ReadShortcuts();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Report(string result) => DebugMenu.ShowResult(result);

    private void ReadShortcuts()
    {
        if (Keyboard.WasPressed(Key.F1))
            DebugMenu.Toggle();
        if (Keyboard.WasPressed(Key.F2))
            Report(SetSpeed((SpeedStep + 1) % SpeedSteps.Count));
        if (Keyboard.WasPressed(Key.F3))
            Report(ToggleInvulnerable());
        if (Keyboard.WasPressed(Key.F4))
            Report(UnlockEverything());
        if (Keyboard.WasPressed(Key.F5))
            Report(ResetProgress());

        for (var i = 0; i < DigitKeys; i++)
        {
            if (Keyboard.WasPressed(Key.Digit1 + i) && Points() is var points && i < points.Count)
                Report(Teleport(points[i]));
        }
    }

    [MemberNotNullWhen(true, nameof(_boat))]
    private bool EnsureBoat()
    {
        if (_boat is { IsAlive: true })
            return true;

        _boat = Scene.Find<BoatController>();
        _health = _boat?.Owner.Get<Health>();
        return _boat is not null;
    }
}
