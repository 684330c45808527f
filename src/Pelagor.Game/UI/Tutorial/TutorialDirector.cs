using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.UI;

/// <summary>Decides every frame which coach mark a new player needs. A reward waiting to be claimed comes before any lesson.</summary>
public sealed class TutorialDirector : Widget
{
    /// <summary>World units that the boat must swim before steering counts as learnt.</summary>
    private const float MoveDistance = 4f;

    /// <summary>Game seconds for which the gun's target is ringed, in all.</summary>
    private const float AutoFireSeconds = 3.5f;

    private CoachMarks _marks = null!;
    private Widget _moveZone = null!;
    private Widget _baseButton = null!;
    private Widget _mapButton = null!;
    private Widget _questButton = null!;
    private Func<bool> _uiObscured = null!;
    private BoatController? _boat;
    private GunController? _gun;
    private Vector3? _moveOrigin;
    private float _autoFireSeconds;

    public static TutorialDirector? Instance { get; private set; }

    /// <param name="uiObscured">While it answers true, the marks over the play view wait.</param>
    public static TutorialDirector Create(Widget canvas, Widget moveZone, Widget baseButton, Widget mapButton, Widget questButton,
        Func<bool> uiObscured)
    {
        var director = canvas.Add<TutorialDirector>("Tutorial");
        (director._moveZone, director._baseButton, director._mapButton, director._questButton) =
            (moveZone, baseButton, mapButton, questButton);
        director._uiObscured = uiObscured;
        return director;
    }

    public void Restart()
    {
        _moveOrigin = null;
        (_autoFireSeconds, _marks.Phase) = (0f, 0);
        HideMarks();
    }

    protected override void OnCreate()
    {
        Instance = this;
        _marks = new CoachMarks(this);
    }

    // Late, so that a mark follows this frame's camera and sees the notices' latest state.
    protected override void OnLateFrame(float dt)
    {
        _marks.Begin();
        _marks.Phase += Clock.RealDelta;
        if (!TutorialProgress.SkippedAll && Clock.Scale > 0f && !MarkClaim() && !_uiObscured())
            MarkLesson(dt);
        _marks.End();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideMarks();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void HideMarks()
    {
        _marks.Begin();
        _marks.End();
    }

    private bool MarkClaim()
    {
        var reward = QuestMenu.ClaimTutorialTarget;
        if (TutorialProgress.IsDone(TutorialProgress.ClaimQuestReward) || !QuestMenu.HasUnclaimedReward
            || (reward is null && _uiObscured()))
            return false;

        // The quest menu has come to the front as it opened.
        if (Owner.Parent!.Children[^1] != Owner)
            BringToFront();
        _marks.Tap(reward ?? _questButton, arrowAt: null);
        return true;
    }

    private void MarkLesson(float dt)
    {
        _boat ??= Scene.Find<BoatController>();
        if (FirstSwimJournal.Instance is not { Tracked: QuestJournal.TrackLesson, CurrentLesson: { } lesson } || _boat is null)
            return;

        var boat = _boat.Owner.Position;
        if (MarkSwipe(lesson.objective, boat))
            return;

        switch (lesson.objective)
        {
            case TutorialObjective.BankGold when PlayerWallet.Instance is { Gold: > 0 }:
            case TutorialObjective.UpgradeStats or TutorialObjective.EquipBuff or TutorialObjective.MergeBuff:
                GuideToBase(boat);
                break;
            case TutorialObjective.KillAny or TutorialObjective.FillCargo or TutorialObjective.BankGold:
                MarkAutoFire(dt);
                break;
            case TutorialObjective.Treasure when Nearest.Of(Collectible.All, boat, static item => !item.IsCollected) is { } treasure:
                _marks.PointFrom(boat, treasure.Owner.Position);
                break;
            case TutorialObjective.MapMarker:
                _marks.Tap(_mapButton, Align.Right);
                break;
        }
    }

    /// <summary>True while the swipe is shown. A player who is past the first lesson knows how to steer.</summary>
    private bool MarkSwipe(TutorialObjective objective, Vector3 boat)
    {
        if (TutorialProgress.IsDone(TutorialProgress.Move))
            return false;

        _moveOrigin ??= boat;
        if (objective != TutorialObjective.KillAny || Vector3.Distance(boat, _moveOrigin.Value) >= MoveDistance)
        {
            TutorialProgress.Complete(TutorialProgress.Move);
            return false;
        }

        _marks.Swipe(Overlay.Project(this, boat) ?? _moveZone.CenterIn(this));
        return true;
    }

    private void MarkAutoFire(float dt)
    {
        _gun ??= _boat?.Owner.FindDown<GunController>();
        if (TutorialProgress.IsDone(TutorialProgress.AutoFire) || _gun?.AutoTarget is not { } target)
            return;

        _marks.Ring(target.Position);
        _autoFireSeconds += dt;
        if (_autoFireSeconds >= AutoFireSeconds)
            TutorialProgress.Complete(TutorialProgress.AutoFire);
    }

    private void GuideToBase(Vector3 boat)
    {
        if (BaseStation.PlayerAtBase)
            _marks.Tap(_baseButton, Align.Left);
        else if (Nearest.Of(BaseStation.All, boat) is { } station)
            _marks.PointFrom(boat, station.Position);
    }
}
