namespace Pelagor.Content;

/// <summary>The world's rock in the play plane: one weathered outline for the collider, the mesh and the chart.</summary>
public sealed class Terrain
{
    /// <summary>The lattice of the outline and of the mesh, in world units.</summary>
    internal const float CellSize = 0.75f;

    /// <summary>Reaches past the water by as much as the widest camera can see.</summary>
    internal static readonly Rect Area = Rect.FromEdges(-288f, -294f, 288f, 42f);

    /// <summary>The plan is smooth enough to be measured on a coarser lattice.</summary>
    private const float PlanCellSize = 1.5f;

    /// <summary>The width over which levelled ground eases back into wild rock.</summary>
    private const float LevellingFade = 3f;

    private static readonly Lazy<Terrain> Cached = new(() => new Terrain());

    private Terrain()
    {
        Uncarved = Draw(TerrainPlan.Masses);
        var plan = Uncarved.Copy();
        foreach (var hollow in TerrainPlan.Hollows)
            plan.Carve(hollow);

        Solid = new DistanceGrid(Area, CellSize);
        Solid.Rewrite(Area.Inset(CellSize, CellSize), (point, _) => Weather(point, plan.At(point.X, point.Y)));
        foreach (var clearing in Places.Clearings)
            Level(clearing);

        Outlines = Contours.Trace(Solid);
        Shape = new RockShape(Outlines);
    }

    /// <summary>Made on first use and kept for the life of the process. It never changes.</summary>
    public static Terrain Shipped => Cached.Value;

    /// <summary>Closed loops with the rock on their left and a point about every <see cref="CellSize"/>.</summary>
    public IReadOnlyList<Vector2[]> Outlines { get; }

    public RockShape Shape { get; }

    internal DistanceGrid Solid { get; }

    /// <summary>The masses before their caves and tunnels were cut.</summary>
    internal DistanceGrid Uncarved { get; }

    public bool Contains(Vector2 point) => Shape.Contains(point);

    /// <summary>About how far the rock is: negative inside it, and never more than 10 either way.</summary>
    public float Distance(Vector2 point) => Solid.At(point.X, point.Y);

    /// <summary>Whether a point of open water lies in a cave or a tunnel.</summary>
    public bool IsInCave(Vector2 point) => Uncarved.At(point.X, point.Y) < -2f && !Contains(point);

    public SurfacePoint NearestSurface(Vector2 point) => new(Shape.NearestSurface(point, out var normal).XY0, normal.XY0);

    /// <summary>Points at even steps along every stretch of outline that the boat can come to see.</summary>
    public IEnumerable<SurfacePoint> SurfacePoints(float spacing)
    {
        var inView = Area.Inset(2f, 2f);
        foreach (var loop in Outlines)
        {
            var ahead = 0f;
            for (var i = 0; i < loop.Length; i++)
            {
                var (from, to) = (loop[i], loop[(i + 1) % loop.Length]);
                var (length, direction) = (Vector2.Distance(from, to), (to - from).Normalized());
                for (; ahead < length; ahead += spacing)
                {
                    if (inView.Contains(from))
                        yield return new SurfacePoint((from + direction * ahead).XY0, -direction.Perpendicular.XY0);
                }

                ahead -= length;
            }
        }
    }

    internal static DistanceGrid Draw(IEnumerable<Landform> forms)
    {
        var grid = new DistanceGrid(Area, PlanCellSize);
        foreach (var form in forms)
            grid.Add(form);
        return grid;
    }

    /// <summary>1 within a clearing and in the ground just under it, easing to 0 around it.</summary>
    internal static float Levelling(Rect clearing, Vector2 point)
    {
        var held = Rect.FromEdges(clearing.Left, clearing.Bottom - 1f, clearing.Right, clearing.Top);
        return Maths.Smooth(LevellingFade, 0f, Vector2.Distance(point, held.Clamp(point.XY0).XY));
    }

    /// <summary>Swells, the ledges of strata, and chips. All are gentle enough for a hull to slide over.</summary>
    private static float Weather(Vector2 point, float distance)
    {
        var nearness = Maths.Smooth(7f, 3f, MathF.Abs(distance));
        if (nearness == 0f)
            return distance;

        var swell = Noise.Signed(new Vector3(point.X / 9f, point.Y / 8f, 0f));
        var strata = Noise.Signed(new Vector3(point.X / 11f + 40f, (point.Y + swell) / 2.3f, 0f));
        var chips = Noise.Signed(new Vector3(point.X / 2.6f, point.Y / 2.6f + 70f, 0f));
        return distance + nearness * (1.3f * swell + 0.95f * strata + 0.3f * chips);
    }

    private void Level(Rect clearing) => Solid.Rewrite(
        clearing.Inset(-LevellingFade - 1f, -LevellingFade - 1f),
        (point, distance) => float.Lerp(distance, point.Y - clearing.Bottom, Levelling(clearing, point)));
}
