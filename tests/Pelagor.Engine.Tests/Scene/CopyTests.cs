/*
 * Checks what copying a scene object carries over, and when. The first test copies a small tree
 * whose Sample component holds each kind of value: plain fields, references inside and outside the
 * tree, a nested object, an asset and runtime state. The second copies a template, with HookProbe
 * showing which copies come alive.
 */
namespace Pelagor.Engine.Tests;

public sealed class CopyTests
{
    [Fact]
    public void A_copy_takes_authored_fields_points_into_itself_shares_assets_and_starts_fresh()
    {
        using var game = Harness.Bare();
        var outsider = new SceneObject("Outsider");
        var source = new SceneObject("Source");
        var limb = new SceneObject("Limb", source, active: false) { LocalPosition = new Vector3(1f, 2f, 3f), Layer = 4 };
        var original = source.Add(new Sample
        {
            speed = 7f,
            links = [limb, outsider],
            joint = new Joint { bone = limb },
            asset = new Curve((0f, 1f)),
            Label = "authored",
        });
        original.Runtime = 9;

        var copy = source.Copy(new Vector3(5f, 0f, 0f), Quaternion.Identity).Require<Sample>();

        var copiedLimb = copy.Owner.Child("Limb")!;
        Assert.Equal((7f, "authored", 0), (copy.speed, copy.Label, copy.Runtime));
        // The limb lies under the source, so its reference moves to the copy's own limb; the
        // outsider does not, so it stays the same object.
        Assert.Equal([copiedLimb, outsider], copy.links);
        Assert.Same(copiedLimb, copy.joint!.bone);
        Assert.Same(limb, original.joint!.bone);
        Assert.Same(original.asset, copy.asset);
        // The copy stands at (5, 0, 0) unrotated, so the limb's local (1, 2, 3) gives (6, 2, 3) in
        // the world.
        Assert.Equal((false, 4, new Vector3(6f, 2f, 3f)), (copiedLimb.Active, copiedLimb.Layer, copiedLimb.Position));
        // Speed and position are read inside OnCreate, so both must be in place before that hook
        // runs.
        Assert.Equal((7f, 5f), copy.SeenAtCreation);
    }

    [Fact]
    public void A_template_stays_outside_the_scene_and_its_copies_keep_its_active_flag()
    {
        using var game = Harness.Bare();
        var template = Scene.BuildTemplate(() => new SceneObject("Template").Add<HookProbe>());
        game.Step();
        Assert.Empty(template.Heard);
        Assert.Null(Scene.Find<HookProbe>(includeInactive: true));

        Assert.Equal(["create", "enable"], template.Owner.Copy().Require<HookProbe>().Heard);
        template.Owner.Active = false;
        Assert.Empty(template.Owner.Copy().Require<HookProbe>().Heard);
    }

    [Authored]
    private sealed class Joint
    {
        public SceneObject? bone;
    }

    private sealed class Sample : Component
    {
        public float speed;
        public List<SceneObject> links = [];
        public Joint? joint;
        public Curve? asset;

        /// <summary>
        /// The attribute goes on the backing field, which is why Label is copied while Runtime,
        /// without it, starts again at 0.
        /// </summary>
        [field: Authored]
        public string Label { get; set; } = "";

        public int Runtime { get; set; }

        public (float Speed, float X) SeenAtCreation { get; private set; }

        protected override void OnCreate() => SeenAtCreation = (speed, Owner.Position.X);
    }
}
