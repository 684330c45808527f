/*
 * Checks what a pool of spawned copies gives back: a released copy returns reset to its template,
 * a destroyed one is passed over, and an object the pool did not spawn is destroyed on release.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class PoolTests
{
    [Fact]
    public void A_copy_is_parked_once_and_comes_back_as_its_template_was()
    {
        using var game = Harness.Fixture();
        var template = Scene.BuildTemplate(() => new SceneObject("Shot").Add<Health>());
        var first = Spawn(template);
        first.Owner.LocalScale = new Vector3(3f);

        RuntimePool.Release(first.Owner);
        RuntimePool.Release(first.Owner);

        Assert.Same(first, Spawn(template));
        // Had the second Release parked the copy again, this spawn would hand out the same object
        // while the line above still uses it.
        Assert.NotSame(first, Spawn(template));
        Assert.Equal(Vector3.One, first.Owner.LocalScale);
    }

    [Fact]
    public void Destroyed_copies_are_skipped_and_foreign_objects_are_destroyed()
    {
        using var game = Harness.Fixture();
        var template = Scene.BuildTemplate(() => new SceneObject("Shot").Add<Health>());
        var parked = Spawn(template).Owner;
        var foreign = new SceneObject("Foreign");
        RuntimePool.Release(parked);
        RuntimePool.Release(foreign);
        // Destroyed while parked, so the next Spawn must pass it over.
        parked.Destroy();

        game.Step();

        Assert.False(foreign.IsAlive);
        Assert.True(Spawn(template).IsRunning);
    }

    private static Health Spawn(Health template) => RuntimePool.Spawn(template, Vector3.One, Quaternion.Identity);
}
