using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Analytics.Facebook;

/// <summary>
/// Sums ad impressions across launches and reports them as one purchase every so many impressions.
/// </summary>
public static class FacebookAnalyticsCumulativeRevenue
{
    public const string REVENUE_KEY = "facebook_ads_cumulative_revenue";
    public const string AMOUNT_KEY = "facebook_ads_cumulative_amount";
    public const int DEFAULT_ADS_CUMULATIVE_AMOUNT = 30;

    private static int s_adsCumulativeAmount = DEFAULT_ADS_CUMULATIVE_AMOUNT;

    public static int AdsCumulativeAmount => s_adsCumulativeAmount;

    [ResetOnHostStart]
    private static void Reset() => s_adsCumulativeAmount = DEFAULT_ADS_CUMULATIVE_AMOUNT;

    public static void ChangeAdsCumulativeAmount(int amount) => s_adsCumulativeAmount = amount;

    public static void TrySendCumulativeAdRevenue(
        IFacebookSdk sdk,
        AdRevenueAnalyticsEventData eventData,
        IAnalyticsEventData[] advancedEventData
    )
    {
        var prefs = PreferenceStore.Current;
        var sum = prefs.GetFloat(REVENUE_KEY) + (float)eventData.Revenue;
        var count = prefs.GetInt(AMOUNT_KEY) + 1;
        if (count >= s_adsCumulativeAmount)
        {
            try
            {
                sdk.LogAppEvent(
                    "fb_mobile_purchase",
                    sum,
                    new Dictionary<string, object>
                    {
                        ["fb_currency"] = eventData.Currency,
                        ["fb_num_items"] = count,
                        ["fb_content_type"] = "ad_revenue",
                    }
                );
                sum = 0;
                count = 0;
            }
            catch (Exception exception)
            {
                // The sums stay, so the next impression tries again with everything owed.
                Log.Error(
                    $"FacebookAnalyticsCumulativeRevenue->TrySendCumulativeAdRevenue: [{exception.Message}]"
                );
                Log.Exception(
                    exception,
                    "FacebookAnalyticsCumulativeRevenue->TrySendCumulativeAdRevenue"
                );
            }
        }
        prefs.SetFloat(REVENUE_KEY, sum);
        prefs.SetInt(AMOUNT_KEY, count);
        prefs.Flush();
    }
}
