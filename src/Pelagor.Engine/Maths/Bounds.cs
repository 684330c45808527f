/*
 * Keeps a box as its centre and full size and works out the corners when asked; growing a box goes
 * through the corners and back, while the containment, overlap and transform code uses centre and
 * size directly.
 */
namespace Pelagor.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 HalfSize => Size * 0.5f;
    public Vector3 Min => Center - HalfSize;
    public Vector3 Max => Center + HalfSize;

    /// <summary>
    /// Needs min no greater than max on each axis, as swapped corners give a negative size that
    /// contains no point.
    /// </summary>
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box around the points; empty at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        // Starting from the first point keeps the origin out of the box.
        Vector3 min = points[0], max = min;
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return FromCorners(min, max);
    }

    /// <summary>
    /// A default box counts as a point at the origin, so including (4, 4, 4) gives a box from 0 to
    /// 4.
    /// </summary>
    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), HalfSize);

    /// <summary>
    /// Touching counts: on an axis, sizes 2 and 4 with centres 3 apart still overlap, as 3 &lt;= 1
    /// + 2.
    /// </summary>
    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), HalfSize + other.HalfSize);

    /// <summary>The axis-aligned box around this one after it has been transformed.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z);
}
