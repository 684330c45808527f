namespace Pelagor.Core;

/// <summary>The ad units and the keys of the outside services. A blank value switches its service off.</summary>
public sealed class MobileServicesSettings : Asset
{
    public string androidInterstitialId = "";
    public string androidRewardedId = "";
    public string androidBannerId = "";
    public string androidAttributionSdkKey = "";
    public string androidAnalyticsApiKey = "";

    public bool HasInterstitial => !string.IsNullOrWhiteSpace(androidInterstitialId);

    public bool HasRewarded => !string.IsNullOrWhiteSpace(androidRewardedId);

    public bool HasBanner => !string.IsNullOrWhiteSpace(androidBannerId);

    public bool HasAttribution => !string.IsNullOrWhiteSpace(androidAttributionSdkKey);

    public bool HasAnalytics => !string.IsNullOrWhiteSpace(androidAnalyticsApiKey);

    public static MobileServicesSettings? Load() => Resources.Load<MobileServicesSettings>("MobileServices");
}
