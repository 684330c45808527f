namespace Pelagor.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world pose is worked out on demand. A stale object's descendants are always stale too.
    private bool _stale = true;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private List<Action>? _moveWatchers;

    /// <summary>Called by the first change of the world pose since <see cref="WorldMatrix"/> was last read.</summary>
    /// <remarks>A list, because joining and leaving an event would allocate each time a pooled object is reused.</remarks>
    internal List<Action> MoveWatchers => _moveWatchers ??= [];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;

            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;

            // Rotations built up frame by frame would otherwise drift away from unit length and start to scale.
            _localRotation = MathF.Abs(value.LengthSquared() - 1f) > 1e-5f ? Quaternion.Normalize(value) : value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;

            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Resolved()._worldRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The scales down the tree multiplied axis by axis; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Resolved()._worldScale;

    public ref readonly Matrix4x4 WorldMatrix => ref Resolved()._worldMatrix;

    /// <summary>The object's +x in the world, which is where a model's nose points.</summary>
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>The object's +z in the world, which is where a camera or a light looks.</summary>
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>The origin when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(_localRotation.Inverted.Rotate((Parent?.ToLocal(worldPoint) ?? worldPoint) - _localPosition), _localScale);

    private static Vector3 Divide(Vector3 value, Vector3 scale) => new(
        scale.X == 0f ? 0f : value.X / scale.X,
        scale.Y == 0f ? 0f : value.Y / scale.Y,
        scale.Z == 0f ? 0f : value.Z / scale.Z);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Divide(scale, Parent?.WorldScale ?? Vector3.One);
    }

    private void MarkMoved()
    {
        if (_stale)
            return;

        _stale = true;
        for (var i = 0; i < _moveWatchers?.Count; i++)
            _moveWatchers[i]();
        foreach (var child in _children)
            child.MarkMoved();
    }

    private SceneObject Resolved()
    {
        if (!_stale)
            return this;

        _worldMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _worldMatrix.Translation = _localPosition;
        _worldRotation = _localRotation;
        _worldScale = _localScale;
        if (Parent?.Resolved() is { } parent)
        {
            _worldMatrix *= parent._worldMatrix;
            _worldRotation = parent._worldRotation * _localRotation;
            _worldScale *= parent._worldScale;
        }

        _stale = false;
        return this;
    }
}
