/*
 * Stands in for the devtodev SDK and keeps a text line for each currency accrual, in call order,
 * while the other reporting calls leave no trace. Tests read Calls to see which accruals got
 * through.
 */
using Tarvibase.Analytics.DevToDev;

namespace Cordon.Game.Tests.Services.Analytics;

/// <summary>The currency accruals that reach devtodev; the rest of its calls go nowhere.</summary>
public sealed class DevToDevAccruals : IDevToDevSdk
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The line is name, amount, source and type with single spaces, for example "Soft 50 farm_3
    /// Bought". Tests compare the whole text, so a changed format breaks them.
    /// </summary>
    public void CurrencyAccrual(
        string currencyName,
        int amount,
        string source,
        DevToDevAccrualType type
    ) => Calls.Add($"{currencyName} {amount} {source} {type}");

    public void SetUserCardProperty(string key, string value) { }

    /// <summary>
    /// The completed callback is not invoked, so whatever waits for it doesn't run with this SDK.
    /// </summary>
    public void Initialize(string appId, DevToDevSdkConfig config, Action completed) { }

    public void CustomEvent(string name, DevToDevParameters? parameters) { }

    public void AdImpression(string network, double revenue, string placement, string unit) { }

    public void RealCurrencyPayment(string o, double p, string id, string c) { }

    public void SendBufferedEvents() { }

    public void VirtualCurrencyPayment(string i, string t, int a, int p, string c) { }

    public void CurrentBalance(IReadOnlyDictionary<string, long> balance) { }

    public void StartProgressionEvent(string n, DevToDevStartProgressionParameters p) { }

    public void FinishProgressionEvent(string n, DevToDevFinishProgressionParameters p) { }

    /// <summary>
    /// Answers level 1 before the call returns, so the caller's callback runs synchronously.
    /// </summary>
    public void GetCurrentLevel(Action<int> answer) => answer(1);

    public void LevelUp(int level, IReadOnlyDictionary<string, long> balance) { }
}
