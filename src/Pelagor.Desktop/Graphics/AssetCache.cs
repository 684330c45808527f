namespace Pelagor.Desktop.Graphics;

/// <summary>The graphics card's copy of an asset.</summary>
public abstract class AssetCopy : IDisposable
{
    /// <summary>The asset's version when it was last sent.</summary>
    internal int Version { get; set; } = -1;

    internal int Releases { get; set; }

    internal int IdleFrames { get; set; }

    public abstract void Dispose();

    internal abstract void Upload();
}

/// <summary>Keeps the copies of assets current, and frees those that were released or are no longer drawn.</summary>
internal sealed class AssetCache<TAsset, TCopy>(GlDevice device, Func<TAsset, TCopy> create)
    where TAsset : GraphicsAsset
    where TCopy : AssetCopy
{
    private const int MaxIdleFrames = 900;

    private readonly Dictionary<TAsset, TCopy> _copies = [];

    public TCopy Get(TAsset asset)
    {
        if (!_copies.TryGetValue(asset, out var copy))
        {
            _copies[asset] = copy = create(asset);
            device.HeldAssets.Add(asset);
        }

        if (copy.Version != asset.Version)
        {
            copy.Version = asset.Version;
            copy.Upload();
        }

        (copy.Releases, copy.IdleFrames) = (asset.Releases, 0);
        return copy;
    }

    public void EndFrame()
    {
        foreach (var (asset, copy) in _copies)
        {
            if ((asset.IsResident || ++copy.IdleFrames <= MaxIdleFrames) && copy.Releases == asset.Releases)
                continue;

            copy.Dispose();
            _copies.Remove(asset);
            device.HeldAssets.Remove(asset);
        }
    }
}
