/*
 * Checks what the quests report to analytics and in which order, using a back end that records
 * what it is sent. Each test starts the back end, creates the Analytic over it and only then
 * builds the rig, so that even events from the rig's own start are recorded. Progress turns the
 * recorded events into short lines of id, action and percent, which are compared as a whole list,
 * so a missing, extra or misplaced event fails the test.
 */
using _project.Quests;
using Cordon.Engine.Injection;
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using Tarvibase.Quests;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Meta.Quests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, so those that join
/// this one cannot change shared static state during these tests.
/// </summary>
[Collection(Cordon.Game.Tests.foundation.ResetStaticsCollection.Name)]
public sealed class QuestAnalyticsTests
{
    private static void Currencies(Container container) =>
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig { Configs = [new CurrencyConfig { Type = "Soft" }] }
            )
        );

    /// <summary>
    /// An event consists of several records that write into one dictionary, so the three values may
    /// come from different records. An event lacking one of the keys throws here.
    /// </summary>
    private static List<string> Progress(RecordingBackEnd backEnd) =>
        [
            .. backEnd.SentData.Select(records =>
            {
                var data = new Dictionary<string, object>();
                foreach (var record in records)
                    record.GetData(data);
                return $"{data["id"]} {data["action"]} {data["progress"]}";
            }),
        ];

    [Fact]
    public void A_count_reports_its_progress_and_the_count_that_completes_reports_complete_instead_then_the_claim_and_the_road_follow()
    {
        using var host = QuestsRig.Host(new DateTime(2026, 3, 4, 12, 0, 0));
        var backEnd = RecordingBackEnd.Bound(EAnalytic.DEV2DEV);
        backEnd.Starter.Report(true);
        // The instance is not kept: creating it is enough for the quests' analytics to reach the
        // back end.
        _ = new Analytic([backEnd]);
        using var rig = new QuestsRig(
            [QuestsRig.Deeds("kills", 3, points: 40)],
            [new TrophyRoadRewardConfig { Id = "top", PointsToClaim = 60 }],
            before: Currencies,
            modules: [new QuestsAnalyticsScriptableInstaller()]
        );
        var deeds = rig.Get<DeedBehaviour>();

        // Three reports towards a target of 3 give 33, 66 and 100 percent.
        deeds.Report();
        deeds.Report();
        deeds.Report();
        rig.Get<QuestClickController>().TryExecute(rig.Quest("kills"));

        // The 40 points of the claim stand against a top reward of 60, so the road is at 66
        // percent: the fraction is cut off and not rounded up to 67.
        Assert.Equal(
            [
                "kills update 33",
                "kills update 66",
                "kills update 100",
                "kills complete 100",
                "kills claim 100",
                "daily_quest_trophy update 66",
            ],
            Progress(backEnd)
        );
        Assert.All(backEnd.Sent, e => Assert.Equal("meta_progression+data", e));
    }

    [Fact]
    public void The_daily_reset_starts_the_road_and_every_quest_not_already_done_again()
    {
        using var host = QuestsRig.Host(new DateTime(2026, 3, 4, 12, 0, 0));
        var backEnd = RecordingBackEnd.Bound(EAnalytic.DEV2DEV);
        backEnd.Starter.Report(true);
        _ = new Analytic([backEnd]);
        // The login completes on entering the game, which makes it the quest already done when the
        // reset comes.
        var login = new QuestConfig
        {
            Id = "login",
            RequirementsToComplete = [new RequirementGameEnterData()],
        };
        using var rig = new QuestsRig(
            [login, QuestsRig.Deeds("kills", 3)],
            before: Currencies,
            modules: [new QuestsAnalyticsScriptableInstaller()]
        );

        rig.Get<QuestResetTimer>().ResetTimer();

        // The login's two lines come from entering the game. The reset then reports the road and
        // the kills from 0, with a start before each update, and has no start for the login.
        Assert.Equal(
            [
                "login update 100",
                "login complete 100",
                "daily_quest_trophy start 0",
                "daily_quest_trophy update 0",
                "kills start 0",
                "kills update 0",
            ],
            Progress(backEnd)
        );
    }

    /// <summary>
    /// 2 of 3 is cut to 66, 5 of 3 is held at 100, 45 of 60 is exactly 75, and 0 of 0, which is NaN
    /// in float division, has to come out as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 66)]
    [InlineData(5, 3, 100)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 60, 75)]
    public void Progress_is_a_whole_percent_clamped_and_never_nan(float a, float b, int percent) =>
        Assert.Equal(percent, QuestsAnalytics.Progress(a, b));
}
