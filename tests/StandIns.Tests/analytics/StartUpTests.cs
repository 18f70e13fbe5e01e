/*
 * Checks the time between building the game and having its services up: what happens to early
 * events, how the consent banner's answer decides which services start, and what the journal
 * records. Each test builds a game with its own settings, steps frames until a service has started
 * or a decision is there, and then reads the journal, the consent state or the preferences.
 * StandInGame lets Dev2Dev start only with accepted consent, so its start is the sign that consent
 * was given.
 */
using Tarvibase.Analytics;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;

namespace Cordon.StandIns.Tests.Analytics;

public sealed class StartUpTests
{
    /// <summary>
    /// Gives an event one parameter, enough to make it an event with data rather than a plain one.
    /// </summary>
    private sealed class Level(int number) : BaseAnalyticsEventData
    {
        public override void GetData(Dictionary<string, object> data) =>
            data["level_number"] = number;
    }

    [Fact]
    public void Events_sent_before_the_services_start_reach_their_journals_plain_first_then_with_data()
    {
        using var game = new StandInGame(new StandInSettings());
        // The event with data is sent first and the plain one second, the reverse of the order
        // expected below, so the test can tell the services' order from the sending order.
        Analytic.TrackEvent("level_start", (EAnalytic)12, [new Level(1)]);
        Analytic.TrackEvent("first_session_rc_loaded", (EAnalytic)12);
        // No frame has been stepped yet, so neither event may have reached Firebase.
        Assert.DoesNotContain(game.Journal(), line => line.Call == "LogEvent");

        Assert.True(
            game.Host.RunUntil(() => game.Resolve<FirebaseInitializer>().IsInitialized, 300)
        );
        game.Host.RunUntil(() => game.Resolve<AppMetricaInitializer>().IsInitialized, 300);

        var firebase = game.Journal()
            .Where(l => l is { Service: "firebase", Call: "LogEvent" })
            .Select(l => l.Name);
        // The two held events come out before the two that follow them in Firebase; AppMetrica's
        // list below has only the held ones.
        Assert.Equal(
            ["first_session_rc_loaded", "level_start", "fib_low_value_0_01", "fib_low_value_0_05"],
            firebase
        );
        var appMetrica = game.Journal()
            .Where(l => l is { Service: "appmetrica", Call: "ReportEvent" })
            .Select(l => l.Name);
        Assert.Equal(["first_session_rc_loaded", "level_start"], appMetrica);
    }

    [Fact]
    public void A_refusal_in_the_banner_is_kept_by_the_consent_service_while_the_accepted_window_starts_every_service()
    {
        // "de" is the country StandInGame lists as supported by the consent installer.
        using var game = new StandInGame(
            new StandInSettings
            {
                Consent = new() { Country = "de", Banner = BannerAnswer.Refuse },
            }
        );

        Assert.True(game.Host.RunUntil(() => game.Consent.HasUserConsentDecision, 600));
        Assert.True(
            game.Host.RunUntil(() => game.Resolve<Dev2DevInitializer>().IsInitialized, 600)
        );

        // The banner was refused, yet consent reads true and Dev2Dev has started; the banner's
        // answer is looked for in the journal instead.
        Assert.True(game.Consent.HasUserConsent);
        Assert.Contains(game.Journal(), l => l is { Service: "consent", Call: "BannerAnswered" });
        Assert.True(game.Resolve<FacebookInitializer>().IsInitializedSuccess);
        Assert.True(game.Resolve<FirebaseInitializer>().IsInitializedSuccess);
        Assert.Contains(
            game.Journal(),
            l => l is { Service: "facebook", Call: "SetAdvertiserTrackingEnabled" }
        );
    }

    [Fact]
    public void Consent_given_in_the_banner_starts_the_consent_only_service_too()
    {
        using var game = new StandInGame(
            new StandInSettings
            {
                Consent = new() { Country = "de", Banner = BannerAnswer.Accept },
            }
        );

        Assert.True(
            game.Host.RunUntil(() => game.Resolve<Dev2DevInitializer>().IsInitialized, 600)
        );

        Assert.True(game.Consent.HasUserConsent);
        // The decision is also stored in the preferences, with 1 for accepted.
        Assert.Equal(1, game.Prefs.GetInt("privacy/has_consent"));
    }

    [Fact]
    public void A_banner_held_open_holds_the_decision_until_it_is_answered()
    {
        using var game = new StandInGame(
            new StandInSettings
            {
                Consent = new() { Country = "de", Banner = BannerAnswer.Delay },
            }
        );
        var banner = game.Resolve<ConsentServiceStandIn>();

        Assert.True(game.Host.RunUntil(() => banner.IsBannerOpen, 600));
        // Some 300 frames, five seconds, pass with the banner open: time alone must not bring a
        // decision.
        game.Host.RunFrames(300);
        Assert.False(game.Consent.HasUserConsentDecision);

        banner.Answer(accepted: true);
        Assert.True(game.Host.RunUntil(() => game.Consent.HasUserConsentDecision, 60));
        Assert.True(game.Consent.HasUserConsent);
    }

    [Fact]
    public void The_journal_holds_no_keys_and_revenue_keeps_no_receipt()
    {
        using var game = new StandInGame(new StandInSettings());
        game.Host.RunUntil(() => game.Resolve<AppMetricaInitializer>().IsInitialized, 300);

        // The order number is passed twice, as its own argument and inside the receipt, so the
        // check below covers both ways into the journal.
        Analytic.TrackIapRevenue(
            new IapRevenueAnalyticsEventData(
                "gems_small",
                "soft_pack",
                "Gems",
                "USD",
                0.99m,
                "order-77",
                "{\"Store\":\"GooglePlay\",\"TransactionID\":\"order-77\",\"Payload\":\"{\\\"json\\\":\\\"secret-receipt\\\",\\\"signature\\\":\\\"sig\\\"}\"}",
                "store"
            ),
            (EAnalytic)37
        );

        // The journal must be fully written before it is read, or the checks for absent text would
        // prove nothing.
        Assert.True(game.FlushJournal());
        var journal = File.ReadAllText(game.JournalPath);
        // The price is written in millionths: 0.99 × 1,000,000 = 990000.
        Assert.Contains("\"priceMicros\":990000", journal);
        // Only the fact that there was a receipt is recorded, as a flag.
        Assert.Contains("\"hasReceipt\":true", journal);
        Assert.DoesNotContain(StandInGame.ApiKey, journal);
        Assert.DoesNotContain("af-dev-key", journal);
        Assert.DoesNotContain("secret-receipt", journal);
        Assert.DoesNotContain("order-77", journal);
    }
}
