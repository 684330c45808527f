/*
 * Gives signed distances to hand-drawn shapes, which DistanceGrid folds into its lattice through
 * Add and Carve. The grid visits only lattice points near Extent, so Extent has to enclose the
 * whole shape. DistanceTo runs on several rows at once, so a shape must not change while it is
 * measured.
 */
namespace Pelagor.Content;

/// <summary>One hand-drawn shape of the terrain plan.</summary>
internal abstract class Landform
{
    public abstract Rect Extent { get; }

    /// <summary>A closed outline through its corners, in either winding.</summary>
    public static Landform Outline(params (float X, float Y)[] corners) => new Polygon([.. corners.Select(c => new Vector2(c.X, c.Y))]);

    /// <summary>A thick line whose radius changes from knot to knot.</summary>
    public static Landform Stroke(params (float X, float Y, float Radius)[] knots) =>
        new ThickLine([.. knots.Select(knot => new Vector3(knot.X, knot.Y, knot.Radius))]);

    /// <summary>Negative inside.</summary>
    public abstract float DistanceTo(Vector2 point);

    /// <summary>How far along a segment, from 0 to 1, its nearest point lies.</summary>
    private static float NearestShare(Vector2 from, Vector2 to, Vector2 point) =>
        Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0f, 1f);

    /// <summary>
    /// Aggregate throws on an empty sequence, so a shape needs at least one point.
    /// </summary>
    private static Rect BoxAround(IEnumerable<Vector2> points)
    {
        var min = points.Aggregate(Vector2.Min);
        return new Rect(min, points.Aggregate(Vector2.Max) - min);
    }

    private sealed class Polygon(Vector2[] corners) : Landform
    {
        public override Rect Extent => BoxAround(corners);

        public override float DistanceTo(Vector2 point)
        {
            var nearest = float.PositiveInfinity;
            var inside = false;
            // Starting from the last corner includes the side that closes the outline.
            var from = corners[^1];
            foreach (var to in corners)
            {
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, Vector2.Lerp(from, to, NearestShare(from, to, point))));
                // Counts sides crossed to the right of the point; an odd count means inside. The
                // uneven comparison counts a shared corner once and skips level sides, which would
                // divide by zero.
                if (from.Y > point.Y != to.Y > point.Y)
                    inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
                from = to;
            }

            return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
        }
    }

    /// <param name="knots">Z holds the radius.</param>
    private sealed class ThickLine(Vector3[] knots) : Landform
    {
        public override Rect Extent =>
            BoxAround(knots.SelectMany(knot => new[] { knot.XY - new Vector2(knot.Z), knot.XY + new Vector2(knot.Z) }));

        public override float DistanceTo(Vector2 point)
        {
            var nearest = float.PositiveInfinity;
            for (var i = 1; i < knots.Length; i++)
            {
                // The radius is blended with the position: between (0, 0) radius 2 and (10, 0)
                // radius 4, point (5, 5) has share 0.5, radius 3 and distance 2.
                var core = Vector3.Lerp(knots[i - 1], knots[i], NearestShare(knots[i - 1].XY, knots[i].XY, point));
                nearest = MathF.Min(nearest, Vector2.Distance(point, core.XY) - core.Z);
            }

            return nearest;
        }
    }
}
