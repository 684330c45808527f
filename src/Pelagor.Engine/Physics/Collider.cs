namespace Pelagor.Engine;

/// <summary>
/// A shape that queries find, that bodies cannot pass and that triggers notice. It follows its object's transform,
/// and belongs to the <see cref="Engine.Body"/> on that object or its nearest ancestor.
/// </summary>
public abstract class Collider : Component
{
    [Authored] private bool _isTrigger;

    private protected Collider() => Entry = new ColliderEntry(this);

    /// <summary>Members of a crowd are not told of each other: their pairs grow with the square of their number.</summary>
    public bool IsInCrowd { get; set; }

    /// <summary>A trigger blocks nothing; it reports overlaps to <see cref="ITriggerListener"/>s.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    public Body? Body => Entry.IsListed ? Entry.Body : Owner.FindUp<Body>();

    /// <summary>Solid and without a body: terrain, a wall, a sliding door.</summary>
    public bool IsRock => !_isTrigger && Body == null;

    /// <summary>The axis-aligned box around the collider, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            Measure(out Vector3 min, out Vector3 max);
            return Bounds.FromCorners(min, max);
        }
    }

    internal ColliderEntry Entry { get; }

    /// <summary>The point of the collider nearest to the given one; a point inside is its own answer.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Takes up the transform as it is now and gives the corners of the box around the collider.</summary>
    internal abstract void Measure(out Vector3 min, out Vector3 max);

    /// <summary>How deep the shape is in this collider (0 or less when apart), and the direction that takes it out.</summary>
    internal abstract float DepthOf(in ConvexShape shape, out Vector3 wayOut);

    internal abstract void CastRay(Vector3 origin, Vector3 direction, float maxDistance, bool backFaces, ref HitList hits);

    internal abstract void CastSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, ref HitList hits);

    protected override void OnEnable()
    {
        Owner.MoveWatchers.Add(Entry.MarkStale);
        ColliderIndex.Add(Entry);
    }

    protected override void OnDisable()
    {
        Owner.MoveWatchers.Remove(Entry.MarkStale);
        ColliderIndex.Remove(Entry);
    }

    /// <summary>Stores a new dimension and has the collider measured again.</summary>
    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        Entry.MarkStale();
    }
}
