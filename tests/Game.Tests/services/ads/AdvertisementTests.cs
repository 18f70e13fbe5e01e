/*
 * Runs Advertisement against scripted, empty or missing ad networks and checks what it shows,
 * answers, reports and remembers. Make builds each instance from remote config values and
 * initializes it, and the tests then ask for interstitials, rewarded ads or banners. Results come
 * from return values, callbacks and events, from the adapter's counters, and from two recording
 * analytics back ends set up by the constructor. Time-based rules are driven by running frames on
 * the shared host, 60 to a second, and that host also holds the saved preferences.
 */
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using Tarvibase.RemoteConfigs;
using Tarvik.Advertisement;

namespace Cordon.Game.Tests.Services.Ads;

public sealed class AdvertisementTests : IDisposable
{
    private readonly ServicesHost host = new();
    private readonly RecordingBackEnd firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
    private readonly RecordingBackEnd devToDev = RecordingBackEnd.Bound(EAnalytic.DEV2DEV);

    public AdvertisementTests()
    {
        _ = new Analytic([firebase, devToDev]);
        // Both back ends report a successful start before any ad object exists. This startup
        // leaves nothing in Sent, which a later test relies on when it expects the list to be
        // empty.
        firebase.Starter.Report(true);
        devToDev.Starter.Report(true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The zero defaults switch off the level, request and cooldown gates, so a test sets only the
    /// one it studies. A null adapter stands for having no network, and initialization still
    /// succeeds with it.
    /// </summary>
    private Advertisement Make(
        IAdAdapter? adapter,
        AdvertisementConfig? config = null,
        int firstShowAfterLevel = 0,
        int requestsCount = 0,
        float cooldown = 0
    )
    {
        var state = new RemoteConfigsStateProvider();
        var ads = new RemoteConfigStorageManager(
            AdvertisementRemoteConfig.RemoteConfigsKeys.Id,
            new RemoteConfigsStorage
            {
                IntElements =
                [
                    new IntElement("ads_i_first_show_after_level", firstShowAfterLevel),
                    new IntElement("ads_interstitial_requests_count", requestsCount),
                ],
                FloatElements = [new FloatElement("ads_cooldown_after_showing_any_ad", cooldown)],
            },
            state
        );
        var advertisement = new Advertisement(
            config ?? new AdvertisementConfig(),
            new AdvertisementRemoteConfig(ads),
            adapter
        );
        advertisement.Initialize();
        return advertisement;
    }

    // Each step asks at a level and then lets real seconds pass; 'S' is shown, '-' refused. The
    // cooldown runs from the start of the process, as if an ad had just been shown.
    [Theory]
    [InlineData(0, 0, 0f, "0,0 0,0 0,0", "SSS")]
    [InlineData(0, 2, 0f, "0,0 0,0 0,0 0,0", "--S-")]
    [InlineData(3, 0, 0f, "1,0 2,0 3,0", "--S")]
    [InlineData(3, 2, 0f, "1,0 2,0 3,0", "--S")]
    [InlineData(0, 0, 30f, "0,10 0,10 0,15 0,0", "---S")]
    [InlineData(0, 1, 30f, "0,40 0,10 0,10 0,15 0,0", "-S--S")]
    public void Interstitials_follow_the_remote_first_level_request_count_and_cooldown(
        int firstShowAfterLevel,
        int requestsCount,
        float cooldown,
        string steps,
        string expected
    )
    {
        // With a request count of 2, two asks are refused, the third shows and the count starts
        // over. Asks below the first level count too: with level 3 and count 2, the asks at levels
        // 1 and 2 are refused and the one at 3 shows. In the last case the ad shown at 40 s blocks
        // the asks at 50 and 60 s, and the one at 75 s passes the 30 s cooldown.
        var ads = Make(new ScriptedAdAdapter(), null, firstShowAfterLevel, requestsCount, cooldown);
        var outcome = "";
        foreach (var step in steps.Split(' '))
        {
            var level = int.Parse(step.Split(',')[0]);
            var seconds = int.Parse(step.Split(',')[1]);
            var answers = new List<bool>();
            ads.TryShowInterstitial("win_view/continue", level, answers.Add);
            // The callback must answer exactly once before the call returns, for a refusal as well
            // as for a shown ad.
            Assert.Single(answers);
            outcome += answers[0] ? 'S' : '-';
            host.Host.RunFrames(seconds * 60);
        }
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void A_rewarded_ad_starts_the_interstitial_cooldown_and_a_failed_one_does_not()
    {
        var adapter = new ScriptedAdAdapter();
        var ads = Make(adapter, cooldown: 30f);
        // Gets past the cooldown that runs from process start, so that only the failed rewarded ad
        // could block the interstitial below.
        host.Host.RunFrames(31 * 60);
        adapter.Rewards = false;
        ads.TryShowRewardedVideo("win_view", null);
        Assert.True(ads.TryShowInterstitial("lose_view", 5, null));
        // The interstitial just shown started a cooldown of its own. It has to run out first, or
        // the refusal at the end would prove nothing about the rewarded ad.
        host.Host.RunFrames(31 * 60);
        adapter.Rewards = true;
        ads.TryShowRewardedVideo("win_view", null);
        Assert.False(ads.TryShowInterstitial("lose_view", 5, null));
    }

    [Fact]
    public void Bought_off_ads_skip_interstitials_and_banners_but_not_rewarded_ads_and_are_remembered()
    {
        var adapter = new ScriptedAdAdapter { HasBanner = true };
        var ads = Make(adapter);
        var changes = new List<bool>();
        ads.NoAdsStateChanged += changes.Add;
        ads.ShowBanner("DEBUG");

        ads.SetNoAdsState(true);
        ads.SetNoAdsState(true);

        // The event is raised on both calls, even though the second changes nothing, while the
        // banner is hidden just once.
        Assert.Equal([true, true], changes);
        Assert.Equal(1, adapter.BannerHides);
        var answers = new List<bool>();
        // With ads bought off, the caller gets a yes through both the return value and the
        // callback, so its flow continues, but the adapter is never asked to show.
        Assert.True(ads.TryShowInterstitial("win_view/continue", 9, answers.Add));
        Assert.Equal([true], answers);
        Assert.Equal(0, adapter.InterstitialShows);
        ads.ShowBanner("DEBUG");
        Assert.Equal(1, adapter.BannerShows);
        Assert.True(ads.TryShowRewardedVideo("win_view", answers.Add));
        Assert.Equal(1, adapter.RewardedShows);
        Assert.Equal(1, host.Prefs.GetInt(Advertisement.ADS_BOUGHT));
        // A second instance reads the purchase back from the saved preference.
        Assert.True(Make(adapter).IsNoAdsBought);
    }

    [Fact]
    public void A_hidden_banner_no_longer_counts_as_shown_so_it_can_be_shown_again()
    {
        var adapter = new ScriptedAdAdapter { HasBanner = true };
        var ads = Make(adapter);

        ads.ShowBanner("DEBUG");
        Assert.True(ads.IsBannerShown);
        ads.HideBanner();

        Assert.False(ads.IsBannerShown);
        ads.ShowBanner("DEBUG");
        // Two shows at the adapter prove that the second request went through instead of being
        // taken for a banner already on screen.
        Assert.Equal(2, adapter.BannerShows);
    }

    [Fact]
    public void With_the_empty_network_a_rewarded_ad_completes_inside_the_show_and_is_reported_once()
    {
        var ads = Make(new EmptyAdAdapter());
        var watched = new List<bool>();
        ads.RewardedWatched += watched.Add;

        Assert.True(ads.TryShowRewardedVideo("win_view", null));

        Assert.Equal([true], watched);
        // The watch event comes ahead of available and started because the completion runs inside
        // the show call, before those two are sent.
        Assert.Equal(
            ["video_ads_watch+data", "video_ads_available+data", "video_ads_started+data"],
            firebase.Sent
        );
        Assert.Equal(["ad_watch+data", "ad_watch+data"], devToDev.Sent);
    }

    [Fact]
    public void Skipped_rewarded_ads_answer_yes_with_no_report_and_without_a_network_nothing_shows()
    {
        var config = new AdvertisementConfig { SkipRewarded = true };
        var skipping = Make(null, config);
        var watched = new List<bool>();
        skipping.RewardedWatched += watched.Add;
        Assert.True(skipping.TryShowRewardedVideo("win_view", watched.Add));
        // The event and the caller's callback both write to this list, so two entries mean one
        // answer through each route.
        Assert.Equal([true, true], watched);
        Assert.Empty(firebase.Sent);

        var none = Make(null);
        Assert.True(none.IsInitialized);
        Assert.False(none.TryShowInterstitial("lose_view", 9, null));
        // The refused interstitial still reports its availability event. It is the only entry,
        // since the skipped rewarded ad sent nothing.
        Assert.Equal(["video_ads_available+data"], firebase.Sent);
        host.Host.Logged.Expect("Can't show interstitial ad");
    }

    [Fact]
    public void A_completion_the_network_sends_twice_answers_the_caller_once()
    {
        var adapter = new ScriptedAdAdapter { CompletesTwice = true };
        var ads = Make(adapter);
        var answers = new List<bool>();

        ads.TryShowInterstitial("level_restart", 9, answers.Add);

        Assert.Equal([true], answers);
        // This form of Single counts only matching entries, so other events may be present, but
        // the repeated completion must not add a second watch report.
        Assert.Single(firebase.Sent, "video_ads_watch+data");
    }
}
