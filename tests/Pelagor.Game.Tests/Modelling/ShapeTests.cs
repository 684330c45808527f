/*
 * Checks shape building through the geometry that comes out: closed surfaces, outward faces,
 * painted bands and places on a flank. Volume and AreaNormal do the measuring, and both rely on
 * the winding of the faces, so a reversed face shows up as a wrong sign. The theory receives only
 * a name and looks up the maker and the expected volume in Solids.
 */
using Pelagor.Content;

namespace Pelagor.Tests.Modelling;

public sealed class ShapeTests
{
    private static readonly Vector2[] ClockwiseL = [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)];

    /// <summary>
    /// Volumes are those of the smooth solid, less any bevel. The deformed cube doubles along X,
    /// while the shear by Y leaves its volume alone, so 1 becomes 2.
    /// </summary>
    private static readonly Dictionary<string, (Func<Shape> Make, float Volume)> Solids = new()
    {
        ["sphere"] = (() => Shape.Sphere(1f, 32), 4.19f),
        ["blob"] = (() => Shape.Blob(1f, 8), 4.19f),
        ["box"] = (() => Shape.Box(1f, 2f, 3f), 6f),
        ["rounded box"] = (() => Shape.Box(1f, 2f, 3f, 0.1f, 2), 5.95f),
        ["cylinder"] = (() => Shape.Cylinder(1f, 2f, 32, bevel: 0.05f), 6.27f),
        ["rod"] = (() => Shape.Rod(Vector3.UnitY, -Vector3.UnitY, 1f, 32), 6.28f),
        ["torus"] = (() => Shape.Torus(2f, 0.5f, 32, 24), 9.87f),
        ["concave extrusion"] = (() => Shape.Extrude(ClockwiseL, 2f, 0.05f), 5.98f),
        ["tube along z"] = (() => Shape.Tube(new Spline(Vector3.Zero, new(0f, 0f, 2f)), 1f, 4, 32), 6.28f),
        ["paraboloid body"] = (() => Shape.Body([new(-2f, 0f, 0f, 0f), new(0f, 1f, -1f, 1f)], 24, 32), 3.14f),
        ["mirrored"] = (() => Shape.Box(1f, 1f, 1f).Move(0f, 0f, 2f).BothFlanks(), 2f),
        ["deformed"] = (() => Shape.Box(1f, 1f, 1f).Deform(p => p with { X = p.X * 2f + p.Y }), 2f),
        ["striped"] = (() => Shape.Box(1f, 1f, 1f).Stripe(Color.Red, v => v.X + v.Y, -0.1f, 0.2f), 1f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        // Away from the origin, a hole or a reversed face changes the volume.
        var shape = Solids[name].Make().Move(3f, 4f, 5f);

        // Flat facets cut inside a curved surface, so the range reaches further down than up: a
        // circle of 32 sides covers about 99.4 % of the true one.
        Assert.InRange(Volume(shape) / Solids[name].Volume, 0.96f, 1.02f);
        Assert.All(shape.Faces, face => Assert.True(Vector3.Dot(AreaNormal(shape, face), shape.Vertices[face.A].Normal) > -1e-6f));
    }

    [Fact]
    public void ABladeFacesOutwardWhicheverEdgeLeads()
    {
        var (front, back) = (Spline.Flat(new(1f, 0f), new(0f, 1f)), Spline.Flat(new(-1f, 0f), new(0f, 1f)));

        Assert.True(Volume(Shape.Blade(front, back, 0.2f)) > 0f);
        Assert.True(Volume(Shape.Blade(back, front, 0.2f)) > 0f);
    }

    [Fact]
    public void AStripeNarrowerThanAFaceCoversExactlyItsBand()
    {
        var plate = Shape.Plate(ClockwiseL).Stripe(Color.Red, v => v.X, 0.25f, 0.5f);

        var painted = plate.Faces.Where(face => plate.Vertices[face.A].Color == Color.Red);
        // The band from 0.25 to 0.5 crosses the part of the L that is 2 high, so its area is 0.25
        // × 2 = 0.5. The cross product has twice the triangle's area as its length, hence the
        // halving.
        Assert.Equal(0.5f, painted.Sum(face => AreaNormal(plate, face).Length() / 2f), 0.001f);
    }

    [Fact]
    public void TheFlankIsTheSideThatFacesTheCamera()
    {
        var place = Shape.Sphere(1f, 48).Flank(0.6f, 0f);

        // On a unit sphere x = 0.6 and y = 0 leave z = ±0.8, and the camera's side is the negative
        // one.
        Assert.Equal(-0.8f, place.Position.Z, 0.01f);
        Assert.Equal(0.6f, place.Normal.X, 0.01f);
    }

    /// <summary>
    /// Adds up signed tetrahedra from the origin to each face. For a closed surface the parts
    /// outside the solid cancel, wherever it stands.
    /// </summary>
    private static float Volume(Shape shape) =>
        shape.Faces.Sum(face => Vector3.Dot(shape.Vertices[face.A].Position, AreaNormal(shape, face))) / 6f;

    private static Vector3 AreaNormal(Shape shape, ShapeFace face) => Vector3.Cross(
        shape.Vertices[face.B].Position - shape.Vertices[face.A].Position,
        shape.Vertices[face.C].Position - shape.Vertices[face.A].Position);
}
