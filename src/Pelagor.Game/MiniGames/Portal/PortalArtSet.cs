namespace Pelagor.MiniGames;

/// <summary>The portal's authored look. Without it a ring of plain shapes is shown.</summary>
public sealed class PortalArtSet : Asset
{
    public const string ResourcePath = "MiniGames/PortalArt";

    /// <summary>It is sized and centred by its first mesh. Its materials that have an emission shine in the portal's colour.</summary>
    public SceneObject? model;

    /// <summary>
    /// Drawn on a square inside the ring, in the portal's colour, with the real time in "uVortexTime", wrapped every 20π seconds.
    /// </summary>
    public Material? vortex;

    public static PortalArtSet? Instance => Resources.Load<PortalArtSet>(ResourcePath);
}
