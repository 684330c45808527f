using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pelagor.Engine;

/// <summary>What the <see cref="ColliderIndex"/> knows of one collider.</summary>
internal sealed class ColliderEntry : IDynamicTreeProxy
{
    public ColliderEntry(Collider collider)
    {
        Collider = collider;
        MarkStale = () => ColliderIndex.MarkStale(this);
    }

    public Collider Collider { get; }

    /// <summary>Made once, so that a pooled object subscribes without allocating.</summary>
    public Action MarkStale { get; }

    public Body? Body { get; set; }

    /// <summary>New each time the collider is switched on and 0 while it is off: an object reused from a pool is a stranger.</summary>
    public long Serial { get; set; }

    public bool IsListed => Serial != 0;

    public int ListIndex { get; set; }

    public bool IsStale { get; set; }

    public bool IsInTree { get; set; }

    /// <summary>Whether a step has passed since it was switched on; moves before that only put it in place.</summary>
    public bool IsPlaced { get; set; }

    public bool HasMoved { get; set; }

    public bool CanMove => HasMoved || Body != null;

    /// <summary>The way its body came in the current step, teleports not counted.</summary>
    public Vector3 Travel => Body?.Travel ?? Vector3.Zero;

    /// <summary>The box around the collider and the way it came.</summary>
    public Vector3 Min { get; set; }

    /// <inheritdoc cref="Min"/>
    public Vector3 Max { get; set; }

    /// <summary>The roomier box under which the tree files it.</summary>
    public JBoundingBox WorldBoundingBox { get; set; }

    public JVector Velocity => JVector.Zero;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;
}
