/*
 * Splits a shape's triangles by the sign of a field. Cut sorts uncut faces whole into two lists,
 * and CutCorner breaks up the others at vertices that Crossing appends to the shared list. Gather
 * then copies each half with a numbering of its own. The lists are kept between calls, so an
 * instance serves one call of Cut.
 */
namespace Pelagor.Content;

/// <summary>Parts a shape in two along the line where a field changes sign. The halves meet exactly and shade as one.</summary>
internal sealed class ShapeCutter(Shape shape, Func<ShapeVertex, float> field)
{
    private const int Refinements = 3;

    private readonly List<ShapeVertex> _vertices = [.. shape.Vertices];
    /// <summary>
    /// Covers the original vertices only, by the same index. Crossings appended to _vertices have
    /// no value here, so IsInside must not be asked about them.
    /// </summary>
    private readonly float[] _values = [.. shape.Vertices.Select(field)];
    private readonly Dictionary<(int, int), int> _crossings = [];
    private readonly List<ShapeFace> _inside = [];
    private readonly List<ShapeFace> _outside = [];

    public (Shape Inside, Shape Outside) Cut()
    {
        foreach (var face in shape.Faces)
        {
            var (a, b, c) = (IsInside(face.A), IsInside(face.B), IsInside(face.C));
            // The corner that stands alone on its side goes first and the others follow in cyclic
            // order, which keeps the winding: with only B inside, CutCorner gets B, C, A.
            if (a == b && b == c)
                SideOf(face.A).Add(face);
            else if (b == c)
                CutCorner(face.A, face.B, face.C, face.Material);
            else if (a == c)
                CutCorner(face.B, face.C, face.A, face.Material);
            else
                CutCorner(face.C, face.A, face.B, face.Material);
        }

        return (Gather(_inside), Gather(_outside));
    }

    /// <summary>
    /// Exactly zero counts as outside.
    /// </summary>
    private bool IsInside(int vertex) => _values[vertex] > 0f;

    private List<ShapeFace> SideOf(int vertex) => IsInside(vertex) ? _inside : _outside;

    private void CutCorner(int lone, int next, int previous, Material? material)
    {
        var (ahead, behind) = (Crossing(lone, next), Crossing(lone, previous));
        SideOf(lone).Add(new ShapeFace(lone, ahead, behind, material));
        SideOf(next).Add(new ShapeFace(ahead, next, previous, material));
        SideOf(next).Add(new ShapeFace(ahead, previous, behind, material));
    }

    private int Crossing(int a, int b)
    {
        // With the inner end first, two faces that run along an edge in opposite directions share
        // one key, and so one vertex.
        var edge = IsInside(a) ? (Inner: a, Outer: b) : (Inner: b, Outer: a);
        if (_crossings.TryAdd(edge, _vertices.Count))
            _vertices.Add(FindCrossing(edge.Inner, edge.Outer));
        return _crossings[edge];
    }

    /// <summary>Closes in from both ends, since the field need not be linear along the edge.</summary>
    private ShapeVertex FindCrossing(int inner, int outer)
    {
        var (near, far) = ((T: 0f, Value: _values[inner]), (T: 1f, Value: _values[outer]));
        var vertex = _vertices[inner];
        for (var i = 0; i < Refinements; i++)
        {
            // Values of 1 and -3 give t = 1 / 4. The near value is above zero and the far one is
            // not, so the divisor stays positive.
            var t = float.Lerp(near.T, far.T, near.Value / (near.Value - far.Value));
            vertex = _vertices[inner].LerpTo(_vertices[outer], t);
            var value = field(vertex);
            if (value > 0f)
                near = (t, value);
            else
                far = (t, value);
        }

        return vertex;
    }

    /// <summary>A shape of some faces and only the vertices they use.</summary>
    private Shape Gather(List<ShapeFace> faces)
    {
        var used = new List<ShapeVertex>();
        var renumbered = new int?[_vertices.Count];
        ShapeFace[] gathered = [.. faces.Select(face => face with { A = Use(face.A), B = Use(face.B), C = Use(face.C) })];
        return new Shape([.. used], gathered);

        int Use(int vertex)
        {
            if (renumbered[vertex] is { } known)
                return known;

            used.Add(_vertices[vertex]);
            return (renumbered[vertex] = used.Count - 1).Value;
        }
    }
}
