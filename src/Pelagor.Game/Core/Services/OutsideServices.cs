namespace Pelagor.Core;

/// <summary>
/// Chooses what stands behind ads, attribution and analytics. The game ships with local services that use no network; another
/// choice is made by setting <see cref="Current"/> before the scene loads.
/// </summary>
public sealed record OutsideServices
{
    public static OutsideServices Current { get; set; } = new();

    public Func<IAdNetwork> OpenAdNetwork { get; init; } = PlaceholderAdNetwork.Create;

    /// <summary>Is given the attribution key.</summary>
    public Func<string, IAttribution> OpenAttribution { get; init; } = _ => new EventFile(Host.DataFolder);

    /// <summary>Is given the analytics key.</summary>
    public Func<string, IAnalytics> OpenAnalytics { get; init; } = _ => new EventFile(Host.DataFolder);

    public static void ResetStatics() => Current = new OutsideServices();
}
