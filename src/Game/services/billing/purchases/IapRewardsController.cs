/*
 * Turns a completed or failed purchase into at most one Applied event and an update of the
 * product's applied count. Both entry points look up the active purchase to fill in an empty
 * placement, then go through ApplyPurchase, which stops repeats of non-consumables. The active
 * record is only read here, so it stays in the list until other code removes it.
 */
using Cordon.Engine.Diagnostics;
using Tarvik.IAP.Billing;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>The per-product bookkeeping of completed purchases; it grants nothing itself.</summary>
public sealed class IapRewardsController(IapActivePurchasesDataManager activePurchases)
{
    /// <summary>One application of a product's bookkeeping.</summary>
    public sealed record Purchase(
        string ProductId,
        ProductCatalogItem ProductCatalogItem,
        string Placement,
        bool IsSuccessPurchasing,
        bool IsRestoring
    );

    /// <summary>
    /// Raised synchronously before the count is written, so a handler still sees the earlier count.
    /// </summary>
    public event Action<Purchase>? Applied;

    public void ProcessPurchaseCompleted(
        string productId,
        ProductCatalogItem item,
        string placement,
        bool isRestoring
    )
    {
        var found = activePurchases.TryGetActivePurchase(productId, out var record, out _);
        if (found && string.IsNullOrEmpty(placement))
            placement = record.Placement;
        // Success needs a record of a started purchase and no restore; an order without a record
        // is still applied, but with success false.
        ApplyPurchase(productId, item, placement, found && !isRestoring, isRestoring);
    }

    public void ProcessPurchaseFailed(
        string productId,
        ProductCatalogItem item,
        int reason,
        string placement,
        bool isRestoring
    )
    {
        if (
            activePurchases.TryGetActivePurchase(productId, out var record, out _)
            && string.IsNullOrEmpty(placement)
        )
            placement = record.Placement;
        // A duplicate transaction on a non-consumable is treated as already owned, so its
        // bookkeeping is applied with success false. Other failures end here without an event.
        if (
            reason == (int)PurchaseFailureReason.DuplicateTransaction
            && item.Type == ProductType.NonConsumable
        )
            ApplyPurchase(productId, item, placement, success: false, isRestoring);
    }

    private void ApplyPurchase(
        string productId,
        ProductCatalogItem item,
        string placement,
        bool success,
        bool isRestoring
    )
    {
        var count = IapAppliedPurchasesDataManager.GetPurchaseAppliedCount(productId);
        // Consumables pass however often they were applied; a non-consumable passes only while its
        // count is 0.
        if (item.Type == ProductType.NonConsumable && count > 0)
        {
            Log.Warning(
                $"IapRewardsController->ApplyPurchase->Product '{productId}' was applied earlier!"
            );
            return;
        }
        Log.Info($"IapRewardsController->TryApplyRewardForProduct->Product '{productId}'");
        Applied?.Invoke(new Purchase(productId, item, placement, success, isRestoring));
        // A success always adds one. Otherwise only a count of 0 is raised, so restoring a
        // consumable at 3 leaves it at 3. The count is read again because a handler may have
        // changed it.
        if (success || IapAppliedPurchasesDataManager.GetPurchaseAppliedCount(productId) <= 0)
            IapAppliedPurchasesDataManager.IncPurchaseAppliedCount(productId, autoSave: true);
    }
}
