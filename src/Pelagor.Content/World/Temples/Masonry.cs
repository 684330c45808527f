/*
 * Builds the stone pieces from which the temple rooms and puzzle models are joined. Each method
 * returns a Shape and puts nothing in the scene: small pieces are centred or stand on the origin,
 * and the caller moves them into place, often back by Dressing. The camera looks from the negative
 * z side, so a smaller z is nearer to it. Wall differs in that it works in world coordinates and
 * asks Terrain.Shipped where the rock is. Niche is made with Column, and Column with Block, so a
 * change to the simpler piece shows in the others.
 */
namespace Pelagor.Content;

/// <summary>The stonework that the builders of the two temples used throughout. All of it stands behind the play plane.</summary>
internal static class Masonry
{
    /// <summary>The z of the walls' faces, and of the middle of what stands against them.</summary>
    public const float WallFace = 2.3f, Dressing = 2f;

    public static readonly Color Stone = Color.Hex(0xB9B49A);
    public static readonly Color Bronze = Color.Hex(0xC08A3E);
    public static readonly Color Recess = Color.Hex(0x1B2A33);

    private const float CourseHeight = 1.25f;
    private const float Joint = 0.05f;

    private static readonly Color WallStone = Color.Hex(0x5E7473);
    private static readonly Color Moss = Color.Hex(0x4C7F63);

    /// <summary>A bevelled block about the origin.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0.09f)
    {
        var (x, y) = (width / 2f, height / 2f);
        return Shape.Extrude([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], depth, bevel);
    }

    /// <summary>A ring that faces the camera.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 24) =>
        Shape.Torus(radius, thickness, sides, tubeSides: 5).Turn(x: 90f);

    /// <summary>A disc about z = 0 that faces the camera.</summary>
    public static Shape Disc(float radius, float depth, int sides = 24) => Shape.Extrude(Outline.Circle(radius, sides), depth, depth / 4f);

    /// <summary>
    /// Paints the whole shape, so parts in another colour are joined on after this call, as Column
    /// does with its bronze collars.
    /// </summary>
    public static Shape Weathered(this Shape shape) => shape.Paint(Stone).Mottle(Moss, size: 1.7f, strength: 0.55f);

    /// <summary>Coursed blocks that line a chamber. They run on into the rock, and crumble where the area ends in water.</summary>
    public static Shape Wall(Rect area)
    {
        const float DeepestInRock = 3f, CrumblingWidth = 2.6f, Depth = 0.8f;
        // The seed comes from the area's corner, so the same area gives the same wall at each
        // build.
        var dice = new Dice((int)(area.Left * 31f + area.Bottom));
        var blocks = new List<Shape>();
        for (var y = area.Bottom; y < area.Top; y += CourseHeight)
        {
            // Each course starts up to 2 units left of the area, which staggers the upright
            // joints. The body must draw the width before it can continue, because the loop's step
            // uses it.
            for (float x = area.Left - dice.Range(0f, 2f), width; x < area.Right; x += width)
            {
                width = dice.Range(1.8f, 3f);
                var center = new Vector2(x + width / 2f, y + CourseHeight / 2f);
                // The bottom edge is not measured, so the wall frays at its sides and top but not
                // along the floor.
                var toEdge = MathF.Min(MathF.Min(center.X - area.Left, area.Right - center.X), area.Top - center.Y);
                var raggedness = Noise.Signed(center.XY0 / 3.1f) + 0.5f;
                // Negative distances lie inside rock. The centre must have been more than 1 deep
                // before the caves were carved, and must now be in water or less than 3 deep.
                var isHeldByRock = Terrain.Shipped.Uncarved.At(center.X, center.Y) < -1f
                    && Terrain.Shipped.Distance(center) > -DeepestInRock;
                // With noise at 0 the raggedness is 0.5, and blocks centred within 1.3 of a side
                // or the top are dropped.
                if (!isHeldByRock || toEdge < CrumblingWidth * raggedness)
                    continue;

                blocks.Add(Block(width - Joint, CourseHeight - Joint, Depth, bevel: 0.11f)
                    .Paint(WallStone.Shaded(dice.Range(0.8f, 1.1f)))
                    .Move(center.X, center.Y, WallFace + Depth / 2f + dice.Range(0f, 0.16f)));
            }
        }

        return Shape.Join(blocks).Mottle(Moss, size: 4.5f, strength: 0.5f);
    }

    /// <summary>A fluted column that stands on the origin.</summary>
    public static Shape Column(float height, float radius = 0.55f)
    {
        const int Flutes = 9;
        // The 0.4 block and the 0.3 cylinder of an end add up to this, so the three numbers change
        // together.
        const float EndHeight = 0.7f;
        var end = Block(radius * 3.1f, 0.4f, radius * 2.6f).Move(0f, 0.2f)
            + Shape.Cylinder(radius * 1.25f, 0.3f, sides: 12, bevel: 0.1f).Move(0f, 0.4f);
        var drums = Math.Max(1, Maths.Round(height / 2.2f));
        // A height of 6.4 gives 3 drums of about 1.67 each. The height has to exceed 1.4, the two
        // ends together, or nothing is left for the shaft.
        var drumHeight = (height - 2f * EndHeight) / drums;
        var drum = Shape.Extrude(Outline.Star(Flutes, radius, radius * 0.84f), drumHeight, bevel: 0.04f).Turn(x: 90f);
        var shaft = Shape.Repeat(drums, i => drum.Move(0f, EndHeight + (i + 0.5f) * drumHeight));
        var collar = Shape.Torus(radius * 1.02f, 0.08f, sides: 12, tubeSides: 4).Paint(Bronze);
        return (end + shaft + end.Scale(1f, -1f, 1f).Move(0f, height)).Weathered()
            + collar.Move(0f, EndHeight + 0.2f) + collar.Move(0f, height - EndHeight - 0.2f);
    }

    /// <summary>A dark recess under a round arch on two columns. It stands on the origin.</summary>
    public static Shape Niche(float radius, float columnHeight)
    {
        const float ArchThickness = 0.85f;
        // Setting the lowest bit makes the count odd, so that one wedge is in the middle to be the
        // keystone. A radius of 2.2 gives 4, then 5, and so 7 wedges with the keystone at index 3.
        var count = Maths.Round(radius * 2f) | 1;
        var wedges = Shape.Repeat(count + 2, i => Wedge(i, count + 2)).Move(0f, columnHeight).Weathered();
        var dome = Enumerable.Range(0, 13).Select(i => Vectors.FromDegrees(15f * i).XY * radius + Vector2.UnitY * columnHeight);
        // Once the caller has moved the niche by Dressing, this lies at z 2.27, just in front of
        // WallFace, and hides the blocks behind it.
        var back = Shape.Plate([new(-radius, -1f), new(radius, -1f), .. dome]).Paint(Recess).Move(0f, 0f, WallFace - Dressing - 0.03f);
        return wedges + back + Column(columnHeight + 0.4f, radius: 0.42f).Move(radius, -0.4f).BothEnds();

        Shape Wedge(int index, int of)
        {
            var isKeystone = index == of / 2;
            var (from, to) = (Vectors.FromDegrees(180f * index / of).XY, Vectors.FromDegrees(180f * (index + 1) / of).XY);
            var (inner, outer) = (radius - ArchThickness / 2f, radius + ArchThickness * (isKeystone ? 0.9f : 0.5f));
            return Shape.Extrude([from * inner, from * outer, to * outer, to * inner], isKeystone ? 1.3f : 1f, bevel: 0.08f);
        }
    }

    /// <summary>A beam about the origin, with a running key pattern in bronze.</summary>
    public static Shape Frieze(float length, float depth = 0.8f)
    {
        const float Pitch = 0.9f, Line = 0.09f;
        var key = Shape.Plate(
        [
            new(-0.45f, -0.25f), new(0.25f, -0.25f), new(0.25f, 0.25f), new(-0.2f, 0.25f), new(-0.2f, -0.02f), new(-0.2f + Line, -0.02f),
            new(-0.2f + Line, 0.25f - Line), new(0.25f - Line, 0.25f - Line), new(0.25f - Line, -0.25f + Line), new(-0.45f, -0.25f + Line),
        ]).Paint(Bronze).Glow(0.35f);
        // A length of 6.4 gives 7.1 - 0.5, cut to 6 keys, which leaves a margin at both ends.
        var count = (int)(length / Pitch - 0.5f);
        var cornices = Block(length + 0.3f, 0.26f, depth + 0.3f).Move(0f, 0.5f)
            + Block(length + 0.1f, 0.2f, depth + 0.15f).Move(0f, -0.48f);
        // A key runs from -0.45 to 0.25, so the shift of 0.1 centres the row.
        return Block(length, 0.8f, depth).Paint(Recess) + cornices.Weathered()
            + Shape.Repeat(count, i => key.Move((i - (count - 1) / 2f) * Pitch + 0.1f, 0f, -depth / 2f - 0.02f));
    }
}
