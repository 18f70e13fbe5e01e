/*
 * Sends the game's own analytics events through their static trackers and checks which services
 * they reach and with what parameters. Started builds a game and waits for its five services, then
 * the test calls a tracker and reads the result back from the journal. ServicesThatHeard reduces
 * the journal to service names, while Firebase returns the parameters of one event. The trackers
 * take no game as an argument, so a test has to start its game before calling them.
 */
using System.Text.Json;
using _project.Analytics;
using Cordon.Engine.UI.Framework;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.AppsFlyer;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;
using Tarvik.DevicePower;

namespace Cordon.StandIns.Tests.Analytics;

public sealed class GameEventsTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static StandInGame Started()
    {
        var game = new StandInGame(new StandInSettings());
        // Waits up to 1200 frames, 20 seconds at 60 a second. The tests read the journal right
        // after tracking, and a service that has not started would be missing from it.
        Assert.True(
            game.Host.RunUntil(
                () =>
                    game.AllStarted(
                        game.Resolve<FirebaseInitializer>(),
                        game.Resolve<AppMetricaInitializer>(),
                        game.Resolve<AppsFlyerInitializer>(),
                        game.Resolve<Dev2DevInitializer>(),
                        game.Resolve<FacebookInitializer>()
                    ),
                1200
            )
        );
        return game;
    }

    /// <summary>
    /// User property calls can carry a name too, so they are left out: setting a property is not
    /// hearing the event. The names come back once each and sorted, so expected lists must be in
    /// alphabetical order.
    /// </summary>
    private static List<string> ServicesThatHeard(StandInGame game, string eventName) =>
        [
            .. game.Journal()
                .Where(l => l.Name == eventName && l.Call != "SetUserProperty")
                .Select(l => l.Service)
                .Distinct()
                .Order(),
        ];

    // Firebase's parameters of each event of that name, in the order they went out.
    private static List<Dictionary<string, string>> Firebase(StandInGame game, string eventName)
    {
        // Asserted here so that a flush that times out fails the test, where Journal would return
        // an empty list instead.
        Assert.True(game.FlushJournal());
        // Values become text whatever their JSON kind, so a cost of 300 is compared as "300".
        return
        [
            .. File.ReadAllLines(game.JournalPath)
                .Select(line => JsonDocument.Parse(line).RootElement)
                .Where(e =>
                    e.GetProperty("service").GetString() == "firebase"
                    && e.TryGetProperty("name", out var name)
                    && name.GetString() == eventName
                )
                .Select(e =>
                    e.GetProperty("args")
                        .EnumerateObject()
                        .ToDictionary(p => p.Name, p => p.Value.ToString())
                ),
        ];
    }

    /// <summary>
    /// Each row holds the event name, the call that sends it and the services expected, in the
    /// sorted order ServicesThatHeard returns. The calls are wrapped in actions so that building
    /// the rows sends nothing; the test runs them once its game has started.
    /// </summary>
    public static TheoryData<string, Action, string[]> Trackers =>
        new()
        {
            {
                "item_receive",
                () =>
                    CollectorAnalytics.TrackItemReceive(
                        "akm",
                        "weapon",
                        300,
                        ECostType.SOFT,
                        "",
                        50
                    ),
                ["appmetrica", "devtodev", "firebase"]
            },
            {
                "optimization",
                () => DevicePowerAnalytics.TrackDevicePower(EDevicePower.MEDIUM),
                ["appmetrica", "firebase"]
            },
            {
                "rate_us",
                () => RateUsAnalytics.TrackEvent("level_win", 0),
                ["appmetrica", "firebase"]
            },
            {
                "tutorial",
                () => TutorialAnalytics.TrackTutorialStep("initial_cutscene", null, "start"),
                ["appmetrica", "devtodev", "firebase"]
            },
            {
                "checkpoint_change",
                () => LevelsCheckpointsAnalytics.TrackCheckpointChangeEvent(2),
                ["appmetrica", "firebase"]
            },
            {
                "technical",
                () => TechnicalAnalytics.TrackError("video failed"),
                ["appmetrica", "firebase"]
            },
        };

    [Theory]
    [MemberData(nameof(Trackers))]
    public void Each_game_event_reaches_exactly_its_own_back_ends(
        string eventName,
        Action track,
        string[] services
    )
    {
        using var game = Started();

        track();

        // The whole list is compared, so an extra service fails the test just as a missing one
        // does.
        Assert.Equal(services, ServicesThatHeard(game, eventName));
    }

    [Fact]
    public void Event_texts_follow_their_forms_and_leave_out_empty_placements_and_steps()
    {
        using var game = Started();

        CollectorAnalytics.TrackItemReceive(
            "akm",
            "weapon",
            300,
            ECostType.DAILY_QUEST_SCORE,
            "",
            50
        );
        DevicePowerAnalytics.TrackDevicePower(EDevicePower.MEDIUM);
        TutorialAnalytics.TrackTutorialStep("sniper_level_first", "", "finish");

        // Single also fails if the event went out twice.
        var item = Firebase(game, "item_receive").Single();
        Assert.Equal("daily_quest_score", item["cost_type"]);
        Assert.Equal("300", item["cost"]);
        // The placement was passed as an empty string, and the key must be absent rather than
        // present with an empty value.
        Assert.False(item.ContainsKey("placement"));
        var power = Firebase(game, "optimization").Single();
        // One enum value goes out as two parameters, a number and a lower-case name.
        Assert.Equal(("2", "medium"), (power["level"], power["power"]));
        Assert.False(Firebase(game, "tutorial").Single().ContainsKey("step"));
    }

    [Fact]
    public void A_screen_event_without_its_own_placement_names_the_last_node_entered()
    {
        using var game = Started();
        var menu = new FlowNode("UIMenu");
        var inventory = new FlowNode("UIInventory");

        // The order of these calls matters, since each call without a placement falls back on the
        // node entered before it. The first enter has nothing to fall back on. Entering the
        // inventory still names UIMenu, so the fallback is read before the new node takes its
        // place. The store popup then gets UIInventory, and the last call keeps its own
        // "settings".
        UIFlowAnalytics.TrackFlowNodeEnter(menu, null);
        UIFlowAnalytics.TrackFlowNodeExit(menu, null);
        UIFlowAnalytics.TrackFlowNodeEnter(inventory, "");
        UIFlowAnalytics.TrackFlowContainerEnter("store", "popup", null);
        UIFlowAnalytics.TrackFlowNodeExit(menu, "settings");

        // A missing placement is written as "-", so it can be told from an empty one.
        var placements = Firebase(game, "ui_flow")
            .Select(e => $"{e["id"]}:{e["action"]}:{e.GetValueOrDefault("placement", "-")}");
        Assert.Equal(
            [
                "UIMenu:enter:-",
                "UIMenu:exit:UIMenu",
                "UIInventory:enter:UIMenu",
                "store:enter:UIInventory",
                "UIMenu:exit:settings",
            ],
            placements
        );
    }

    [Fact]
    public void Earning_nothing_is_refused_with_an_error_and_reaches_no_service()
    {
        using var game = Started();

        // Of these three calls only the earning of 25 is valid; the amounts 0 and -1 must be
        // refused.
        CurrenciesAnalytics.TrackCurrencyEarn("Soft", 0, 10, "level", "win", "win_view", false);
        CurrenciesAnalytics.TrackCurrencyEarn("Soft", 25, 35, "level", "win", "win_view", false);
        CurrenciesAnalytics.TrackCurrencySpend("Soft", -1, 35, "weapon", "akm", null);

        game.Host.Logged.Expect("amount must be greater than 0");
        Assert.Contains(
            game.Host.Logged.Entries,
            e =>
                e.Message
                == "CurrenciesAnalytics->TrackCurrencyEarn: amount must be greater than 0. currencyId: Soft, amount: 0, balance: 10, resourceType: level, resourceId: win, placement: win_view"
        );
        Assert.Equal(["appmetrica", "devtodev", "firebase"], ServicesThatHeard(game, "earn"));
        // Two earnings were tracked and one event went out, so the zero amount left no trace in
        // Firebase.
        Assert.Single(Firebase(game, "earn"));
        Assert.Single(game.Journal(), l => l.Call == "CurrencyAccrual");
        // The negative spend must not reach a single service.
        Assert.Empty(ServicesThatHeard(game, "spend"));
    }
}
