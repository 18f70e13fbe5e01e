/*
 * Starts the whole game through RoadGame on a temporary data folder and checks that start-up ends
 * in the main scene under different consent, language and remote configuration conditions. Each
 * test passes its settings and served values to RoadGame, taps through the consent screens where
 * they are switched on, and runs frames until the main scene is active. Outcomes are then read
 * from the log, the service journal, the preferences and the project or scene containers.
 */
using _project.Startup;
using Cordon.Content.Scenes;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Consents;
using Tarvibase.Localization;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Foundation.Startup;

public sealed class StartupRoadEndToEndTests : IDisposable
{
    /// <summary>
    /// The minimum version of 1.0 lies below the 1.4.2 that RoadGame gives as the application's
    /// version.
    /// </summary>
    private const string Served = """
        {"rc_min_app_version":"1.0","ab_test":"hud_size","ab_test_group":"large"}
        """;

    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so none of them share a
    /// folder. Two games started within one test do share it, which is how a second start finds
    /// what the first one stored.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-road-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_player_taps_through_the_consent_screens_into_the_main_scene_and_is_not_asked_again()
    {
        // The block disposes the first game before the second one opens the same folder.
        using (var first = new RoadGame(folder, consentScreens: true))
        {
            Assert.True(first.Tap(PrivacyWindowView.PopupName, "privacy.accept"));
            // The loading screen is still up beneath: the banner takes the tap above it.
            Assert.NotNull(first.Host.Runtime.Scenes.Find(AppLoadingScene.Name));
            Assert.True(first.Tap(ConsentBannerView.PopupName, "consent.accept_all"));
            Assert.True(first.RunUntilMainScene());
        }

        using var second = new RoadGame(folder, consentScreens: true);
        // No tap is made in this run, so it could not get here if a consent screen were waiting
        // for an answer.
        Assert.True(second.RunUntilMainScene());
        Assert.False(second.Logged("GDPR window is shown"));
        // The journal holds both runs: the banner was shown in the first alone.
        Assert.Single(second.Journal(), line => line.Call == "ShowFirstLayer");
    }

    /// <summary>
    /// A stored language wins over the system one. Without it the system language decides: de-AT
    /// gives German just as de-DE does, and tr-TR falls back to English. The last column is what
    /// the preferences must hold afterwards, even where nothing was stored before.
    /// </summary>
    [Theory]
    [InlineData("de-DE", null, "Deine Privatsphäre", "Wird geladen", "German")]
    [InlineData("de-AT", null, "Deine Privatsphäre", "Wird geladen", "German")]
    [InlineData("tr-TR", null, "Your privacy", "Loading", "English")]
    [InlineData("en-US", "German", "Deine Privatsphäre", "Wird geladen", "German")]
    [InlineData("de-DE", "English", "Your privacy", "Loading", "English")]
    public void The_first_screens_speak_the_stored_language_or_else_the_system_one(
        string system,
        string? stored,
        string privacyHeader,
        string loading,
        string kept
    )
    {
        // The preferences file must exist before the game starts. With three dollar signs only
        // triple braces are filled in, so the JSON's own braces stay literal.
        if (stored is not null)
            File.WriteAllText(
                Path.Combine(folder, "prefs.json"),
                $$$"""{"ints":{},"floats":{},"strings":{"localization_language":"{{{stored}}}"}}"""
            );
        using var game = new RoadGame(folder, consentScreens: true, systemLanguage: system);

        // The privacy window waits over the loading screen, and both speak the same language.
        Assert.True(
            game.Host.RunUntil(
                () =>
                    game.Shown().ToList() is var shown
                    && shown.Contains(privacyHeader)
                    && shown.Contains(loading),
                600
            ),
            string.Join(" | ", game.Shown())
        );
        Assert.True(game.Tap(PrivacyWindowView.PopupName, "privacy.accept"));
        Assert.True(game.Tap(ConsentBannerView.PopupName, "consent.accept_all"));
        Assert.True(game.RunUntilMainScene());
        Assert.Equal(
            kept,
            PreferenceStore
                .Of(game.Host.Runtime)
                .GetString(LocalizationController.PrefsKeys.localization_language)
        );
    }

    /// <summary>
    /// The served values are valid in each row, so only the settings keep them from being applied.
    /// A slow, hanging or unactivated fetch ends in the timeout, while an error and throttling each
    /// log their own message.
    /// </summary>
    [Theory]
    [InlineData("""{ "remoteConfig": { "delaySeconds": 5 } }""", "RunTimeoutTimer: time out")]
    [InlineData("""{ "remoteConfig": { "fail": "hang" } }""", "RunTimeoutTimer: time out")]
    [InlineData("""{ "remoteConfig": { "fail": "error" } }""", "Fetch encountered an error.")]
    [InlineData("""{ "remoteConfig": { "throttled": true } }""", "Fetch throttled until")]
    [InlineData("""{ "remoteConfig": { "fail": "activation" } }""", "RunTimeoutTimer: time out")]
    public void Start_up_reaches_the_main_scene_on_stored_values_when_the_remote_service_lets_it_down(
        string settings,
        string logged
    )
    {
        using var game = new RoadGame(folder, settings, Served);
        game.Host.Logged.Expect(logged);
        game.Host.Logged.Expect("FirebaseRemoteConfigsProvider");

        Assert.True(game.RunUntilMainScene());
        Assert.True(game.Logged(logged));
        // Only the remote state is ruled out, so the test does not depend on which fallback the
        // values came from.
        Assert.NotEqual(
            EStoragesState.Remote,
            Project(game).Resolve<RemoteConfigsStateProvider>().CurrentState
        );
    }

    /// <summary>
    /// The served JSON itself is well formed, but "abc" is not a readable page for the weapon
    /// unlocks.
    /// </summary>
    [Fact]
    public void Rubbish_from_the_remote_service_still_ends_in_the_main_scene_with_the_sheets_applied()
    {
        using var game = new RoadGame(
            folder,
            """{ "remoteConfig": { "rubbish": true } }""",
            """{"rc_min_app_version":"1.0","balance_weapons_unlocks":"abc","ads_i_first_show_after_level":"5"}"""
        );
        // The weapon sheets' parser reads that page, so the broken page is reported.
        game.Host.Logged.Expect("CsvSheetsParserService->TryWritePage");
        game.Host.Logged.Expect("no page for the sheet 'weapons_unlocks'");

        Assert.True(game.RunUntilMainScene());
        var shared = AppConfigs(game);
        // The flag shows that the configuration stage finished in spite of the broken page.
        Assert.True(shared.Resolve<_project.AppConfigs.AppConfigsSceneController>().IsInitialized);
    }

    [Fact]
    public void A_refused_banner_still_reaches_the_main_scene_and_the_accepted_window_is_the_decision()
    {
        // The consent screens stay off by default, so the decision checked below is reached
        // without a tap.
        using var game = new RoadGame(folder, """{ "consent": { "banner": "refuse" } }""");

        Assert.True(game.RunUntilMainScene());
        // The services may start only after the main scene is up, so the journal needs these
        // further frames before it is read.
        game.Host.RunFrames(120);
        var consent = Project(game).Resolve<IConsentProvider>();
        Assert.True(consent.HasUserConsentDecision && consent.HasUserConsent);
        // The banner's refusal is the consent service's to pass on; the consent-only start follows
        // the privacy window's consent.
        Assert.Contains(game.Journal(), line => line is ("consent", "ShowFirstLayer", _));
        Assert.True(Project(game).Resolve<Dev2DevInitializer>().IsInitialized);
        Assert.Contains(game.Journal(), line => line is ("firebase", "LogEvent", _));
    }

    [Fact]
    public void An_unreachable_consent_service_ends_the_flow_and_start_up_goes_on()
    {
        using var game = new RoadGame(folder, """{ "consent": { "reachable": false } }""");

        Assert.True(game.RunUntilMainScene());
    }

    [Fact]
    public void Events_sent_while_the_player_reads_the_privacy_window_are_replayed_plain_first_once_the_services_start()
    {
        // The window stays up long enough for remote configuration to be ready beneath it.
        using var game = new RoadGame(
            folder,
            """{ "consent": { "privacyWindowDelaySeconds": 3 } }""",
            Served
        );

        Assert.True(game.RunUntilMainScene());
        game.Host.RunFrames(120);

        // Filtering keeps the order of arrival, so positions in this list can be compared as
        // earlier and later.
        var appMetrica = game.Journal().Where(line => line.Service == "appmetrica").ToList();
        var activated = appMetrica.FindIndex(line => line.Call == "Activate");
        var plain = appMetrica.FindIndex(line => line.Name == "first_session_rc_loaded");
        var withData = appMetrica.FindIndex(line => line.Name == "ab_group");
        // FindIndex gives -1 for a missing line, and the chain rejects that too: positions 0, 1, 2
        // pass, while a missing plain event gives 0 < -1 and fails.
        Assert.True(
            activated >= 0 && activated < plain && plain < withData,
            string.Join("\n", appMetrica)
        );
        Assert.Equal(
            AppSceneLoadingEventsHandler.EState.LOADED,
            AppConfigs(game).Resolve<AppSceneLoadingEventsHandler>().LoadState
        );
    }

    private static Container Project(RoadGame game) =>
        ContextRegistry.Of(game.Host.Runtime).Project!;

    /// <summary>
    /// Call this only while the configuration scene is loaded, as it still is once the main scene
    /// has been reached. The container belongs to that scene, not to the project.
    /// </summary>
    private static Container AppConfigs(RoadGame game)
    {
        Assert.True(
            ContextRegistry
                .Of(game.Host.Runtime)
                .TryGetScene(game.Host.Runtime.Scenes.Find(AppConfigsScene.Name)!, out var shared)
        );
        return shared;
    }
}
