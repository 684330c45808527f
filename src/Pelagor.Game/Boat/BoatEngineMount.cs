/*
 * Hands GearMount the name, scale and config template of the engine's model, and opens the base's
 * SyncModel to callers through Sync.
 */
using Pelagor.Progression;

namespace Pelagor.Boat;

/// <summary>Carries the engine's model.</summary>
public sealed class BoatEngineMount : GearMount
{
    public float mountScale = 1f;

    protected override string ModelName => "EngineVisual";

    protected override float ModelScale => mountScale;

    public void Sync() => SyncModel();

    protected override SceneObject? TemplateIn(CategoryProgressionConfig config) => config.engineVisual;
}
