using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>
/// The root of the dive's interface. This file fixes the order in which the screens are built and ticked; each subject keeps its
/// own fields, building and subscriptions in a file of its own.
/// </summary>
public sealed partial class RuntimeHud : Component
{
    /// <summary>The margin between the HUD's elements and the edge of the safe area.</summary>
    private const float Inset = 24f;

    private Canvas _canvas = null!;
    private SafeArea _safe = null!;
    private SceneObject? _boat;
    private VirtualJoystick _moveJoystick = null!;
    private VirtualJoystick _aimJoystick = null!;

    /// <summary>Everything to undo when the HUD goes. Whoever subscribes to an event adds the way back here.</summary>
    private Action? _unsubscribe;

    /// <summary>Whether the play view is covered or stopped, so that notices and coach marks should wait.</summary>
    public bool IsUiObscured() =>
        Clock.Scale <= 0f
        || _baseMenu.IsOpen
        || _questMenu.IsOpen
        || _map.IsOpen
        || _revivePanel.IsOpen
        || _demoEndPanel.IsOpen
        || _playerHealth is { IsDead: true };

    // What is built later lies above what was built before, and takes the pointer first.
    protected override void OnStart()
    {
        _canvas = Canvas.Create("HudCanvas");
        _boat = Scene.Find<BoatController>()?.Owner;
        _firstSwims = Owner.GetOrAdd<FirstSwimJournal>();
        CreateJoystick();
        // The readouts that follow the world lie under all that is the HUD's own, as the world does.
        CritPopups.Create(_canvas);
        CombatReadouts.Create(_canvas);
        CreateArrows();
        CreateHazardOverlay();

        _safe = SafeArea.Create(_canvas);
        CreateStatusPanel();
        CreateResourceBar();
        CreateTrackedQuestPanel();
        CreateHangarKey();
        CreateAbilityButtons();
        CreateBossBar();
        SonarRadar.Create(_safe).Position = new Vector2(-Inset);
        CreateUnsavedPlate();

        CreateBaseMenu();
        MiniGameHost.Create(_canvas);
        CreateWindows();
        CreateDialogs();
        _questArrival = QuestArrivalPresentation.Create(_safe, _trackedQuestPanel);
        TutorialDirector.Create(_canvas, _moveJoystick, _baseButton, _mapButton.Widget, _questButton.Widget,
            () => IsUiObscured() || _notifications.QuestBusy);

        // Above the coach marks, which follow creatures and would cross its text. It hides while any window is open.
        _notifications = NavyNotifications.Create(SafeArea.Create(_canvas));

        FollowQuests();
        FollowBase();
        TellHowTheSaveLoaded();
    }

    protected override void OnFrame(float dt)
    {
        _revivePanel.Tick(Clock.RealDelta);
        _map.Tick(Clock.RealDelta);
        _questMenu.Tick();

        UpdateDemoEndCountdown(Clock.RealDelta);
        UpdateStatusPanel();
        PlaceHangarKey();
        UpdateWallet(Clock.RealDelta);
        UpdateShieldIndicator();
        UpdateHazardOverlay();
    }

    protected override void OnLateFrame(float dt)
    {
        UpdateNotices(Clock.RealDelta);
        ShowTrackedText();
        UpdateArrows();
        _unsavedPlate.Update();
        if (_unsavedPlate.IsUp)
            _unsavedPlate.StandOver(UnsavedPlace());
    }

    protected override void OnDestroy()
    {
        _unsubscribe?.Invoke();
        Clock.Resume(_demoEndPanel);
        Clock.Scale = 1f;
    }

    private void CreateJoystick()
    {
        _moveJoystick = BuildJoystickZone(JoystickRole.Move, 0f, NavyTheme.Fg);
        _aimJoystick = BuildJoystickZone(JoystickRole.Aim, 0.5f, NavyTheme.Amber);

        ControlSettings.Changed += OnControlSchemeChanged;
        _unsubscribe += () => ControlSettings.Changed -= OnControlSchemeChanged;
        OnControlSchemeChanged(ControlSettings.Current);
    }

    /// <summary>A stick that owns half of the screen's width, from <paramref name="left"/> on.</summary>
    private VirtualJoystick BuildJoystickZone(JoystickRole role, float left, Color tint) =>
        VirtualJoystick.Create(_canvas, role, tint).Stretch(new(left, 0f), new(left + 0.5f, 1f));

    private void OnControlSchemeChanged(ControlScheme scheme) => _aimJoystick.Shown = scheme == ControlScheme.TwinStick;
}
