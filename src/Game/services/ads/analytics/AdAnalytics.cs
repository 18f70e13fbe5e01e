/*
 * Turns ad steps and paid impressions into analytics events and picks the services that receive
 * them. The three step methods differ only in event name and meet in TrackAdAnalyticsEvent, which
 * joins the ad's own data with the saved context. Revenue takes a separate path through
 * TrackAdvRevenue. The class keeps no state, so the order of reports is simply the order in which
 * Advertisement calls it.
 */
using Tarvibase.Advertisements.Analytics;
using Tarvibase.Analytics;

namespace Tarvik.Advertisement.Analytics;

/// <summary>What the ad facade reports: each step of an ad, and each paid impression.</summary>
public static class AdAnalytics
{
    public static class AnalyticsKeys
    {
        public const string VIDEO_ADS_AVAILABLE = "video_ads_available";
        public const string VIDEO_ADS_STARTED = "video_ads_started";
        public const string VIDEO_ADS_WATCH = "video_ads_watch";
        public const string AD_WATCH = "ad_watch";
    }

    private const EAnalytic StepServices = EAnalytic.APPMETRICA | EAnalytic.FIREBASE;
    /// <summary>
    /// The service values are flags joined with a bitwise or, so one call addresses both services.
    /// </summary>
    private const EAnalytic RevenueServices = EAnalytic.APPSFLYER | EAnalytic.FIREBASE;

    public static void TrackAdAvailableAnalytic(
        string sdkName,
        EAdType adType,
        EAdAction action,
        string placement
    ) =>
        TrackAdAnalyticsEvent(
            AnalyticsKeys.VIDEO_ADS_AVAILABLE,
            sdkName,
            adType,
            action,
            placement
        );

    public static void TrackAdStartedAnalytic(
        string sdkName,
        EAdType adType,
        EAdAction action,
        string placement
    ) => TrackAdAnalyticsEvent(AnalyticsKeys.VIDEO_ADS_STARTED, sdkName, adType, action, placement);

    public static void TrackAdWatchedAnalytic(
        string sdkName,
        EAdType adType,
        EAdAction action,
        string placement
    ) => TrackAdAnalyticsEvent(AnalyticsKeys.VIDEO_ADS_WATCH, sdkName, adType, action, placement);

    public static void TrackAdvRevenue(AdRevenueData data)
    {
        var record = new AdRevenueAnalyticsEventData(
            data.Mediator,
            data.AdUnitIdentifier,
            data.NetworkName,
            data.NetworkPlacement,
            data.AdFormat.ToString(),
            data.Placement,
            data.Revenue,
            data.Currency,
            data.Location
        );
        // The record goes out for every ad format. An interstitial or rewarded impression is then
        // sent a second time, to FACEBOOK alone, so a banner impression causes one call and a
        // rewarded one causes two.
        Analytic.TrackAdvRevenue(record, RevenueServices, []);
        if (data.AdFormat is EAdType.INTERSTITIAL or EAdType.REWARDED)
            Analytic.TrackAdvRevenue(record, EAnalytic.FACEBOOK, []);
    }

    // No reachability report exists on a desktop, so every event says it was connected.
    private static void TrackAdAnalyticsEvent(
        string eventName,
        string sdkName,
        EAdType adType,
        EAdAction action,
        string placement
    )
    {
        // Built once and handed to both TrackEvent calls below, so the two events describe the
        // same moment.
        IAnalyticsEventData?[] data =
        [
            new AdAnalyticsEventData(
                adType.ToString(),
                action.ToString(),
                sdkName,
                placement,
                connection: true
            ),
            SavedContext.Common(),
            SavedContext.Weapon(),
            SavedContext.Session(),
        ];
        Analytic.TrackEvent(eventName, StepServices, data);
        // Everything but AVAILABLE is repeated under one shared name for DEV2DEV, where the action
        // tells the steps apart. An ad that is available, started and then watched gives three
        // step events but two of these; a NOT_AVAILABLE report gives one of each.
        if (action != EAdAction.AVAILABLE)
            Analytic.TrackEvent(AnalyticsKeys.AD_WATCH, EAnalytic.DEV2DEV, data);
    }
}
