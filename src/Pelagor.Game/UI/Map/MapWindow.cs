/*
 * Runs the window from building to closing. The constructor builds chart, markers and report once;
 * Open shows them, and Tick keeps them current until Close. Marks and captions move on every tick
 * while the window is open, whereas the fit, fog, nodes and report wait for Refresh, which runs on
 * a timer or after a change. The selected checkpoint drives both the halos and the report, and
 * survives closing.
 */
using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The chart of the whole water. A click on it sets the marker; a click on a base shows its sector's report.</summary>
public sealed partial class MapWindow
{
    /// <summary>Real seconds between refreshes of all that does not move.</summary>
    private const float RefreshInterval = 0.3f;

    private readonly Widget _root;
    private readonly Widget _body;
    private readonly SceneObject? _player = Scene.Find<BoatController>()?.Owner;
    private Checkpoint? _selected;
    private float _refreshTimer;

    private MapWindow(Widget canvas)
    {
        var frame = NavyWindow.Create(canvas, "MapWindow", GameLanguage.Get("map", "Карта"), 0f, Close);
        (_root, _body, UnsavedPlace) = (frame.Root.Hidden(), frame.Body, frame.UnsavedPlace);
        // Must come before the markers, which are added to the sea content it creates and so lie
        // above the nodes.
        BuildChart();
        BuildMarkers();
        BuildReport();
    }

    public bool IsOpen => _root.Shown;

    public Widget UnsavedPlace { get; }

    private static bool MarkerLessonIsTracked =>
        FirstSwimJournal.Instance is { Tracked: QuestJournal.TrackLesson, CurrentLesson.objective: TutorialObjective.MapMarker };

    /// <summary>Builds the window, closed, from the world as it is now.</summary>
    public static MapWindow Create(Widget canvas) => new(canvas);

    public void Open()
    {
        if (!_hasOpened)
            AddTerrain();
        // An earlier choice is kept. Otherwise it is the base where the boat is, or else the
        // sector around the player.
        if (CheckpointManager.Instance is { } world)
            _selected ??= world.CurrentBaseCheckpoint() ?? (_player is null ? null : world.SectorAt(_player.Position));

        _root.Shown = true;
        _root.BringToFront();
        // Goes before MoveMarkers, which needs the player's marker already shown or hidden and in
        // place to keep captions off it.
        Refresh();
        MoveMarkers();
        MenuTutorial.Show(_root, MarkerLessonIsTracked ? _clickCatcher : null);
    }

    public void Close()
    {
        MenuTutorial.Clear(_root);
        _root.Shown = false;
    }

    public void Select(Checkpoint? checkpoint)
    {
        _selected = checkpoint;
        Refresh();
    }

    public void Refresh()
    {
        // Restarted here, so that a refresh after a click also puts off the timed one.
        _refreshTimer = RefreshInterval;
        FitToWindow();
        RefreshFog();
        RefreshMarker();
        RefreshNodes();
        RefreshInfo();
    }

    public void Tick(float realDt)
    {
        if (!IsOpen)
            return;

        MoveMarkers();
        _refreshTimer -= realDt;
        if (_refreshTimer <= 0f)
            Refresh();
    }

    private static string NameOf(Checkpoint checkpoint) => checkpoint.Named ? checkpoint.LocalizedName : GameLanguage.Get("base", "База");
}
