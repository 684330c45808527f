/*
 * Poses the animated models in a bare studio that replaces the game's scene. Each Show method
 * calls ClearStage first and then places copies under the shared _stage. The strips are set to
 * fixed points of their cycle by Freeze, while the walkers and the megalodon are animated by
 * stepping the game.
 */
using Pelagor.Content;
using Pelagor.Mobs;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>Every rig as a strip of poses through its cycle, and the megalodon from close by.</summary>
internal sealed class RigsTour : Tour
{
    private const int Poses = 6;
    private const float PoseSpacing = 5.6f;
    private const float RowSpacing = 3.6f;

    private static readonly Color Water = Color.Hex(0x17788F);

    /// <summary>
    /// Parent of every placed model. ClearStage replaces it, so Place works only after that has
    /// run.
    /// </summary>
    private SceneObject _stage = null!;

    protected override Harness Launch(HarnessOptions options) =>
        new(new GameSetup { RegisterContent = GameContent.Setup.RegisterContent, BuildScene = BuildStudio }, options);

    protected override void Play(Harness game)
    {
        ShowStrips(game, "peaceful", "SmallFish", "GoldenFish", "Puffer", "Jellyfish", "Seagull");
        ShowStrips(game, "hunters", "Shark", "CookiecutterShark", "Chimaera", "Stonefish", "Anglerfish");
        ShowWalkers(game);
        ShowMegalodon(game);
    }

    private static void BuildStudio()
    {
        var camera = new SceneObject("Camera") { Position = new Vector3(0f, 0f, -36f) }.Add<Camera>();
        (camera.IsMain, camera.FieldOfView, camera.Background) = (true, 30f, Water);
        Lighting.Ambient = new AmbientLight(Color.Hex(0x8FB4C0), Color.Hex(0x66869A), Color.Hex(0x405466));
        Light.AddDirectional(new SceneObject("Sun") { Rotation = Rotations.Euler(50f, 24f, 0f) }, Color.White, 1f);
    }

    /// <summary>
    /// Applies whichever animators the model has and skips the others, but a SkinnedRenderer is
    /// required. TentacleSway takes radians, so half a cycle becomes pi. The shape weight is
    /// stretched to reach 1 at the last pose: 5/6 * 6 / 5 = 1.
    /// </summary>
    private static void Freeze(SceneObject model, float cycle)
    {
        model.FindDown<FishSwim>()?.ApplyPose(cycle, hunt: 0.5f);
        model.FindDown<GullFlight>()?.ApplyPose(cycle);
        model.FindDown<TentacleSway>()?.ApplyPose(cycle * MathF.Tau);
        model.FindDown<SkinnedRenderer>()!.ShapeWeight = cycle * Poses / (Poses - 1f);
    }

    /// <summary>
    /// The grid is centred on the origin: columns 0 to 5 run from x = -14 to 14, and rows 0 to 4
    /// from y = 7.2 down to -7.2.
    /// </summary>
    private SceneObject Place(string model, float column, float row) => Resources.Require<SceneObject>("Models/" + model)
        .Copy(new Vector3((column - (Poses - 1) / 2f) * PoseSpacing, (2f - row) * RowSpacing, 0f), Quaternion.Identity, _stage);

    private void ClearStage(Harness game)
    {
        // There is no stage yet on the first call.
        _stage?.Destroy();
        _stage = new SceneObject("Stage");
        game.Step();
    }

    private void ShowStrips(Harness game, string stop, params string[] models)
    {
        ClearStage(game);
        foreach (var (row, model) in models.Index())
        {
            // The cycle stops at 5/6, since a full 1 would repeat the first pose.
            for (var pose = 0; pose < Poses; pose++)
                Freeze(Place(model, pose, row), (float)pose / Poses);
        }

        Stop(stop);
    }

    /// <summary>Each copy walks for a different time, so each stands at another point of its step.</summary>
    private void ShowWalkers(Harness game)
    {
        ClearStage(game);
        // Each copy also walks the frames of those placed after it. With the 20 frames below, the
        // first pair walks 80 frames and the last 30.
        for (var pose = 0; pose < Poses; pose++)
        {
            Place("Isopod", pose, 1f).LocalScale *= 1.6f;
            Place("Crab", pose, 3f).LocalScale *= 1.6f;
            for (var frame = 0; frame < 10; frame++)
                Walk();
        }

        for (var frame = 0; frame < 20; frame++)
            Walk();
        Stop("walkers");

        void Walk()
        {
            // Moving the stage carries every copy on it, at 0.9 units a second.
            _stage.Position += Vector3.UnitX * (game.Options.FrameLength * 0.9f);
            game.Step();
        }
    }

    private void ShowMegalodon(Harness game)
    {
        ClearStage(game);
        // Column 2.5 and row 2 come out at the origin, in the middle of the picture.
        var shark = Place("Megalodon", (Poses - 1) / 2f, 2f);
        shark.LocalScale *= 7f;
        var rig = shark.Require<MegalodonAnimator>();
        game.Run(1f);
        Stop("megalodon-cruising");

        rig.Windup(true);
        game.Run(1f);
        Stop("megalodon-winding-up");

        rig.Bite();
        // Short, to catch the bite under way; the stops before it wait a full second.
        game.Run(0.2f);
        Stop("megalodon-biting");

        rig.SetGait(MegalodonAnimator.Gait.Charge);
        rig.SetJaw(1f, 3f);
        shark.LocalScale *= 0.8f;
        // Turns 2 degrees a frame for 35 frames, up to 68, so the picture shows the rig in the
        // midst of a turn rather than after a jump.
        for (var degrees = 0; degrees < 70; degrees += 2)
        {
            shark.Rotation = Rotations.Euler(0f, degrees, 0f);
            game.Step();
        }

        Stop("megalodon-turning");
    }
}
