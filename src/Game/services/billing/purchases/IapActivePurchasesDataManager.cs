/*
 * Remembers which purchases were started and from which placement, as one JSON text in the
 * preferences. The constructor loads the list, and each add or remove changes it in memory and
 * then writes the whole of it back with a flush. Look-ups read only memory, and
 * IapRewardsController uses them to fill in a placement that the store's answer lacks.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Cordon.Engine.Storage.Preferences;

namespace Tarvik.IAP;

/// <summary>Keeps the purchases in process on disk, so one that completes after a restart still finds its placement.</summary>
public sealed class IapActivePurchasesDataManager
{
    public const string KEY = "IAP.purchase_in_process";

    /// <summary>
    /// Loading replaces this object, so a list taken from ActivePurchases before a reload may no
    /// longer follow later changes.
    /// </summary>
    private IapActivePurchases _purchases = new();

    public IapActivePurchasesDataManager() => LoadPurchasesInProcess();

    public IReadOnlyList<IapActivePurchase> ActivePurchases => _purchases.ActivePurchases;

    public bool ContainsActivePurchase(string productId) => IndexOf(productId) >= 0;

    /// <summary>
    /// On a miss the purchase is the shared Empty record and the index is -1, so test the result
    /// before using the index.
    /// </summary>
    public bool TryGetActivePurchase(
        string productId,
        out IapActivePurchase purchase,
        out int index
    )
    {
        index = IndexOf(productId);
        purchase = index >= 0 ? _purchases.ActivePurchases[index] : IapActivePurchase.Empty;
        return index >= 0;
    }

    /// <summary>
    /// The same product may be added twice; each start gets its own record.
    /// </summary>
    public void AddActivePurchase(string productId, string placement)
    {
        _purchases.ActivePurchases.Add(
            new IapActivePurchase { ProductId = productId, Placement = placement }
        );
        SavePurchasesInProcess(autoSave: true);
    }

    /// <summary>
    /// Takes out only the oldest record of the product: with A, B, A in the list, removing A leaves
    /// B, A.
    /// </summary>
    public void RemoveActivePurchase(string productId)
    {
        var index = IndexOf(productId);
        if (index >= 0)
            _purchases.ActivePurchases.RemoveAt(index);
        SavePurchasesInProcess(autoSave: true);
    }

    public void LoadPurchasesInProcess()
    {
        // Clearing first means that a missing key or unreadable text leaves an empty list, not the
        // old entries.
        _purchases.ActivePurchases.Clear();
        var store = PreferenceStore.Current;
        if (!store.HasKey(KEY))
            return;
        try
        {
            _purchases = Json.FromJson<IapActivePurchases>(store.GetString(KEY)) ?? new();
        }
        catch (Exception exception)
        {
            Log.Error($"IapRewardsController->LoadPurchasesInProcess: [{exception.Message}]");
            Log.Exception(exception, "IapRewardsController->LoadPurchasesInProcess");
        }
    }

    /// <summary>
    /// A failed write is logged and not thrown, so the change stays in memory. Without autoSave the
    /// text is only set in the store and no flush is made here.
    /// </summary>
    public void SavePurchasesInProcess(bool autoSave)
    {
        try
        {
            var store = PreferenceStore.Current;
            store.SetString(KEY, Json.ToJson(_purchases));
            if (autoSave)
                store.FlushAndWait();
        }
        catch (Exception exception)
        {
            Log.Error($"IapRewardsController->SavePurchasesInProcess: [{exception.Message}]");
            Log.Exception(exception, "IapRewardsController->SavePurchasesInProcess");
        }
    }

    /// <summary>
    /// Finds the first match, which is the oldest since additions go to the end; case matters.
    /// </summary>
    private int IndexOf(string productId) =>
        _purchases.ActivePurchases.FindIndex(p =>
            string.Equals(p.ProductId, productId, StringComparison.Ordinal)
        );
}
