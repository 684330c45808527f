namespace Pelagor.Core;

/// <summary>The mini-games' offers, which are granted at once and show no video.</summary>
public static class AdService
{
    public static bool RewardedReady => true;

    /// <param name="onFailed">Never called, since nothing here can fail.</param>
    public static void ShowRewarded(string placement, Action? onRewarded, Action? onFailed = null)
    {
        Log.Info($"[Pelagor] Реклама за награду ({placement}): заглушка, засчитано сразу");
        onRewarded?.Invoke();
    }
}
