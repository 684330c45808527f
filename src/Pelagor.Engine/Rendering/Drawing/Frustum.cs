/*
 * Tests boxes against the six clip planes of a viewpoint. Set must come before Sees, since planes
 * still at zero let every box pass.
 */
namespace Pelagor.Engine;

/// <summary>The space that a viewpoint sees.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];
    private Vector3 _origin;

    public void Set(in Viewpoint viewpoint)
    {
        _origin = viewpoint.Position;
        var columns = Matrix4x4.Transpose(viewpoint.ViewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            // The sum is the side where the clip coordinate is at least -w, the difference where
            // it is at most w.
            _planes[axis * 2] = columns[3] + columns[axis];
            _planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>False only when the box is surely out of sight.</summary>
    public bool Sees(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center - _origin, 1f);
        var extents = new Vector4(bounds.HalfSize, 0f);
        foreach (var plane in _planes)
        {
            // The second term is the box's reach towards the inner side.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f)
                return false;
        }

        return true;
    }
}
