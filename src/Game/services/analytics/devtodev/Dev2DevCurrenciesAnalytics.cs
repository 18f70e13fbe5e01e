/*
 * Maps a currency change onto devtodev's two economy calls, an accrual for income and a virtual
 * payment for spending, both made through Dev2DevCurrenciesAnalyticsWrapper.
 */
namespace Tarvibase.Analytics.DevToDev;

/// <summary>What the currency trackers report to devtodev beside their events.</summary>
public static class Dev2DevCurrenciesAnalytics
{
    public static void TrackD2DEarnResourcesEvent(
        CurrencyChangeAnalyticsEventData data,
        bool isBought
    ) =>
        Dev2DevCurrenciesAnalyticsWrapper.TrackCurrencyAccrual(
            data.Currency,
            data.Amount,
            data.ResourceId,
            isBought ? DevToDevAccrualType.Bought : DevToDevAccrualType.Earned
        );

    /// <summary>
    /// Each spend counts as one purchase with the whole amount as its price: 50 coins spent on a
    /// resource is quantity 1 at price 50.
    /// </summary>
    public static void TrackD2DSpendResourcesEvent(CurrencyChangeAnalyticsEventData data) =>
        Dev2DevCurrenciesAnalyticsWrapper.TrackVirtualCurrencyPayment(
            data.ResourceId,
            data.ResourceType,
            1,
            data.Amount,
            data.Currency
        );
}
