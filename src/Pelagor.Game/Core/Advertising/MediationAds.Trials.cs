/*
 * Static entry points reach the live instance and do nothing when there is none. An interstitial
 * holds _interstitialShowing from the request until OnClosed leads to FinishInterstitial, and that
 * flag also makes rewarded videos report themselves unready. The banner works from a remembered
 * wish, which ApplyBanner brings to the network now or once it is initialised.
 */
namespace Pelagor.Core;

// The interstitial, the banner and the network's debugger, which only the debug tools ask for.
public sealed partial class MediationAds
{
    private bool _interstitialShowing;
    private bool _bannerCreated;
    private bool _bannerVisible;

    private string InterstitialUnit => _settings.androidInterstitialId;

    public static bool TryShowInterstitial(string placement) => _instance is { _initialized: true } ads && ads.ShowInterstitial(placement);

    /// <summary>A wish made before the network is ready is met when it is.</summary>
    public static void SetBannerVisible(bool visible)
    {
        _instance?._bannerVisible = visible;
        _instance?.ApplyBanner();
    }

    public static bool TryShowDebugger()
    {
        if (_instance is not { _initialized: true })
            return false;

        _instance._network.ShowDebugger();
        return true;
    }

    private bool ShowInterstitial(string placement)
    {
        if (_interstitialShowing || RewardedAds.Busy || !_settings.HasInterstitial || !_network.IsReady(InterstitialUnit))
            return false;

        // Set before the call, since the network may raise its closing event inside it, and that
        // event must find the flag to clear it.
        _interstitialShowing = true;
        try
        {
            _network.ShowInterstitial(InterstitialUnit, placement);
            return true;
        }
        catch
        {
            _interstitialShowing = false;
            throw;
        }
    }

    private void FinishInterstitial()
    {
        if (!_interstitialShowing)
            return;

        _interstitialShowing = false;
        // A shown or failed interstitial is used up, so the next one is requested here.
        _network.Load(InterstitialUnit);
    }

    private void ApplyBanner()
    {
        if (!_initialized || !_settings.HasBanner)
            return;

        var unit = _settings.androidBannerId;
        // The banner is created on the first wish to see it; hiding one that was never created
        // asks nothing of the network.
        if (_bannerVisible && !_bannerCreated)
        {
            _network.CreateBanner(unit);
            _bannerCreated = true;
        }

        if (_bannerVisible)
            _network.ShowBanner(unit);
        else if (_bannerCreated)
            _network.HideBanner(unit);
    }
}
