using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.UI;

// The pointer that leads the player through the lessons that are passed in the hangar.
public sealed partial class BaseMenu
{
    private static Tab? PageOf(TutorialObjective goal) => goal switch
    {
        TutorialObjective.EquipBuff or TutorialObjective.MergeBuff => Tab.Buffs,
        TutorialObjective.UpgradeStats => Tab.Workshop,
        _ => null,
    };

    private void RefreshTutorial() => MenuTutorial.Show(_root, IsOpen && !_fundingOffer.IsOpen ? LessonTarget() : null);

    /// <summary>A player who has gone to browse the other pages is left alone.</summary>
    private Widget? LessonTarget()
    {
        if (_tab is not (Tab.Buffs or Tab.Workshop)
            || FirstSwimJournal.Instance is not { Tracked: QuestJournal.TrackLesson, CurrentLesson.objective: var goal }
            || PageOf(goal) is not { } page)
            return null;

        return page == _tab ? _pages[page].TutorialTarget(goal) : _nav[page].Back;
    }
}
