/*
 * Checks rewarded videos, interstitials, banners and attribution, from the call that shows an ad
 * to the callback that reports its result. Tests without a fake network use the ad card that the
 * fixture itself shows. The others install FakeServices, raise the network's events by hand and
 * compare the calls it noted. Most of these start through Launch, which clears the calls made
 * during start-up, and Show gathers each video's result in a shared list.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Services;

public sealed class AdTests
{
    private const string Rewarded = "local-rewarded", Interstitial = "local-interstitial";

    private readonly FakeServices _network = new();
    /// <summary>
    /// One entry for each video that ended: true if it paid, false if it did not.
    /// </summary>
    private readonly List<bool> _results = [];

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_shipped_video_pays_only_when_watched_out_and_holds_the_game_meanwhile(string language)
    {
        using var game = Harness.Fixture(options: new() { Language = language });
        Assert.True(Show());
        // The video lasts about three seconds: at 2.9 the countdown still shows 1, and at 3.1
        // further down it has ended by itself. It runs on although the game clock stands at 0.
        game.Run(2.9f);
        game.CheckText();
        Assert.Equal(("1", 0f), (game.TextOf("AdCard/Countdown"), Clock.Scale));
        // The second call is made only when the first returns false, so this passes only if both
        // kinds of ad are refused while the card is up.
        Assert.False(Show() || MediationAds.TryShowInterstitial("test"));

        // Closing before the end gives the false that comes first in the results.
        game.Click("AdCard/Close");
        Assert.Equal(1f, Clock.Scale);
        Assert.True(Show());
        game.Run(3.1f);

        Assert.Equal([false, true], _results);
        Assert.False(game.IsShown("AdCard"));
        Assert.True(RewardedAds.IsReady(RewardedPlacement.Emeralds));
    }

    [Fact]
    public void Without_the_settings_there_are_no_ads_and_no_analytics()
    {
        // The settings have to be gone before the game starts, so they are removed in Prepare.
        using var game = Harness.Fixture(options: new() { Prepare = () => Resources.Remove("MobileServices") });
        PrototypeAnalytics.StartMiniGame("tunnel_runner");

        Assert.False(Show() || MediationAds.TryShowInterstitial("test") || MediationAds.TryShowDebugger());
        Assert.DoesNotContain(Store.Keys, key => key.Contains("Analytics"));
    }

    [Fact]
    public void A_video_ends_once_and_only_its_own_reward_counts()
    {
        using var game = Launch();
        // A reward that arrives before the video is shown must not be credited to the next one.
        _network.Reward(Rewarded);
        Show();
        _network.Reward(Interstitial);
        _network.Close(Rewarded);
        // The second close must add neither a result nor a load, which is why the calls below hold
        // one load per video.
        _network.Close(Rewarded);

        Show();
        _network.Reward(Rewarded);
        // The right reward did arrive, but a video that failed to display still pays nothing.
        _network.Close(Rewarded, failed: true);

        Assert.Equal([false, false], _results);
        Assert.Equal(["rewarded gold", "load " + Rewarded, "rewarded gold", "load " + Rewarded], _network.Calls);
    }

    [Fact]
    public void A_network_that_throws_shows_nothing_and_blocks_nothing()
    {
        using var game = Launch();
        game.ExpectLog("Rewarded ad (Gold): out of order");
        _network.IsBroken = true;
        Assert.False(Show());

        _network.IsBroken = false;
        // The show that threw left no video open, so this close has no result to deliver and the
        // next show is accepted.
        _network.Close(Rewarded);
        Assert.Empty(_results);
        Assert.True(Show());
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_limit_until_one_succeeds()
    {
        using var game = Launch();
        // With the clock stopped, the waits can pass only if retries are timed apart from game
        // time.
        Clock.Scale = 0f;

        // The wait doubles from 2 seconds to 64 and stays there. The successful load after it
        // brings the next wait back to 2.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToRetry()).ToList());
        _network.FinishLoad(Rewarded, succeeded: true);
        Assert.Equal(2, SecondsToRetry());

        int SecondsToRetry()
        {
            _network.Calls.Clear();
            _network.FinishLoad(Rewarded, succeeded: false);
            // The limit of 70 seconds lies just above the longest wait of 64.
            return Maths.Round(game.RunUntil(() => _network.Calls.Count > 0, limitSeconds: 70f));
        }
    }

    [Fact]
    public void An_early_wish_for_a_banner_is_kept_and_an_interstitial_holds_back_videos()
    {
        using var game = Harness.Fixture(options: new() { Prepare = _network.Install });
        // The network has not reported ready yet, so the wish is held and carried out after
        // initialization, as the last two calls show.
        MediationAds.SetBannerVisible(true);
        Assert.False(Show() || MediationAds.TryShowInterstitial("early"));
        _network.BecomeReady();
        Assert.Equal(["connect", "initialize", "load " + Rewarded, "load " + Interstitial, "create banner", "show banner"], _network.Calls);

        Assert.True(MediationAds.TryShowInterstitial("test"));
        Assert.False(Show());
        _network.Close(Interstitial);
        Assert.True(Show());
    }

    [Fact]
    public void Attribution_hears_of_every_resume_and_of_sound_revenue()
    {
        using var game = Launch();
        GameLoop.SetFocus(false);
        GameLoop.SetFocus(true);
        var ad = new AdInfo(0d, "net", "c1", "gold", "video", "slot", "exact");
        // Of the three payments only the last is reported: negative revenue and an empty network
        // name are dropped, while a revenue of 0 passes.
        _network.Pay(Rewarded, ad with { Revenue = -1d });
        _network.Pay(Rewarded, ad with { NetworkName = "" });
        _network.Pay(Rewarded, ad);

        // Launch cleared the start-up calls, so this one connect comes from regaining focus.
        Assert.Equal(["connect"], _network.Calls);
        Assert.Equal(
            """
            {"creative_id":"c1","placement":"gold","format":"video","country":"NZ","network_placement":"slot","revenue_precision":"exact",
            "ad_unit_id":"local-rewarded","network_name":"net","ad_revenue_currency":"USD","revenue":0}
            """.ReplaceLineEndings(""),
            Assert.Single(_network.Impressions));
    }

    private bool Show() => RewardedAds.TryShow(RewardedPlacement.Gold, _results.Add);

    private Harness Launch()
    {
        var game = Harness.Fixture(options: new() { Prepare = _network.Install });
        _network.BecomeReady();
        // This must follow BecomeReady, which sets off the initial loads, so that tests see only
        // the calls they cause.
        _network.Calls.Clear();
        return game;
    }
}
