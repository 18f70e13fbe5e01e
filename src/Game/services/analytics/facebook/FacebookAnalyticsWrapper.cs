using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.Facebook;

/// <summary>The Facebook back end hears ad revenue only; everything else keeps the warning defaults.</summary>
public sealed class FacebookAnalyticsWrapper(FacebookInitializer initializer, IFacebookSdk sdk)
    : SdkAnalyticsWrapper(initializer)
{
    public override EAnalytic Analytic => EAnalytic.FACEBOOK;

    protected override void TrackAdvRevenueInternal(
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        try
        {
            sdk.LogAppEvent(
                "ad_revenue_max",
                (float)eventData.Revenue,
                new Dictionary<string, object>
                {
                    ["adUnitIdentifier"] = eventData.AdUnitIdentifier,
                    ["networkName"] = eventData.NetworkName,
                    ["location"] = eventData.Location,
                    ["placement"] = eventData.Placement,
                    ["fb_currency"] = eventData.Currency,
                    ["fb_content_id"] = eventData.NetworkName,
                    ["fb_content_type"] = eventData.AdType,
                    ["fb_num_items"] = 1,
                }
            );
        }
        catch (Exception exception)
        {
            Log.Error($"FacebookAnalyticsWrapper->TrackAdvRevenueInternal: [{exception.Message}]");
            Log.Exception(exception, "FacebookAnalyticsWrapper->TrackAdvRevenueInternal");
        }
        FacebookAnalyticsCumulativeRevenue.TrySendCumulativeAdRevenue(
            sdk,
            eventData,
            advancedEventData
        );
    }
}
