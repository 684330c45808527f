namespace Pelagor.Core;

/// <summary>A set of pieces for whoever dresses a world. The running game does not read it.</summary>
public sealed class EnvironmentPalette : Asset
{
    public Material? rockMaterial;
    public List<SceneObject> boulders = [];
    public List<SceneObject> corals = [];
    public List<SceneObject> plants = [];
    public List<SceneObject> rockFormations = [];
}
