using Cordon.Engine.Storage.Preferences;

namespace Tarvik.IAP;

/// <summary>
/// Orders granted but not yet confirmed by the store, kept in the preferences beside the grant
/// itself, so both reach the disk in the same write.
/// </summary>
public sealed class IapGrantedOrders
{
    public const string KEY = "IAP.granted_orders";

    private readonly List<string> _transactions = Load();

    public bool Contains(string transactionId) => _transactions.Contains(transactionId);

    public void Add(string transactionId)
    {
        if (Contains(transactionId))
            return;
        _transactions.Add(transactionId);
        Save();
    }

    public void Remove(string transactionId)
    {
        if (_transactions.Remove(transactionId))
            Save();
    }

    private void Save() => PreferenceStore.Current.SetString(KEY, string.Join('\n', _transactions));

    private static List<string> Load() =>
        [
            .. PreferenceStore
                .Current.GetString(KEY)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries),
        ];
}
