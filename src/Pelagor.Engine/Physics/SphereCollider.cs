namespace Pelagor.Engine;

/// <summary>A ball. An unevenly scaled object scales it by its largest axis.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Authored] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    private protected override (Vector3 HalfSize, float Radius) Dimensions(Vector3 scale) =>
        (Vector3.Zero, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
