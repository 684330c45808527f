namespace Pelagor.Mobs;

/// <summary>Keeps copies of one template out of step without drawing on the game's random source.</summary>
internal static class RigPhase
{
    private const uint GoldenRatioHash = 2654435769;

    /// <summary>From 0 to 1, steady for one object and far apart for objects made one after another.</summary>
    public static float Of(SceneObject owner) => (unchecked((uint)owner.Id * GoldenRatioHash) >> 22) / 1024f;
}
