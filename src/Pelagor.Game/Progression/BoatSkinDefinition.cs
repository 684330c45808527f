using Pelagor.Core;

namespace Pelagor.Progression;

/// <summary>How a hull is obtained.</summary>
public enum SkinUnlock
{
    Default = 0,
    PuzzleTargets = 1,
    PuzzleButtons = 2,
    Purchase = 3,
}

/// <summary>One look of the boat.</summary>
public sealed class BoatSkinDefinition : Asset
{
    /// <summary>Stored in saves, so a shipped id never changes.</summary>
    public string id = "scout";

    public string title = "Скаут";
    public string? description;

    /// <summary>The hull's model, nose along +x.</summary>
    public SceneObject? visualPrefab;

    public SkinUnlock unlock = SkinUnlock.Default;
    public int emeraldCost = 8;

    public string LocalizedTitle => GameLanguage.Content(title);

    public string? LocalizedDescription => GameLanguage.Content(description);
}
