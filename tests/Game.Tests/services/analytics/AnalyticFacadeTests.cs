/*
 * Drives the static calls of Analytic against recording back ends and checks what gets through, in
 * which order, and what is logged. A test builds its back ends, constructs the facade over them,
 * and calls Starter.Report to decide when and whether each one starts. Events sent before that
 * wait in the back end's cache; Sent shows what came out. ServicesHost is created for each test,
 * gathers the warnings and errors, and is disposed afterwards.
 */
using Tarvibase.Analytics;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class AnalyticFacadeTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    private static AdRevenueAnalyticsEventData Impression() =>
        new("max", "unit", "net", "np", "REWARDED", "win_view", 0.02m, "USD", "de");

    [Fact]
    public void Events_sent_before_the_start_replay_plain_ones_first_then_those_with_data_each_in_arrival_order()
    {
        var backEnd = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        // The instance is discarded on purpose: constructing it is what lets the static calls
        // below find their back ends.
        _ = new Analytic([backEnd]);

        Analytic.TrackEvent("a", EAnalytic.FIREBASE);
        Analytic.TrackEvent("x", EAnalytic.FIREBASE, [new KeyRecord("k", 1)]);
        Analytic.TrackEvent("b", EAnalytic.FIREBASE);
        Analytic.TrackEvent("y", EAnalytic.FIREBASE, [new KeyRecord("k", 2)]);
        Analytic.TrackEvent("c", EAnalytic.FIREBASE);
        Assert.Empty(backEnd.Sent);

        backEnd.Starter.Report(true);
        // Arrival order was a, x, b, y, c. The replay empties the plain events first, then those
        // with data, so x moves behind c.
        Assert.Equal(["a", "b", "c", "x+data", "y+data"], backEnd.Sent);

        Analytic.TrackEvent("z", EAnalytic.FIREBASE, [new KeyRecord("k", 3)]);
        Analytic.TrackEvent("d", EAnalytic.FIREBASE);
        // The range skips the five replayed entries. After the start nothing is regrouped: z has
        // data and still goes out before the plain d.
        Assert.Equal(["z+data", "d"], backEnd.Sent[5..]);
    }

    [Fact]
    public void Revenue_and_flushes_before_the_start_are_dropped_with_a_warning_while_started_back_ends_get_them()
    {
        var waiting = RecordingBackEnd.Bound(EAnalytic.APPSFLYER);
        var started = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        started.Starter.Report(true);
        _ = new Analytic([waiting, started]);

        // Mask 9 is 1 + 8, which covers APPSFLYER and FIREBASE, so the same call meets one back
        // end that waits and one that has started.
        Analytic.TrackAdvRevenue(Impression(), (EAnalytic)9, []);
        Analytic.FlushBuffer((EAnalytic)9);
        // Starting the waiting back end afterwards proves that revenue and flushes were not
        // cached: a replay would now show up in its Sent.
        waiting.Starter.Report(true);

        Assert.Empty(waiting.Sent);
        Assert.Equal(["ad_revenue", "flush"], started.Sent);
        Assert.Contains("APPSFLYER->TrackAdvRevenue: SDK was not initialized", services.Warnings);
        Assert.Contains("APPSFLYER->FlushBuffer: SDK was not initialized", services.Warnings);
    }

    [Fact]
    public void A_failed_start_never_sends_what_it_queued_but_later_events_go_straight_through()
    {
        var backEnd = RecordingBackEnd.Bound(EAnalytic.APPMETRICA);
        _ = new Analytic([backEnd]);
        Analytic.TrackEvent("queued", EAnalytic.APPMETRICA);

        backEnd.Starter.Report(false);
        Analytic.TrackEvent("later", EAnalytic.APPMETRICA);

        Assert.Equal(["later"], backEnd.Sent);
        // The queued event is still held after the failed start. It is neither replayed nor
        // cleared, and "later" passes it by.
        Assert.Equal(1, backEnd.CachedCount);
    }

    [Fact]
    public void A_back_end_that_does_not_start_keeps_only_the_earliest_events_and_says_so_once()
    {
        var backEnd = RecordingBackEnd.Bound(EAnalytic.DEV2DEV);
        _ = new Analytic([backEnd]);
        var cap = BaseAnalyticsWrapper.MaxCachedEvents;

        // Each round adds one plain event and one with data, so both kinds overrun the cap by
        // five. The caches hold cap entries each, hence 2 * cap in total, and the ten dropped
        // events share one warning.
        for (var i = 0; i < cap + 5; i++)
        {
            Analytic.TrackEvent("e" + i, EAnalytic.DEV2DEV);
            Analytic.TrackEvent("d" + i, EAnalytic.DEV2DEV, [new KeyRecord("k", i)]);
        }
        Assert.Equal(2 * cap, backEnd.CachedCount);
        Assert.Single(services.Warnings, w => w.Contains("later ones are dropped"));

        backEnd.Starter.Report(true);
        Assert.Equal(2 * cap, backEnd.Sent.Count);
        Assert.Equal(["e0", "e1"], backEnd.Sent[..2]);
        // Plain events fill the indexes 0 to cap - 1 and data events the rest. The last of each
        // kind is number cap - 1, which shows that the newest events are the ones dropped.
        Assert.Equal("e" + (cap - 1), backEnd.Sent[cap - 1]);
        Assert.Equal("d" + (cap - 1) + "+data", backEnd.Sent[^1]);
    }

    /// <summary>
    /// The rows fix the bit values: 12 and 9 share FIREBASE at 8, which leaves 4 for APPMETRICA and
    /// 1 for APPSFLYER, and 44 adds 32 for DEV2DEV. The bit 16 belongs to none of the five back
    /// ends, so that call reaches nobody.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(16, "")]
    [InlineData(12, "APPMETRICA FIREBASE")]
    [InlineData(44, "APPMETRICA FIREBASE DEV2DEV")]
    [InlineData(9, "APPSFLYER FIREBASE")]
    [InlineData(2, "FACEBOOK")]
    public void A_call_reaches_exactly_the_back_ends_inside_its_mask(int mask, string reached)
    {
        EAnalytic[] flags =
        [
            EAnalytic.APPSFLYER,
            EAnalytic.FACEBOOK,
            EAnalytic.APPMETRICA,
            EAnalytic.FIREBASE,
            EAnalytic.DEV2DEV,
        ];
        var backEnds = flags.Select(RecordingBackEnd.Bound).ToArray();
        foreach (var backEnd in backEnds)
            backEnd.Starter.Report(true);
        _ = new Analytic(backEnds);

        Analytic.TrackEvent("e", (EAnalytic)mask);

        // Names come out in the order of the flags array, not in the order of the mask's bits, so
        // a new row must list them in that order.
        var got = string.Join(' ', backEnds.Where(b => b.Sent.Count > 0).Select(b => b.Analytic));
        Assert.Equal(reached, got);
    }

    [Fact]
    public void Null_records_are_dropped_an_all_null_array_stays_a_data_event_and_an_empty_one_is_plain()
    {
        var backEnd = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        backEnd.Starter.Report(true);
        _ = new Analytic([backEnd]);
        var first = new KeyRecord("a", 1);
        var second = new KeyRecord("b", 2);

        // The kind of event depends on the array's length before nulls are removed: two nulls
        // still make a data event with no records, while an empty array makes a plain one.
        Analytic.TrackEvent("some", EAnalytic.FIREBASE, [first, null, second]);
        Analytic.TrackEvent("nulls", EAnalytic.FIREBASE, [null, null]);
        Analytic.TrackEvent("empty", EAnalytic.FIREBASE, []);

        Assert.Equal(["some+data", "nulls+data", "empty"], backEnd.Sent);
        Assert.Equal([first, second], backEnd.SentData[0]);
        Assert.Empty(backEnd.SentData[1]);
    }

    [Fact]
    public void Calls_before_the_facade_exists_log_that_it_is_missing_and_send_nothing()
    {
        // This fragment occurs in both errors, so one expectation covers the two calls below.
        services.Host.Logged.Expect("_instance doesn't exist");

        Analytic.TrackEvent("early", EAnalytic.FIREBASE, [new KeyRecord("k", 1)]);
        Analytic.TrackIapRevenue(
            new IapRevenueAnalyticsEventData("p", "t", "T", "USD", 1m, "tx", "r", "store"),
            EAnalytic.FIREBASE
        );

        Assert.Equal(
            [
                "Analytic->TrackEvent: _instance doesn't exist",
                "Analytic->TrackIapRevenue: _instance doesn't exist",
            ],
            services.Errors
        );
    }

    [Fact]
    public void A_replayed_event_whose_sdk_call_throws_is_logged_and_the_rest_still_go_out()
    {
        services.Host.Logged.Expect("sdk broke on bad");
        var backEnd = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
        // The back end throws before it records, so "bad" is missing from Sent, and "last" proves
        // that the replay loop went on after the exception.
        backEnd.ThrowOn = "bad";
        _ = new Analytic([backEnd]);
        Analytic.TrackEvent("first", EAnalytic.FIREBASE);
        Analytic.TrackEvent("bad", EAnalytic.FIREBASE);
        Analytic.TrackEvent("last", EAnalytic.FIREBASE);

        backEnd.Starter.Report(true);

        Assert.Equal(["first", "last"], backEnd.Sent);
        Assert.Contains("FIREBASE->InvokeCachedEvents: sdk broke on bad", services.Errors);
    }
}
