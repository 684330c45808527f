namespace Pelagor.Quests;

/// <summary>The tutorial's stored record. Both arrays are indexed by <see cref="TutorialObjective"/>.</summary>
public sealed class FirstSwimProgress
{
    private const int CurrentVersion = 1;
    private const int ObjectiveCount = 11;

    public int version = CurrentVersion;
    public int[] progress = new int[ObjectiveCount];
    public bool[] completed = new bool[ObjectiveCount];

    /// <summary>The place of the first lesson that is not completed, or -1.</summary>
    public int CurrentIndex(FirstSwimConfig config)
    {
        for (var index = 0; index < config.goals.Length; index++)
        {
            if (!completed[(int)config.goals[index].objective])
                return index;
        }

        return -1;
    }

    public bool IsValid(FirstSwimConfig config)
    {
        if (version != CurrentVersion || progress is not { Length: ObjectiveCount } || completed is not { Length: ObjectiveCount })
            return false;

        var previousIsDone = true;
        foreach (var lesson in config.goals)
        {
            var (count, isDone) = (progress[(int)lesson.objective], completed[(int)lesson.objective]);
            if (count < 0 || count > lesson.target || (isDone && (count != lesson.target || !previousIsDone)))
                return false;
            previousIsDone = isDone;
        }

        return true;
    }

    /// <summary>Counts one action, if a lesson has use for it now.</summary>
    public bool Record(TutorialObjective objective, FirstSwimConfig config)
    {
        if (config.Rule(objective) is not { } lesson || progress[(int)objective] >= lesson.target)
            return false;
        if (CountsOnlyInItsTurn(objective) && lesson != CurrentLesson(config))
            return false;

        progress[(int)objective]++;
        Advance(config);
        return true;
    }

    public bool ObserveCargo(int gold, int capacity, FirstSwimConfig config) =>
        capacity > 0 && gold >= capacity && Record(TutorialObjective.FillCargo, config);

    /// <summary>Completes lessons in order, so one that was done ahead of its turn completes with the one before it.</summary>
    public void Advance(FirstSwimConfig config)
    {
        while (CurrentLesson(config) is { } lesson && progress[(int)lesson.objective] >= lesson.target)
            completed[(int)lesson.objective] = true;
    }

    internal TutorialQuestRule? CurrentLesson(FirstSwimConfig config) =>
        CurrentIndex(config) is >= 0 and var index ? config.goals[index] : null;

    /// <summary>What happens on every dive anyway would teach nothing if it counted early.</summary>
    private static bool CountsOnlyInItsTurn(TutorialObjective objective) =>
        objective is TutorialObjective.KillAny or TutorialObjective.BankGold or TutorialObjective.FillCargo;
}
