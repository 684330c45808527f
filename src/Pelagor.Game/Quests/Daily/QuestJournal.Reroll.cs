using Pelagor.Core;

namespace Pelagor.Quests;

// Replacing a daily quest for a rewarded video.
public sealed partial class QuestJournal
{
    /// <summary>The number of the latest request; the result of any other changes nothing.</summary>
    private int _adRequest;

    public bool AdPending { get; private set; }

    public bool CanReroll(int slot) => !AdPending && Available && ClockCanBeRight && State.CanReroll(slot, Config);

    /// <summary>Starts the video; the quest is replaced when it has been watched out.</summary>
    /// <param name="provider">By default the registered one.</param>
    public bool RequestReroll(int slot, IRewardedAdProvider? provider = null)
    {
        CheckDay();
        provider ??= RewardedAds.Provider;
        if (provider is null || !Available || !CanReroll(slot) || RewardedAds.Busy)
            return false;

        var (day, id, request) = (State.day, State.daily[slot].id, ++_adRequest);
        AdPending = true;
        Changed?.Invoke();
        if (RewardedAds.TryShow(RewardedPlacement.DailyQuestReroll, OnAdResult, provider))
            return true;

        if (request == _adRequest)
            AdPending = false;
        Changed?.Invoke();
        return false;

        void OnAdResult(bool earned)
        {
            if (request != _adRequest || !AdPending)
                return;

            AdPending = false;
            CheckDay();
            if (earned && ClockCanBeRight && State.Reroll(slot, day, id, Config, _random))
                Save(flush: true);
            Changed?.Invoke();
        }
    }

    private void VoidPendingAd()
    {
        _adRequest++;
        AdPending = false;
    }
}
