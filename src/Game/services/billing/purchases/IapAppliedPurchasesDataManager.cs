/*
 * Counts in the preferences how often each product was applied, with one integer per product id.
 * Nothing is cached here, so each question reads the store again.
 */
using Cordon.Engine.Storage.Preferences;

namespace Tarvik.IAP;

/// <summary>How many times each product's bookkeeping was applied.</summary>
public static class IapAppliedPurchasesDataManager
{
    public static string GetPurchaseAppliedKey(string productId) =>
        $"IAP.purchase_applied_{productId}";

    public static bool IsPurchaseApplied(string productId) =>
        GetPurchaseAppliedCount(productId) > 0;

    /// <summary>
    /// A product never counted reads as 0, which IsPurchaseApplied takes as not applied.
    /// </summary>
    public static int GetPurchaseAppliedCount(string productId) =>
        PreferenceStore.Current.GetInt(GetPurchaseAppliedKey(productId), 0);

    public static void IncPurchaseAppliedCount(string productId, bool autoSave) =>
        SetPurchaseAppliedCount(productId, GetPurchaseAppliedCount(productId) + 1, autoSave);

    /// <summary>
    /// Adds one and does not set a flag: marking twice gives 2.
    /// </summary>
    public static void MarkAsPurchaseApplied(string productId, bool autoSave) =>
        IncPurchaseAppliedCount(productId, autoSave);

    public static void SetPurchaseAppliedCount(string productId, int value, bool autoSave)
    {
        var store = PreferenceStore.Current;
        store.SetInt(GetPurchaseAppliedKey(productId), value);
        if (autoSave)
            store.FlushAndWait();
    }
}
