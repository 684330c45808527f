/*
 * Stands in for an ad network by raising the same events from local cards. Load puts a unit into
 * _loaded, TryUse takes it out again for one showing, and Open pauses the game and shows a card
 * until it closes. _card doubles as the sign that something is on screen, and while it is set no
 * unit is ready. Many events are raised inside the call that causes them, so listeners must be
 * subscribed beforehand and must cope with being called before that call returns.
 */
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Core;

/// <summary>An ad network without a network: every ad is a labelled card that earns nothing, and every load succeeds at once.</summary>
public sealed class PlaceholderAdNetwork : Component, IAdNetwork
{
    public const float VideoSeconds = 3f;

    /// <summary>Above every screen of the game, the debug menu included.</summary>
    private const int CanvasOrder = 1000;

    private const string NetworkName = "placeholder";

    /// <summary>
    /// Sorted, so that the debugger lists the units in a steady order.
    /// </summary>
    private readonly SortedSet<string> _loaded = [];
    private Canvas? _canvas;
    private PlaceholderAdCard? _card;
    private Widget? _banner;

    public event Action? Initialized;

    public event Action<string>? Loaded;

    public event Action<string>? LoadFailed;

    public event Action<string>? DisplayFailed;

    public event Action<string>? RewardReceived;

    public event Action<string>? Hidden;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>The code for an unknown country.</summary>
    public string CountryCode => "ZZ";

    // A network's banner lies over whatever the game shows there, and so does this one.
    private Canvas Canvas => _canvas ??= TheNetworks(Canvas.Create("AdCanvas", CanvasOrder, Owner));

    private static Canvas TheNetworks(Canvas canvas)
    {
        canvas.IsTool = true;
        return canvas;
    }

    public static PlaceholderAdNetwork Create() => new SceneObject("PlaceholderAds").Add<PlaceholderAdNetwork>();

    /// <summary>
    /// Raised within the call: a handler attached after Initialize would miss it.
    /// </summary>
    public void Initialize() => Initialized?.Invoke();

    public void Load(string unit)
    {
        // A blank unit is the one case in which a load fails. The failure is raised at once, as
        // success is below.
        if (string.IsNullOrWhiteSpace(unit))
        {
            LoadFailed?.Invoke(unit);
            return;
        }

        _loaded.Add(unit);
        Loaded?.Invoke(unit);
    }

    /// <summary>
    /// A unit may be loaded while a card is open, but it becomes ready when that card has closed.
    /// </summary>
    public bool IsReady(string unit) => _card is null && _loaded.Contains(unit);

    public void ShowRewarded(string unit, string placement)
    {
        if (!TryUse(unit, placement, "rewarded"))
            return;

        var message = GameLanguage.Get("ad.video.message", "Здесь будет рекламный ролик.\nДосмотри до конца, чтобы получить награду.");
        Open(message, VideoSeconds, watched =>
        {
            // The reward must come before Hidden, because MediationAds reads what was earned at
            // the moment the ad is hidden.
            if (watched)
                RewardReceived?.Invoke(unit);
            Hidden?.Invoke(unit);
        });
    }

    public void ShowInterstitial(string unit, string placement)
    {
        if (TryUse(unit, placement, "interstitial"))
            Open(GameLanguage.Get("ad.interstitial.message", "Здесь будет полноэкранная реклама."), null, _ => Hidden?.Invoke(unit));
    }

    public void CreateBanner(string unit)
    {
        // Created hidden, and shown by ShowBanner; until this has run, ShowBanner and HideBanner
        // do nothing.
        _banner = PlaceholderAdCard.CreateBanner(Canvas).Hidden();
        ReportShown(unit, "", "banner");
    }

    public void ShowBanner(string unit) => _banner?.Shown = true;

    public void HideBanner(string unit) => _banner?.Shown = false;

    public void ShowDebugger()
    {
        var message = GameLanguage.Format("ad.debugger.message", "Сеть не используется. Загружены блоки: {0}", string.Join(", ", _loaded));
        // Opening over another card would replace _card and lose the first card's ticks, so the
        // debugger waits its turn by doing nothing.
        if (_card is null)
            Open(message, seconds: null, closed: null);
    }

    /// <summary>
    /// Real time, because Open has paused the game's clock and the card must still count down.
    /// </summary>
    protected override void OnFrame(float dt) => _card?.Tick(Clock.RealDelta);

    /// <summary>A loaded ad is good for one showing.</summary>
    private bool TryUse(string unit, string placement, string format)
    {
        if (!IsReady(unit))
        {
            // The caller learns of the refusal through this event, raised before ShowRewarded or
            // ShowInterstitial returns.
            DisplayFailed?.Invoke(unit);
            return false;
        }

        _loaded.Remove(unit);
        ReportShown(unit, placement, format);
        return true;
    }

    /// <summary>
    /// Zero revenue with a network name passes the filter in MediationAds, so showings here still
    /// exercise the attribution path.
    /// </summary>
    private void ReportShown(string unit, string placement, string format) =>
        RevenuePaid?.Invoke(unit, new AdInfo(Revenue: 0d, NetworkName, CreativeId: "card", placement, format, unit, "exact"));

    /// <summary>The game stands still under a card, as it would under a real ad.</summary>
    private void Open(string message, float? seconds, Action<bool>? closed)
    {
        Clock.Pause(this);
        _card = new PlaceholderAdCard(Canvas, message, seconds, watched =>
        {
            // The card is dropped and the clock resumed before the listener is told, so the
            // listener finds the network free and may open another ad.
            _card = null;
            Clock.Resume(this);
            closed?.Invoke(watched);
        });
    }
}
