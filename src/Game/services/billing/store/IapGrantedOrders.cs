using Cordon.Engine.Storage.Preferences;

namespace Tarvik.IAP;

/// <summary>
/// Transactions already dealt with, kept in the preferences beside what was done for them, so
/// both reach the disk in the same write. Only the latest are kept: a store hands an order over
/// again only until it is confirmed.
/// </summary>
public sealed class IapGrantedOrders(string key)
{
    public const int MAX_KEPT = 100;

    private readonly List<string> _transactions = Load(key);

    public bool Contains(string transactionId) => _transactions.Contains(transactionId);

    public void Add(string transactionId)
    {
        if (Contains(transactionId))
            return;
        _transactions.Add(transactionId);
        if (_transactions.Count > MAX_KEPT)
            _transactions.RemoveAt(0);
        Save();
    }

    public void Remove(string transactionId)
    {
        if (_transactions.Remove(transactionId))
            Save();
    }

    private void Save() => PreferenceStore.Current.SetString(key, string.Join('\n', _transactions));

    private static List<string> Load(string key) =>
        [
            .. PreferenceStore
                .Current.GetString(key)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries),
        ];
}
