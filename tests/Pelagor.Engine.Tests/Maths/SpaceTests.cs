/*
 * Pins down the signs, ranges and limits of the maths that the rest of the engine builds on. The
 * rotation and pose tests compare with vectors worked out by hand through AssertNear. The noise
 * tests sample a line in steps of 0.01 and compare each sample with its neighbour.
 */
namespace Pelagor.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void Turns_follow_the_engine_s_conventions()
    {
        AssertNear(Vector3.UnitY, Rotations.AboutZ(90f).Rotate(Vector3.UnitX));

        // z takes +x to +y, x takes that to +z, and y takes that back to +x.
        AssertNear(Vector3.UnitX, Rotations.Euler(90f, 90f, 90f).Rotate(Vector3.UnitX));
        // Local +z goes to the first argument and local +y to the second, so turning +y gives -x.
        AssertNear(-Vector3.UnitX, Rotations.Facing(Vector3.UnitZ, -Vector3.UnitX).Rotate(Vector3.UnitY));
        // Opposite vectors have no single axis between them, as their cross product is zero, but a
        // half turn must still come out.
        AssertNear(-Vector3.UnitX, Rotations.Between(Vector3.UnitX, -Vector3.UnitX).Rotate(Vector3.UnitX));
        // The angle is a limit in radians, and the length of 2 is kept.
        AssertNear(Vector3.UnitY * 2f, (Vector3.UnitX * 2f).TurnToward(-Vector3.UnitX, MathF.PI / 2f));
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f).Normalized());
    }

    [Fact]
    public void World_poses_follow_a_moving_mirrored_parent()
    {
        using var game = Harness.Bare();
        var parent = new SceneObject("Parent") { LocalRotation = Rotations.AboutZ(90f), LocalScale = new Vector3(-2f, 2f, 2f) };
        var leaf = new SceneObject("Leaf", new SceneObject("Branch", parent)) { LocalPosition = Vector3.UnitX };
        // The leaf's local x of 1 is scaled to -2, and the quarter turn about z then takes (-2, 0,
        // 0) to (0, -2, 0).
        AssertNear(new Vector3(0f, -2f, 0f), leaf.Position);

        parent.Position = new Vector3(10f, 0f, 0f);
        AssertNear(new Vector3(10f, -2f, 0f), leaf.Position);

        leaf.Position = new Vector3(3f, 4f, 5f);
        leaf.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(3f, 4f, 5f), leaf.LocalPosition);
    }

    [Fact]
    public void Noise_is_smooth_and_uses_its_range()
    {
        var samples = Enumerable.Range(0, 5000).Select(i => Noise.Perlin(i * 0.01f - 25f, 0.37f)).ToList();

        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.InRange(samples.Min(), 0f, 0.3f);
        Assert.InRange(samples.Max(), 0.7f, 1f);
    }

    /// <summary>Noise of a clock that wraps at the loop, along either axis, flows on over the seam.</summary>
    [Theory]
    [InlineData(0.37f, false)]
    [InlineData(0.37f, true)]
    public void Looped_noise_has_no_seam(float seed, bool timeAlongX)
    {
        // Time runs from five units before the loop's end to five past its start, so the seam lies
        // in the middle of the samples.
        var samples = Enumerable.Range(-500, 1000).Select(i => Maths.Wrap(Noise.Loop + i * 0.01f, Noise.Loop))
            .Select(time => timeAlongX ? Noise.LoopedPerlin(time, seed) : Noise.LoopedPerlin(seed, time)).ToList();

        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.Equal(Noise.Perlin(seed + 3.3f, 2.2f), Noise.LoopedPerlin(seed + 3.3f, 2.2f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
