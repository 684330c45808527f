namespace Pelagor.Content;

/// <summary>
/// One square of the rock and what grows on it. It is made on a worker thread when the view first comes near and is then kept for
/// the life of the process, so a run without a window makes none.
/// </summary>
internal sealed class RockChunk
{
    /// <summary>How far outside the view a chunk is started, so that it is ready before it shows.</summary>
    private static readonly Vector3 LookAhead = new(8f, 8f, 0f);

    /// <summary>What the camera takes in at the depth of the far stacks.</summary>
    private static readonly Vector3 TypicalView = new(74f, 44f, 0f);

    /// <summary>How far the largest growths reach out of their square.</summary>
    private static readonly Vector3 HangsBelow = new(3f, 5f, 0f), RisesAbove = new(3f, 14f, 0f);

    private static readonly RockChunk[] All =
    [
        .. from row in Enumerable.Range(0, RockMesher.ChunkCount.Y)
           from column in Enumerable.Range(0, RockMesher.ChunkCount.X)
           select new RockChunk(new Int2(column, row)),
    ];

    private readonly Int2 _place;
    private readonly Bounds _bounds;
    private readonly Lazy<Task<(Mesh Ground, Planting[] Plantings)>> _making;

    private RockChunk(Int2 place)
    {
        var square = RockMesher.SquareOf(place);
        _place = place;
        _making = new(() => Task.Run(Make));
        _bounds = Bounds.FromCorners(
            new Vector3(square.Min, RockMesher.Nearest) - HangsBelow,
            new Vector3(square.Max, RockMesher.Farthest) + RisesAbove);
    }

    public Mesh Ground => Made.Ground;

    public Planting[] Plantings => Made.Plantings;

    /// <summary>Waits if need be: after a teleport a slow frame is better than a hole in the world.</summary>
    private (Mesh Ground, Planting[] Plantings) Made => _making.Value.GetAwaiter().GetResult();

    /// <summary>Fills a list with the chunks that a picture may show, and starts on those around them.</summary>
    public static void FindInView(DrawList picture, List<RockChunk> found)
    {
        found.Clear();
        foreach (var chunk in All)
        {
            if (!picture.Sees(chunk._bounds))
                continue;

            chunk.Start();
            found.Add(chunk);
        }

        foreach (var chunk in All)
        {
            if (!chunk._making.IsValueCreated && picture.Sees(chunk._bounds with { Size = chunk._bounds.Size + 2f * LookAhead }))
                chunk.Start();
        }
    }

    /// <summary>Starts on the chunks that a camera over a point would show.</summary>
    public static void StartAround(Vector2 point)
    {
        var view = new Bounds(point.XY0, TypicalView);
        foreach (var chunk in All.Where(chunk => chunk._bounds.Overlaps(view)))
            chunk.Start();
    }

    private void Start() => _ = _making.Value;

    private (Mesh, Planting[]) Make()
    {
        var ground = RockMesher.Build(_place);
        var plantings = Sower.Sow(ground, RockMesher.SquareOf(_place), seed: _place.Y * RockMesher.ChunkCount.X + _place.X);
        foreach (var planting in plantings)
            planting.Model.Prepare();
        return (ground, plantings);
    }
}
