/*
 * Checks how models are prepared for the mini-game stage: fitted into a box, or borrowed from a
 * creature and stripped of its behaviour. Results are measured by the world bounds of the
 * renderers, so pivot, rotation and scale are all tested together.
 */
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Tests.MiniGames;

public sealed class MiniGameArtTests
{
    /// <summary>
    /// Turned by 90 degrees, the 1×2×1 block measures 2×1×1. An even scale stops at 4 / 2 = 2 and
    /// gives 4×2×2, while stretching scales each axis to 4.
    /// </summary>
    [Theory]
    [InlineData(false, 4f, 2f, 2f)]
    [InlineData(true, 4f, 4f, 4f)]
    public void A_fitted_model_is_centred_in_its_box_and_fills_it_only_when_stretched(bool stretch, float x, float y, float z)
    {
        using var game = Harness.Bare();
        var template = new SceneObject("Block");
        // The cube sits 5 units off its pivot, so centring by the pivot instead of the bounds
        // would fail.
        MiniGameArt.Primitive(Primitive.Cube, template, new Vector3(5f, 0f, 0f), new Vector3(1f, 2f, 1f), Material.Default);
        var center = new Vector3(1f, 2f, 3f);

        var fitted = MiniGameArt.Fit(template, new SceneObject("Parent"), center, new Vector3(4f), stretch, Rotations.AboutZ(90f));

        var box = fitted!.FindDown<Renderer>()!.Bounds;
        Assert.Equal(0f, Vector3.Distance(center, box.Center), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, z), box.Size), 1e-4f);
    }

    [Fact]
    public void A_borrowed_creature_has_the_wanted_length_and_no_life_of_its_own()
    {
        using var game = MiniGameFixture.Start();
        var stage = new SceneObject("Stage") { Position = MiniGameHost.StageOrigin };

        var shark = MiniGameArt.Mob("Mob_Shark", stage, length: 2.7f)!;

        // A creature may have several renderers, so its length is taken from the union of their
        // boxes.
        var box = shark.FindAllDown<Renderer>().Select(part => part.Bounds).Aggregate((all, next) => all.Including(next));
        Assert.Equal(2.7f, box.Size.X, 0.01f);
        Assert.Equal(0f, Vector3.Distance(stage.Position, box.Center), 0.01f);
        // Inactive parts are searched too, since an AI that is merely switched off would not do.
        Assert.Null(shark.FindDown<MobAI>(includeInactive: true));
        Assert.NotNull(MiniGameArt.RigOf<FishSwim>(shark));
        Assert.Null(MiniGameArt.Mob("Mob_Unheard", stage, length: 1f));
    }
}
