using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

/// <summary>One lesson of the tutorial.</summary>
public sealed class TutorialQuestRule
{
    public TutorialObjective objective;
    public string title = "";

    /// <summary>A note for the author; it is never shown.</summary>
    public string hint = "";

    public int target = 1;

    public string DisplayTitle => objective == TutorialObjective.KillAny
        ? GameLanguage.Format("hunt.any.fish", "Охота: любые рыбы — {0}", target)
        : GameLanguage.Content(title);
}

/// <summary>The tutorial's lessons. A record that is not valid switches the tutorial off without a word.</summary>
public sealed class FirstSwimConfig : Asset
{
    public const string ResourcePath = "FirstSwims";

    /// <summary>In the order in which they are completed.</summary>
    public TutorialQuestRule[] goals = [];

    /// <summary>The species that count for <see cref="TutorialObjective.KillAny"/>.</summary>
    public MobDefinition[] huntFish = [];

    public TutorialQuestRule? Rule(TutorialObjective goal) => Array.Find(goals, lesson => lesson.objective == goal);

    public bool IsHuntFish(MobDefinition? species) => species is not null && huntFish.Contains(species);

    public bool IsValid() =>
        goals is { Length: > 0 }
        && goals.All(lesson => lesson is { target: > 0 } && Enum.IsDefined(lesson.objective) && !string.IsNullOrWhiteSpace(lesson.title))
        && goals.DistinctBy(lesson => lesson.objective).Count() == goals.Length
        && huntFish is { Length: > 0 }
        && huntFish.All(species => species is not null);
}
