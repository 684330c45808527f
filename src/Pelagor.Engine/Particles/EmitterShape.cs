namespace Pelagor.Engine;

/// <summary>Where in its object's space an emitter starts particles, and which way it launches them.</summary>
public readonly record struct EmitterShape
{
    private readonly Kind _kind;
    private readonly Vector3 _size;
    private readonly float _radians;

    private EmitterShape(Kind kind, Vector3 size, float degrees = 0f) =>
        (_kind, _size, _radians) = (kind, size, float.DegreesToRadians(degrees));

    private enum Kind
    {
        Sphere,
        Circle,
        Box,
        Cone,
    }

    /// <summary>Anywhere in a ball, launched away from its middle.</summary>
    public static EmitterShape Sphere(float radius) => new(Kind.Sphere, new Vector3(radius));

    /// <summary>Anywhere on a disc in the xy plane, launched away from its middle.</summary>
    public static EmitterShape Circle(float radius) => new(Kind.Circle, new Vector3(radius));

    /// <summary>Anywhere in a box, launched along +z.</summary>
    public static EmitterShape Box(Vector3 size) => new(Kind.Box, size);

    /// <summary>From a disc in the xy plane along +z, leaning outward by up to <paramref name="degrees"/> at the rim.</summary>
    public static EmitterShape Cone(float degrees, float radius) => new(Kind.Cone, new Vector3(radius), degrees);

    internal (Vector3 Position, Vector3 Direction) Draw()
    {
        if (_kind == Kind.Box)
            return (new Vector3(Centered(), Centered(), Centered()) * _size, Vector3.UnitZ);

        if (_kind == Kind.Sphere)
        {
            Vector3 point = Chance.InSphere();
            return (point * _size, point.Normalized());
        }

        Vector3 outward = Chance.OnCircle().XY0;
        float reach = MathF.Sqrt(Chance.Next());
        var (lean, rise) = MathF.SinCos(_radians * reach);
        return (outward * _size * reach, _kind == Kind.Circle ? outward : outward * lean + Vector3.UnitZ * rise);
    }

    private static float Centered() => Chance.Next() - 0.5f;
}
