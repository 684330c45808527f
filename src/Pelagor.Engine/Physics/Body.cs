namespace Pelagor.Engine;

/// <summary>
/// Moves its object in the fixed steps. A dynamic body follows its velocity and slides along whatever is solid; a kinematic one
/// goes only where <see cref="MoveTo"/> sends it and is stopped by nothing. Contacts have no friction, no bounce and no spin.
/// </summary>
/// <remarks>
/// In a step the pose is the object's own. Between steps the object stands part of the way through its last move, so that
/// whatever follows it moves smoothly too. Setting the object's position by hand is always a teleport.
/// </remarks>
public sealed partial class Body : Component
{
    private static readonly List<Body> Running = [];

    public bool isKinematic;
    public bool usesGravity;

    /// <summary>The share of its speed that a dynamic body loses in a second.</summary>
    public float damping;

    /// <summary>Keeps a dynamic body at its z and lets it spin about z only.</summary>
    public bool staysInPlane = true;

    /// <summary>Draws the object between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool isInterpolated = true;

    private Vector3? _wantedPosition;
    private Quaternion? _wantedRotation;
    private Vector3 _steppedPosition;
    private Quaternion _steppedRotation;
    private Quaternion _earlierRotation;

    // The pose that the body itself last gave its object; null once somebody else has set another.
    private Vector3? _shownPosition;
    private Quaternion? _shownRotation;

    /// <summary>Where the last step left it, also while the object is shown on its way there.</summary>
    public Vector3 Position => Owner.Position == _shownPosition ? _steppedPosition : Owner.Position;

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation => Owner.Rotation == _shownRotation ? _steppedRotation : Owner.Rotation;

    /// <summary>Where <see cref="MoveTo"/> has sent it, or else where it is.</summary>
    public Vector3 Destination => _wantedPosition ?? Position;

    /// <summary>Units a second. A kinematic body ignores it.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis. A kinematic body ignores it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>How far the last step moved it.</summary>
    internal Vector3 Travel { get; private set; }

    /// <summary>Travels there in the next step: drawn smoothly, and noticed by the triggers on the way.</summary>
    public void MoveTo(Vector3 position) => _wantedPosition = position;

    /// <summary>Takes that rotation in the next step, drawn smoothly.</summary>
    public void TurnTo(Quaternion rotation) => _wantedRotation = rotation;

    /// <summary>Is there at once, touching nothing on the way. The velocity stays; a pending <see cref="MoveTo"/> is dropped.</summary>
    public void Teleport(Vector3 position)
    {
        _wantedPosition = _shownPosition = null;
        Owner.Position = position;
    }

    internal static void ForgetAll() => Running.Clear();

    internal static void StepAll(float dt)
    {
        // Kinematic bodies first, so that the dynamic ones give way to where those end up.
        foreach (Body body in Running)
        {
            if (body.isKinematic)
                body.Step(dt);
        }

        foreach (Body body in Running)
        {
            if (!body.isKinematic)
                body.Step(dt);
        }
    }

    /// <summary>Puts each body's object <paramref name="fraction"/> of the way through its last step; 1 is the true pose.</summary>
    internal static void InterpolateAll(float fraction)
    {
        foreach (Body body in Running)
            body.Interpolate(fraction);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        ClaimColliders();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        _wantedPosition = _shownPosition = null;
        _wantedRotation = _shownRotation = null;
        Travel = Vector3.Zero;
        ClaimColliders();
    }

    private void Step(float dt)
    {
        Vector3 start = Owner.Position;
        _earlierRotation = Owner.Rotation;
        if (_wantedRotation is { } rotation)
            Owner.Rotation = Quaternion.Normalize(rotation);
        if (_wantedPosition is { } position)
            Owner.Position = position;
        _wantedPosition = null;
        _wantedRotation = null;

        if (!isKinematic)
            Simulate(dt);

        _shownPosition = _steppedPosition = Owner.Position;
        _shownRotation = _steppedRotation = Owner.Rotation;
        Travel = _steppedPosition - start;
    }

    private void Interpolate(float fraction)
    {
        if (!isInterpolated)
            return;

        // A pose that was set by hand since the step is left as it is, so a teleport does not smear.
        bool ownsPosition = Owner.Position == _shownPosition;
        bool ownsRotation = Owner.Rotation == _shownRotation;
        if (ownsPosition && Travel != Vector3.Zero)
            Owner.Position = _steppedPosition - Travel * (1f - fraction);
        if (ownsRotation && _earlierRotation != _steppedRotation)
            Owner.Rotation = fraction < 1f ? Quaternion.Lerp(_earlierRotation, _steppedRotation, fraction) : _steppedRotation;

        _shownPosition = ownsPosition ? Owner.Position : null;
        _shownRotation = ownsRotation ? Owner.Rotation : null;
    }
}
