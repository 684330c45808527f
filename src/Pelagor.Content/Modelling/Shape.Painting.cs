namespace Pelagor.Content;

public sealed partial class Shape
{
    public Shape Paint(Color color) => Map(vertex => vertex with { Color = color });

    public Shape Paint(Func<ShapeVertex, Color> color) => Map(vertex => vertex with { Color = color(vertex) });

    /// <summary>Lays a colour softly over what is there, by an amount from 0 to 1.</summary>
    public Shape Tint(Color color, Func<ShapeVertex, float> amount) => Paint(vertex => Color.Lerp(vertex.Color, color, amount(vertex)));

    /// <summary>From one colour at the bottom of the piece to another at its top.</summary>
    public Shape Fade(Color bottom, Color top)
    {
        var bounds = Bounds;
        return Paint(vertex => Color.Lerp(bottom, top, Maths.Progress(bounds.Min.Y, bounds.Max.Y, vertex.Y)));
    }

    /// <summary>Dark where it faces up and pale where it faces down.</summary>
    public Shape Countershade(Color back, Color flank, Color belly) => Paint(vertex => vertex.Normal.Y > 0f
        ? Color.Lerp(flank, back, Maths.Smooth(0.05f, 0.85f, vertex.Normal.Y))
        : Color.Lerp(flank, belly, Maths.Smooth(0.05f, 0.6f, -vertex.Normal.Y)));

    /// <summary>Soft blotches about <paramref name="size"/> across: rust, moss, camouflage.</summary>
    public Shape Mottle(Color color, float size, float strength = 1f, int seed = 0) =>
        Tint(color, vertex =>
            strength * Maths.Smooth(-0.05f, 0.35f, Noise.Signed(vertex.Position / size + new Vector3(seed * 5.17f + 0.41f))));

    /// <summary>Makes it shine in its own colours: 1 needs no light, and from about 2 it blooms.</summary>
    public Shape Glow(float strength) => Map(vertex => vertex with { Glow = strength });

    public Shape Glow(Func<ShapeVertex, float> strength) => Map(vertex => vertex with { Glow = strength(vertex) });

    /// <summary>Lifts the side that faces down, where little light falls, so that a pale belly stays pale.</summary>
    public Shape LitFromBelow(float strength = 0.3f) =>
        Glow(vertex => MathF.Max(vertex.Glow, strength * Maths.Smooth(0.2f, -0.6f, vertex.Normal.Y)));

    /// <summary>Paints where a field is positive, with a crisp edge: the faces are cut along it.</summary>
    public Shape Patch(Color color, Func<ShapeVertex, float> field) => Patch(field, inside => inside.Paint(color));

    /// <summary>Cuts the shape where a field changes sign, and treats the positive side as a piece of its own.</summary>
    public Shape Patch(Func<ShapeVertex, float> field, Func<Shape, Shape> treat)
    {
        var (inside, outside) = Split(field);
        return outside + treat(inside);
    }

    /// <summary>A crisp band between two values of a coordinate, however large the faces are.</summary>
    public Shape Stripe(Color color, Func<ShapeVertex, float> coordinate, float from, float to) =>
        Patch(vertex => coordinate(vertex) - from, beyond => beyond.Patch(color, vertex => to - coordinate(vertex)));

    /// <summary>Keeps what lies where a field is positive, and leaves the cut open.</summary>
    public Shape Keep(Func<ShapeVertex, float> field) => Split(field).Inside;

    public (Shape Inside, Shape Outside) Split(Func<ShapeVertex, float> field) => new ShapeCutter(this, field).Cut();

    /// <summary>Where a ray first meets the front of a face.</summary>
    /// <exception cref="ArgumentException">It misses.</exception>
    public SurfacePoint Touch(Vector3 origin, Vector3 direction)
    {
        const float slack = 0.001f;
        var (nearest, found) = (float.PositiveInfinity, default(SurfacePoint));
        foreach (var face in _faces)
        {
            var normal = AreaNormal(face);
            var facing = -Vector3.Dot(direction, normal);
            if (facing <= 0f)
                continue;

            var offset = origin - _vertices[face.A].Position;
            var lever = Vector3.Cross(offset, direction);
            var b = Vector3.Dot(_vertices[face.C].Position - _vertices[face.A].Position, lever) / facing;
            var c = -Vector3.Dot(_vertices[face.B].Position - _vertices[face.A].Position, lever) / facing;
            var distance = Vector3.Dot(offset, normal) / facing;
            if (b < -slack || c < -slack || b + c > 1f + slack || distance < 0f || distance >= nearest)
                continue;

            var shading = _vertices[face.A].Normal * (1f - b - c) + _vertices[face.B].Normal * b + _vertices[face.C].Normal * c;
            (nearest, found) = (distance, new SurfacePoint(origin + direction * distance, Unit(shading)));
        }

        return float.IsFinite(nearest) ? found : throw new ArgumentException($"A ray from {origin} along {direction} misses the shape.");
    }

    /// <summary>The point of the near flank that a side view shows at (x, y). Build on it, then use <see cref="BothFlanks"/>.</summary>
    public SurfacePoint Flank(float x, float y) => Touch(new Vector3(x, y, -100f), Vector3.UnitZ);

    /// <summary>The point of the top that a view from above shows at (x, z).</summary>
    public SurfacePoint Top(float x, float z = 0f) => Touch(new Vector3(x, 100f, z), -Vector3.UnitY);

    /// <summary>A new piece: a round spot that lies on the near flank.</summary>
    public Shape Spot(float x, float y, float radius, int sides = 7) => Dome(radius, radius * 0.35f, sides, rings: 1)
        .Map(vertex => vertex with { Position = vertex.Position + Vector3.UnitY * radius * 0.1f, Normal = Vector3.UnitY })
        .StandOn(Flank(x, y));

    /// <summary>
    /// A new piece: a raised line with pointed ends through side-view points of the near flank. Gills, lips, scars, seams.
    /// </summary>
    public Shape Stroke(float halfWidth, params Vector2[] points)
    {
        var drawn = Spline.Flat(points);
        var segments = Math.Max(points.Length * 2 - 2, 4);
        Vector3[] onSkin = [.. drawn.Sample(segments + 1).Select(point => Flank(point.X, point.Y).Position)];
        return Tube(new Spline(onSkin),
            new Profile((0f, 0f), (0.25f, halfWidth * 0.85f), (0.5f, halfWidth), (0.75f, halfWidth * 0.85f), (1f, 0f)),
            segments, sides: 4);
    }
}
