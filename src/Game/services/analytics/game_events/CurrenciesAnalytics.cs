/*
 * Reports currency coming in and going out, and the balances held. Earning and spending take the
 * same path: a non-positive amount is refused, one record is built, it goes out as a game event
 * with the saved contexts, and the same record is then handed to devtodev's own resource report.
 * TrackCurrentBalance skips these steps and passes the balances straight on.
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;

namespace _project.Analytics;

/// <summary>Currency earned and spent, to the product services and to devtodev's own reports.</summary>
public static class CurrenciesAnalytics
{
    public const string EARN = "earn";
    public const string SPEND = "spend";

    public static void TrackCurrencyEarn(
        string currencyId,
        int amount,
        int balance,
        string resourceType,
        string resourceId,
        string? placement,
        bool isBought
    )
    {
        // An amount of 0 or -5 is logged and nothing is sent. The direction is told by EARN or
        // SPEND, so the amount itself stays positive.
        if (amount <= 0)
        {
            Log.Error(
                "CurrenciesAnalytics->TrackCurrencyEarn: amount must be greater than 0. "
                    + $"currencyId: {currencyId}, amount: {amount}, balance: {balance}, "
                    + Labelled(resourceType, resourceId, placement)
            );
            return;
        }
        var record = new CurrencyChangeAnalyticsEventData(
            currencyId,
            EARN,
            amount,
            balance,
            resourceType,
            resourceId,
            placement
        );
        Analytic.TrackEvent(
            EARN,
            GameEventMasks.ProductAndDevToDev,
            [record, SavedContext.Common(), SavedContext.Session()]
        );
        // The earn event's mask includes devtodev too, so that service gets both the event and
        // this report. Only this report is told isBought.
        Dev2DevCurrenciesAnalytics.TrackD2DEarnResourcesEvent(record, isBought);
    }

    public static void TrackCurrencySpend(
        string currencyId,
        int price,
        int balance,
        string resourceType,
        string resourceId,
        string? placement
    )
    {
        // Same rule as for earning, but logged as a warning; the price is passed as a positive
        // number even though it leaves the balance.
        if (price <= 0)
        {
            Log.Warning(
                "CurrenciesAnalytics->TrackCurrencySpend: price must be greater than 0. "
                    + $"currencyId: {currencyId}, price: {price}, balance: {balance}, "
                    + Labelled(resourceType, resourceId, placement)
            );
            return;
        }
        var record = new CurrencyChangeAnalyticsEventData(
            currencyId,
            SPEND,
            price,
            balance,
            resourceType,
            resourceId,
            placement
        );
        // This mask leaves devtodev out, unlike the earn event's, so from here that service learns
        // of spending only through the resource report below.
        Analytic.TrackEvent(
            SPEND,
            GameEventMasks.Product,
            [record, SavedContext.Common(), SavedContext.Session()]
        );
        Dev2DevCurrenciesAnalytics.TrackD2DSpendResourcesEvent(record);
    }

    public static void TrackCurrentBalance(Dictionary<string, long> balance) =>
        Dev2DevCurrenciesAnalyticsWrapper.TrackCurrentBalance(balance);

    /// <summary>
    /// Shared tail of both refusal messages; a null placement prints as nothing.
    /// </summary>
    private static string Labelled(string resourceType, string resourceId, string? placement) =>
        $"resourceType: {resourceType}, resourceId: {resourceId}, placement: {placement}";
}
