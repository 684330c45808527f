using System.Runtime.InteropServices;

namespace Pelagor.Content;

public sealed partial class Shape
{
    /// <summary>Vertices that round to the same multiple of this count as one place.</summary>
    private const float WeldDistance = 0.0001f;

    /// <summary>Shades smoothly across every edge, seams included.</summary>
    public Shape Smooth()
    {
        var places = Places();
        var sums = new Vector3[_vertices.Length];
        foreach (var face in _faces)
        {
            var normal = AreaNormal(face);
            sums[places[face.A]] += normal;
            sums[places[face.B]] += normal;
            sums[places[face.C]] += normal;
        }

        var smooth = _vertices.ToArray();
        for (var i = 0; i < smooth.Length; i++)
            smooth[i].Normal = Unit(sums[places[i]]);
        return new Shape(smooth, _faces);
    }

    /// <summary>Every face shows flat.</summary>
    public Shape Faceted() => Creased(1f);

    /// <summary>Sharp where faces meet at more than an angle, smooth elsewhere.</summary>
    public Shape Creased(float degrees)
    {
        var places = Places();
        var areaNormals = Array.ConvertAll(_faces, AreaNormal);
        var normals = Array.ConvertAll(areaNormals, Unit);
        var facesAt = new List<int>?[_vertices.Length];
        for (var i = 0; i < _faces.Length; i++)
        {
            foreach (var corner in (ReadOnlySpan<int>)[_faces[i].A, _faces[i].B, _faces[i].C])
                (facesAt[places[corner]] ??= []).Add(i);
        }

        var limit = MathF.Cos(degrees * Maths.DegToRad);
        var split = new List<ShapeVertex>();
        var known = new Dictionary<(int, Vector3), int>();
        ShapeFace[] creased =
            [.. _faces.Select((face, i) => face with { A = Corner(i, face.A), B = Corner(i, face.B), C = Corner(i, face.C) })];
        return new Shape([.. split], creased);

        int Corner(int face, int vertex)
        {
            var sum = Vector3.Zero;
            foreach (var other in facesAt[places[vertex]]!)
            {
                if (Vector3.Dot(normals[face], normals[other]) >= limit)
                    sum += areaNormals[other];
            }

            if (known.TryAdd((vertex, sum), split.Count))
                split.Add(_vertices[vertex] with { Normal = Unit(sum) });
            return known[(vertex, sum)];
        }
    }

    /// <summary>For each vertex, the first vertex that stands in the same place.</summary>
    private int[] Places()
    {
        var first = new Dictionary<Vector3, int>(_vertices.Length);
        var places = new int[_vertices.Length];
        for (var i = 0; i < places.Length; i++)
        {
            // Adding zero turns a negative zero into a plain one.
            var cell = Vector3.Round(_vertices[i].Position / WeldDistance) + Vector3.Zero;
            ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(first, cell, out var exists);
            places[i] = exists ? place : place = i;
        }

        return places;
    }
}
