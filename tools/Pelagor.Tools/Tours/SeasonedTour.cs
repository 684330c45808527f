using Pelagor.Progression;
using Pelagor.Testing;
using Pelagor.UI;

namespace Pelagor.Tools.Tours;

/// <summary>A tour by a player who needs no coaching and knows every species, so that no mark covers what it is there to show.</summary>
internal abstract class SeasonedTour : Tour
{
    protected override Harness Launch(HarnessOptions options)
    {
        var game = base.Launch(options);
        TutorialProgress.SkipAll();
        foreach (var species in Bestiary.Instance!.Species)
            Store.SetInt(Bestiary.KeyPrefix + species!.Name, 1);
        game.SitOutNotices();
        return game;
    }
}
