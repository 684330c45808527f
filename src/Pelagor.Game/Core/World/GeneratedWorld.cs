namespace Pelagor.Core;

/// <summary>Marks the scene's world root and holds its map.</summary>
public sealed class GeneratedWorld : Component
{
    public MapDefinition? map;

    public MapDefinition? Map => map;

    public void Setup(MapDefinition mapDefinition) => map = mapDefinition;
}
