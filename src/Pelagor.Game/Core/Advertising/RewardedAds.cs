/*
 * Guards the game's rewarded videos so that one request runs at a time, whichever provider serves
 * it. TryShow checks the provider, marks the request active and passes Finish to the provider,
 * which may call it during Show or much later. Until Finish or Reset clears the request, Busy
 * stays true and further requests are refused.
 */
namespace Pelagor.Core;

public enum RewardedPlacement
{
    DailyQuestReroll = 0,
    Gold = 1,
    Emeralds = 2,
}

public interface IRewardedAdProvider
{
    bool IsReady(RewardedPlacement placement);

    /// <param name="completed">Called once, with whether the reward was earned.</param>
    void Show(RewardedPlacement placement, Action<bool> completed);
}

/// <summary>Shows rewarded videos, one at a time.</summary>
public static class RewardedAds
{
    /// <summary>
    /// A fresh object for each request, compared by reference, so a late callback from an earlier
    /// request cannot end the current one.
    /// </summary>
    private static object? _activeRequest;

    public static IRewardedAdProvider? Provider { get; set; }

    public static bool Busy => _activeRequest is not null;

    public static void Reset()
    {
        Provider = null;
        _activeRequest = null;
    }

    public static bool IsReady(RewardedPlacement placement) => !Busy && Provider is not null && Provider.IsReady(placement);

    public static bool TryShow(RewardedPlacement placement, Action<bool>? completed) => TryShow(placement, completed, Provider);

    /// <summary>True when a video started, or ended inside the call; only then does <paramref name="completed"/> run.</summary>
    public static bool TryShow(RewardedPlacement placement, Action<bool>? completed, IRewardedAdProvider? provider)
    {
        if (provider is null || Busy)
            return false;

        var request = new object();
        var finished = false;
        try
        {
            if (!provider.IsReady(placement))
                return false;

            // Marked before Show, since a provider may call Finish inside it and Finish ignores a
            // request that is not active.
            _activeRequest = request;
            provider.Show(placement, Finish);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"Rewarded ad ({placement}): {exception.Message}");
            // The callback may already have begun another request before throwing, and that one
            // must stay active.
            if (_activeRequest == request)
                _activeRequest = null;
            // True if Finish ran before the exception: the caller's callback has then been
            // invoked, and false would deny it.
            return finished;
        }

        void Finish(bool earned)
        {
            if (_activeRequest != request)
                return;

            _activeRequest = null;
            finished = true;
            completed?.Invoke(earned);
        }
    }
}
