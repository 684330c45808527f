/*
 * Connects the game's rewarded requests to an ad network. Initialize loads the settings and
 * creates the component; Connect opens attribution, then the network, whose Initialized event
 * leads to OnInitialized, where the other events are wired, this object becomes the provider of
 * RewardedAds and the first loads begin. Show keeps the caller's callback until the network
 * reports the video hidden or failed, and OnClosed then loads the next video and answers the
 * caller.
 */
namespace Pelagor.Core;

/// <summary>Keeps the ad network's units loaded, serves its rewarded videos and tells the attribution service what they earn.</summary>
public sealed partial class MediationAds : Component, IRewardedAdProvider
{
    /// <summary>The wait before another load doubles with each failure this many times, up to 64 seconds.</summary>
    private const int MaxRetryDoublings = 6;

    private static MediationAds? _instance;

    /// <summary>
    /// Failures in a row by ad unit; a successful load removes the entry, so the waits start short
    /// again.
    /// </summary>
    private readonly Dictionary<string, int> _loadFailures = [];
    private MobileServicesSettings _settings = null!;
    private IAdNetwork _network = null!;
    /// <summary>
    /// Set while a rewarded video is awaiting its end. OnClosed and the reward handler ignore
    /// rewarded events when it is null.
    /// </summary>
    private Action<bool>? _rewardCompletion;
    private bool _earned;
    private bool _initialized;

    private string RewardedUnit => _settings.androidRewardedId;

    public static void Initialize()
    {
        if (MobileServicesSettings.Load() is not { } settings)
            return;

        _instance = new SceneObject("MediationAds").Add(new MediationAds { _settings = settings });
        _instance.Connect();
    }

    public static string PlacementName(RewardedPlacement placement) => placement switch
    {
        RewardedPlacement.DailyQuestReroll => "daily_quest_reroll",
        RewardedPlacement.Gold => "gold",
        RewardedPlacement.Emeralds => "emeralds",
        _ => throw new ArgumentOutOfRangeException(nameof(placement)),
    };

    public bool IsReady(RewardedPlacement placement) => _initialized && !_interstitialShowing && _network.IsReady(RewardedUnit);

    public void Show(RewardedPlacement placement, Action<bool> completed)
    {
        // Both fields are set before the network is called, because it may raise its events before
        // ShowRewarded returns.
        _rewardCompletion = completed;
        _earned = false;
        try
        {
            _network.ShowRewarded(RewardedUnit, PlacementName(placement));
        }
        catch
        {
            _rewardCompletion = null;
            throw;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private void Connect()
    {
        ConnectAttribution();
        // With no ad unit configured the network is never opened. _initialized then stays false,
        // which keeps IsReady from touching the null _network.
        if (!_settings.HasRewarded && !_settings.HasInterstitial && !_settings.HasBanner)
            return;

        _network = OutsideServices.Current.OpenAdNetwork();
        _network.Initialized += OnInitialized;
        _network.Initialize();
    }

    private void OnInitialized()
    {
        // Detached first, so that a repeated Initialized event cannot attach the handlers below
        // twice.
        _network.Initialized -= OnInitialized;
        _initialized = true;
        _network.Loaded += unit => _loadFailures.Remove(unit);
        _network.LoadFailed += unit => Run(LoadAgain(unit));
        // The reward arrives before Hidden, so it is remembered here and handed over when the
        // video closes.
        _network.RewardReceived += unit => _earned |= unit == RewardedUnit && _rewardCompletion is not null;
        _network.Hidden += unit => OnClosed(unit, _earned);
        _network.DisplayFailed += unit => OnClosed(unit, earned: false);
        if (_attribution is not null)
            _network.RevenuePaid += ReportRevenue;

        if (_settings.HasRewarded)
        {
            RewardedAds.Provider = this;
            _network.Load(RewardedUnit);
        }

        if (_settings.HasInterstitial)
            _network.Load(InterstitialUnit);
        ApplyBanner();
    }

    private IEnumerable<Wait> LoadAgain(string unit)
    {
        var failures = _loadFailures[unit] = _loadFailures.GetValueOrDefault(unit) + 1;
        // The first failure waits 2 seconds, the third 8, and the sixth and later ones 64.
        yield return Wait.RealSeconds(1 << Math.Min(failures, MaxRetryDoublings));
        _network.Load(unit);
    }

    private void OnClosed(string unit, bool earned)
    {
        if (unit == InterstitialUnit)
            FinishInterstitial();
        if (unit != RewardedUnit || _rewardCompletion is not { } completion)
            return;

        // Cleared before anything else runs, so a second closing event finds no request and the
        // callback may start a new video.
        _rewardCompletion = null;
        try
        {
            _network.Load(unit);
        }
        finally
        {
            // The caller gets its answer even when the load above throws; otherwise RewardedAds
            // would stay busy.
            completion(earned);
        }
    }
}
