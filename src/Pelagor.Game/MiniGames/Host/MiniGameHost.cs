using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.MiniGames;

/// <summary>Runs one mini-game at a time while the dive is frozen: countdown, play, one continue, results. It keeps real time.</summary>
public sealed partial class MiniGameHost : Component
{
    public const float CountdownSeconds = 3f;
    public const float HintSeconds = 5f;
    public const float AnnounceSeconds = 2.2f;

    /// <summary>A longer frame counts as this long, so that a stall moves nothing through the boat.</summary>
    private const float LongestStep = 0.05f;

    /// <summary>Above the dive's HUD.</summary>
    private const int CanvasOrder = 100;

    public static readonly Vector3 StageOrigin = new(0f, 6000f, 0f);

    private static readonly Dictionary<MiniGameKind, Entry> Games = new()
    {
        [MiniGameKind.Runner] = new("tunnel_runner", () => new TunnelRunnerGame()),
        [MiniGameKind.Shooter] = new("reef_shooter", () => new ReefShooterGame()),
    };

    private MiniGameKind _kind;
    private float _phaseTime;
    private bool _quitting;
    private MiniGameStage? _stage;
    private Canvas? _ui;
    private MiniGameInput _input = null!;
    private SafeArea _safe = null!;
    private MiniGameHud _hud = null!;
    private string _banner = "";
    private double _announceUntil;

    public enum Phase
    {
        Idle,
        Countdown,
        Playing,
        Offer,
        Results,
    }

    public static MiniGameHost? Instance { get; private set; }

    public Phase CurrentPhase { get; private set; }

    /// <summary>Whether a stage is up, in whatever phase.</summary>
    public new bool IsRunning => CurrentPhase != Phase.Idle;

    /// <summary>The game on the stage.</summary>
    public MiniGame? Game { get; private set; }

    /// <summary>Where the warning that progress is not saved stands while a stage is up: in the header of an open dialog.</summary>
    public Widget? UnsavedPlace => Game is null ? null : _dialogPlace ?? _hud.UnsavedPlace;

    /// <summary>The dive's HUD, which is hidden while the stage is up.</summary>
    public Canvas? HudCanvas { get; private init; }

    public static MiniGameHost Create(Canvas? hudCanvas) =>
        Instance = new SceneObject(nameof(MiniGameHost)).Add(new MiniGameHost { HudCanvas = hudCanvas });

    /// <summary>Does nothing during a run, nor while a sunk boat's offer is open: that would run out unseen behind the stage.</summary>
    public void Launch(MiniGameKind kind)
    {
        if (IsRunning || !Games.TryGetValue(kind, out var entry) || Scene.Find<PlayerRespawn>() is { IsRevivePending: true })
            return;

        (_kind, _announceUntil, _continueUsed) = (kind, 0f, false);
        try
        {
            _stage = new MiniGameStage(StageOrigin, HudCanvas);
            BuildOverlay();
            var root = new SceneObject(kind.ToString(), _stage.Root);
            Game = root.Add(entry.Create());
            Game.Begin(new MiniGameContext(root, _stage.Camera, _input, Announce));
            _hud = new MiniGameHud(_safe, Game, keepsToTheSide: kind == MiniGameKind.Shooter, Abandon);
            _stage.ShowWaterOf(Game);
            SetPhase(Phase.Countdown);
            RefreshHud();
        }
        catch
        {
            LeaveStage();
            throw;
        }
    }

    public void Announce(string text) => (_banner, _announceUntil) = (text, Clock.RealTime + AnnounceSeconds);

    /// <summary>Takes the stage down and gives the dive back as it was.</summary>
    public void LeaveStage()
    {
        if (_stage is not { } stage)
            return;

        // A run that is cut short by quitting stays pending, and the next launch reports it.
        if (!_quitting)
            PrototypeAnalytics.FinishMiniGame("leave");

        _ui?.Destroy();
        (_stage, _ui, _offer, _dialogPlace, Game) = (null, null, null, null, null);
        (_hud, _input, _safe) = (null!, null!, null!);
        stage.Leave();
        MiniGameArt.Cleanup();
        SetPhase(Phase.Idle);
    }

    protected override void OnFrame(float dt)
    {
        if (Game is not { } game)
            return;

        var step = MathF.Min(Clock.RealDelta, LongestStep);
        _phaseTime += step;
        game.Animate(step);
        if (CurrentPhase == Phase.Playing)
            Play(game, step);
        else if (CurrentPhase == Phase.Countdown)
            CountDown();
        RefreshHud();
    }

    // Written anew after every frame, whatever the world's own components have set.
    protected override void OnLateFrame(float dt)
    {
        if (Game is not null)
            _stage?.ShowWaterOf(Game);
    }

    protected override void OnQuit() => _quitting = true;

    protected override void OnDisable() => LeaveStage();

    protected override void OnDestroy()
    {
        MiniGameArt.Cleanup();
        if (Instance == this)
            Instance = null;
    }

    private void SetPhase(Phase phase) => (CurrentPhase, _phaseTime) = (phase, 0f);

    private void BuildOverlay()
    {
        _ui = Canvas.Create("MiniGameCanvas", CanvasOrder);

        // Quitting ends the run, so Escape does nothing on the stage, whatever may stand behind it.
        EscapeKey.On(_ui, key: null);
        var zone = _ui.Add("InputZone");
        zone.TakesPointer = true;
        _input = zone.Owner.Add<MiniGameInput>();
        _safe = SafeArea.Create(_ui);
    }

    private void CountDown()
    {
        // Nothing that is pressed now may carry into play.
        _input.Clear();
        if (_phaseTime < CountdownSeconds)
            return;

        Announce(GameLanguage.Get("go", "ВПЕРЁД!"));
        SetPhase(Phase.Playing);
        PrototypeAnalytics.StartMiniGame(Games[_kind].LevelName);
    }

    private void Play(MiniGame game, float step)
    {
        PrototypeAnalytics.TickMiniGame(step);
        _input.ReadKeys();
        game.Tick(step);
        if (!game.IsOver)
            return;

        if (game.Succeeded)
            ShowResults(RunEnding.Won);
        else if (!_continueUsed && AdService.RewardedReady)
            OfferContinue(game);
        else
            ShowResults(RunEnding.Failed);
    }

    private void RefreshHud()
    {
        var isCounting = CurrentPhase == Phase.Countdown;
        _hud.Refresh(
            countdown: isCounting ? Maths.Ceiling(CountdownSeconds - _phaseTime) : 0,
            banner: Clock.RealTime < _announceUntil ? _banner : null,
            showsHint: isCounting || (CurrentPhase == Phase.Playing && _phaseTime < HintSeconds));
    }

    /// <param name="LevelName">What the analytics call the game.</param>
    private sealed record Entry(string LevelName, Func<MiniGame> Create);
}
