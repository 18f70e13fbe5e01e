/*
 * Drives the consent flow with fakes for the banner SDK, the privacy window and the Firebase
 * switches, and checks which decision is published and what is stored. The Provider helper starts
 * a NubraConsentsProvider over a UserConsentManager, whose steps go on while the host runs, so
 * most tests pump the host until a decision exists. The fakes count or record their calls, and the
 * preference keys show what would outlast the run. The last two tests leave the provider out and
 * check the language in which the window's texts are picked.
 */
using Tarvibase.Consents;
using Tarvibase.Consents.Flow;

namespace Cordon.Game.Tests.Services.Consent;

public sealed class ConsentFlowTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each one starts with its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// The country is what the SDK reports once ready. A null bannerAnswer means that the banner
    /// must not appear, and showing it then throws.
    /// </summary>
    private sealed class FakeConsentService(string country, bool? bannerAnswer)
        : IConsentManagementSdk
    {
        public bool IsInitialized { get; private set; }

        public int BannersShown { get; private set; }

        public void Initialize(
            string settingsId,
            ConsentManagementOptions options,
            Action<ConsentReadyStatus> ready,
            Action<string> error
        )
        {
            // Set before the callback, which runs inside this call, so code reached through ready
            // already sees the service as initialized.
            IsInitialized = true;
            ready(
                new ConsentReadyStatus(true, [new("fb", "firebase", false)], "gdpr", country, "")
            );
        }

        public Task<IReadOnlyList<ConsentRecord>> ShowFirstLayer()
        {
            // Counted before the possible throw, so even a banner that should not have appeared
            // leaves its trace in BannersShown.
            BannersShown++;
            var answer =
                bannerAnswer ?? throw new InvalidOperationException("banner should not show");
            return Task.FromResult<IReadOnlyList<ConsentRecord>>([new("fb", "firebase", answer)]);
        }
    }

    /// <summary>
    /// ShowAsync returns a plain Task with no answer in it, so its completion is the acceptance and
    /// this window has no way to refuse.
    /// </summary>
    private sealed class AcceptingWindow : IPrivacyWindow
    {
        public int Shown { get; private set; }

        public Task ShowAsync(PrivacyWindowTexts texts, bool fromSettings)
        {
            Shown++;
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Granted turns true only through GrantAll; switching the analytics collection is ignored, so
    /// it cannot be mistaken for a grant.
    /// </summary>
    private sealed class FirebaseSwitches : IFirebaseConsent
    {
        public bool Granted { get; private set; }

        public void GrantAll() => Granted = true;

        public void SetAnalyticsCollectionEnabled(bool enabled) { }
    }

    /// <summary>
    /// Throws out of the DoStep call itself and does not return a failed task.
    /// </summary>
    private sealed class BrokenStep : BaseStep
    {
        public override Task DoStep(UserConsentManager manager) =>
            throw new InvalidOperationException("step fell over");
    }

    /// <summary>
    /// The list is subscribed before Initialize because a decision can be published inside that
    /// call, as happens when there are no settings; a later subscriber would miss it.
    /// </summary>
    private NubraConsentsProvider Provider(UserConsentManager manager, List<bool> decisions)
    {
        var provider = new NubraConsentsProvider(new ConsentConfig(), manager);
        provider.UserConsentChanged += decisions.Add;
        provider.Initialize();
        return provider;
    }

    /// <summary>
    /// Without arguments the default steps of a new UserConsentSettings are used. Only "de" and
    /// "fr" are banner countries here, so a service reporting "us" falls outside them.
    /// </summary>
    private static UserConsentSettings Settings(params BaseStep[] steps) =>
        new()
        {
            SupportedCountryCodes = ["de", "fr"],
            Steps = steps.Length > 0 ? steps : new UserConsentSettings().Steps,
        };

    [Fact]
    public void A_first_start_outside_the_banner_countries_accepts_the_window_grants_firebase_and_stores_the_decision()
    {
        var firebase = new FirebaseSwitches();
        var window = new AcceptingWindow();
        var banner = new FakeConsentService("us", bannerAnswer: null);
        var decisions = new List<bool>();
        var provider = Provider(
            new UserConsentManager(Settings(), new(), banner, window, firebase),
            decisions
        );

        // The fakes answer at once, yet no decision exists right after Initialize: the flow needs
        // the host to run before it can end.
        Assert.False(provider.HasUserConsentDecision);
        services.Host.RunUntil(() => provider.HasUserConsentDecision, 120);

        // Comparing the whole list also proves that the change was raised exactly once.
        Assert.Equal([true], decisions);
        Assert.True(firebase.Granted);
        Assert.Equal(0, banner.BannersShown);
        Assert.False(provider.IsConsentSupported);
        // The decision, the fact that the window was shown and the GDPR acceptance are stored
        // under separate keys, and each must be set.
        Assert.Equal(1, services.Prefs.GetInt(NubraConsentsProvider.HAS_CONSENT_KEY));
        Assert.Equal(1, services.Prefs.GetInt(NubraConsentsProvider.SHOWN_KEY));
        Assert.Equal(1, services.Prefs.GetInt(UserConsentContext.GDPR_KEY));
    }

    /// <summary>
    /// Both rows expect the decision to be true: refusing the banner changes the stored banner
    /// consents but not the outcome of the flow.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_banner_country_the_banner_is_answered_and_kept_but_the_accepted_window_is_the_decision(
        bool bannerAnswer
    )
    {
        var banner = new FakeConsentService("de", bannerAnswer);
        var decisions = new List<bool>();
        var manager = new UserConsentManager(Settings(), new(), banner, new AcceptingWindow());
        var provider = Provider(manager, decisions);

        services.Host.RunUntil(() => provider.HasUserConsentDecision, 120);

        Assert.Equal([true], decisions);
        Assert.Equal(1, banner.BannersShown);
        // The banner's one record is kept with the player's own answer, so for the false row this
        // list holds false while the decision is true.
        Assert.Equal([bannerAnswer], manager.Context.CmpConsents.Select(c => c.Status));
        Assert.Equal(1, services.Prefs.GetInt(UserConsentContext.CMP_KEY));
        Assert.True(provider.IsConsentSupported);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_flow_ends_with_the_stored_consent_never_granting_any()
    {
        services.Host.Logged.Expect("step fell over");
        var window = new AcceptingWindow();
        var decisions = new List<bool>();
        // The broken step comes first, so the window step and the banner step after it show
        // whether the flow stops at the failure.
        var provider = Provider(
            new UserConsentManager(
                Settings(new BrokenStep(), new GdprStep(), new CmpStep()),
                new(),
                new FakeConsentService("us", null),
                window
            ),
            decisions
        );

        services.Host.RunUntil(() => provider.HasUserConsentDecision, 120);

        // Nothing was stored beforehand, so the stored consent that the flow falls back to is a
        // refusal.
        Assert.Equal([false], decisions);
        Assert.Equal(0, window.Shown);
        // The key has to be absent, which is stricter than reading 0 from it: the skipped step
        // must not have written anything.
        Assert.False(services.Prefs.HasKey(UserConsentContext.GDPR_KEY));
        Assert.Contains(services.Errors, e => e.Contains("step fell over"));
    }

    [Fact]
    public void A_second_run_of_the_flow_only_warns()
    {
        var provider = Provider(
            new UserConsentManager(
                Settings(),
                new(),
                new FakeConsentService("us", null),
                new AcceptingWindow()
            ),
            []
        );

        // The helper has already called Initialize, which began the flow, so this call is the
        // second run and should leave only a warning.
        provider.RunInitialization();
        // Let the flow end: the test framework waits for every await still pending on its thread.
        services.Host.RunUntil(() => provider.HasUserConsentDecision, 120);

        Assert.Contains(
            "NubraConsentsProvider->RunInitialization: Already initialized",
            services.Warnings
        );
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Without_settings_there_is_no_flow_and_the_stored_decision_stands_at_once(
        int stored,
        bool decision
    )
    {
        services.Host.Logged.Expect("Can't find User Consent Settings under Resources folder!");
        // Stored before the provider is created, since the provider reads it while initializing.
        // Stored 0 gives false and stored 1 gives true.
        services.Prefs.SetInt(NubraConsentsProvider.HAS_CONSENT_KEY, stored);
        var window = new AcceptingWindow();
        var decisions = new List<bool>();

        var provider = Provider(
            new UserConsentManager(null, new(), new FakeConsentService("us", null), window),
            decisions
        );

        // The host is not run in between: with null settings the decision has to be there as soon
        // as Initialize returns.
        Assert.True(provider.HasUserConsentDecision);
        Assert.Equal([decision], decisions);
        Assert.False(provider.IsGdprSupported);
        Assert.Equal(0, window.Shown);
    }

    /// <summary>
    /// Keeps the texts of each showing, so a test can check the language and also that the window
    /// appeared only once.
    /// </summary>
    private sealed class RecordingWindow : IPrivacyWindow
    {
        public List<PrivacyWindowTexts> Shown { get; } = [];

        public Task ShowAsync(PrivacyWindowTexts texts, bool fromSettings)
        {
            Shown.Add(texts);
            return Task.CompletedTask;
        }
    }

    [Theory]
    [InlineData("English", false, "Your privacy")]
    [InlineData("German", false, "Datenschutz")]
    [InlineData("German", true, "Datenschutz")]
    public void The_privacy_window_speaks_the_language_the_game_shows(
        string gameLanguage,
        bool fromSettings,
        string header
    )
    {
        var texts = Cordon.Engine.Localization.Localizer.Of(services.Host.Runtime);
        // A column heading holds a language's name and its code. SetLanguage takes the name
        // "German", whose code is "de", while the consent texts are listed under "de-DE", so the
        // match must work without the region.
        texts.AddTable(
            Cordon.Engine.Localization.TermTable.Parse(
                "Key,English [en],German [de]\nplay,Play,Spielen"
            )
        );
        texts.SetLanguage(gameLanguage);
        var localization = new UserConsentLocalization
        {
            Languages =
            [
                UserConsentLocalization.English,
                UserConsentLocalization.English with
                {
                    LanguageCode = "de-DE",
                    Header = "Datenschutz",
                },
            ],
        };
        var window = new RecordingWindow();
        var manager = new UserConsentManager(
            Settings(),
            localization,
            new FakeConsentService("us", bannerAnswer: null),
            window
        );

        // Called directly on the manager, so no provider and no flow take part; the task still
        // needs the host to run before it completes.
        var shown = manager.ShowGdprWindow(fromSettings);
        services.Host.RunUntil(() => shown.IsCompleted, 10);

        Assert.Equal(header, Assert.Single(window.Shown).Header);
    }

    /// <summary>
    /// "de-DE" matches exactly and "de-AT" finds the same texts by its language part. "fr-FR" and
    /// the empty language match nothing and fall back to the American texts.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Datenschutz")]
    [InlineData("de-AT", "Datenschutz")]
    [InlineData("fr-FR", "Your privacy")]
    [InlineData("", "Your privacy")]
    public void The_privacy_window_speaks_the_device_language_or_else_american_english(
        string language,
        string header
    )
    {
        // British English stands first and American English last, each with its own header, so a
        // fallback that took the first entry or the first English one would show "Privacy" and
        // fail.
        var localization = new UserConsentLocalization
        {
            Languages =
            [
                UserConsentLocalization.English with
                {
                    LanguageCode = "en-GB",
                    Header = "Privacy",
                },
                UserConsentLocalization.English with
                {
                    LanguageCode = "de-DE",
                    Header = "Datenschutz",
                },
                UserConsentLocalization.English,
            ],
        };

        Assert.Equal(header, localization.GetTexts(language).Header);
    }
}
