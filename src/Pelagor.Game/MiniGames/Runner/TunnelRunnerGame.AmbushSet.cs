/*
 * Builds the ambush's scenery once and then poses it from the state, timer and nose position that
 * the ambush logic keeps; nothing here changes that state. BuildMegalodonAmbush must come before
 * AnimateMegalodon, which uses the nodes it makes. Everything hangs on _megaRoot, whose z follows
 * the distance left to the ambush, so the wall, the beast and the debris approach together.
 * MegaSide mirrors the whole to the left or right wall.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// How the ambush looks: the cracking wall, the hole, the red glow and the megalodon.
public sealed partial class TunnelRunnerGame
{
    private const float MegaLength = 16f;
    private const float MegaJawY = 1.2f;
    private const float MegaHoleRadius = 2.6f;
    private const float MegaShownAhead = 120f;
    private const float JawSnapSeconds = 0.12f;

    private SceneObject _megaRoot = null!;
    private SceneObject _megaCracks = null!;
    private SceneObject _megaHole = null!;
    private SceneObject _megaHolder = null!;
    private Light _megaLight = null!;
    private float _megaY = MegaJawY;
    private SceneObject? _megaJaw;
    private Quaternion _megaJawRest;
    /// <summary>
    /// Degrees about z that take the jaw from its rest to fully shut.
    /// </summary>
    private float _megaClose;

    private void BuildMegalodonAmbush()
    {
        _megaRoot = Node("MegalodonAmbush", Root);
        var onWall = new Vector3((MegaWallX - 0.03f) * MegaSide, MegaJawY, 0f);
        // The models are made for the right-hand wall, so −1 flips them for the left. The plain
        // shapes put MegaSide into their own offsets instead.
        var mirror = new Vector3(MegaSide, 1f, 1f);
        _megaCracks = Node("Cracks", _megaRoot, onWall);
        if (Place(_art.cracks, _megaCracks, scale: mirror) is null)
            BuildPlainCracks();
        _megaHole = Node("Hole", _megaRoot, onWall);
        if (Place(_art.hole, _megaHole, scale: mirror) is null)
            BuildPlainHole();
        AsScenery(_megaCracks);
        AsScenery(_megaHole);

        var glow = Node("MegalodonGlow", _megaRoot, new(4.9f * MegaSide, MegaJawY, 0f));
        _megaLight = Light.AddPoint(glow, new Color(1f, 0.15f, 0.08f), range: 16f, intensity: 0f);
        BuildMegalodon();
    }

    private void BuildPlainCracks()
    {
        for (var i = 0; i < 9; i++)
        {
            var ray = Node("Ray", _megaCracks);
            // Nine rays at 40° steps fill the circle. Each strays by up to 12°, so neighbours stay
            // at least 16° apart.
            ray.LocalRotation = Rotations.About(Vector3.UnitX, 40f * i + Chance.Range(-12f, 12f));
            var length = Chance.Range(1.2f, 2.6f);
            Cube(ray, new(-0.05f * MegaSide, 0f, length / 2f), new(0.2f, 0.22f, length), _megaWarn);
        }
    }

    private void BuildPlainHole()
    {
        // The dark disc reaches 2.47 from the centre, and the stones below stand at 2.6 to cover
        // its edge.
        Ball(_megaHole, Vector3.Zero, new(0.12f, 4.94f, 4.94f), Lit(new Color(0.01f, 0.012f, 0.015f), 0.15f));
        for (var i = 0; i < 10; i++)
        {
            var (size, rim) = (Chance.Range(0.6f, 1.1f), Vectors.FromDegrees(36f * i) * MegaHoleRadius);
            Cube(_megaHole, new(-0.3f * size * MegaSide, rim.Y, rim.X), new(size), _megaStone, AnyRotation());
        }
    }

    private void BuildMegalodon()
    {
        _megaHolder = Node("Megalodon", _megaRoot);
        var model = Prefab(CheckpointManager.Instance?.Map?.megalodonVisual, _megaHolder, MegaLength)
            ?? Mob("Mob_Shark", _megaHolder, MegaLength)
            ?? Hull(_megaHolder, MegaLength, 2.4f, _rockDark);
        // Unturned, the model faces +x, out of the left wall. From the right wall it has to face
        // −x.
        if (MegaSide > 0f)
            Turn(model, 180f);

        // Its jaws lunge across the tunnel at the boat, never towards the lens, and the box round all of it reaches back there.
        AsScenery(_megaHolder);

        if (RigOf<MegalodonAnimator>(model) is { } rig && rig.TryGetJaw(out _megaJaw, out _megaClose))
        {
            _megaJawRest = _megaJaw.LocalRotation;
            // Shifts the body so that the jaw, not the body's middle, comes to MegaJawY: a jaw 0.4
            // below the holder gives 1.2 + 0.4 = 1.6. Without a jaw the holder itself stays at
            // MegaJawY.
            _megaY = MegaJawY + _megaHolder.Position.Y - _megaJaw.Position.Y;
        }
    }

    private void AnimateMegalodon()
    {
        _megaRoot.Active = MegaAhead is > -CameraBehind and < MegaShownAhead;
        if (!_megaRoot.Active)
            return;

        _megaRoot.LocalPosition = Vector3.UnitZ * MegaAhead;
        _megaCracks.Active = Ambush == MegaState.Warn && Maths.Wrap(4f * _clock, 1f) < 0.65f;
        // These comparisons rely on the order of MegaState. The hole stays after the megalodon has
        // gone.
        _megaHole.Active = Ambush >= MegaState.Lunge;
        _megaHolder.Active = Ambush is >= MegaState.Lunge and < MegaState.Gone;
        if (_megaHolder.Active)
            PoseMegalodon();

        var pulse = 0.6f + 0.4f * MathF.Abs(MathF.Sin(6f * _clock));
        // The pulse runs from 0.6 to 1, so the warning glows between 3.6 and 6. The retreat fades
        // without a pulse, from 5 to 2.5 halfway and then to 0.
        _megaLight.Intensity = Ambush switch
        {
            MegaState.Warn => 6f * pulse,
            MegaState.Lunge or MegaState.Hold => 5f * pulse,
            MegaState.Retract => 5f * (1f - _megaTimer / MegaRetractSeconds),
            _ => 0f,
        };
    }

    private void PoseMegalodon()
    {
        // The holder is the body's middle, half a length behind the nose. From the right wall, a
        // nose held at −1 puts it at −1 + 8 = 7.
        _megaHolder.LocalPosition = new Vector3(MegaNoseX() + MegaSide * MegaLength / 2f, _megaY, 0f);
        _megaHolder.LocalRotation = Rotations.AboutZ(Ambush == MegaState.Hold ? 3f * MathF.Sin(30f * _clock) : 0f);

        // The jaw rests wide open.
        var shut = Ambush switch
        {
            MegaState.Lunge => 0f,
            MegaState.Hold => Maths.Smooth(_megaTimer / JawSnapSeconds),
            _ => 0.75f,
        };
        // Turned from the stored rest and not from the last pose, so the angle does not add up
        // over frames.
        _megaJaw?.LocalRotation = _megaJawRest * Rotations.AboutZ(shut * _megaClose);
    }
}
