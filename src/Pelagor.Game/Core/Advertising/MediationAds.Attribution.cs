/*
 * Ties the ads to the attribution service: it is told when the game starts or returns from a
 * pause, and what a shown ad earned. ConnectAttribution must run before the network's events are
 * wired, because OnInitialized subscribes ReportRevenue when _attribution is set by then.
 */
namespace Pelagor.Core;

public sealed partial class MediationAds
{
    private const string RevenueCurrency = "USD";

    private IAttribution? _attribution;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            _attribution?.Connect();
    }

    private void ConnectAttribution()
    {
        if (!_settings.HasAttribution)
            return;

        _attribution = OutsideServices.Current.OpenAttribution(_settings.androidAttributionSdkKey);
        _attribution.Connect();
    }

    private void ReportRevenue(string unit, AdInfo ad)
    {
        // An ad that earned exactly zero is still reported; a negative revenue or a missing
        // network name drops the report.
        if (ad.Revenue < 0d || string.IsNullOrEmpty(ad.NetworkName))
            return;

        _attribution?.ReportImpression(EventJson.Write(new Impression(
            ad.CreativeId, ad.Placement, ad.Format, _network.CountryCode, ad.NetworkPlacement, ad.RevenuePrecision, unit, ad.NetworkName,
            RevenueCurrency, ad.Revenue)));
    }

    /// <summary>
    /// EventJson turns these property names into the keys sent, AdUnitId into "ad_unit_id", so
    /// renaming one changes the report.
    /// </summary>
    private sealed record Impression(
        string CreativeId, string Placement, string Format, string Country, string NetworkPlacement, string RevenuePrecision,
        string AdUnitId, string NetworkName, string AdRevenueCurrency, double Revenue);
}
