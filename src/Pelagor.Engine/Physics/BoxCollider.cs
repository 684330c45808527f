/*
 * Gives its base class scaled half sizes; setting a size marks the collider stale.
 */
namespace Pelagor.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    [Authored] private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>
    /// A size of −2 at scale 3 gives 3.
    /// </summary>
    private protected override (Vector3 HalfSize, float Radius) Dimensions(Vector3 scale) => (Vector3.Abs(_size) * scale * 0.5f, 0f);
}
