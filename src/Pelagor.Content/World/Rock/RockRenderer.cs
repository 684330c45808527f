namespace Pelagor.Content;

/// <summary>Draws the pieces of the rock's chunks that are in view. Pieces seen side by side in a chunk's mesh make one draw.</summary>
internal sealed class RockRenderer : Renderer
{
    private static readonly Material Stone = CreateStone();

    private readonly List<RockChunk> _inView = [];

    public RockRenderer() => Material = Stone;

    protected override void Submit(DrawList list)
    {
        RockChunk.FindInView(list, _inView);
        foreach (var chunk in _inView)
        {
            if (chunk.Ground is { VertexCount: > 0 } mesh && list.Sees(mesh.Bounds))
                SubmitPieces(list, mesh, chunk.Pieces);
        }
    }

    private void SubmitPieces(DrawList list, Mesh mesh, RockPiece[] pieces)
    {
        var (run, bounds) = (default(Run), default(Bounds));
        foreach (var piece in pieces)
        {
            if (!list.Sees(piece.Bounds))
                continue;

            if (run.Count > 0 && run.Start + run.Count == piece.Corners.Start)
            {
                (run, bounds) = (run with { Count = run.Count + piece.Corners.Count }, bounds.Including(piece.Bounds));
                continue;
            }

            if (run.Count > 0)
                list.AddPiece(this, mesh, 0, run, Matrix4x4.Identity, bounds, Tint);
            (run, bounds) = (piece.Corners, piece.Bounds);
        }

        if (run.Count > 0)
            list.AddPiece(this, mesh, 0, run, Matrix4x4.Identity, bounds, Tint);
    }

    private static Material CreateStone()
    {
        var stone = new Material(Shader.At("Shaders/Rock"), "Rock") { Texture = StonePattern.Texture };
        stone.Set("uTileSize", StonePattern.TileSize);
        return stone;
    }
}
