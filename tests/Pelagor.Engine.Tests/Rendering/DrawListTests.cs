/*
 * Composes small scenes through a camera and reads the resulting draw list: what is drawn, in
 * which order, how it is batched, faded, lit and skinned. Compose fills the one shared list and
 * returns a copy of its draws, whose instance ranges point into that list, so they are good only
 * until the next Compose. Most scenes are made of unit cubes from Cube, in front of a camera at z
 * = -10.
 */
namespace Pelagor.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly Harness _game = Harness.Bare();
    private readonly DrawList _list = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the harness exists before this object is made.
    /// </summary>
    private readonly Camera _camera = new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add<Camera>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_what_is_switched_on_in_sight_and_on_a_seen_layer_is_drawn()
    {
        Cube(new Vector3(0f, 0f, -12f));
        Cube(new Vector3(40f, 0f, 0f));
        Cube().Enabled = false;
        Cube().Owner.Active = false;
        Cube().Owner.Destroy();
        Cube().Owner.Layer = 5;
        _camera.LayerMask = ~(1 << 5);

        // Its centre is out of sight, but its end reaches in.
        Cube(new Vector3(20f, 0f, 0f)).Owner.LocalScale = new Vector3(30f, 1f, 1f);
        _game.Step();

        Assert.Equal(1, Assert.Single(Compose()).Instances.Count);
        // Each row of a placement holds the axes and, in W, the offset: 30 long and centred at x =
        // 20, so the cube begins at x = 5, inside the view.
        Assert.Equal(new Vector4(30f, 0f, 0f, 20f), _list.Instances[0].Placement.X);
    }

    [Fact]
    public void Copies_share_a_draw_unless_they_are_mirrored_or_override_the_material()
    {
        Cube();
        Cube().Owner.LocalScale = new Vector3(-1f, 1f, 1f);
        Cube().Flash = Color.Red;
        Cube().Overrides.Set(ShaderProperty.Emission, Color.Red);
        // Flash and tint travel with the instance, so these cubes still share a draw. A mirrored
        // scale and overrides each need a draw of their own.
        Cube().Tint = Color.Grey;
        var scenery = Enumerable.Range(0, 100).Select(i => new Placement(new Vector3(i * 4f, 0f, 0f), Quaternion.Identity, Vector3.One));
        InstancedRenderer.AddTo(new SceneObject("Scenery"), Primitives.MeshOf(Primitive.Cube), scenery, Material.Default);

        var draws = Compose();

        Assert.Equal(3, draws.Length);
        Assert.Equal(1, Assert.Single(draws, draw => draw.Mirrored).Instances.Count);
        Assert.Equal(1, Assert.Single(draws, draw => draw.Overrides is not null).Instances.Count);
        // The plain, flashing and tinted cubes, and the three pieces of scenery that are in sight
        // out of the hundred.
        Assert.Equal(3 + 3, draws.Max(draw => draw.Instances.Count));
        Assert.Single(_list.Instances.ToArray(), instance => instance.Flash == Color.Red);
    }

    [Fact]
    public void Opaque_things_go_near_to_far_and_then_blended_ones_by_order_and_far_to_near()
    {
        Cube(Vector3.UnitZ * 9f, Material.Sprite("on top")).SortingOrder = 20;
        Cube(Vector3.UnitZ * 1f, Material.Sprite("near"));
        // Sorted as if at 2 - 3 = -1, so it goes after the one at 1.
        Cube(Vector3.UnitZ * 2f, Material.Sprite("brought forward")).SortingBias = -3f;
        Cube(Vector3.UnitZ * 5f, Material.Sprite("far"));
        // The order outranks depth, so this comes before the other blended ones although it is the
        // nearest but for the bias.
        Cube(Vector3.UnitZ * 0f, Material.Sprite("backdrop")).SortingOrder = -550;
        Cube(Vector3.UnitZ * 8f, Material.Unlit(Color.Red, "far rock"));
        Cube(Vector3.UnitZ * 3f, Material.Unlit(Color.Red, "near rock"));

        Assert.Equal(
            ["near rock", "far rock", "backdrop", "far", "near", "brought forward", "on top"],
            Compose().Select(draw => draw.Material.Name));
    }

    [Fact]
    public void What_nears_the_lens_fades_out_by_the_depth_of_its_nearest_corner_unless_it_is_scenery()
    {
        // Fade runs from 0 at a depth of 4 to 1 at 2, so a near face at 3.5 gives (4 - 3.5) / 2 =
        // 0.25. At 1.9 nothing is drawn.
        _camera.NearFade = new NearFade(Gone: 2f, Whole: 4f);
        Cube(AtDepth(1.9f), Material.Unlit(Color.Red, "gone"));
        Cube(AtDepth(3f), Material.Unlit(Color.Red, "half"));
        Cube(AtDepth(3.5f), Material.Unlit(Color.Red, "quarter"));
        Cube(AtDepth(4f), Material.Unlit(Color.Red, "whole"));
        Cube(AtDepth(0.5f), Material.Unlit(Color.Red, "wall")).StaysWhole = true;
        var glass = Cube(AtDepth(2.5f), Material.Sprite("glass"));
        glass.Tint = Color.White.WithAlpha(0.8f);

        // Its centre stands far off, but it reaches back past the lens.
        Cube(Vector3.UnitZ * 10f, Material.Unlit(Color.Red, "long")).Owner.LocalScale = new Vector3(1f, 1f, 40f);

        var draws = Compose();

        // Whole opaque things go first, then the fading ones from far to near, then the blended
        // ones.
        Assert.Equal(["wall", "whole", "quarter", "half", "glass"], draws.Select(draw => draw.Material.Name));
        Assert.Equal([0f, 0f, 0.25f, 0.5f, 0.75f], draws.Select(draw => MathF.Round(draw.Fade, 4)));
        // A blended thing fades through its alpha, 0.8 * (1 - 0.75) = 0.2, while an opaque one
        // keeps its alpha and carries the fade in the draw alone.
        Assert.Equal(0.2f, _list.Instances[draws[^1].Instances.Start].Tint.A, 1e-5f);
        Assert.Equal(1f, _list.Instances[draws[3].Instances.Start].Tint.A);

        _camera.NearFade = default;
        // With no fade set, all seven are drawn, the gone and the long one too.
        Assert.Equal(7, Compose().Length);
    }

    [Fact]
    public void The_parts_of_one_model_fade_together_by_the_box_round_those_shown()
    {
        _camera.NearFade = new NearFade(Gone: 2f, Whole: 4f);
        var model = new SceneObject("Model");
        Part("Nose", AtDepth(3f));
        Part("Tail", AtDepth(6f));
        Part("Fin", AtDepth(2.5f)).Enabled = false;
        model.Add<FadesAsOne>();

        // The nose at depth 3 sets the fade of 0.5 for both parts. The fin at 2.5 would make it
        // 0.75, but it is disabled and so left out of the box.
        Assert.Equal([0.5f, 0.5f], Compose().Select(draw => draw.Fade));

        model.Child("Nose")!.Destroy();
        _game.Step();
        // Only the tail at depth 6 is left, so the box is worked out anew and the model is whole
        // again.
        Assert.Equal([0f], Compose().Select(draw => draw.Fade));

        MeshRenderer Part(string name, Vector3 position) => MeshRenderer.AddTo(
            new SceneObject(name, model) { Position = position }, Primitives.MeshOf(Primitive.Cube), Material.Unlit(Color.Red, name));
    }

    [Fact]
    public void A_thing_is_lit_by_the_strongest_lamps_that_reach_it()
    {
        Cube();
        // The cube's side is at 0.5, which leaves a gap of 3.5 to a lamp of range 3, so its great
        // strength must not count.
        Light.AddPoint(new SceneObject("Too far") { Position = Vector3.UnitX * 4f }, Color.White, range: 3f, intensity: 100f);
        for (var intensity = 1; intensity <= LightSet.LampsPerDraw + 2; intensity++)
            Light.AddPoint(new SceneObject("Lamp"), Color.White, range: 5f, intensity);

        var mask = Assert.Single(Compose()).Lamps;

        // Bit n of the mask stands for lamp n of the list. The two weakest of the eight in reach
        // are left out.
        var chosen = _list.Lights.Lamps.ToArray().Where((_, index) => (mask >> index & 1) != 0);
        Assert.Equal([3, 4, 5, 6, 7, 8], chosen.Select(lamp => Maths.Round(lamp.Radiance.X)));
    }

    [Fact]
    public void A_copy_of_a_skinned_model_bends_with_its_own_bones_however_far_out_it_stands()
    {
        var copy = Scene.BuildTemplate(BuildJointedModel).Copy(new Vector3(0f, 6000f, 0f), Rotations.AboutZ(30f));
        copy.Child("Joint")!.LocalRotation = Rotations.AboutZ(90f);
        // The camera moves along, so the model stays in sight and its placement relative to the
        // camera stays small.
        _camera.Owner.Position += copy.Position;

        Compose();

        // The tip is 1 beyond the joint at x = 1, so a quarter turn of the joint takes it to (1,
        // 1, 0). The copy's own height and turn must not show here, as bones are given relative to
        // the model.
        var tip = new Vector4(2f, 0f, 0f, 1f);
        Assert.Equal(1f, Vector4.Dot(_list.Bones[0].X, tip), 2e-3f);
        Assert.Equal(1f, Vector4.Dot(_list.Bones[0].Y, tip), 2e-3f);
        Assert.Equal(0f, _list.Instances[0].Placement.Y.W);
    }

    [Fact]
    public void A_portrait_frames_the_shown_parts_of_a_template()
    {
        var template = Scene.BuildTemplate(() =>
        {
            var root = new SceneObject("Model");
            Primitives.Create(Primitive.Cube, parent: root).LocalPosition = new Vector3(50f, 7f, 0f);
            Primitives.Create(Primitive.Plane, parent: root).Active = false;
            return root;
        });

        new Portrait("Cube", 200, 100, () => template) { Fill = 0.5f }.Compose(_list);

        Assert.Equal(1, _list.Draws.Length);
        var corner = _list.Viewpoint.WorldToViewport(new Vector3(50.5f, 7.5f, 0f));
        // The cube fills half of the height, so its corner is 0.25 above the middle. The picture
        // is twice as wide as high, which halves that to 0.125 across.
        Assert.Equal(0.625f, corner.X, 1e-4f);
        Assert.Equal(0.75f, corner.Y, 1e-4f);
    }

    [Fact]
    public void Composing_allocates_nothing_once_warm()
    {
        for (var i = 0; i < 50; i++)
            Cube(Vector3.UnitZ * i, i % 2 == 0 ? null : Material.Sprite()).Overrides.Set(ShaderProperty.Rim, i % 3);

        BuildJointedModel();
        Light.AddPoint(new SceneObject("Lamp"), Color.White, 20f, 1f);
        var line = LineRenderer.AddTo(new SceneObject("Line"), Material.Sprite());
        (line.Points[1], line.RoundEnds) = (Vector3.One, true);
        // Warms up the list and makes sure that the line really adds vertices, so that its path is
        // measured too.
        Assert.Contains(Compose(), draw => draw.Vertices.Count > 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly, since the helper's ToArray would allocate.
        _camera.Compose(_list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SceneObject BuildJointedModel()
    {
        var root = new SceneObject("Model");
        var joint = new SceneObject("Joint", root) { LocalPosition = Vector3.UnitX };
        SkinnedRenderer.AddTo(root, Primitives.MeshOf(Primitive.Cube), [joint], Material.Default);
        return root;
    }

    /// <summary>Where a unit cube's near face lies that far in front of the camera.</summary>
    private Vector3 AtDepth(float depth) => _camera.Owner.Position + Vector3.UnitZ * (depth + 0.5f);

    private static MeshRenderer Cube(Vector3 position = default, Material? material = null) => MeshRenderer.AddTo(
        new SceneObject("Cube") { Position = position }, Primitives.MeshOf(Primitive.Cube), material ?? Material.Default);

    private Draw[] Compose()
    {
        _camera.Compose(_list);
        return _list.Draws.ToArray();
    }
}
