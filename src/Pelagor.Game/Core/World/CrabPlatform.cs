namespace Pelagor.Core;

/// <summary>Marks a ledge that crabs walk; the object's scale along x is the ledge's width.</summary>
public sealed class CrabPlatform : Component
{
    private const float CrawlHeight = 5f;

    /// <summary>An index outside the map's list lets the position decide.</summary>
    public int checkpointIndex;

    public int CheckpointIndex => checkpointIndex;

    public Rect CrawlArea() => new(Owner.Position.X - Owner.LocalScale.X * 0.5f, Owner.Position.Y, Owner.LocalScale.X, CrawlHeight);
}
