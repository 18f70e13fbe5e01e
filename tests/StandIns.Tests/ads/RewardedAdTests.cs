/*
 * Follows ads from load to result through the ad facade, the mediation adapter and the simulated
 * network. A test waits until an ad is available, or until a load has failed, asks for a show and
 * steps the host until the result callback has filled a list. It then compares that list with
 * other records: the notices AdsGame collects from the network and the journal lines that Calls,
 * Lines and AdEvents read back from disk. Revenue is the exception to stepped time, as it comes in
 * from another thread.
 */
using Tarvibase.Analytics.Firebase;
using Tarvik.Advertisement.Applovin;

namespace Cordon.StandIns.Tests.Ads;

public sealed class RewardedAdTests
{
    [Fact]
    public void A_rewarded_ad_watched_to_its_end_rewards_before_it_hides_halts_the_game_meanwhile_and_loads_the_next()
    {
        using var game = new AdsGame();
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        // The ad events checked at the end come from Firebase's journal lines, so Firebase is up
        // before the show.
        Assert.True(game.RunUntil(() => game.Game.Resolve<FirebaseInitializer>().IsInitialized));
        var results = new List<bool>();
        var watched = new List<bool>();
        game.Ads.RewardedWatched += watched.Add;

        Assert.True(game.Ads.TryShowRewardedVideo("win_view", results.Add));
        // Playing counts from the moment the request is accepted; the ad itself gets up to a
        // second to appear.
        Assert.True(game.Ads.IsAdPlaying);
        Assert.True(game.RunUntil(() => game.Sdk.IsShowing, 1));
        // Half a second into the ad the game must be halted and no result given yet.
        game.Game.Host.RunFrames(30);
        var time = game.Game.Host.Runtime.Time;
        Assert.True(time.IsHalted);
        Assert.Empty(results);

        Assert.True(game.RunUntil(() => results.Count > 0));
        Assert.Equal([true], results);
        Assert.Equal([true], watched);
        Assert.False(game.Ads.IsAdPlaying);
        Assert.False(time.IsHalted);
        Assert.True(
            game.Notices.IndexOf(MediationEvent.ReceivedReward)
                < game.Notices.IndexOf(MediationEvent.Hidden)
        );
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        // One load brought the ad just watched, the other the ad that is available now.
        Assert.Equal(2, game.Calls("LoadRewarded"));
        // AdEvents flushes and rereads the journal at each check, so the events are waited for
        // until all three have been written.
        Assert.True(game.RunUntil(() => game.AdEvents().Count == 3));
        Assert.Equal(
            [
                "video_ads_available:available",
                "video_ads_started:started",
                "video_ads_watch:watched",
            ],
            game.AdEvents()
        );
    }

    /// <summary>
    /// Watch must give true, a ReceivedReward notice and "watched"; Close must give false, no such
    /// notice and "canceled".
    /// </summary>
    [Theory]
    [InlineData(HeadlessAdAnswer.Watch, true, "watched")]
    [InlineData(HeadlessAdAnswer.Close, false, "canceled")]
    public void A_rewarded_ad_pays_only_when_it_ran_its_length(
        HeadlessAdAnswer answer,
        bool rewarded,
        string action
    )
    {
        using var game = new AdsGame(new AdsBehaviour { Headless = answer, AdSeconds = 2 });
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        var results = new List<bool>();

        game.Ads.TryShowRewardedVideo("lose_view", results.Add);

        Assert.True(game.RunUntil(() => results.Count > 0));
        Assert.Equal([rewarded], results);
        Assert.Equal(rewarded, game.Notices.Contains(MediationEvent.ReceivedReward));
        Assert.True(game.RunUntil(() => game.AdEvents().Count == 3));
        // The watch event comes last, after the available and started events, so the final entry
        // carries the outcome.
        Assert.Equal($"video_ads_watch:{action}", game.AdEvents()[^1]);
    }

    [Fact]
    public void Loads_that_fail_are_retried_ever_later_and_a_show_meanwhile_answers_no_at_once()
    {
        using var game = new AdsGame(new AdsBehaviour { FailLoad = true, LoadDelaySeconds = 0 });
        // A retry count of 1 means the first load has already failed, so there is no ad to show.
        Assert.True(game.RunUntil(() => game.Adapter.RewardedRetryAttempt == 1));
        var results = new List<bool>();
        var watched = new List<bool>();
        game.Ads.RewardedWatched += watched.Add;

        Assert.False(game.Ads.TryShowRewardedVideo("offer_view/extra_currency", results.Add));

        // No frame runs between the call and these checks, so both callbacks must have fired
        // before TryShowRewardedVideo returned.
        Assert.Equal([false], results);
        Assert.Equal([false], watched);
        Assert.False(game.Ads.IsAdPlaying);
        Assert.Contains(
            game.Game.Host.Logged.Entries,
            e => e.Message == "[Advertisement] Cant show rewarded ad"
        );
        game.Game.Host.Logged.Expect("Cant show rewarded ad");
        // Loads at 0, 2, 2 + 4 and 2 + 4 + 8 seconds: four within 15 seconds, not a fifth before 30.
        game.Game.Host.RunFrames(15 * 60);
        Assert.Equal(4, game.Calls("LoadRewarded"));
        game.Game.Host.RunFrames(14 * 60);
        // 15 + 14 makes 29 seconds, just short of the fifth load at 2 + 4 + 8 + 16 = 30.
        Assert.Equal(4, game.Calls("LoadRewarded"));
    }

    [Fact]
    public void An_ad_that_fails_to_display_reports_no_reward_and_the_network_loads_another()
    {
        using var game = new AdsGame(new AdsBehaviour { FailShow = true });
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        var results = new List<bool>();

        // An ad was loaded, so the request is accepted; the failure to display arrives later, as
        // false in the callback.
        Assert.True(game.Ads.TryShowRewardedVideo("win_view", results.Add));

        Assert.True(game.RunUntil(() => results.Count > 0));
        Assert.Equal([false], results);
        Assert.False(game.Game.Host.Runtime.Time.IsHalted);
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
    }

    [Fact]
    public void Paid_revenue_reported_from_the_network_thread_reaches_the_game_on_the_main_thread()
    {
        using var game = new AdsGame(new AdsBehaviour { AdSeconds = 0.5f });
        Assert.True(game.RunUntil(() => game.Ads.IsInterstitialAvailable));
        // The test steps the host itself, so its own thread is the game's main thread.
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        game.Adapter.AdRevenuePaid += _ => threads.Add(Environment.CurrentManagedThreadId);
        var results = new List<bool>();

        game.Ads.TryShowInterstitial("level_restart", 10, results.Add);

        Assert.True(game.RunUntil(() => results.Count > 0));
        // The stepped clock outruns the network's thread: give it a moment to hand the revenue in.
        var queue = game.Game.Host.Runtime.MainThread;
        // This waits in real time, up to 10 seconds, without stepping a frame; the frames run next
        // let the queued revenue reach the handler.
        SpinWait.SpinUntil(() => queue.PendingCount > 0 || threads.Count > 0, 10_000);
        Assert.True(game.RunUntil(() => threads.Count > 0, 1));
        Assert.Equal([mainThread], threads);
        Assert.Equal([true], results);
        Assert.True(
            game.RunUntil(() =>
                game.Lines("appsflyer")
                    .Any(e => e.GetProperty("call").GetString() == "LogAdRevenue")
            )
        );
    }
}
