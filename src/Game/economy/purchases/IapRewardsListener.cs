/*
 * Listens to IAPManager and pays out what the product catalog lists for a bought product. A
 * completed purchase is checked against the granted orders and then goes through ApplyPurchase,
 * which hands currency payouts to GrantCurrency and items to GrantItem. A non-consumable that
 * fails as a duplicate takes the same path. Two records back this: granted transaction ids, and a
 * preference per product saying that it was applied once. Without an Advertisement, the removal of
 * ads is skipped.
 */
using _project.Analytics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvik.Advertisement;
using Tarvik.Currency;
using Tarvik.IAP;
using Tarvik.IAP.Billing;
using Tarvik.Prefs;

namespace _project.IAP;

/// <summary>
/// Grants what a purchase pays: soft currency, the removal of ads. At start-up it restores a
/// removal of ads the player already owns.
/// </summary>
public sealed class IapRewardsListener(
    IAPManager iapManager,
    CurrenciesController currencies,
    Advertisement? advertisement = null
) : IInitializable, IDisposable
{
    public static class RewardsKeys
    {
        public const string NO_ADS = "NoAds";
    }

    public static class PrefsKeys
    {
        public const string PURCHASE_APPLIED = "IAP_purchase_applied_{0}";
    }

    public static class AnalyticsKeys
    {
        public const string soft_pack = "soft_pack";
        public const string no_ads = "no_ads";
    }

    public const string GRANTED_ORDERS_KEY = "IAP.granted_orders";

    private const string PURCHASE_PLACEMENT = "purchase";

    private readonly IapGrantedOrders _grantedOrders = new(GRANTED_ORDERS_KEY);

    public void Initialize()
    {
        iapManager.Initialized += OnInitialized;
        iapManager.PurchaseCompleted += OnPurchaseCompleted;
        iapManager.PurchaseFailed += OnPurchaseFailed;
        // The store may have started before this scene: what it owns must still be restored.
        if (iapManager.IsInitialized)
            OnInitialized(iapManager.IsInitializedSuccess);
    }

    public void Dispose()
    {
        iapManager.Initialized -= OnInitialized;
        iapManager.PurchaseCompleted -= OnPurchaseCompleted;
        iapManager.PurchaseFailed -= OnPurchaseFailed;
    }

    /// <summary>
    /// The key is built from the product id, so coins_1 is looked up as
    /// IAP_purchase_applied_coins_1. ApplyPurchase sets it for consumables too.
    /// </summary>
    public static bool IsPurchaseApplied(string productId) =>
        PrefsExtensions.GetBool(string.Format(PrefsKeys.PURCHASE_APPLIED, productId));

    private void OnPurchaseCompleted(PaymentData payment, string placement)
    {
        // A paid order comes again after a crash between its grant and its confirmation. The mark
        // goes in just before the payouts, with nothing between that could write the preferences,
        // so the disk holds both or neither.
        var transaction = payment.TransactionId;
        // An empty id cannot tell one order from another, so such an order goes straight to the
        // payouts.
        if (transaction.Length > 0)
        {
            if (_grantedOrders.Contains(transaction))
            {
                Log.Warning(
                    $"IapRewardsListener->OnPurchaseCompleted: order {transaction} was granted before"
                );
                return;
            }
            _grantedOrders.Add(transaction);
        }
        ApplyPurchase(payment.ProductId, success: true, placement);
    }

    private void OnPurchaseFailed(PaymentFailureData failure, string placement)
    {
        if (!iapManager.TryGetProductCatalogItem(failure.ProductId, out var item))
            throw new ArgumentException(
                $"Product catalog item with id {failure.ProductId} doesn't exist"
            );
        // A duplicate here means that the player already has the product, so its item is granted
        // again, while its currency is paid only if it never was. Other failures grant nothing.
        if (
            item.Type == ProductType.NonConsumable
            && failure.PurchaseFailureReason == PurchaseFailureReason.DuplicateTransaction
        )
            ApplyPurchase(failure.ProductId, success: false, placement);
    }

    /// <summary>
    /// Reached from the event or straight from Initialize. One owned non-consumable with a NoAds
    /// payout is enough, so the search ends at the first.
    /// </summary>
    private void OnInitialized(bool success)
    {
        if (!success || advertisement is null)
            return;
        foreach (var item in iapManager.AllProductCatalogItems)
        {
            foreach (var payout in new ProductPayoutsData(item).Payouts)
            {
                if (
                    payout.Type == EProductPayoutType.ITEM
                    && payout.SubType == RewardsKeys.NO_ADS
                    && iapManager.IsNonConsumablePurchased(item.Id)
                )
                {
                    advertisement.SetNoAdsState(true);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Success is false on the duplicate path. There IapPopupsController shows an error and no
    /// reward popup, and GrantCurrency is told to update the visual itself.
    /// </summary>
    private void ApplyPurchase(string productId, bool success, string placement)
    {
        if (!iapManager.TryGetProductCatalogItem(productId, out var item))
        {
            Log.Warning(
                $"IapRewardsListener->ApplyPurchase->TryGetProductCatalogItem: productId=[{productId}]"
            );
            return;
        }
        var appliedKey = string.Format(PrefsKeys.PURCHASE_APPLIED, productId);
        // Read once before the loop and written after it, so a non-consumable with two currency
        // payouts pays both the first time and neither later.
        var applied = PrefsExtensions.GetBool(appliedKey);
        foreach (var payout in new ProductPayoutsData(item).Payouts)
        {
            switch (payout.Type)
            {
                // A consumable pays at every purchase: 500 bought twice gives 1000. A
                // non-consumable stops paying once applied. Items have no such condition, since
                // setting the no-ads state again changes nothing.
                case EProductPayoutType.CURRENCY
                    when item.Type == ProductType.Consumable || !applied:
                    GrantCurrency(productId, payout, updateVisual: !success, placement);
                    break;
                case EProductPayoutType.ITEM:
                    GrantItem(productId, payout, placement);
                    break;
            }
        }
        PrefsExtensions.SetBool(appliedKey, true);
    }

    private void GrantCurrency(
        string productId,
        ProductPayoutData payout,
        bool updateVisual,
        string placement
    )
    {
        var currency = currencies.GetCurrency(payout.SubType, true);
        if (currency is null)
            return;
        // Taken before the earning, so both analytics calls report the balance as it stood before
        // the purchase, cut to a whole number.
        var balance = (int)currency.Amount;
        currency.TryEarn((float)payout.Quantity, updateVisual);
        // The currency event carries the fixed purchase placement and the item event below the
        // placement the purchase came from.
        CurrenciesAnalytics.TrackCurrencyEarn(
            payout.SubType,
            (int)payout.Quantity,
            balance,
            AnalyticsKeys.soft_pack,
            productId,
            PURCHASE_PLACEMENT,
            true
        );
        CollectorAnalytics.TrackItemReceive(
            productId,
            AnalyticsKeys.soft_pack,
            1,
            ECostType.REAL,
            placement,
            balance
        );
    }

    /// <summary>
    /// The removal of ads is the one item known here; any other subtype is passed over without a
    /// grant or an event.
    /// </summary>
    private void GrantItem(string productId, ProductPayoutData payout, string placement)
    {
        if (payout.SubType != RewardsKeys.NO_ADS || advertisement is null)
            return;
        // The soft balance serves the analytics event alone, so a game without that currency
        // reports 0 and the grant still goes ahead.
        var soft = currencies.HasCurrency(CurrenciesKeys.Soft)
            ? currencies.GetCurrency(CurrenciesKeys.Soft, false)
            : null;
        var softBalance = soft is null ? 0 : (int)soft.Amount;
        advertisement.SetNoAdsState(true);
        CollectorAnalytics.TrackItemReceive(
            productId,
            AnalyticsKeys.no_ads,
            1,
            ECostType.REAL,
            placement,
            softBalance
        );
    }
}
