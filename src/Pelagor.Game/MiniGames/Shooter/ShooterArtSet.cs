namespace Pelagor.MiniGames;

/// <summary>The reef shooter's authored look. Plain shapes stand in for whatever is missing.</summary>
public sealed class ShooterArtSet : Asset
{
    public const string ResourcePath = "MiniGames/ShooterArt";

    public SceneObject? rockPillar;
    public SceneObject? coralPillar;

    /// <summary>A stretch of the right-hand wall behind the pillars, ten units high, with its edge at x = 0.</summary>
    public SceneObject? wall;

    /// <summary>Tiled over a quad far behind the field, and scrolled by its texture coordinates.</summary>
    public Material? backdrop;

    /// <summary>Put on the hull at its propeller.</summary>
    public SceneObject? drive;

    /// <summary>At its own size, flying along +y.</summary>
    public SceneObject? bullet;

    /// <summary>Takes the place of a glowing ball one unit across.</summary>
    public SceneObject? plankton;

    /// <summary>Takes the place of a glowing ball one unit across. Its tint's alpha falls from 1 to 0 as it ages.</summary>
    public SceneObject? pop;

    /// <inheritdoc cref="pop"/>
    public SceneObject? blast;

    public static ShooterArtSet? Instance => Resources.Load<ShooterArtSet>(ResourcePath);
}
