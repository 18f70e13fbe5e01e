/*
 * Checks how level progress, level-ups and currency changes are turned into devtodev calls and
 * analytics events. The constructor attaches a recording SDK to Dev2DevDirect and builds the
 * Analytic facade over two recording back ends, because progress is reported on both routes: as an
 * SDK call and as a level_progression event. Each test calls one of the static Dev2Dev helpers and
 * compares the recorded text. The Firebase back end is there to show that the event stays away
 * from other services.
 */
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class DevToDevReportingTests : IDisposable
{
    private readonly ServicesHost services = new();
    private readonly RecordingDevToDev devToDev = new();
    private readonly RecordingBackEnd devToDevBackEnd = new(EAnalytic.DEV2DEV);
    private readonly RecordingBackEnd firebase = new(EAnalytic.FIREBASE);

    public DevToDevReportingTests()
    {
        // Both steps set state that the static helpers read, so they have to come before the first
        // tracking call of a test.
        Dev2DevDirect.Attach(devToDev);
        _ = new Analytic([firebase, devToDevBackEnd]);
    }

    public void Dispose() => services.Dispose();

    private sealed class RecordingDevToDev : IDevToDevSdk
    {
        public List<string> Calls { get; } = [];
        public DevToDevFinishProgressionParameters? Finished { get; private set; }
        /// <summary>
        /// The level the service claims to keep. Level-up tests set it before the call, because the
        /// helper asks for it.
        /// </summary>
        public int CurrentLevel { get; set; } = 1;
        public bool Broken { get; set; }

        public void SetUserCardProperty(string key, string value) { }

        public void Initialize(string appId, DevToDevSdkConfig config, Action completed) { }

        public void CustomEvent(string name, DevToDevParameters? parameters) { }

        public void AdImpression(string network, double revenue, string placement, string unit) { }

        public void RealCurrencyPayment(string o, double p, string id, string c) { }

        public void SendBufferedEvents() { }

        public void CurrencyAccrual(
            string name,
            int amount,
            string source,
            DevToDevAccrualType type
        ) => Calls.Add($"accrual {name} {amount} {source} {type}");

        public void VirtualCurrencyPayment(
            string id,
            string type,
            int amount,
            int price,
            string currency
        ) => Calls.Add($"payment {id} {type} {amount} {price} {currency}");

        public void CurrentBalance(IReadOnlyDictionary<string, long> balance) { }

        public void StartProgressionEvent(string name, DevToDevStartProgressionParameters p)
        {
            // Throws before the call is recorded, so a broken start leaves no line in Calls.
            if (Broken)
                throw new InvalidOperationException("devtodev is down");
            Calls.Add($"start {name} {p.Difficulty} {p.Source}");
        }

        public void FinishProgressionEvent(string name, DevToDevFinishProgressionParameters p)
        {
            Finished = p;
            Calls.Add($"finish {name} {p.SuccessfulCompletion} {p.Duration}");
        }

        /// <summary>
        /// Answers synchronously, so a level-up that depends on the answer is already in Calls when
        /// the tracking method returns.
        /// </summary>
        public void GetCurrentLevel(Action<int> answer) => answer(CurrentLevel);

        /// <summary>
        /// The balance must hold "Soft"; the indexer throws without it, so level-up tests have to
        /// pass that currency.
        /// </summary>
        public void LevelUp(int level, IReadOnlyDictionary<string, long> balance) =>
            Calls.Add($"levelup {level} {balance["Soft"]}");
    }

    /// <summary>
    /// Reports itself as started from the beginning, so a test needs no start step and events
    /// arrive at once.
    /// </summary>
    private sealed class RecordingBackEnd(EAnalytic analytic) : IAnalyticsWrapper
    {
        public List<string> Events { get; } = [];
        public EAnalytic Analytic => analytic;
        public bool IsInitialized => true;
        public bool IsInitializedSuccess => true;

        public void TrackEvent(string eventName) => Events.Add(eventName);

        public void TrackEvent(string eventName, IAnalyticsEventData[] eventData)
        {
            // Merges the event's records into one dictionary before formatting. The four level
            // fields are required and throw if missing; weapon is optional and prints as nothing,
            // which leaves a space at the end of the line.
            var data = new Dictionary<string, object>();
            eventData.GetData(data);
            Events.Add(
                $"{eventName} {data["level_name"]} {data["action"]} {data["progression"]} {data["time"]} {data.GetValueOrDefault("weapon")}"
            );
        }

        public void TrackAdvRevenue(AdRevenueAnalyticsEventData e, IAnalyticsEventData[] a) { }

        public void TrackIapRevenue(IapRevenueAnalyticsEventData eventData) { }

        public void FlushBuffer() { }
    }

    private sealed class Weapon : BaseAnalyticsEventData
    {
        public override void GetData(Dictionary<string, object> data) => data["weapon"] = "m4";
    }

    /// <summary>
    /// The name is given as "Farm_3" but expected as "farm_3" in the reports, so these tests also
    /// cover the lowering of the name.
    /// </summary>
    private static readonly LevelCommonAnalyticsEventData Level = new(
        "campaign",
        7,
        3,
        "Farm_3",
        1,
        40,
        1
    );
    /// <summary>
    /// The second argument, 2, is the difficulty that the start call is expected to carry.
    /// </summary>
    private static readonly LevelAnalyticsEventData LevelState = new(7, 2, 0, 0, "normal");

    [Fact]
    public void A_start_is_a_progression_with_difficulty_and_a_start_event_for_devtodev_only()
    {
        Dev2DevLevelsAnalytics.TrackStartProgressionEvent(Level, LevelState, [new Weapon()]);

        // The SDK line holds the name, difficulty and source. The event line holds the action
        // "start", zero progression, zero time, and the weapon taken from the extra record.
        Assert.Equal(["start farm_3 2 campaign"], devToDev.Calls);
        Assert.Equal(["level_progression farm_3 start 0 0 m4"], devToDevBackEnd.Events);
        Assert.Empty(firebase.Events);
    }

    /// <summary>
    /// "Win" with a capital still counts as success, and "leave" is a failure just like "lose". The
    /// event carries the result text in the case it was given.
    /// </summary>
    [Theory]
    [InlineData("Win", true)]
    [InlineData("lose", false)]
    [InlineData("leave", false)]
    public void A_finish_counts_only_a_win_as_success_and_reports_whole_positive_rewards(
        string result,
        bool successful
    )
    {
        // 95 comes back as the duration and 60 as the progression, so the two numbers differ to
        // expose a swap.
        var outcome = new LevelResultAnalyticsEventData(result, 95, 60, 0, null);
        // 12.7 is cut to 12 rather than rounded to 13, and the zero reward for "Hard" is left out
        // of the earned resources.
        var rewards = new LevelRewardsAnalyticsEventData(new() { ["Soft"] = 12.7f, ["Hard"] = 0f });

        Dev2DevLevelsAnalytics.TrackFinishProgressionEvent(Level, LevelState, outcome, rewards, []);

        Assert.Equal([$"finish farm_3 {successful} 95"], devToDev.Calls);
        // The outcome has no spent resources, and that stays null instead of becoming an empty
        // dictionary.
        Assert.Null(devToDev.Finished!.Spent);
        Assert.Equal(new Dictionary<string, long> { ["Soft"] = 12 }, devToDev.Finished.Earned);
        // The trailing space is part of the expected text: no weapon record was passed, so the
        // last field is blank.
        Assert.Equal([$"level_progression farm_3 {result} 60 95 "], devToDevBackEnd.Events);
    }

    [Fact]
    public void No_rewards_give_no_earned_resources()
    {
        // Missing rewards give null. Spent resources follow the same cut to whole numbers as
        // rewards, so 3.9 becomes 3.
        Assert.Null(Dev2DevLevelsAnalytics.GetEarned(new LevelRewardsAnalyticsEventData(null)));
        Assert.Equal(
            new Dictionary<string, long> { ["ammo"] = 3 },
            Dev2DevLevelsAnalytics.GetSpend(
                new LevelResultAnalyticsEventData("lose", 1, 1, 0, new() { ["ammo"] = 3.9f })
            )
        );
    }

    /// <summary>
    /// Equal levels report nothing, 2 to 3 reports the new level, and a location below the kept
    /// level never moves it back.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "")]
    [InlineData(2, 3, "levelup 3 250")]
    [InlineData(4, 3, "")]
    public void A_location_reports_a_level_up_only_past_the_level_devtodev_keeps(
        int kept,
        int location,
        string expected
    )
    {
        devToDev.CurrentLevel = kept;

        Dev2DevProgressionsAnalyticsWrapper.SetCurrentLevel(location, new() { ["Soft"] = 250 });

        Assert.Equal(expected, string.Join(",", devToDev.Calls));
    }

    [Fact]
    public void Currency_changes_become_accruals_and_payments()
    {
        // The amount is 50 and the balance afterwards 300; only the amount is expected in the
        // accrual. Its source is "farm_3", the detail, and not the broader "level".
        var earned = new CurrencyChangeAnalyticsEventData(
            "Soft",
            "earn",
            50,
            300,
            "level",
            "farm_3",
            null
        );
        // A purchase goes out as one item, m4 of type gun, at a price of 120. The 1 is the item
        // count, not taken from this record.
        var spent = new CurrencyChangeAnalyticsEventData(
            "Soft",
            "spend",
            120,
            180,
            "gun",
            "m4",
            "store"
        );

        Dev2DevCurrenciesAnalytics.TrackD2DEarnResourcesEvent(earned, isBought: true);
        Dev2DevCurrenciesAnalytics.TrackD2DSpendResourcesEvent(spent);

        Assert.Equal(
            ["accrual Soft 50 farm_3 Bought", "payment m4 gun 1 120 Soft"],
            devToDev.Calls
        );
    }

    [Fact]
    public void A_broken_service_is_logged_and_the_run_goes_on()
    {
        services.Host.Logged.Expect("devtodev is down");
        devToDev.Broken = true;

        Dev2DevLevelsAnalytics.TrackStartProgressionEvent(Level, LevelState, []);

        // The expected text has a literal \r\n between the method name and the message, so the
        // match doesn't follow the platform's line ending.
        Assert.Contains(
            "Dev2DevProgressionsAnalyticsWrapper->TrackStartProgressionEvent:\r\ndevtodev is down",
            services.Errors
        );
        // The SDK call threw, yet the level_progression event arrived, so a failure on one route
        // doesn't stop the other.
        Assert.Single(devToDevBackEnd.Events);
    }
}
