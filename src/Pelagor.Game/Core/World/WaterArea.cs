namespace Pelagor.Core;

/// <summary>The rectangle of the sea, centred on its object.</summary>
public sealed class WaterArea : Component
{
    public Vector2 size = new(80f, 36f);

    /// <summary>How far inside the edges <see cref="Clamp"/> and <see cref="RandomPoint"/> stay.</summary>
    public float margin = 1.5f;

    public static WaterArea? Instance { get; set; }

    public Vector3 Center => Owner.Position;

    public Vector2 Size => size;

    public float SurfaceY => Center.Y + size.Y * 0.5f;

    public float FloorY => Center.Y - size.Y * 0.5f;

    public Rect Area => Rect.Around(Center.XY, size);

    /// <summary>The height of the water above a point: inside a base that is its air pocket's waterline.</summary>
    public float SurfaceAt(Vector3 position) => DockPocket.TryGetSurface(position, out var surfaceY) ? surfaceY : SurfaceY;

    public Vector3 Clamp(Vector3 position) => Area.Inset(margin, margin).Clamp(position.Flat);

    public Vector3 RandomPoint(float extraMargin = 0f)
    {
        var area = Area.Inset(margin + extraMargin, margin + extraMargin);
        return new Vector3(Chance.Range(area.Left, area.Right), Chance.Range(area.Bottom, area.Top), 0f);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
