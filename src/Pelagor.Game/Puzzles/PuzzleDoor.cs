/*
 * Slides a slab from its closed position by an offset once its puzzle is solved. OpenAll starts
 * the matching doors, OnFrame moves them and SnapOpen finishes; a door whose puzzle was solved
 * earlier snaps open at start.
 */
namespace Pelagor.Puzzles;

public enum PuzzleTrigger
{
    AllButtons = 0,
    AllTargets = 1,
}

/// <summary>A slab that slides away when its puzzle is solved, and stands open from then on.</summary>
public sealed class PuzzleDoor : Component
{
    /// <summary>
    /// Keeps the division in OnFrame finite when openSeconds is zero or negative.
    /// </summary>
    private const float ShortestOpening = 0.01f;

    private static readonly List<PuzzleDoor> _all = [];

    public PuzzleTrigger opensWhen;
    public Vector3 openOffset = new(0f, 7f, 0f);
    public float openSeconds = 1.8f;

    private Vector3 _closedPosition;
    private float _progress;
    private bool _opening;

    public static bool Solved(PuzzleTrigger trigger) =>
        trigger == PuzzleTrigger.AllTargets ? PuzzleProgress.AllTargetsDone : PuzzleProgress.AllButtonsDone;

    public static void OpenAll(PuzzleTrigger trigger)
    {
        foreach (var door in _all)
        {
            if (door.opensWhen == trigger)
                door.Open();
        }
    }

    /// <summary>
    /// A door already open stays at rest, and one that is moving carries on from its present
    /// progress.
    /// </summary>
    public void Open() => _opening = _progress < 1f;

    public void SnapOpen()
    {
        _progress = 1f;
        _opening = false;
        Owner.Position = _closedPosition + openOffset;
        // The colliders stay enabled during the slide and go off only here, so the slab blocks
        // until it is fully open.
        foreach (var collider in Owner.FindAllDown<Collider>())
            collider.Enabled = false;
    }

    protected override void OnCreate()
    {
        _all.Add(this);
        // Taken before anything moves the slab, since each later position is computed from it.
        _closedPosition = Owner.Position;
    }

    protected override void OnStart()
    {
        if (Solved(opensWhen))
            SnapOpen();
    }

    protected override void OnFrame(float dt)
    {
        if (!_opening)
            return;

        _progress += dt / MathF.Max(ShortestOpening, openSeconds);
        if (_progress >= 1f)
            SnapOpen();
        else
            Owner.Position = _closedPosition + openOffset * Maths.Smooth(_progress);
    }

    protected override void OnDestroy() => _all.Remove(this);
}
