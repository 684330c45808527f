/*
 * Draws an icon for a boat stat from a formula instead of a picture. For picks the stat's rule,
 * has HudIcons.Bake make a sprite of it and keeps that for later calls. Each rule takes a point
 * with x and y from -1 to 1 and tells Shade whether it lies in the shape and whether it is on the
 * dark edge.
 */
using Pelagor.Engine.UI;
using Pelagor.Gear;
using static System.MathF;

namespace Pelagor.UI;

/// <summary>A two-colour icon for each stat of the boat.</summary>
public static class GearStatIcons
{
    private static readonly Color Edge = Color.Bytes(92, 135, 158);
    private static readonly Color Body = Color.Bytes(230, 239, 244);
    private static readonly Dictionary<GearStat, PaintedSprite> Cache = [];

    public static PaintedSprite For(GearStat stat)
    {
        if (Cache.TryGetValue(stat, out var sprite))
            return sprite;

        // A stat with no case of its own gets the crate.
        return Cache[stat] = HudIcons.Bake(stat.ToString(), stat switch
        {
            GearStat.Damage => Star,
            GearStat.FireRate => Lightning,
            GearStat.ProjectileSpeed => Projectile,
            GearStat.MoveSpeed => Propeller,
            GearStat.MaxHp => Heart,
            GearStat.Regen => Cross,
            _ => Crate,
        });
    }

    /// <summary>
    /// Being outside wins over the edge, so a rule's edge test may also hold beyond its shape.
    /// </summary>
    private static Color Shade(bool inside, bool onEdge) => !inside ? Color.Clear : onEdge ? Edge : Body;

    private static Color Star(float x, float y)
    {
        var depth = 0.92f - 0.5f * HudIcons.FromTip(Atan2(x, y), 5) - float.Hypot(x, y);
        return Shade(depth >= 0f, depth < 0.1f);
    }

    private static Color Lightning(float x, float y)
    {
        // Two leaning bars, whose x range shifts with y. They overlap between y -0.05 and 0.18,
        // which joins them into one bolt.
        var inUpperBar = y is >= -0.05f and <= 0.92f && x - (0.43f * (y + 0.05f) - 0.05f) is >= -0.34f and <= 0.12f;
        var inLowerBar = y is >= -0.92f and < 0.18f && x - (0.48f * Min(1f, y + 0.92f) - 0.4f) is >= -0.1f and <= 0.3f;
        return Shade(inUpperBar || inLowerBar, Abs(x) > 0.26f);
    }

    private static Color Projectile(float x, float y)
    {
        var inBody = Abs(x) < 0.45f && Abs(y) < 0.22f;
        // The nose starts 0.225 high on either side, about the body's 0.22, and narrows to nothing
        // at x 0.9.
        var inNose = x >= 0.45f && Abs(y) < (0.9f - x) * 0.5f;
        var inStreak = x is > -0.9f and <= -0.55f && Abs(Abs(y) - 0.32f) < 0.06f;
        return Shade(inBody || inNose || inStreak, Abs(y) > 0.14f);
    }

    private static Color Propeller(float x, float y)
    {
        var radius = float.Hypot(x, y);
        // The hub comes before the blades, which also cover the middle and would hide its dark
        // ring.
        if (radius < 0.22f)
            return Shade(inside: true, radius > 0.15f);

        var depth = 0.9f - 0.6f * HudIcons.FromTip(Atan2(y, x), 4) - radius;
        return Shade(depth > 0f, depth < 0.1f);
    }

    private static Color Heart(float x, float y)
    {
        // The field is no true distance, so the rim's width varies along the outline.
        var field = HudIcons.HeartField(1.22f * x, 1.22f * y + 0.12f);
        return Shade(field <= 0f, field > -0.06f);
    }

    private static Color Cross(float x, float y) => Shade(
        Min(Abs(x), Abs(y)) < 0.25f && Max(Abs(x), Abs(y)) < 0.82f,
        Min(Abs(Abs(x) - 0.25f), Abs(Abs(y) - 0.25f)) < 0.08f);

    /// <summary>
    /// The edge colour makes a frame and, where x and y are nearly equal in size, two diagonal
    /// braces.
    /// </summary>
    private static Color Crate(float x, float y) => Shade(
        Abs(x) <= 0.82f && Abs(y) <= 0.68f,
        Abs(x) > 0.66f || Abs(y) > 0.52f || Abs(Abs(x) - Abs(y)) < 0.09f);
}
