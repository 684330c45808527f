/*
 * Stands in for the ad network, analytics and attribution with a single object, so calls to the
 * network and to attribution land in one list in the order they were made. Install must run before
 * the game opens its services, and tests pass it as Prepare for that. Tests then raise the
 * network's events through methods such as BecomeReady, FinishLoad and Close, and read what the
 * game asked for from the lists.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Services;

/// <summary>All three outside services. It notes what it is asked, and raises only what a test tells it to.</summary>
internal sealed class FakeServices : IAdNetwork, IAnalytics, IAttribution
{
    public event Action? Initialized;

    public event Action<string>? Loaded;

    public event Action<string>? LoadFailed;

    public event Action<string>? DisplayFailed;

    public event Action<string>? RewardReceived;

    public event Action<string>? Hidden;

    public event Action<string, AdInfo>? RevenuePaid;

    public List<string> Calls { get; } = [];

    /// <summary>Analytics events, each as its name, a space and its record.</summary>
    public List<string> Events { get; } = [];

    public List<string> Impressions { get; } = [];

    /// <summary>
    /// While true, each call that goes through Note throws. Readiness, the country code and
    /// impressions do not go through it and keep working.
    /// </summary>
    public bool IsBroken { get; set; }

    public string CountryCode => "NZ";

    public void Install() =>
        OutsideServices.Current = new() { OpenAdNetwork = () => this, OpenAnalytics = _ => this, OpenAttribution = _ => this };

    public void BecomeReady() => Initialized?.Invoke();

    /// <summary>
    /// Raises exactly one of the two events, and does nothing if it has no subscriber.
    /// </summary>
    public void FinishLoad(string unit, bool succeeded) => (succeeded ? Loaded : LoadFailed)?.Invoke(unit);

    public void Reward(string unit) => RewardReceived?.Invoke(unit);

    public void Close(string unit, bool failed = false) => (failed ? DisplayFailed : Hidden)?.Invoke(unit);

    public void Pay(string unit, AdInfo ad) => RevenuePaid?.Invoke(unit, ad);

    public void Initialize() => Note("initialize");

    public void Load(string unit) => Note("load " + unit);

    /// <summary>
    /// Always ready, so a refusal seen in a test comes from the game's own rules and not from a
    /// missing ad.
    /// </summary>
    public bool IsReady(string unit) => true;

    public void ShowRewarded(string unit, string placement) => Note("rewarded " + placement);

    public void ShowInterstitial(string unit, string placement) => Note("interstitial " + placement);

    public void CreateBanner(string unit) => Note("create banner");

    public void ShowBanner(string unit) => Note("show banner");

    public void HideBanner(string unit) => Note("hide banner");

    public void ShowDebugger() => Note("debugger");

    public void Connect() => Note("connect");

    public void ReportImpression(string json) => Impressions.Add(json);

    /// <summary>
    /// Kept apart from Calls so that analytics does not mix with the ad calls. The flush flag is
    /// not recorded.
    /// </summary>
    public void Report(string name, string json, bool flush) => Note($"{name} {json}", Events);

    /// <summary>
    /// Throws before adding, so a call that failed leaves no entry.
    /// </summary>
    private void Note(string what, List<string>? into = null)
    {
        if (IsBroken)
            throw new InvalidOperationException("out of order");
        (into ?? Calls).Add(what);
    }
}
