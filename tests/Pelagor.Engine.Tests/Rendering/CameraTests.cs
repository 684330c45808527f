/*
 * Checks the camera's conversions between world, viewport and screen, and which camera owns the
 * screen. AddCamera places each camera at z = -10 looking along +z, so the world's origin lies at
 * a depth of 10, on which the expected numbers rest. The harness is made anew for each test and
 * disposed of after it.
 */
namespace Pelagor.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Harness _game = Harness.Bare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_picture_runs_right_and_up_from_its_lower_left_corner()
    {
        var camera = AddCamera();
        camera.FieldOfView = 90f;

        // At 90 degrees the view is as high above its middle as it is deep, so at depth 10 the top
        // right corner is at y = 10 and x = 10 * 16 / 9. The z of the result is the depth.
        AssertNear(new Vector3(1280f, 720f, 10f), camera.WorldToScreen(new Vector3(10f * 16f / 9f, 10f, 0f)));
        AssertNear(new Vector3(0f, -10f, 0f), camera.ViewportToWorld(new Vector3(0.5f, 0f, 10f)));
        Assert.True(camera.WorldToViewport(new Vector3(0f, 0f, -11f)).Z < 0f);
        // This point lies in the camera's own plane, at depth 0, where a plain perspective divide
        // would not be finite.
        Assert.True(float.IsFinite(camera.WorldToViewport(new Vector3(1f, 1f, -10f)).X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_is_drawn_where_the_conversions_say_it_is(bool orthographic)
    {
        var camera = AddCamera();
        (camera.Orthographic, camera.Owner.Rotation) = (orthographic, Rotations.Euler(10f, -20f, 30f));
        var point = new Vector3(-2f, 1f, 3f);

        var viewport = camera.WorldToViewport(point);
        // ViewProjection works relative to the camera, so the camera's position is taken off
        // first.
        var clip = Vector4.Transform(point - camera.Owner.Position, camera.Viewpoint.ViewProjection);

        AssertNear(point, camera.ViewportToWorld(viewport));
        AssertNear(viewport.Flat, (clip.AsVector3() / clip.W * 0.5f + new Vector3(0.5f)).Flat);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void A_stage_camera_takes_the_screen_and_gives_it_back()
    {
        var main = AddCamera();
        main.IsMain = true;
        // A camera that draws into a texture doesn't compete for the screen, neither here nor once
        // the main one is off.
        AddCamera().Target = new RenderTexture("Preview", 64, 64);
        Assert.Same(main, Camera.OnScreen);

        var stage = AddCamera();
        main.Enabled = false;
        Assert.Same(stage, Camera.OnScreen);
        // The stage camera has the screen but was never marked as main, so there is no main camera
        // for now.
        Assert.Null(Camera.Main);

        main.Enabled = true;
        Assert.Same(main, Camera.OnScreen);
    }

    [Fact]
    public void A_restart_forgets_the_last_scene_and_its_surroundings()
    {
        AddCamera().IsMain = true;
        Lighting.Fog = new Fog(Color.Red, 1f, 2f);
        ShaderValues.Global.Set("uTide", 1f);

        // All three values are static and would otherwise outlive the scene that set them.
        _game.Restart();

        Assert.Null(Camera.Main);
        Assert.False(Lighting.Fog.Enabled);
        Assert.True(ShaderValues.Global.IsEmpty);
    }

    private static Camera AddCamera() => new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add<Camera>();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
