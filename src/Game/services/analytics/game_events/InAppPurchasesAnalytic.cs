/*
 * Reports a completed purchase from a single record, which serves both the revenue call and the
 * "payment_succeed" event.
 */
using Tarvibase.Analytics;
using Tarvik.IAP;

namespace _project.Analytics;

/// <summary>A completed purchase's revenue, then "payment_succeed", then a flush so neither waits in a buffer.</summary>
public static class InAppPurchasesAnalytic
{
    public const string PAYMENT_SUCCEED = "payment_succeed";

    /// <summary>
    /// Firebase is not in this mask; it gets the purchase through "payment_succeed". AppsFlyer is
    /// the reverse: revenue only.
    /// </summary>
    private const EAnalytic Revenue =
        EAnalytic.APPSFLYER | EAnalytic.APPMETRICA | EAnalytic.DEV2DEV;
    private const EAnalytic Flushed = EAnalytic.APPMETRICA | EAnalytic.DEV2DEV;

    public static void TrackIapRevenue(PaymentData paymentData, string type, string placement)
    {
        var product = paymentData.ProductData;
        // A product without a currency code is reported in the parser's default currency, so the
        // field is not null.
        var record = new IapRevenueAnalyticsEventData(
            product.ProductId,
            type,
            product.Title,
            product.CurrencyIsoCode ?? IapProductDataParser.PRICE_CURRENCY_ISO_DEFAULT,
            product.Price,
            paymentData.TransactionId,
            paymentData.Receipt,
            placement
        );
        Analytic.TrackIapRevenue(record, Revenue);
        Analytic.TrackEvent(
            PAYMENT_SUCCEED,
            GameEventMasks.ProductAndDevToDev,
            [record, SavedContext.Common(), SavedContext.Session()]
        );
        // Comes last, because a flush before the event would leave the event behind.
        Analytic.FlushBuffer(Flushed);
    }
}
