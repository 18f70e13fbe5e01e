/*
 * Checks that rating and closing the rate-us prompt reach analytics when the container is filled
 * in an awkward order: the analytics handlers are installed before RateUs is bound. The test
 * initializes the container, acts on the resolved RateUs, and reads the events from a started
 * recording back end.
 */
using _project.Analytics;
using Cordon.Engine.Injection;
using Tarvibase.Analytics;
using Tarvik.RateUs;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class RateUsReportTests
{
    [Fact]
    public void A_rating_and_a_close_reach_analytics_though_the_rules_are_bound_after_the_handlers()
    {
        using var services = new ServicesHost();
        var firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        _ = new Analytic([firebase]);
        firebase.Starter.Report(true);
        var container = new Container();
        // Installing first is the point of the test; moving it below the RateUs binding would
        // leave the late binding unchecked.
        new GameAdditionalAnalyticsInstaller().Install(container);
        container
            .BindInterfacesAndSelfTo<Tarvik.RateUs.RateUs>()
            .AsSingle()
            .WithArguments(new RateUsConfig(), new RateUsData(), "id", "1.0")
            .NonLazy();
        container.Initialize();
        var rateUs = container.Resolve<Tarvik.RateUs.RateUs>();

        rateUs.Rate(5, "settings");
        rateUs.Close("level_win");

        // Each event's records are merged before the fields are read. A close carries no rating
        // and is reported as 0, hence "level_win 0".
        var results = firebase
            .SentData.Select(records =>
            {
                var data = new Dictionary<string, object>();
                foreach (var record in records)
                    record.GetData(data);
                return $"{data["show_reason"]} {data["rate_result"]}";
            })
            .ToList();
        Assert.Equal(["settings 5", "level_win 0"], results);
        Assert.Equal(["rate_us+data", "rate_us+data"], firebase.Sent);
    }
}
