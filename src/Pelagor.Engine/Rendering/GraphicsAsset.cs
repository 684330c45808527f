namespace Pelagor.Engine;

/// <summary>
/// Data that the graphics card keeps a copy of. The copy is made when the asset is first drawn, refreshed when
/// <see cref="Version"/> moves, and dropped once it has lain unused for a while, so an asset may outlive any scene.
/// </summary>
public abstract class GraphicsAsset(string name)
{
    private static int _nextId;

    public string Name { get; set; } = name;

    /// <summary>Keeps the copy however long it lies unused. For what is large, slow to make and never changed.</summary>
    public bool IsResident { get; init; }

    /// <summary>Counts the changes to the data.</summary>
    public int Version { get; private set; }

    /// <summary>Counts the calls to <see cref="Release"/>.</summary>
    public int Releases { get; private set; }

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Call after writing into one of the asset's arrays in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>Frees the graphics card's copy without waiting for it to age. The asset stays usable.</summary>
    public void Release() => Releases++;

    public override string ToString() => Name;
}
