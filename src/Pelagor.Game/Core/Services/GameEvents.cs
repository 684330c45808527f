using Pelagor.Mobs;
using Pelagor.Quests;

namespace Pelagor.Core;

/// <summary>Game-wide events, which part what causes a thing from what reacts to it. Handlers run inside the raise, in order.</summary>
public static class GameEvents
{
    /// <summary>The player killed a creature: its species and where it died.</summary>
    public static event Action<MobDefinition, Vector3>? MobKilled;

    public static event Action<TutorialObjective>? TutorialAction;

    /// <summary>That much gold went from the hold to the bank.</summary>
    public static event Action<int>? CargoBanked;

    /// <summary>Where, and how much gold and how many emeralds.</summary>
    public static event Action<Vector3, int, int>? LootAwarded;

    public static event Action<MobDefinition, Vector3>? SpeciesDiscovered;

    /// <summary>The boat sank and was not revived.</summary>
    public static event Action? PlayerDied;

    public static event Action<Vector3>? ItemCollected;

    public static event Action<bool>? AtBaseChanged;

    public static event Action<BossController>? BossActivated;

    public static event Action<BossController>? BossDefeated;

    /// <summary>A notice for the player, already in their language.</summary>
    public static event Action<string>? Announced;

    public static event Action? QuestCompleted;

    public static event Action<ReviveOffer>? ReviveOffered;

    /// <summary>A warning and its severity; no message with severity 0 clears it.</summary>
    public static event Action<string?, float>? HazardChanged;

    /// <summary>Where, and how strong.</summary>
    public static event Action<Vector3, float>? Splashed;

    /// <summary>Where, and for how much damage.</summary>
    public static event Action<Vector3, int>? CriticalHit;

    /// <summary>False until somebody would show a notice, so that a caller can hold one back.</summary>
    public static bool HasAnnouncementListeners => Announced is not null;

    public static void RaiseMobKilled(MobDefinition definition, Vector3 position) => MobKilled?.Invoke(definition, position);

    public static void RaiseTutorialAction(TutorialObjective goal) => TutorialAction?.Invoke(goal);

    public static void RaiseCargoBanked(int amount) => CargoBanked?.Invoke(amount);

    public static void RaiseLootAwarded(Vector3 point, int gold, int emeralds) => LootAwarded?.Invoke(point, gold, emeralds);

    public static void RaiseSpeciesDiscovered(MobDefinition species, Vector3 point) => SpeciesDiscovered?.Invoke(species, point);

    public static void RaisePlayerDied() => PlayerDied?.Invoke();

    public static void RaiseItemCollected(Vector3 position) => ItemCollected?.Invoke(position);

    public static void RaiseAtBaseChanged(bool atBase) => AtBaseChanged?.Invoke(atBase);

    public static void RaiseBossActivated(BossController boss) => BossActivated?.Invoke(boss);

    public static void RaiseBossDefeated(BossController boss) => BossDefeated?.Invoke(boss);

    public static void RaiseAnnounce(string message) => Announced?.Invoke(message);

    public static void RaiseQuestCompleted() => QuestCompleted?.Invoke();

    public static void RaiseReviveOffered(ReviveOffer offer) => ReviveOffered?.Invoke(offer);

    public static void RaiseHazard(string? message, float severity) => HazardChanged?.Invoke(message, severity);

    public static void RaiseSplash(Vector3 position, float strength) => Splashed?.Invoke(position, strength);

    public static void RaiseCriticalHit(Vector3 position, int damage) => CriticalHit?.Invoke(position, damage);

    public static void ResetStatics()
    {
        MobKilled = SpeciesDiscovered = null;
        PlayerDied = QuestCompleted = null;
        TutorialAction = null;
        CargoBanked = null;
        LootAwarded = null;
        ItemCollected = null;
        AtBaseChanged = null;
        BossActivated = BossDefeated = null;
        Announced = null;
        ReviveOffered = null;
        HazardChanged = null;
        Splashed = null;
        CriticalHit = null;
    }
}
