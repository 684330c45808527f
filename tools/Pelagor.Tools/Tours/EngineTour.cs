/*
 * Builds a stage of its own in place of the game's scene and pictures it in shallow water, in deep
 * water, and with a sphere for each material shader. Launch hands BuildStage to the harness, and
 * BuildStage fills the fields that Play later changes. Objects hang from the stage through Node,
 * so their positions are relative to it; line points are the exception and add StageOrigin
 * themselves.
 */
using Pelagor.Content;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>One of everything that the renderer can draw, on a stage as far from the origin as the game's own.</summary>
internal sealed class EngineTour : Tour
{
    private static readonly Vector3 StageOrigin = new(0f, 6000f, 0f);
    /// <summary>
    /// Matched as the beginnings of paths. The last has no closing slash, so it also covers each
    /// path that merely starts with it.
    /// </summary>
    private static readonly string[] NotForMaterials = ["Shaders/Include/", "Shaders/Post/", "Shaders/Interface"];
    private static readonly Color Water = Color.Hex(0x1C9DB0);
    private static readonly Color DeepWater = Color.Hex(0x061226);
    private static readonly Color Yellow = Color.Hex(0xFFC21F);

    private SceneObject _stage = null!;
    private Light _sun = null!;
    private Light _fill = null!;
    private SkinnedRenderer _worm = null!;
    private MeshRenderer _flashed = null!;

    /// <summary>
    /// Only the content registration comes from the game's own setup, so shaders and resources load
    /// as usual while the scene is this tour's.
    /// </summary>
    protected override Harness Launch(HarnessOptions options) =>
        new(new GameSetup { RegisterContent = GameContent.Setup.RegisterContent, BuildScene = BuildStage }, options);

    protected override void Play(Harness game)
    {
        SetWater(Water, sun: 1f, fill: 0.5f);
        game.Run(2f);
        Stop("shallows");

        // Bends the head half of the worm, swells it through its blend shape and flashes one
        // sphere, so a single picture covers skinning, shape and flash.
        _worm.Bones[1].LocalRotation = Rotations.AboutZ(55f);
        _worm.ShapeWeight = 1f;
        _flashed.Flash = Color.Red;
        SetWater(DeepWater, sun: 0.2f, fill: 0.3f);
        game.Run(1f);
        Stop("deep");

        SetWater(Water, sun: 1f, fill: 0.5f);
        ShowEveryShader();
        game.Step();
        Stop("shaders");
    }

    /// <summary>Drawing with a shader compiles it, so a broken one fails this tour even if no other tour comes near it.</summary>
    private void ShowEveryShader()
    {
        const int columns = 7;
        // Must come before the spheres are added, or they would be hidden with the rest.
        foreach (var renderer in _stage.FindAllDown<Renderer>())
            renderer.Enabled = false;

        var shaders = Resources.Paths("Shaders/").Where(path => !NotForMaterials.Any(path.StartsWith));
        foreach (var (i, path) in shaders.Index())
        {
            // Rows of seven, three units apart. Whole-number division picks the row: the ninth
            // shader, i = 8, lands at x = 3 - 9 = -6 and y = 4.5 - 3 = 1.5.
            var position = new Vector3(i % columns * 3f - 9f, 4.5f - i / columns * 3f, 0f);
            Show(Primitive.Sphere, new Material(Shader.At(path)) { Color = Yellow }, position).Owner.LocalScale = new Vector3(2.5f);
        }
    }

    private void SetWater(Color water, float sun, float fill)
    {
        // Background and fog share one colour, so that distant things fade into the backdrop
        // without an edge.
        Camera.Main!.Background = water;
        Lighting.Fog = new Fog(water, 18f, 60f);
        Lighting.Ambient = new AmbientLight(water.Shaded(0.9f), water.Shaded(0.6f), water.Shaded(0.3f));
        (_sun.Intensity, _fill.Intensity) = (sun, fill);
    }

    private void BuildStage()
    {
        // Comes first, because Node makes its objects children of the stage.
        _stage = new SceneObject("Stage") { Position = StageOrigin };
        var camera = Node("Camera", new Vector3(0f, 0f, -16f)).Add<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 45f);
        _sun = Light.AddDirectional(Node("Sun", default, Rotations.Euler(50f, -30f, 0f)), Color.White, 1f);
        _fill = Light.AddDirectional(Node("Fill", default, Rotations.Euler(14f, -18f, 0f)), new Color(0.82f, 0.9f, 1f), 1f);

        AddGround();
        AddSurfaces();
        AddMirroredPair();
        AddWorm();
        AddGlows();
        AddLines();
        AddBubbles();
        AddScreens();
    }

    private void AddGround()
    {
        Show(Primitive.Plane, Material.Lit(Color.Hex(0xCDBB8C), 0.1f), new Vector3(0f, -5.5f, 40f)).Owner.LocalScale = new Vector3(20f);
        // Ten rows of six, centred on x by the 2.5 and running from z = 6 to z = 51. With the
        // camera at z = -16 they stand 22 to 67 units deep, which shows the fog thickening.
        var posts = Enumerable.Range(0, 60).Select(i => new Placement(
            new Vector3((i % 6 - 2.5f) * 9f, -4.5f, 6f + i / 6 * 5f), Quaternion.Identity, Vector3.One, Color.FromHsv(i / 13f, 0.5f, 1f)));
        InstancedRenderer.AddTo(Node("Posts", default), Primitives.MeshOf(Primitive.Cylinder), posts, Material.Default);
    }

    private void AddSurfaces()
    {
        var (coral, tilted) = (Material.Lit(Color.Hex(0xE8604C)), Rotations.Euler(-20f, 30f, 0f));
        foreach (var (i, shape) in new[] { Primitive.Cube, Primitive.Cylinder, Primitive.Capsule }.Index())
            Show(shape, coral, new Vector3(-9.5f + 2f * i, 4.5f, 0f)).Owner.LocalRotation = tilted;

        for (var i = 0; i < 4; i++)
        {
            // Lit's second value climbs through 0.1, 0.35, 0.6 and 0.85, and only the last sphere
            // is metallic.
            var material = Material.Lit(Yellow, 0.1f + 0.25f * i);
            material.Metallic = i == 3 ? 1f : 0f;
            // Overwritten on each pass, so the field ends up holding the metallic sphere, and that
            // is the one that Play flashes.
            _flashed = Show(Primitive.Sphere, material, new Vector3(-3f + 2.2f * i, 4.5f, 0f));
            _flashed.Owner.LocalScale = new Vector3(1.8f);
        }

        var glass = Material.Lit(new Color(0.7f, 0.9f, 1f, 0.35f), 0.9f);
        glass.Blend = Blend.Alpha;
        Show(Primitive.Sphere, glass, new Vector3(4f, 3.4f, -1.5f)).Owner.LocalScale = new Vector3(2f);
    }

    /// <summary>Both halves must be lit from above and show their outsides.</summary>
    private void AddMirroredPair()
    {
        var material = Material.Lit(Color.White, 0.6f);
        // Bands eight pixels high: rows 0 to 7 are white, 8 to 15 blue, and so on up the 64.
        material.Texture = Texture.Paint("Stripes", 1, 64, (_, y) => y / 8 % 2 == 0 ? Color.White : Color.Hex(0x3355CC));
        foreach (var side in new[] { 1f, -1f })
        {
            var half = Node("Half", new Vector3(-7.5f, 1f, 0f));
            // A scale of -1 turns the triangles' winding round, which a renderer must allow for
            // when it culls back faces. The capsule hangs from the half, so its offset is mirrored
            // too: x = -6.3 on one side and -8.7 on the other.
            half.LocalScale = new Vector3(side, 1f, 1f);
            var capsule = Primitives.Create(Primitive.Capsule, material, half);
            (capsule.LocalPosition, capsule.LocalRotation) = (new Vector3(1.2f, 0f, 0f), Rotations.AboutZ(-40f));
        }
    }

    private void AddWorm()
    {
        // The copy keeps the edits below off the mesh that the plain spheres use.
        var mesh = Primitives.MeshOf(Primitive.Sphere).Copy("Worm");
        // Lays the sphere along x and stretches it. The minus sign makes the swap of axes a turn
        // and not a mirror image, so the faces still point outwards. Normals follow, since
        // stretching tilts them, and the later lines all read these new positions.
        mesh.Positions = [.. mesh.Positions.Select(p => new Vector3(p.Y * 4f, -p.X, p.Z))];
        mesh.ComputeNormals();
        mesh.Colors = [.. mesh.Positions.Select(p => Color.Lerp(Color.Hex(0xF4E9D2), Color.Hex(0x3E7F52), p.Y * 2f + 0.5f))];
        mesh.Glow = [.. mesh.Positions.Select(p => p.X > 1.7f ? 4f : 0f)];
        // The weight moves from the tail to the head over one unit around the middle: 0 at x =
        // -0.5, a half at 0 and 1 at 0.5. That gives a smooth bend and not a crease.
        mesh.BoneWeights = [.. mesh.Positions.Select(p => BoneWeights.Between(0, 1, Maths.Clamp01(p.X + 0.5f)))];
        // The offsets point away from the long axis, so the shape thickens the worm without
        // lengthening it.
        mesh.BlendShape = new BlendShape([.. mesh.Positions.Select(p => p with { X = 0f } * 0.6f)], []);
        var worm = Node("Worm", new Vector3(-2f, 1f, 0f));
        // Both bones start at the worm's own origin, so turning the head bends the body at its
        // middle.
        _worm = SkinnedRenderer.AddTo(worm, mesh, [new("Tail", worm), new("Head", worm)], Material.Lit(Color.White, 0.6f));
    }

    private void AddGlows()
    {
        foreach (var (i, color) in new[] { Color.Hex(0xFF7A1F), Color.Hex(0x45F0FF), Color.Hex(0x7CFF5A) }.Index())
        {
            // Each bulb is shaded by more than 1, at 1.5, 3 and 4.5, to show colours brighter than
            // their base.
            var bulb = Show(Primitive.Sphere, Material.Unlit(color.Shaded(1.5f + 1.5f * i)), new Vector3(-8f + 3.5f * i, -3.8f, 0f));
            Light.AddPoint(bulb.Owner, color, range: 7f, intensity: 2.5f);
        }
    }

    private void AddLines()
    {
        // One point more than the 32 segments: the last falls at 360 degrees, on top of the first,
        // and closes the ring.
        var ring = LineRenderer.AddTo(Node("Ring", default), Material.Sprite(), 33);
        for (var i = 0; i < ring.PointCount; i++)
            ring.Points[i] = StageOrigin + new Vector3(2.5f, 0.5f, 0f) + Vectors.FromDegrees(360f * i / 32) * 1.2f;

        var beam = LineRenderer.AddTo(Node("Beam", default), Material.Sprite());
        (beam.Points[0], beam.Points[1]) = (StageOrigin + new Vector3(-9f, -1.8f, 0f), StageOrigin + new Vector3(1f, -1.2f, 0f));
        (beam.StartWidth, beam.StartColor, beam.EndColor, beam.RoundEnds) = (0.5f, Yellow, Color.Red.WithAlpha(0.2f), true);
    }

    private void AddBubbles()
    {
        // Opaque near the middle and fading to nothing 15.5 pixels out, which is the distance from
        // the centre to the edge of 32 pixels.
        var soft = Texture.Paint("Soft", 32, 32, (x, y) => Color.White.WithAlpha(1f - new Vector2(x - 15.5f, y - 15.5f).Length() / 15.5f));
        var bubbles = Node("Bubbles", new Vector3(5.5f, -4.5f, 0f)).Add<ParticleEmitter>();
        (bubbles.Material, bubbles.shape, bubbles.perSecond) = (Material.Sprite("Bubbles", soft), EmitterShape.Sphere(0.4f), 20f);
        (bubbles.lifetime, bubbles.size, bubbles.speed, bubbles.gravity) = (2f, new Spread(0.15f, 0.5f), 0.4f, -0.3f);
    }

    /// <summary>A second camera's view of the worm, and a portrait of it.</summary>
    private void AddScreens()
    {
        // Standing at z = -4 with a far limit of 6, it sees no further than z = 2: the worm is in
        // view, the posts from z = 6 on are not.
        var watcher = Node("Watcher", new Vector3(-2f, 1f, -4f)).Add<Camera>();
        (watcher.Target, watcher.Background, watcher.Far) = (new RenderTexture("Watcher", 256, 256), new Color(0f, 0f, 0f, 0.5f), 6f);
        Texture[] pictures = [watcher.Target, new Portrait("Worm", 256, 256, () => _worm.Owner) { Turn = 35f, Tilt = 15f }];
        foreach (var (i, picture) in pictures.Index())
            Show(Primitive.Quad, Material.Sprite("Screen", picture), new Vector3(9f, 4f - 4f * i, 0f)).Owner.LocalScale = new Vector3(3.5f);
    }

    private SceneObject Node(string name, Vector3 position, Quaternion? rotation = null) =>
        new(name, _stage) { LocalPosition = position, LocalRotation = rotation ?? Quaternion.Identity };

    /// <summary>
    /// Returns the renderer, so that callers can scale or turn its owner.
    /// </summary>
    private MeshRenderer Show(Primitive shape, Material material, Vector3 position) =>
        MeshRenderer.AddTo(Node(shape.ToString(), position), Primitives.MeshOf(shape), material);
}
