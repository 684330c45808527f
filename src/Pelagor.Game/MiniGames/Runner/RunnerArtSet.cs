namespace Pelagor.MiniGames;

/// <summary>The tunnel runner's models. Plain shapes stand in for any that is missing.</summary>
public sealed class RunnerArtSet : Asset
{
    public const string ResourcePath = "MiniGames/RunnerArt";

    // These are fitted into the boxes that the game gives them, whatever their own size.
    public SceneObject? rubble;
    public SceneObject? overhang;
    public SceneObject? lavaVent;
    public SceneObject? lavaSplash;
    public SceneObject? pearl;
    public SceneObject? rib;
    public SceneObject? finishGate;

    /// <summary>What glows at the feet of the ribs, each rib taking the next.</summary>
    public List<SceneObject?> ribGlow = [];

    // These are one unit across, and are scaled as the plain shapes that they replace would be.
    public SceneObject? stone;
    public SceneObject? debris;
    public SceneObject? lavaDrop;

    // These are shown as they were made. The cracks and the hole are made for the right-hand wall.
    public SceneObject? laneMark;
    public SceneObject? mineChain;
    public SceneObject? dangerGlow;
    public SceneObject? duckEdge;
    public SceneObject? cracks;
    public SceneObject? hole;

    /// <summary>Put on the hull at its propeller.</summary>
    public SceneObject? drive;

    /// <summary>Floor, walls and ceiling: equal sections that together make one repeat of the decor. Each ends at its own z = 0.</summary>
    public List<SceneObject> cave = [];

    public static RunnerArtSet? Instance => Resources.Load<RunnerArtSet>(ResourcePath);
}
