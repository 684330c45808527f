namespace Pelagor.Engine;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends. It lies along x unless told otherwise, as models do.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Authored] private float _radius = 0.5f;
    [Authored] private float _length = 2f;
    [Authored] private CapsuleAxis _axis;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Length
    {
        get => _length;
        set => Reshape(ref _length, value);
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set => Reshape(ref _axis, value);
    }

    private protected override (Vector3 HalfSize, float Radius) Dimensions(Vector3 scale)
    {
        int axis = (int)_axis;
        float radius = _radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        Vector3 halfSize = Vector3.Zero;
        halfSize[axis] = MathF.Max(0f, _length * scale[axis] * 0.5f - radius);
        return (halfSize, radius);
    }
}
