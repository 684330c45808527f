using static Pelagor.MiniGames.MiniGameArt;

namespace Pelagor.MiniGames;

// The frame's picture: the boat, and the camera that chases it.
public sealed partial class TunnelRunnerGame
{
    private const float BoatLength = 3f;
    private const float SteepestPitch = 14f;
    private const float CameraZ = -7.5f;

    /// <summary>The share of the boat's sideways movement that the camera makes too.</summary>
    private const float CameraFollowsX = 0.45f;

    /// <summary>The tunnel's lamp hangs so near the boat that it would bleach all shape out of an undimmed hull.</summary>
    private static readonly Color UnderTheLamp = new(0.84f, 0.78f, 0.76f);

    private SceneObject _boat = null!;
    private SceneObject _boatModel = null!;
    private StageScrew _screw = null!;
    private float _clock;

    /// <summary>Loses 1 a second.</summary>
    private float _shake;

    public override void Animate(float dt)
    {
        _clock += dt;
        _shake = MathF.Max(_shake - dt, 0f);
        ScrollTunnel();
        ShowTrack();
        AnimateMegalodon();
        AnimateBoat();
        PlaceCamera();
    }

    private void BuildBoat()
    {
        _boat = Node("Boat", Root);
        _boatModel = MiniGameArt.Boat(_boat, BoatLength) ?? Hull(_boat, BoatLength, 1f, Lit(new Color(0.7f, 0.55f, 0.25f), 0.5f));
        // Its tail comes as near the lens as what has just been passed.
        foreach (var renderer in _boatModel.FindAllDown<Renderer>())
            (renderer.Tint, renderer.StaysWhole) = (UnderTheLamp, true);
        _screw = new StageScrew(_boatModel, _art.drive);
        Turn(_boatModel, -90f);
    }

    private void AnimateBoat()
    {
        var pitch = Maths.Clamp(-0.9f * _yVelocity, -SteepestPitch, SteepestPitch);
        var bank = -9f * (Lane * LaneX - _x);
        _boat.LocalPosition = new Vector3(_x, _y + 0.06f * MathF.Sin(2.2f * _clock), 0f);
        _boat.LocalRotation = Rotations.Euler(pitch, 0f, bank);
        _screw.Turn(_clock);
        Blink(_boatModel, IsOver ? 0f : Invulnerable);
    }

    private void PlaceCamera()
    {
        var eye = new Vector3(CameraFollowsX * _x, 2.7f + 0.35f * _y, CameraZ);
        if (_shake > 0f)
            eye += Chance.InSphere() * (0.5f * _shake);

        var target = new Vector3(0.55f * _x, 0.3f + 0.2f * _y, 12f);
        Context.Camera.Owner.LocalPosition = eye;
        Context.Camera.Owner.LocalRotation = Rotations.Facing(target - eye, Vector3.UnitY);
    }
}
