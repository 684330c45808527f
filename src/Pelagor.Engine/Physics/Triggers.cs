/*
 * Compares the overlaps of this step with those of the last and tells listeners on both sides what
 * ended, began or goes on. Step swaps the two lists, FindOverlaps fills the current one in order
 * of first contact, and Report passes each change to Tell for either collider. Known carries what
 * listeners have been told from step to step, which pairs each end with a beginning. Serial
 * numbers identify colliders throughout, so an entry whose serial has changed in the meantime is
 * recognised and skipped.
 */
namespace Pelagor.Engine;

/// <summary>Finds the overlaps that involve a trigger after each step and reports how they changed.</summary>
internal static class Triggers
{
    /// <summary>The most places looked at along one step's travel.</summary>
    private const int MaxSamples = 64;

    /// <summary>Halvings of the stretch in which an overlap began, to tell which of two close things was met first.</summary>
    private const int Refinements = 4;

    private static readonly List<ITriggerListener> Listeners = [];

    /// <summary>The overlaps that listeners were told of and that have not ended.</summary>
    private static readonly HashSet<(long, long)> Known = [];

    private static readonly HashSet<(long, long)> Current = [];
    /// <summary>
    /// Equal times fall back on the serials, so that the order does not depend on how the pairs
    /// were found.
    /// </summary>
    private static readonly Comparison<Overlap> ByTime = (x, y) => (x.Time, x.SerialA, x.SerialB).CompareTo((y.Time, y.SerialA, y.SerialB));
    private static List<Overlap> _overlaps = [];
    private static List<Overlap> _previous = [];

    private enum Change
    {
        Ended,
        Began,
        Goes,
    }

    /// <summary>
    /// Forgets the overlaps silently: none of them is reported as ended afterwards.
    /// </summary>
    public static void Reset()
    {
        Known.Clear();
        _overlaps.Clear();
        _previous.Clear();
    }

    public static void Step()
    {
        (_previous, _overlaps) = (_overlaps, _previous);
        FindOverlaps();

        foreach (Overlap overlap in _previous)
        {
            // Liveness is not asked for here: if one collider is gone, the other must still hear
            // of the end. Tell checks each side for itself.
            if (!Current.Contains(overlap.Key) && Known.Remove(overlap.Key))
                Report(overlap, Change.Ended);
        }

        foreach (Overlap overlap in _overlaps)
        {
            // Checked again before each report, because a listener called earlier in this step may
            // have removed one of the two.
            if (overlap.BothLive && Known.Add(overlap.Key))
                Report(overlap, Change.Began);
        }

        foreach (Overlap overlap in _overlaps)
        {
            if (overlap.BothLive)
                Report(overlap, Change.Goes);
        }
    }

    private static void FindOverlaps()
    {
        _overlaps.Clear();
        Current.Clear();
        ColliderIndex.Refresh();
        foreach (ColliderEntry mover in ColliderIndex.All)
        {
            mover.IsPlaced = true;
            if (!mover.CanMove || mover.Collider is not ConvexCollider convex)
                continue;

            foreach (ColliderEntry other in ColliderIndex.In(mover.Min, mover.Max))
            {
                if (!IsPairOf(mover, other))
                    continue;

                // The lower serial goes first, so a pair has the same key whichever side finds it:
                // 7 meeting 3 gives (3, 7).
                Overlap overlap = mover.Serial < other.Serial ? new Overlap(mover, other) : new Overlap(other, mover);
                if (Meet(convex, other, alongTheWay: !Known.Contains(overlap.Key), out float time))
                {
                    _overlaps.Add(overlap with { Time = time });
                    Current.Add(overlap.Key);
                }
            }
        }

        // A shot must hear of the wall before it hears of the creature behind the wall.
        _overlaps.Sort(ByTime);
    }

    private static bool IsPairOf(ColliderEntry mover, ColliderEntry other)
    {
        // Two moving convex colliders would find each other twice, so only the turn of the lower
        // serial counts: 3 keeps its pair with 7, and 7 rejects 3. The equality also stops a
        // collider from pairing with itself.
        bool foundFromOtherSide = other.CanMove && other.Collider is ConvexCollider && other.Serial <= mover.Serial;
        return !foundFromOtherSide
            && !(mover.Collider.IsInCrowd && other.Collider.IsInCrowd)
            && (mover.Collider.IsTrigger || other.Collider.IsTrigger)
            && (mover.Body == null || mover.Body != other.Body);
    }

    /// <summary>Whether two colliders overlap now or, if asked, did so on the way; the time runs from 0 to 1 over the step.</summary>
    private static bool Meet(ConvexCollider mover, ColliderEntry other, bool alongTheWay, out float time)
    {
        ConvexShape shape = mover.Shape;
        Vector3 travel = mover.Entry.Travel - other.Travel;
        // Steps of at most the inner radius keep a fast shape from jumping over a thin one: a
        // travel of 3 with an inner radius of 0.5 takes 6 samples, up to the cap. A pair already
        // known is tested only where it ends up, so one that passed right through begins in this
        // step and ends in the next.
        int samples = alongTheWay ? Math.Clamp((int)MathF.Ceiling(travel.Length() / shape.InnerRadius), 1, MaxSamples) : 1;
        for (int sample = 1; sample <= samples; sample++)
        {
            time = (float)sample / samples;
            if (!OverlapAt(time))
                continue;

            float stretch = 1f / samples;
            // With 6 samples the stretch shrinks from 1/6 to 1/96 of the step, and the time moves
            // back whenever the shapes still overlap there.
            for (int i = 0; alongTheWay && i < Refinements; i++)
            {
                stretch /= 2f;
                if (OverlapAt(time - stretch))
                    time -= stretch;
            }

            return true;
        }

        time = 1f;
        return false;

        // The shape stands at the end of its travel, so moment 1 shifts it by nothing and moment 0
        // by the whole travel backwards. Merely touching, at depth 0, is no overlap.
        bool OverlapAt(float moment) => other.Collider.DepthOf(shape.Shifted(travel * (moment - 1f)), out _) > 0f;
    }

    private static void Report(in Overlap overlap, Change change)
    {
        Tell(overlap.A, overlap.SerialA, overlap.B.Collider, change);
        Tell(overlap.B, overlap.SerialB, overlap.A.Collider, change);
    }

    private static void Tell(ColliderEntry entry, long serial, Collider other, Change change)
    {
        if (entry.Serial != serial)
            return;

        // Gathered first: a listener may add or remove components.
        Listeners.Clear();
        Gather(entry.Collider.Owner);
        // A collider may sit on a different object from its body; listeners on both are told, but
        // not twice when the two are the same.
        if (entry.Body is { } body && body.Owner != entry.Collider.Owner)
            Gather(body.Owner);

        foreach (ITriggerListener listener in Listeners)
        {
            var component = (Component)listener;
            // An earlier listener in this very loop may have removed the collider or stopped this
            // component.
            if (entry.Serial != serial || !component.IsRunning)
                continue;

            try
            {
                if (change == Change.Began)
                    listener.OnOverlapBegan(other);
                else if (change == Change.Goes)
                    listener.OnOverlapping(other);
                else
                    listener.OnOverlapEnded(other);
            }
            catch (Exception exception)
            {
                // One listener's failure is logged and the others are still told.
                Log.Failure(exception, component);
            }
        }
    }

    private static void Gather(SceneObject owner)
    {
        for (int i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is ITriggerListener listener)
                Listeners.Add(listener);
        }
    }

    private readonly record struct Overlap(ColliderEntry A, ColliderEntry B, float Time = 0f)
    {
        /// <summary>
        /// Taken when the pair is found and carried along by the copy that sets the time, so a
        /// later change of the entry's serial shows up in BothLive.
        /// </summary>
        public long SerialA { get; } = A.Serial;

        public long SerialB { get; } = B.Serial;

        public (long, long) Key => (SerialA, SerialB);

        public bool BothLive => A.Serial == SerialA && B.Serial == SerialB;
    }
}
