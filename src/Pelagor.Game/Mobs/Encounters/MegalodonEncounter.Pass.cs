namespace Pelagor.Mobs;

// The passes take turns: a charge out of the fog that veers off, then a glide across the whole view.
public sealed partial class MegalodonEncounter
{
    /// <summary>How far behind the play plane its lane lies.</summary>
    private const float PassZ = 40f;

    private const float PassSpeed = 12f;
    private const float ChargeSpeed = 22f;
    private const float TurnSpeedDegrees = 150f;
    private const float MaxPassSeconds = 30f;
    private const float BodyLength = VisualScale * 4f;

    /// <summary>A charge veers off this far from the boat.</summary>
    private const float TurnDistance = 26f;

    // The jaw opens between these distances from the boat.
    private const float JawStartsOpening = 75f;
    private const float JawWideOpen = 32f;

    /// <summary>The exit lies this many times as far out as the shark must get, so that it keeps ahead of a moving boat.</summary>
    private const float ExitLead = 1.4f;

    private const float EntryScatter = 5f;
    private const float ExitScatter = 6f;
    private const float ChargeExitZ = PassZ + 10f;

    private static readonly Vector3 BehindBoat = new(0f, 0f, 3f);

    private Move _move;
    private Vector3 _moveTarget;
    private float _direction;
    private float _passTime;

    private enum Move
    {
        Lateral,
        ChargeIn,
        ChargeOut,
    }

    /// <summary>How far to the side of the boat all of the shark is out of view at a depth.</summary>
    private static float OffscreenX(float z) => BodyLength + Camera.Main?.HalfWidthAt(z) ?? 60f;

    /// <summary>Points the model's nose, its +x, along a direction.</summary>
    private static Quaternion FacingRotation(Vector3 direction) =>
        Rotations.Facing(direction, Vector3.UnitY) * Rotations.About(Vector3.UnitY, -90f);

    private void StartPass(SceneObject shark, Vector3 boat)
    {
        _passTime = 0f;
        _move = _move == Move.Lateral ? Move.ChargeIn : Move.Lateral;
        _direction = Chance.Sign();
        var height = boat.Y + Chance.Range(-EntryScatter, EntryScatter);
        shark.Position = _moveTarget = ClampDepth(new Vector3(boat.X - _direction * OffscreenX(PassZ), height, PassZ));
        shark.Rotation = FacingRotation(Vector3.UnitX * _direction);
        shark.Active = true;
        _anim?.SetGait(_move == Move.ChargeIn ? MegalodonAnimator.Gait.Charge : MegalodonAnimator.Gait.Patrol);
        _anim?.RestJaw();
    }

    private void UpdateMove(SceneObject shark, Vector3 boat, float dt)
    {
        _passTime += dt;
        if (_move == Move.ChargeIn)
        {
            ChargeIn(shark, boat, dt);
            return;
        }

        _moveTarget.X = ExitX(boat, _moveTarget.Z);
        Step(shark, _move == Move.Lateral ? PassSpeed : ChargeSpeed, dt);

        // Only the far side counts: the shark starts out of view on the near one, and a boat swimming away keeps it there.
        if ((shark.Position.X - boat.X) * _direction > OffscreenX(shark.Position.Z) || _passTime >= MaxPassSeconds)
            FinishPass(shark);
    }

    private void FinishPass(SceneObject shark)
    {
        shark.Active = false;
        _delay = DrawDelay();
    }

    private void ChargeIn(SceneObject shark, Vector3 boat, float dt)
    {
        var distance = Vector3.Distance(shark.Position, boat);
        _moveTarget = ClampDepth(boat + BehindBoat);
        _anim?.SetJaw(Maths.Lerp(0.2f, 1.05f, Maths.Smooth(JawStartsOpening, JawWideOpen, distance)), perSecond: 3f);
        Step(shark, ChargeSpeed, dt);
        if (distance > TurnDistance && _passTime < MaxPassSeconds)
            return;

        _anim?.Miss();
        _move = Move.ChargeOut;
        _moveTarget = ClampDepth(new Vector3(ExitX(boat, PassZ), boat.Y + Chance.Range(-ExitScatter, ExitScatter), ChargeExitZ));
    }

    private float ExitX(Vector3 boat, float z) => boat.X + _direction * OffscreenX(z) * ExitLead;

    private void Step(SceneObject shark, float speed, float dt)
    {
        var way = _moveTarget - shark.Position;
        if (way.LengthSquared() < 0.01f)
            return;

        shark.Position += way.Normalized() * (speed * dt);
        shark.Rotation = shark.Rotation.Approach(FacingRotation(way), TurnSpeedDegrees * dt);
    }
}
