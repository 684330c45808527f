/*
 * Builds a ship around OnHull, which turns a place along and up the side into a point, with the
 * near side at negative z. Planks, posts, rails, frames and gunports all sit on it, and the far
 * side, deck and transom reuse it by flipping or scaling z. Sterncastle and Rigging use fixed
 * coordinates and must be refitted if the hull's shape changes. The parts are made with the keel
 * at y = 0, and only the joined model is heeled, pitched and sunk.
 */
namespace Pelagor.Content;

/// <summary>The western landmark: a galleon with a stove-in side, settled by the bow. It lies along x, on the origin.</summary>
internal static class Wreck
{
    private const int Strakes = 9;
    private const float HalfLength = 10f;

    private static readonly Color Oak = Color.Hex(0xA07850);
    private static readonly Color Tar = Color.Hex(0x4A382C);
    private static readonly Color Gilt = Color.Hex(0xC8A050);
    private static readonly Color Moss = Color.Hex(0x6A9440);

    public static readonly Model Model = SceneryModels.Rigid("Wreck", () =>
        (Planking() + Frames() + Gunports() + Sterncastle() + Rigging()).Mottle(Moss, size: 2.2f, strength: 0.6f).Turn(x: -7f, z: -6f)
            .Move(0f, -0.8f));

    /// <summary>A point of the near side.</summary>
    /// <param name="along">From the stern at 0 to the stem at 1.</param>
    /// <param name="up">From the keel at 0 to the rail at 1.</param>
    private static Vector3 OnHull(float along, float up)
    {
        var middle = along * 2f - 1f;
        // Half the width: 2.4 amidships, 0 at the stem, and 2.4 * sqrt(0.4) = 1.52 at the stern,
        // where the factor 0.6 leaves room for a flat transom. Max keeps the root from turning
        // into NaN if rounding carries its argument below zero.
        var beam = 2.4f * MathF.Sqrt(MathF.Max(1f - MathF.Pow(MathF.Abs(middle), 3f) * (middle > 0f ? 1f : 0.6f), 0f));
        var sheer = 4.9f + 1.7f * middle * middle;
        // The keel is 0.78 of the rail's length. The sine passes its peak near up = 0.76, so the
        // side bulges there and draws in again above. Up may go a little past 1, as the stem does,
        // but not below 0, where the root is NaN.
        return new Vector3(middle * HalfLength * (0.78f + 0.22f * MathF.Sqrt(up)), up * sheer, -beam * MathF.Sin(MathF.Sqrt(up) * 1.8f));
    }

    /// <summary>Each strake stops short of the breach by a length of its own.</summary>
    private static Shape Planking()
    {
        var dice = new Dice(8);
        var near = Shape.Repeat(Strakes, row =>
        {
            // Rows 2 to 7 are broken around 0.6 along the hull. The half gap is widest at row 5,
            // at 0.13, and about 0.04 at row 2; the dice then end the planks there between 0.44
            // and 0.52 on the stern side. Other rows get a literal 0, so the exact comparison
            // below is sound.
            var gap = row is >= 2 and < Strakes - 1 ? 0.13f * MathF.Sin((row - 1.3f) / (Strakes - 1.6f) * MathF.PI) : 0f;
            var color = row is 5 or Strakes - 1 ? Tar : Oak.Shaded(dice.Range(0.8f, 1.05f));
            return gap == 0f
                ? Strake(row, 0f, 1f, color)
                : Strake(row, 0f, 0.6f - gap * dice.Range(0.6f, 1.2f), color) + Strake(row, 0.6f + gap * dice.Range(0.6f, 1.2f), 1f, color);
        });
        // A plain dark sheet is enough for the far side, mirrored from the near one by the
        // negative z scale.
        var far = Shape.Sheet(5, 16, (up, along) => OnHull(along, up)).Scale(1f, 1f, -1f).Paint(Tar.Shaded(0.45f));
        var transom = Shape.Sheet(5, 1, (up, across) => OnHull(0f, up) * new Vector3(1f, 1f, across * 2f - 1f)).Paint(Oak.Shaded(0.8f));
        var deck = Shape.Sheet(1, 16, (across, along) => OnHull(along, 0.92f) * new Vector3(1f, 1f, 1f - across * 2f))
            .Paint(Oak.Shaded(0.7f));
        var stem = Shape.Tube(new Spline(OnHull(1f, 0f), OnHull(1f, 0.3f), OnHull(1f, 0.7f), OnHull(1f, 1.1f)), 0.22f).Paint(Tar);
        // Posts run on across the breach, but the two rails leave it open between 0.55 and 0.72.
        var posts = Shape.Row(20, t => Shape.Box(0.14f, 0.7f, 0.14f).Move(OnHull(0.3f + 0.68f * t, 1f) + Vector3.UnitY * 0.3f));
        return near + far + transom + deck + stem + posts.Paint(Oak) + Rail(0.3f, 0.55f) + Rail(0.72f, 0.98f);
    }

    /// <summary>
    /// The lower edge stands out by 0.1 and the upper one reaches 5 percent into the next row, so
    /// planks overlap without gaps. Shade falls to 0.65 at the top, where the plank above covers
    /// it.
    /// </summary>
    private static Shape Strake(int row, float from, float to, Color color) => Shape
        .Sheet(1, 14, (up, along) => OnHull(float.Lerp(from, to, along), (row + up * 1.05f) / Strakes) - Vector3.UnitZ * (0.1f * (1f - up)))
        .Paint(vertex => color.Shaded(1f - 0.35f * vertex.Uv.X));

    private static Shape Rail(float from, float to) =>
        Shape.Tube(new Spline(OnHull(from, 1f), OnHull((from + to) / 2f, 1f), OnHull(to, 1f)), 0.1f, sides: 4).Move(0f, 0.65f).Paint(Oak);

    /// <summary>The ribs that show in the breach.</summary>
    private static Shape Frames() => Shape.Row(6, t => Shape
        .Tube(new Spline([.. Enumerable.Range(0, 5).Select(i => OnHull(0.47f + 0.26f * t, 0.05f + 0.22f * i))]), 0.14f, sides: 4)
        .Move(0f, 0f, 0.2f).Paint(Oak.Shaded(0.75f)));

    private static Shape Gunports()
    {
        var port = Shape.Box(0.85f, 0.75f, 0.2f).Paint(Gilt.Shaded(0.7f)) + Shape.Box(0.62f, 0.54f, 0.24f).Paint(Color.Hex(0x14181A))
            + Shape.Rod(Vector3.Zero, new Vector3(0.1f, -0.08f, -0.7f), 0.17f).Paint(Color.Hex(0x485058));
        // The four places keep clear of the breach, and 0.77 is close to where the hull is widest.
        return Shape.Join(new[] { 0.14f, 0.26f, 0.38f, 0.82f }.Select(along => port.Move(OnHull(along, 0.77f))));
    }

    private static Shape Sterncastle()
    {
        // Courses grow by 0.12 and shift back by half of that, so the forward face stays at x =
        // 2.6 and only the after end overhangs.
        var cabin = Shape.Repeat(5, row =>
            Shape.Box(5.2f + 0.12f * row, 0.48f, 4.1f, 0.05f).Move(-0.06f * row, 0.5f * row).Paint(Oak.Shaded(0.75f + 0.08f * (row % 3))));
        var roof = Shape.Box(6.2f, 0.25f, 4.5f, 0.06f).Move(-0.25f, 2.35f).Paint(Tar)
            + Shape.Row(9, t => Shape.Box(0.13f, 0.6f, 0.13f).Move(-3.2f + 5.8f * t, 2.7f, -2.1f)).Paint(Oak)
            + Shape.Box(6.1f, 0.14f, 0.2f).Move(-0.3f, 3.05f, -2.1f).Paint(Gilt);
        var window = Shape.Box(0.95f, 1.15f, 0.16f, 0.05f).Paint(Gilt)
            + Shape.Box(0.3f, 0.4f, 0.2f).Move(0.19f, 0.24f).BothEnds().Around(Vector3.UnitZ, 2).Paint(Color.Hex(0x90F0C8)).Glow(1.5f);
        return (cabin + roof + Shape.Row(3, t => window.Move(-1.7f + 3f * t, 1.2f, -2.05f))).Turn(z: -5f).Move(-7.2f, 5.6f);
    }

    private static Shape Rigging()
    {
        Vector3 mainFoot = new(-0.8f, 4f, 0f), mainTop = new(-0.2f, 15.5f, 0f), sprit = new(14.5f, 9f, 0f);
        Vector3 foreFoot = new(5.6f, 4f, 0f), foreTop = new(6.2f, 9.2f, 0f);
        var spars = Spar(mainFoot, mainTop, 0.3f) + Spar(foreFoot, foreTop, 0.28f) + Spar(new Vector3(8f, 5.6f, 0f), sprit, 0.22f)
            + Spar(new Vector3(-4.2f, 12.9f, -0.4f), new Vector3(3.6f, 11.9f, -0.4f), 0.16f)
            + Shape.Spike(foreTop, foreTop + new Vector3(0.25f, 0.9f, 0f), 0.17f)
            + Shape.Lathe([new(0f, 0f), new(0.65f, 0f), new(0.85f, 0.75f)], sides: 10).Move(-0.3f, 13.5f);
        // The shrouds meet at the foot of the crow's nest, which is also where the mainmast passes
        // 13.5. Move the mast, the nest and this point together.
        var ropes = Shape.Row(4, t => Shape.Rod(OnHull(0.33f + 0.14f * t, 1f), new Vector3(-0.3f, 13.5f, 0f), 0.03f, sides: 3))
            + Shape.Tube(new Spline(mainTop, new Vector3(7.5f, 10.6f, 0f), sprit), 0.035f, sides: 3);
        // The top edge falls by 1 from end to end, as the yard does. Keep tears the cloth: without
        // noise it ends 0.66 of the way down, and a noise of 0.2 lets it reach 0.81. Dividing y by
        // more than x draws the tears out into tall strips.
        var sail = Shape
            .Sheet(10, 18, (down, across) => new Vector3(
                float.Lerp(-3.9f, 3.3f, across), 12.8f - across - 5f * down, -0.5f - 0.3f * down * MathF.Sin(across * 14f)))
            .Keep(vertex => 0.66f - vertex.Uv.X + 0.75f * Noise.Signed(new Vector3(vertex.X / 0.9f, vertex.Y / 2.6f, 0.5f)));
        return spars.Paint(Oak.Shaded(0.8f)) + ropes.Paint(Tar) + sail.Paint(Color.Hex(0xD8D4B8));
    }

    private static Shape Spar(Vector3 from, Vector3 to, float radius) =>
        Shape.Tube(new Spline(from, to), Profile.Taper(radius, radius * 0.6f), segments: 3);
}
