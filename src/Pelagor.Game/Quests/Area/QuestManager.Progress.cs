/*
 * Keeps each quest's progress, decides when it is done and pays for it. AddProgress stores the new
 * amount and calls Complete at the target; Complete rolls the bonus and, with auto-collect on,
 * claims at once, otherwise the reward waits for Claim. Progress and completion are held in
 * memory, while claims and bonuses are read from the store. LoadProgress refills the memory once
 * the quests have been built.
 */
using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.Quests;

// Stored progress and rewards.
public sealed partial class QuestManager
{
    public const string KeyPrefix = "Pelagor.Quest.";

    /// <summary>Absent from saves of the time when a quest paid the moment it was finished.</summary>
    public const string ManualRewardsKey = "Pelagor.Quests.ManualRewards.v1";

    private readonly Dictionary<QuestDefinition, float> _progress = [];
    /// <summary>
    /// Not stored itself: a load works it out again from progress and target.
    /// </summary>
    private readonly HashSet<QuestDefinition> _completed = [];

    /// <summary>Each is made once, since a coach mark asks for unclaimed rewards every frame.</summary>
    private readonly Dictionary<QuestDefinition, string> _progressKeys = [];
    private readonly Dictionary<QuestDefinition, string> _claimedKeys = [];

    public float GetProgress(QuestDefinition quest) => _progress.GetValueOrDefault(quest);

    /// <summary>The progress as the player is shown it: whole, and no more than the target.</summary>
    public int GetCount(QuestDefinition quest) => Math.Min(Maths.Floor(GetProgress(quest)), quest.targetAmount);

    public bool IsCompleted(QuestDefinition quest) => _completed.Contains(quest);

    public bool IsClaimed(QuestDefinition quest) => Store.GetInt(ClaimedKey(quest)) != 0;

    public bool HasUnclaimed(Checkpoint? checkpoint)
    {
        foreach (var quest in QuestsOf(checkpoint))
        {
            if (IsCompleted(quest) && !IsClaimed(quest))
                return true;
        }

        return false;
    }

    /// <summary>The bonus that was rolled when the quest was completed.</summary>
    public int RewardEmeralds(QuestDefinition quest) => Store.GetInt(EmeraldsKey(quest));

    /// <summary>
    /// Without a wallet it returns false and changes nothing, so the reward can still be claimed
    /// later.
    /// </summary>
    public bool Claim(QuestDefinition? quest)
    {
        if (quest is null || !IsCompleted(quest) || IsClaimed(quest) || PlayerWallet.Instance is not { } wallet)
            return false;

        // Marked before the pay, so that a claim made while the wallet changes finds it taken.
        Store.SetInt(ClaimedKey(quest), 1);
        wallet.AddBankedGold(quest.rewardGold);
        wallet.AddEmeralds(RewardEmeralds(quest));
        SaveScheduler.WriteNow();
        Changed?.Invoke();
        return true;
    }

    public void ClaimAll()
    {
        using var exchange = SaveScheduler.Exchange();
        foreach (var quest in _all)
            Claim(quest);
    }

    /// <summary>
    /// ManualRewardsKey stays, or the next load would take quests finished after the reset for paid
    /// ones.
    /// </summary>
    public void ResetProgress()
    {
        foreach (var quest in _all)
        {
            Store.Delete(ProgressKey(quest));
            Store.Delete(ClaimedKey(quest));
            Store.Delete(EmeraldsKey(quest));
        }

        _progress.Clear();
        _completed.Clear();
        SaveScheduler.WriteNow();
        Track(FirstIncomplete());
    }

    private static string EmeraldsKey(QuestDefinition quest) => KeyPrefix + quest.Name + ".emeralds";

    /// <summary>
    /// The key is kept from its first use, so the quest's name must be final by then.
    /// </summary>
    private string ProgressKey(QuestDefinition quest) =>
        _progressKeys.TryGetValue(quest, out var key) ? key : _progressKeys[quest] = KeyPrefix + quest.Name;

    private string ClaimedKey(QuestDefinition quest) =>
        _claimedKeys.TryGetValue(quest, out var key) ? key : _claimedKeys[quest] = KeyPrefix + quest.Name + ".claimed";

    private void AddProgress(QuestDefinition quest, float amount)
    {
        if (IsCompleted(quest) || (quest.type != QuestType.KillBoss && ProgressFrozen))
            return;

        // The sum may pass the target: 9.8 and a swim of 0.5 store 10.3 for a target of 10, which
        // GetCount shows as 10.
        var progress = _progress[quest] = GetProgress(quest) + amount;
        Store.SetFloat(ProgressKey(quest), progress);
        SaveScheduler.MarkDirty();
        if (progress >= quest.targetAmount)
            Complete(quest);
        Changed?.Invoke();
    }

    private void Complete(QuestDefinition quest)
    {
        var balance = BalanceConfig.Instance;
        _completed.Add(quest);
        // Rolled once and stored, zero included, before the claim below, which pays what it finds
        // here. A load does not roll again.
        Store.SetInt(EmeraldsKey(quest), Chance.Roll(balance.questEmeraldChance) ? balance.questEmeraldAmount : 0);
        if (QuestJournal.AutoCollect)
            Claim(quest);
        SaveScheduler.FlushNow();

        GameEvents.RaiseQuestCompleted();
        var place = OwnerOf(quest) is { Named: true } checkpoint ? $" ({checkpoint.Name})" : "";
        Log.Info("[Pelagor] Задание выполнено: " + quest.title + place);
        // Set directly, since AddProgress raises Changed right after this method.
        if (quest == Tracked)
            Tracked = FirstIncomplete();
    }

    private void LoadProgress()
    {
        // Must be read before the key is written below. Without the key, finished quests are
        // marked claimed and no gold is added.
        var finishedQuestsWerePaid = !Store.Has(ManualRewardsKey);
        foreach (var quest in _all)
        {
            var progress = Store.GetFloat(ProgressKey(quest));
            if (progress <= 0f)
                continue;

            _progress[quest] = progress;
            if (progress < quest.targetAmount)
                continue;

            _completed.Add(quest);
            if (finishedQuestsWerePaid)
                Store.SetInt(ClaimedKey(quest), 1);
        }

        // Written even when no progress was found, so that quests finished from now on still wait
        // for their claim after a restart.
        Store.SetInt(ManualRewardsKey, 1);
        SaveScheduler.MarkDirty();
    }
}
