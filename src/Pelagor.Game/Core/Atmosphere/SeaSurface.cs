/*
 * Draws sky, waterline and the topmost water as a single grid mesh, 96 segments wide and six rows
 * high. Build lays out the grid once, at the start, if the water is alive. Each frame then moves
 * only the three rows round the waterline and hands the changed vertices back to the mesh. Colours
 * are repainted only when the map's top water colour has moved away from the one last painted.
 */
namespace Pelagor.Core;

/// <summary>One strip behind the play plane that shows the sky and the rolling waterline across the whole world.</summary>
public sealed class SeaSurface : Component
{
    /// <summary>Paints clouds and ripples over the strip's colours. Without it they are shown plain.</summary>
    public const string MaterialPath = "Sea/Mat_SeaSurface";

    private const int Segments = 96;
    private const int Rows = 6;
    private const int CrestRow = 2;
    /// <summary>
    /// Crest, foam and middle rows follow the wave. The two sky rows and the lowest row stay level.
    /// </summary>
    private const int WavingRows = 3;
    private const float PlaneZ = 10f;
    private const float Overhang = 60f;

    private const float SkyTopHeight = 70f;
    private const float SkyHazeHeight = 14f;
    private const float FoamDepth = 0.35f;
    private const float MidDepth = 1.9f;
    private const float BandDepth = 5f;

    /// <summary>
    /// Heights above the resting waterline, from the top down. There must be one for each of the
    /// Rows, in the order of the colours in Repaint.
    /// </summary>
    private static readonly float[] RowHeights = [SkyTopHeight, SkyHazeHeight, 0f, -FoamDepth, -MidDepth, -BandDepth];
    private static readonly Color Zenith = new(0.24f, 0.42f, 0.7f);

    public float waveHeight = 0.75f;

    /// <summary>World units for each radian of the main wave.</summary>
    public float waveLength = 9f;

    /// <summary>Radians a second.</summary>
    public float waveSpeed = 1.6f;

    /// <summary>
    /// Stored column by column, so a vertex is at column * Rows + row; Triangles, OnFrame and
    /// Repaint rely on this.
    /// </summary>
    private readonly Vector3[] _vertices = new Vector3[(Segments + 1) * Rows];
    private readonly Color[] _colors = new Color[(Segments + 1) * Rows];
    private MapDefinition _map = null!;
    private WaterArea? _water;
    private Mesh? _mesh;
    private Color _paintedFor;
    private float _surfaceY;

    public static SeaSurface Create(MapDefinition map, WaterArea water) =>
        new SceneObject("SeaSurface").Add(new SeaSurface { _map = map, _water = water });

    protected override void OnStart()
    {
        if (_water is { IsAlive: true })
            Build(_water);
    }

    protected override void OnFrame(float dt)
    {
        if (_mesh is null)
            return;

        // The short wave runs at 1.7 times the speed and adds 0.35 of the height, so a waveHeight
        // of 0.75 moves the waterline by 1.01 at most.
        var (swell, chop) = (Clock.Phase(waveSpeed), Clock.Phase(1.7f * waveSpeed));
        for (var column = 0; column <= Segments; column++)
        {
            var crest = CrestAt(_vertices[column * Rows].X, swell, chop);
            for (var row = CrestRow; row < CrestRow + WavingRows; row++)
                _vertices[column * Rows + row].Y = RowY(row, crest);
        }

        _mesh.Positions = _vertices;
        // Compared with the painted colour, not the last frame's, so a slow drift adds up until
        // one channel is off by 0.004.
        if (!ColorsClose(_map.TopWaterColor, _paintedFor))
            Repaint(_mesh);
    }

    private static float RowY(int row, float waterline) => waterline + RowHeights[row];

    private static Color Opaque(Color color) => color.WithAlpha(1f);

    private static bool ColorsClose(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < 0.004f;

    /// <summary>
    /// Two triangles for each cell between neighbouring columns and rows. The first cell gives 0,
    /// 6, 1 and 1, 6, 7, as the next column starts Rows vertices later.
    /// </summary>
    private static int[] Triangles() =>
    [
        .. from column in Enumerable.Range(0, Segments)
           from row in Enumerable.Range(0, Rows - 1)
           from corner in (int[])[0, Rows, 1, 1, Rows, Rows + 1]
           select column * Rows + row + corner,
    ];

    /// <param name="swell">The phase of the long wave, in radians.</param>
    /// <param name="chop">That of the short one, which runs the other way.</param>
    private float CrestAt(float x, float swell, float chop) =>
        _surfaceY + waveHeight * (MathF.Sin(swell + x / waveLength) + 0.35f * MathF.Sin(x / (0.37f * waveLength) - chop));

    private void Build(WaterArea water)
    {
        // The strip reaches 60 units past the water on both sides.
        var width = water.Size.X + 2f * Overhang;
        var left = water.Center.X - width / 2f;
        _surfaceY = water.SurfaceY;

        // The second coordinate tells the shader how far above the crest it is, wherever the wave has lifted that.
        var coordinates = new Vector2[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++)
        {
            var (column, row) = Math.DivRem(i, Rows);
            _vertices[i] = new Vector3(left + width / Segments * column, RowY(row, _surfaceY), PlaneZ);
            coordinates[i] = new Vector2(_vertices[i].X, RowHeights[row]);
        }

        // The bounds are set by hand with room to spare, from 10 below the surface to 80 above,
        // while the resting mesh spans −5 to 70. A much larger waveHeight would need them widened.
        _mesh = new Mesh("SeaSurface")
        {
            Positions = _vertices,
            Uvs = coordinates,
            Triangles = Triangles(),
            Bounds = new Bounds(new Vector3(water.Center.X, _surfaceY + SkyTopHeight / 2f, PlaneZ), new Vector3(width + 80f, 90f, 2f)),
        };
        Repaint(_mesh);

        // A plain sprite material stands in when the resource isn't found, and shows just the
        // vertex colours.
        var material = Resources.Load<Material>(MaterialPath) ?? Material.Sprite("Mat_SeaSurface");
        MeshRenderer.AddTo(new SceneObject("Surface", Owner), _mesh, material).SortingOrder = ParallaxBackdrop.SortingOrder(PlaneZ);
    }

    private void Repaint(Mesh mesh)
    {
        var top = _paintedFor = _map.TopWaterColor;
        // From the top down, one colour for each row. Sky and crest are opaque, and below them the
        // alpha falls from 0.7 through 0.32 to 0, so the strip's lower edge melts into the water.
        ReadOnlySpan<Color> column =
        [
            Opaque(Color.Lerp(_map.skyColor, Zenith, 0.45f)),
            Opaque(Color.Lerp(_map.skyColor, Color.White, 0.35f)),
            Opaque(Color.Lerp(top, Color.White, 0.4f)),
            Color.Lerp(top, Color.White, 0.18f).WithAlpha(0.7f),
            top.WithAlpha(0.32f),
            top.WithAlpha(0f),
        ];
        // The remainder is the vertex's row, so each column gets the same colours.
        for (var i = 0; i < _colors.Length; i++)
            _colors[i] = column[i % Rows];

        mesh.Colors = _colors;
    }
}
