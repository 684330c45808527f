namespace Pelagor.Content;

/// <summary>
/// Draws the rock in chunks. Each is meshed on a worker thread when the view first comes near it and is then kept for the life of
/// the process, so a run without a window meshes nothing.
/// </summary>
internal sealed class RockRenderer : Renderer
{
    /// <summary>How far outside the view a chunk is started, so that it is ready before it shows.</summary>
    private static readonly Vector3 LookAhead = new(12f, 12f, 0f);

    private static readonly Material Stone = CreateStone();

    private static readonly Chunk[] Chunks =
    [
        .. from row in Enumerable.Range(0, RockMesher.ChunkCount.Y)
           from column in Enumerable.Range(0, RockMesher.ChunkCount.X)
           select new Chunk(new Int2(column, row)),
    ];

    public RockRenderer() => Material = Stone;

    protected override void Submit(DrawList list)
    {
        StartChunks(list, Vector3.Zero);
        StartChunks(list, LookAhead);
        foreach (var chunk in Chunks)
        {
            if (list.Sees(chunk.Bounds) && chunk.Mesh is { VertexCount: > 0 } mesh && list.Sees(mesh.Bounds))
                list.AddMesh(this, mesh, Matrix4x4.Identity, mesh.Bounds, Tint);
        }
    }

    private static Material CreateStone()
    {
        var stone = new Material(Shader.At("Shaders/Rock"), "Rock") { Texture = StonePattern.Texture };
        stone.Set("uTileSize", StonePattern.TileSize);
        return stone;
    }

    private static void StartChunks(DrawList list, Vector3 margin)
    {
        foreach (var chunk in Chunks)
        {
            if (!chunk.IsStarted && list.Sees(chunk.Bounds with { Size = chunk.Bounds.Size + 2f * margin }))
                chunk.Start();
        }
    }

    private sealed class Chunk(Int2 place)
    {
        private Task<Mesh>? _meshing;

        public Bounds Bounds { get; } = RockMesher.BoundsOf(place);

        public bool IsStarted => _meshing is not null;

        /// <summary>Waits for it if need be: after a teleport a slow frame is better than a hole in the world.</summary>
        public Mesh? Mesh => _meshing?.GetAwaiter().GetResult();

        public void Start() => _meshing = Task.Run(() => RockMesher.Build(place));
    }
}
