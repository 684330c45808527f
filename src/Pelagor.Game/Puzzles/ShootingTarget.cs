/*
 * Counts projectile hits on a target and fixes it when exactly requiredHits have landed and
 * settleSeconds pass without another. Hits arrive in OnOverlapBegan, which starts or cancels the
 * timer; OnFrame runs the timer down and calls Fix. Fix stores the result, and the last target
 * also opens the doors that wait for targets. The ring of segments shows the current count.
 */
using Pelagor.Core;

namespace Pelagor.Puzzles;

/// <summary>A target that is fixed by an exact number of hits and then a pause. One hit too many clears it.</summary>
public sealed class ShootingTarget : Component, ITriggerListener
{
    private static readonly Color OvershootColor = new(0.9f, 0.15f, 0.1f);
    private static readonly Color FixedColor = new(0.4f, 1f, 0.5f);
    private static readonly Color AllFixedColor = new(0.5f, 1f, 0.6f);
    private static readonly List<ShootingTarget> _all = [];

    /// <summary>
    /// Bit number in the stored mask; only 0 to 3 count towards the puzzle.
    /// </summary>
    public int id;
    public int requiredHits = 4;
    public Renderer? disc;

    /// <summary>One hit's indicator, as it looks at the top of the ring. Without it there are none.</summary>
    public Mesh? segmentMesh;

    public Material? segmentIdle;
    public Material? segmentLit;

    /// <summary>For the face and every indicator, once the target is fixed.</summary>
    public Material? doneMaterial;

    /// <summary>
    /// Must be above zero: a timer that starts at zero never runs out, and the target would never
    /// be fixed.
    /// </summary>
    public float settleSeconds = 1.2f;
    public float segmentRadius = 1.35f;
    public float segmentDepth;
    public float segmentScale = 1f;
    public float flashSeconds = 0.35f;

    private readonly List<Renderer> _segments = [];
    private int _hits;
    /// <summary>
    /// Time left until the target is fixed; zero or less means that no pause is running.
    /// </summary>
    private float _settle;
    private float _flash;

    public static IReadOnlyList<ShootingTarget> All => _all;

    public bool Solved { get; private set; }

    public void OnOverlapBegan(Collider other)
    {
        // A shot that something else stopped in the same step is back in its pool, and is no hit.
        if (other.Owner.FindUp<Projectile>() is not { IsRunning: true } shot)
            return;

        // Released before the Solved test, so a fixed target still stops shots.
        shot.Release();
        if (Solved)
            return;

        if (++_hits > requiredHits)
            Overshoot();
        // With four required, hits one to three leave the timer at zero and the fourth sets 1.2
        // seconds. A fifth within that time resets the count to zero, which also cancels the
        // timer.
        _settle = _hits == requiredHits ? settleSeconds : 0f;
        RefreshSegments();
    }

    protected override void OnCreate()
    {
        _all.Add(this);
        Owner.Get<Collider>()?.IsTrigger = true;
        // The segments must exist before ShowFixed, which gives them the done material.
        BuildSegments();
        RefreshSegments();
        if (PuzzleProgress.TargetDone(id))
            ShowFixed();
    }

    protected override void OnFrame(float dt)
    {
        if (RunsOut(ref _flash, dt))
            disc?.Overrides.Remove(ShaderProperty.Color);
        if (RunsOut(ref _settle, dt))
            Fix();
    }

    protected override void OnDestroy() => _all.Remove(this);

    /// <summary>
    /// True only on the frame in which a running timer reaches zero, so the action behind it
    /// happens once per start.
    /// </summary>
    private static bool RunsOut(ref float timer, float dt) => timer > 0f && (timer -= dt) <= 0f;

    /// <summary>Clockwise from the top.</summary>
    private void BuildSegments()
    {
        if (segmentMesh is null)
            return;

        for (var i = 0; i < requiredHits; i++)
        {
            // With four hits the angles are 90, 0, −90 and −180 degrees. Subtracting 90 for the
            // rotation leaves the top segment unturned, as the mesh is drawn for that place.
            var angle = 90f - i * 360f / requiredHits;
            var segment = new SceneObject("Segment_" + i, Owner)
            {
                LocalPosition = (Vectors.FromDegrees(angle) * segmentRadius) with { Z = segmentDepth },
                LocalRotation = Rotations.AboutZ(angle - 90f),
                LocalScale = new Vector3(segmentScale),
            };
            _segments.Add(MeshRenderer.AddTo(segment, segmentMesh));
        }
    }

    private void RefreshSegments()
    {
        // A missing material leaves the segment's present one.
        for (var i = 0; i < _segments.Count; i++)
            _segments[i].Material = (i < _hits ? segmentLit : segmentIdle) ?? _segments[i].Material;
    }

    private void Overshoot()
    {
        _hits = 0;
        // This timer is what later removes the tint set below, so flashSeconds must be above zero
        // for the colour to come off.
        _flash = flashSeconds;
        disc?.Overrides.Set(ShaderProperty.Color, OvershootColor);
    }

    private void ShowFixed()
    {
        // Set before the material check, so a target without a done material still counts as
        // solved.
        Solved = true;
        if (doneMaterial is null)
            return;

        disc?.Material = doneMaterial;
        foreach (var segment in _segments)
            segment.Material = doneMaterial;
    }

    private void Fix()
    {
        ShowFixed();
        // Must come before AllTargetsDone and TargetsDone are read, so that they include this
        // target.
        PuzzleProgress.MarkTargetDone(id);
        PuzzleFlash.Burst(Owner.Position, FixedColor, range: 18f, seconds: 1.2f);
        if (!PuzzleProgress.AllTargetsDone)
        {
            GameEvents.RaiseAnnounce(GameLanguage.Format(
                "target.disabled.of", "Мишень погасла — {0} из {1}", PuzzleProgress.TargetsDone, PuzzleProgress.TargetCount));
            return;
        }

        // Each target in the scene flashes, this one included, on top of its own smaller burst.
        foreach (var target in _all)
            PuzzleFlash.Burst(target.Owner.Position, AllFixedColor, range: 30f, seconds: 2.5f);
        GameEvents.RaiseAnnounce(GameLanguage.Get("all.targets.disabled.a.slab.shifted", "Все мишени погасли — в зале отошла плита"));
        PuzzleDoor.OpenAll(PuzzleTrigger.AllTargets);
    }
}
