/*
 * Checks the shipped creature assets for missing or broken data, with only the game's content
 * registered and no lagoon set up.
 */
using Pelagor.Content;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Testing;

namespace Pelagor.Tests.Mobs;

public sealed class CreatureLookTests : IDisposable
{
    private readonly Harness _game = new(new GameSetup { RegisterContent = GameContent.Setup.RegisterContent });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySpeciesHasAPictureAndASoundSkin()
    {
        var species = Resources.Paths("Mobs/Mob_").Select(Resources.Require<MobDefinition>).ToList();

        Assert.NotEmpty(species);
        Assert.All(species, each =>
        {
            Assert.NotNull(Resources.Load<Sprite>("UI/Navy/Species/" + each.Name));
            // Inactive children are included, so bodies that a template keeps switched off are
            // checked too.
            Assert.All(each.template!.Owner.FindAllDown<SkinnedRenderer>(includeInactive: true), AssertSound);
        });
    }

    [Fact]
    public void ThePufferSwellsByItsBlendShape()
    {
        var mesh = Resources.Require<SkinnedRenderer>("Models/Puffer").Mesh!;

        // Adds the offsets in full, which is the shape at full weight; its height must be 1.5 to 2
        // times the resting one.
        var swollen = Bounds.Around([.. mesh.Positions.Zip(mesh.BlendShape!.PositionOffsets, Vector3.Add)]);

        Assert.InRange(swollen.Size.Y / mesh.Bounds.Size.Y, 1.5f, 2f);
    }

    private static void AssertSound(SkinnedRenderer skin)
    {
        var mesh = skin.Mesh!;
        // One NaN or infinite component makes the squared length non-finite, so a single test
        // covers all three.
        Assert.All(mesh.Positions, position => Assert.True(float.IsFinite(position.LengthSquared())));
        Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 0.01f));
        Assert.All(mesh.BoneWeights, weights => Assert.InRange(Math.Max(weights.Bone0, weights.Bone1), 0, skin.Bones.Count - 1));
    }
}
