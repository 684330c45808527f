namespace Pelagor.Mobs;

public sealed partial class MegalodonAnimator
{
    private const float TurnEaseSeconds = 0.18f;
    private const float NodDegrees = 1.2f;
    private const float BobHeight = 0.03f;
    private const float ShakeDegrees = 14f;
    private const float ShakesPerSecond = 5.5f;

    /// <summary>The share of the head's pitch that each bone of the trunk takes back; the bones behind it take half of that.</summary>
    private const float PitchCounter = 0.22f;
    private const int TrunkBones = 5;

    private Joint _headJoint;
    private Joint _jawJoint;
    private Joint[] _spineJoints = [];
    private Vector3 _headRestPosition;
    private Quaternion? _lastRotation;

    /// <summary>Eased turning about the shark's own axes, in degrees per second: y is yaw and z is pitch.</summary>
    private Vector3 _turn;

    private void CaptureRest(SceneObject headBone)
    {
        (_headJoint, _jawJoint, _spineJoints) = (new Joint(headBone), new Joint(jaw), Joint.Of(spine));
        _headRestPosition = headBone.LocalPosition;
    }

    private void MeasureTurn(float dt)
    {
        var rotation = Owner.Rotation;
        var step = (_lastRotation ?? rotation).Inverted * rotation;
        _lastRotation = rotation;

        // A rotation and its negative are the same; the sign of W picks the short way round.
        var axis = new Vector3(step.X, step.Y, step.Z) * Maths.Sign(step.W);
        var degrees = 2f * MathF.Atan2(axis.Length(), MathF.Abs(step.W)) * Maths.RadToDeg;
        var measured = degrees > 0.001f ? Vector3.Normalize(axis) * (degrees / dt) : Vector3.Zero;
        _turn += (measured - _turn) * Maths.Ease(1f / TurnEaseSeconds, dt);
    }

    private void ApplyPose(float heave)
    {
        PoseHead(heave);
        PoseSpine();
        _jawJoint.Pose(Vector3.UnitZ, (1f - _jaw) * closeAngle);
    }

    private void PoseHead(float heave)
    {
        var banking = -Maths.Clamp(_turn.Y / fullTurnRate, -1f, 1f) * bank;
        var nod = NodDegrees * Joint.Wave(_phase - 0.25f) + _pitch;
        var shudder = ShakeDegrees * _shake * Joint.Wave(Clock.Phase(ShakesPerSecond, 1f));
        _headJoint.Pose(Rotations.About(Vector3.UnitX, banking) * Rotations.AboutZ(nod) * Rotations.About(Vector3.UnitX, shudder));
        head?.LocalPosition = _headRestPosition + Vector3.UnitY * (BobHeight * Joint.Wave(_phase) + heave);
    }

    private void PoseSpine()
    {
        // The tail trails along the path just swum, so the spine turns against the head's own turn.
        var turn = _turn with { X = 0f };
        var bendAxis = -turn.Normalized();
        var bendDegrees = Maths.Clamp01(turn.Length() / fullTurnRate) * bend;
        var (sin, cos) = MathF.SinCos(planeTilt * Profile() * Maths.DegToRad);
        var swingAxis = new Vector3(0f, cos, sin);
        for (var i = 0; i < _spineJoints.Length; i++)
        {
            var along = (i + 1f) / _spineJoints.Length;
            var follow = Rotations.AboutZ(-PitchCounter * _pitch * (i < TrunkBones ? 1f : 0.5f));
            var curl = Rotations.About(bendAxis, (1f - 0.5f * along) * bendDegrees);
            var swing = Rotations.About(swingAxis, amplitude * _amp * MathF.Pow(along, taper) * Joint.Wave(_phase - boneLag * i));
            _spineJoints[i].Pose(follow * curl * swing);
        }
    }

    /// <summary>1 when the camera sees the shark side-on, 0 when it swims straight towards the camera or away.</summary>
    private float Profile()
    {
        var sight = Camera.Main is { } camera ? Owner.Position - camera.Owner.Position : Vector3.Zero;
        return sight.Length() > 0.01f ? Vector3.Cross(Owner.Right, Vector3.Normalize(sight)).Length() : 1f;
    }
}
