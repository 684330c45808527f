namespace Pelagor.Core;

/// <summary>What one shown ad earned, and from whom.</summary>
public sealed record AdInfo(
    double Revenue, string NetworkName, string CreativeId, string Placement, string Format,
    string NetworkPlacement, string RevenuePrecision);

/// <summary>A source of ads. Its events name the ad unit they concern and must be raised on the game's thread.</summary>
public interface IAdNetwork
{
    event Action? Initialized;

    event Action<string>? Loaded;

    event Action<string>? LoadFailed;

    event Action<string>? DisplayFailed;

    /// <summary>A video was watched to its end. <see cref="Hidden"/> follows.</summary>
    event Action<string>? RewardReceived;

    event Action<string>? Hidden;

    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Known once initialised.</summary>
    string CountryCode { get; }

    void Initialize();

    void Load(string unit);

    bool IsReady(string unit);

    void ShowRewarded(string unit, string placement);

    void ShowInterstitial(string unit, string placement);

    /// <summary>Makes a hidden banner at the bottom centre of the screen.</summary>
    void CreateBanner(string unit);

    void ShowBanner(string unit);

    void HideBanner(string unit);

    void ShowDebugger();
}
