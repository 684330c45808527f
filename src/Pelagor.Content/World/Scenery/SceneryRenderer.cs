namespace Pelagor.Content;

/// <summary>Draws what grows on the rock in view, in one call for each kind.</summary>
internal sealed class SceneryRenderer : Renderer
{
    /// <summary>The furthest that anything sways, both ways together.</summary>
    private static readonly Vector3 SwayRoom = new(3f, 0f, 0f);

    private readonly List<RockChunk> _inView = [];

    public SceneryRenderer() => Material = SceneryModels.Material;

    protected override void Submit(DrawList list)
    {
        RockChunk.FindInView(list, _inView);
        foreach (var chunk in _inView)
        {
            foreach (var (model, placement) in chunk.Plantings)
            {
                var bounds = model.Mesh.Bounds.Transformed(placement.Matrix);
                if (list.Sees(bounds with { Size = bounds.Size + SwayRoom }))
                    list.AddMesh(this, model.Mesh, placement.Matrix, bounds, placement.Tint);
            }
        }
    }
}
