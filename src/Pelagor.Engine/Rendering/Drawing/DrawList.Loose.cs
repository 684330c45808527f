using System.Runtime.InteropServices;

namespace Pelagor.Engine;

// Triangles that are worked out afresh for each picture because they turn to face it: lines and particles.
public sealed partial class DrawList
{
    private static readonly PackedMatrix InPlace = PackedMatrix.From(Matrix4x4.Identity);

    private readonly List<LooseVertex> _vertices = [];
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _looseMin;
    private Vector3 _looseMax;
    private int _looseStart;

    /// <summary>Three for each loose triangle.</summary>
    public ReadOnlySpan<LooseVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Opens a draw of quads and triangles, which <see cref="EndShapes"/> closes.</summary>
    public void BeginShapes() =>
        (_looseStart, _looseMin, _looseMax) = (_vertices.Count, Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    /// <summary>A square that faces the camera, <paramref name="size"/> world units wide, turned counter-clockwise.</summary>
    public void AddQuad(Vector3 center, float size, Color color, float degrees = 0f)
    {
        if (color.A <= 0f || !Sees(new Bounds(center, new Vector3(size * 1.5f))))
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var right = (_right * cos + _up * sin) * (size / 2f);
        var up = (_up * cos - _right * sin) * (size / 2f);
        AddQuad(
            new LooseVertex(center - right - up, color, new Vector2(0f, 0f)),
            new LooseVertex(center - right + up, color, new Vector2(0f, 1f)),
            new LooseVertex(center + right + up, color, new Vector2(1f, 1f)),
            new LooseVertex(center + right - up, color, new Vector2(1f, 0f)));
    }

    /// <summary>Corners in world space, clockwise.</summary>
    public void AddQuad(in LooseVertex a, in LooseVertex b, in LooseVertex c, in LooseVertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Corners in world space, clockwise.</summary>
    public void AddTriangle(in LooseVertex a, in LooseVertex b, in LooseVertex c)
    {
        AddCorner(a);
        AddCorner(b);
        AddCorner(c);
    }

    /// <summary>Draws what was added since <see cref="BeginShapes"/> with the renderer's material, order, tint and overrides.</summary>
    public void EndShapes(Renderer source)
    {
        var vertices = new Run(_looseStart, _vertices.Count - _looseStart);
        if (vertices.Count == 0)
            return;

        var bounds = Bounds.FromCorners(_looseMin, _looseMax);
        if (source.Material is not { } material || !Sees(bounds))
        {
            _vertices.RemoveRange(vertices.Start, vertices.Count);
            return;
        }

        var draw = new Draw { Vertices = vertices, Lamps = Lights.Reaching(bounds) };
        Add(draw, source, material, new DrawInstance(InPlace, source.Tint, source.Flash), bounds.Center);
    }

    /// <summary>The direction from the viewpoint into the picture at a point; not of unit length.</summary>
    internal Vector3 SightLine(Vector3 world) => Viewpoint.Orthographic ? _forward : world - Viewpoint.Position;

    private void AddCorner(in LooseVertex corner)
    {
        (_looseMin, _looseMax) = (Vector3.Min(_looseMin, corner.Position), Vector3.Max(_looseMax, corner.Position));
        _vertices.Add(corner with { Position = corner.Position - Viewpoint.Position });
    }
}
