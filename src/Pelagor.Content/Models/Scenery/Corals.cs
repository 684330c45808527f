/*
 * Defines the corals as models that other scenery places and tints. They are painted mostly in
 * greys, so that a renderer's tint supplies the colour. Antler and FanRib grow branches by calling
 * themselves with one fork fewer, and Plate is the dish that Table and Shelves are put together
 * from. The branching corals create their dice inside the build function, so each build repeats
 * the same rolls.
 */
using static Pelagor.Content.SceneryModels;

namespace Pelagor.Content;

internal static class Corals
{
    public static readonly Model Staghorn = Swaying("Staghorn", 0.015f, () =>
    {
        var dice = new Dice(4);
        return Shape.Row(3, t => Antler(Vector3.Zero, float.Lerp(128f, 54f, t), 0.42f, 0.06f, forks: 2, dice)).Fade(Grey(0.6f), Grey(1.1f));
    });

    public static readonly Model Fan = Swaying("SeaFan", 0.06f, () =>
    {
        var dice = new Dice(9);
        // Four rounds of forks give 1 + 2 + 4 + 8 + 16 = 31 ribs for each of the three stems. The
        // flat fan is then bowed: a point at x = 1 or -1 moves 0.3 along z.
        return Shape.Row(3, t => FanRib(Vector3.Zero, float.Lerp(122f, 58f, t), 0.33f, 0.024f, forks: 4, dice))
            .Deform(point => point + Vector3.UnitZ * (0.3f * point.X * point.X))
            .Fade(Grey(0.65f), Grey(1.1f));
    });

    /// <summary>
    /// Grooves are cut where the sine exceeds 0.55, about 31% of each wave, and the noise makes
    /// them wander.
    /// </summary>
    public static readonly Model Brain = Rigid("BrainCoral", () => Shape
        .Dome(0.85f, 0.95f, sides: 14, rings: 6).Roughen(0.08f, 0.5f).Fade(Grey(0.7f), Color.White)
        .Patch(
            vertex => MathF.Sin(vertex.Y * 11f + 5f * Noise.Signed(vertex.Position * 2.2f)) - 0.55f,
            groove => groove.Fade(Grey(0.5f), Grey(0.72f))));

    /// <summary>
    /// Plate puts the foot of its stalk at y = 0, so three different heights give tiers that share
    /// one ground.
    /// </summary>
    public static readonly Model Table = Rigid("TableCoral", () =>
        Plate(0.85f, 0.55f).Move(-0.15f, 0f) + Plate(0.6f, 1f).Move(0.3f, 0f, 0.1f) + Plate(0.42f, 0.3f).Move(0.6f, 0f, -0.3f));

    /// <summary>Plates that stick out of a wall, whichever way it faces.</summary>
    public static readonly Model Shelves = Rigid("ShelfCoral", () =>
        Plate(0.8f, 0.3f).Turn(x: -8f).Move(-0.15f, 0.05f) + Plate(0.55f, 0.25f).Move(0.35f, 0.45f)
            + Plate(0.55f, 0.25f).Move(0.3f, -0.3f));

    /// <summary>
    /// The dice are shared by the whole recursion and rolled depth first, so a change to one branch
    /// alters those that come after it.
    /// </summary>
    private static Shape Antler(Vector3 root, float degrees, float length, float radius, int forks, Dice dice)
    {
        var tip = root + Vectors.FromDegrees(degrees) * length + Vector3.UnitZ * dice.Range(-0.12f, 0.12f);
        var limb = Shape.Lathe([new(radius, -0.02f), new(radius * 0.8f, length), new(0f, length + radius * 0.7f)], sides: 5, crease: 90f)
            .Point(tip - root).Move(root);
        // Branches are first drawn 35% towards upright, then spread: 128 degrees becomes 114.7,
        // and rolls of 20 give 94.7 and 134.7. The radius of 0.8 matches the limb's upper end,
        // which avoids a step at the joint.
        return forks == 0 ? limb : limb + Shape.Row(2, t => Antler(
            tip, float.Lerp(degrees, 90f, 0.35f) + float.Lerp(-1f, 1f, t) * dice.Range(18f, 36f),
            length * dice.Range(0.55f, 0.9f), radius * 0.8f, forks - 1, dice));
    }

    private static Shape FanRib(Vector3 root, float degrees, float length, float halfWidth, int forks, Dice dice)
    {
        var tip = root + Vectors.FromDegrees(degrees) * length;
        var side = Vectors.FromDegrees(degrees - 90f) * halfWidth;
        // A single flat quad, narrowed to 0.8 of its width at the tip, where the next ribs start
        // with that same width.
        var rib = Shape.Sheet(1, 1, (along, across) => Vector3.Lerp(root, tip, along) + side * ((across * 2f - 1f) * (1f - 0.2f * along)));
        // Unlike in Antler, nothing draws the ribs upright, so the fan keeps spreading from the
        // direction of its stem.
        return forks == 0 ? rib : rib + Shape.Row(2, t => FanRib(
            tip, degrees + float.Lerp(-1f, 1f, t) * dice.Range(9f, 24f),
            length * dice.Range(0.68f, 0.84f), halfWidth * 0.8f, forks - 1, dice));
    }

    /// <summary>A wavy dish on a stalk, with a pale rim.</summary>
    private static Shape Plate(float radius, float height) => Shape
        .Lathe([new(0.12f, -height), new(radius * 0.25f, -0.2f), new(radius, -0.07f), new(radius, 0f), new(0f, -0.02f)], sides: 10)
        .Move(0f, height)
        .Deform(point => point + Vector3.UnitY * (0.05f * MathF.Sin(point.X * 7f) * MathF.Cos(point.Z * 5f)))
        .Paint(vertex => Grey(0.55f + 0.5f * float.Hypot(vertex.X, vertex.Z) / radius));
}
