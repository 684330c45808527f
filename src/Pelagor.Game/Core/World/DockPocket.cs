namespace Pelagor.Core;

/// <summary>The air pocket of a base: a superellipse inside which the water has a surface of its own.</summary>
public sealed class DockPocket : Component
{
    /// <summary>The surface's height above the pocket's centre.</summary>
    public float waterline = 1.2f;
    public Vector2 halfSize = new(13.4f, 7.6f);

    /// <summary>2 is an ellipse; larger is squarer.</summary>
    public float profile = 2.5f;

    public static List<DockPocket> Active { get; } = [];

    public static bool TryGetSurface(Vector3 world, out float surfaceY)
    {
        foreach (var pocket in Active)
        {
            if (!pocket.Contains(world))
                continue;

            surfaceY = pocket.Owner.Position.Y + pocket.waterline;
            return true;
        }

        surfaceY = 0f;
        return false;
    }

    public bool Contains(Vector3 world)
    {
        var offset = Vector2.Abs((world - Owner.Position).XY) / halfSize;
        return offset is { X: < 1f, Y: < 1f } && MathF.Pow(offset.X, profile) + MathF.Pow(offset.Y, profile) < 1f;
    }

    public void Configure(float waterlineY, Vector2 half, float exponent)
    {
        waterline = waterlineY;
        halfSize = half;
        profile = exponent;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
