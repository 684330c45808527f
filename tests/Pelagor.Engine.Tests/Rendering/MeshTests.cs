/*
 * Checks the shape of the built-in primitives and how a mesh follows edits to its vertices. Both
 * tests start from Primitives.MeshOf; the second writes only to a copy and then reads the
 * original, so shared vertex data would show up.
 */
namespace Pelagor.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Theory]
    [InlineData(Primitive.Cube, 1f, 1f, 1f)]
    [InlineData(Primitive.Sphere, 1f, 1f, 1f)]
    [InlineData(Primitive.Cylinder, 1f, 2f, 1f)]
    [InlineData(Primitive.Capsule, 1f, 2f, 1f)]
    [InlineData(Primitive.Quad, 1f, 1f, 0f)]
    [InlineData(Primitive.Plane, 10f, 0f, 10f)]
    public void A_primitive_has_its_size_and_winds_clockwise_round_its_normals(Primitive shape, float x, float y, float z)
    {
        var mesh = Primitives.MeshOf(shape);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.Bounds.Size) < 1e-4f);
        Assert.All(mesh.Triangles.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The small negative bound lets a triangle without area pass, since its cross product
            // is zero and so is the dot product.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[corners[0]]) > -1e-6f);
        });
    }

    [Fact]
    public void Rewriting_a_copy_moves_its_version_and_bounds_unless_those_were_set_by_hand()
    {
        var original = Primitives.MeshOf(Primitive.Quad);
        var mesh = original.Copy("Flag");
        var (version, bounds) = (mesh.Version, mesh.Bounds);

        mesh.Positions[0].Z = 3f;
        mesh.MarkChanged();

        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(3f, mesh.Bounds.Size.Z);
        Assert.Equal(0f, original.Positions[0].Z);

        // Vertex 0 still has Z = 3 here, so recomputed bounds would be 3 deep again and differ
        // from the flat ones assigned.
        mesh.Bounds = bounds;
        mesh.MarkChanged();
        Assert.Equal(bounds, mesh.Bounds);
    }
}
