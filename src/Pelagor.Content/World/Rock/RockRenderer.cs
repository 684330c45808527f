namespace Pelagor.Content;

/// <summary>Draws the rock's chunks that are in view.</summary>
internal sealed class RockRenderer : Renderer
{
    private static readonly Material Stone = CreateStone();

    private readonly List<RockChunk> _inView = [];

    /// <summary>A chunk's box reaches from the bevelled rim far back into the rock, and near the lens when the camera is zoomed in.</summary>
    public RockRenderer() => (Material, StaysWhole) = (Stone, true);

    protected override void Submit(DrawList list)
    {
        RockChunk.FindInView(list, _inView);
        foreach (var chunk in _inView)
        {
            if (chunk.Ground is { VertexCount: > 0 } mesh && list.Sees(mesh.Bounds))
                list.AddMesh(this, mesh, Matrix4x4.Identity, mesh.Bounds, Tint);
        }
    }

    private static Material CreateStone()
    {
        var stone = new Material(Shader.At("Shaders/Rock"), "Rock") { Texture = StonePattern.Texture };
        stone.Set("uTileSize", StonePattern.TileSize);
        return stone;
    }
}
