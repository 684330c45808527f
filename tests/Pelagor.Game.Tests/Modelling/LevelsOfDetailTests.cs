/*
 * Checks the chain of ever plainer meshes that hangs from a model's mesh through Coarser, and
 * which of them the camera draws. The first two tests build small models and walk the chain with
 * Levels. The last one composes the same view of the shipped game twice, changing only
 * FinestDetail between the two.
 */
using Pelagor.Content;

namespace Pelagor.Tests.Modelling;

public sealed class LevelsOfDetailTests
{
    private static readonly Material Brass = Material.Unlit(Color.Red, "Brass");

    /// <summary>A fine ball with a speck of brass on it, too small to survive any plainer level, that swells into a larger ball.</summary>
    private static readonly Model Ball = new("Ball", () => Shape.Sphere(1f, 96) + Speck(), Material.Default)
    {
        BlendTarget = () => Shape.Sphere(1.5f, 96) + Speck(),
    };

    [Fact]
    public void Each_plainer_level_keeps_the_shape_its_blend_shape_and_its_material_slots_with_fewer_faces()
    {
        var levels = Levels(Ball.Mesh);

        Assert.InRange(levels.Count, 2, int.MaxValue);
        // Pairs each level with the next one. A finer level with 1000 entries in Triangles allows
        // the plainer one at most 700, and 3 at least, so no level is empty.
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            var (finer, plainer) = pair;
            Assert.True(plainer.Grain > finer.Grain);
            Assert.InRange(plainer.Triangles.Length, 3, finer.Triangles.Length * 7 / 10);
        });
        Assert.All(levels.Skip(1), level =>
        {
            // The brass slot stays second, though its faces are gone, so the ball keeps its own material.
            Assert.Equal(2, level.Parts.Length);
            Assert.Empty(level.Parts[1]);
            // Grain bounds the error: at 0.1 the vertices of the unit ball may lie between 0.9 and
            // 1.1, and those of the swollen ball between 1.35 and 1.65.
            Assert.All(level.Positions, position => Assert.InRange(position.Length(), 1f - level.Grain, 1f + level.Grain));
            Assert.All(level.Positions.Zip(level.BlendShape!.PositionOffsets), pair =>
                Assert.InRange((pair.First + pair.Second).Length(), 1.5f - 1.5f * level.Grain, 1.5f + 1.5f * level.Grain));
        });
    }

    [Fact]
    public void A_model_of_few_faces_has_no_plainer_level()
    {
        var box = new Model("Box", () => Shape.Box(1f, 2f, 3f));

        Assert.Null(box.Mesh.Coarser);
    }

    [Fact]
    public void The_boat_is_drawn_as_modelled_at_play_distance_on_a_graphics_card_and_the_far_scenery_plainer_without_one()
    {
        using var game = Harness.Shipped();
        var boat = Lagoon.Boat.Owner.FindAllDown<MeshRenderer>().Select(renderer => renderer.Mesh).ToHashSet();
        var picture = new DrawList();

        picture.FinestDetail = 0.75f / 720f;
        Camera.Main!.Compose(picture);
        var drawn = picture.Draws.ToArray();
        Assert.Contains(drawn, draw => boat.Contains(draw.Mesh));
        // Other objects may be drawn plainer, so a mesh with grain counts only if it belongs to
        // the chain of one of the boat's own meshes.
        Assert.DoesNotContain(drawn, draw => draw.Mesh is { Grain: > 0f } plain && boat.Any(mesh => Levels(mesh!).Contains(plain)));

        picture.FinestDetail = 2.5f / 720f;
        Camera.Main.Compose(picture);
        Assert.Contains(picture.Draws.ToArray(), draw => draw.Material.Name == "Scenery" && draw.Mesh!.Grain > 0f);
    }

    /// <summary>
    /// At a height of 1.03 it floats just clear of the unit ball, and its own material gives the
    /// mesh a second part.
    /// </summary>
    private static Shape Speck() => Shape.Box(0.001f, 0.001f, 0.001f).Move(0.01f, 1.03f, 0.01f).WithMaterial(Brass);

    /// <summary>
    /// The list starts with the given mesh itself, so callers skip one entry to reach the plainer
    /// levels.
    /// </summary>
    private static List<Mesh> Levels(Mesh mesh)
    {
        List<Mesh> levels = [];
        for (Mesh? level = mesh; level is not null; level = level.Coarser)
            levels.Add(level);
        return levels;
    }
}
