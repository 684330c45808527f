/*
 * Places the boat six units to the left of the first home collectible, pictures the banner, and
 * then puts up a video, an interstitial and the debugger in turn. LookAndClose closes one before
 * the next is requested, as it finds them by the same AdCard/Close path.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>The placeholders that stand where ads would be, over a dive by the first treasure.</summary>
internal sealed class AdsTour : Tour
{
    protected override void Play(Harness game)
    {
        game.MoveBoat((Places.HomeCollectibles[0] + new Vector2(-6f, 0f)).XY0);
        MediationAds.SetBannerVisible(true);
        game.Run(1f);
        Stop("banner");
        MediationAds.SetBannerVisible(false);

        RewardedAds.TryShow(RewardedPlacement.Gold, completed: null);
        LookAndClose(game, "video");
        MediationAds.TryShowInterstitial("tour");
        LookAndClose(game, "interstitial");
        MediationAds.TryShowDebugger();
        LookAndClose(game, "debugger");
    }

    private void LookAndClose(Harness game, string name)
    {
        game.Run(1.2f);
        Stop(name);
        game.Click("AdCard/Close");
    }
}
