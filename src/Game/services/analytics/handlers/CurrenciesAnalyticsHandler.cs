using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace _project.Analytics;

/// <summary>Reports the whole balance whenever any currency changes, the ones made later too.</summary>
public sealed class CurrenciesAnalyticsHandler(CurrenciesController currencies)
    : IInitializable,
        IDisposable
{
    public void Initialize()
    {
        currencies.Created += OnCreated;
        foreach (var type in currencies.Currencies.ToArray())
            if (currencies.GetCurrency(type, false) is { } currency)
                currency.Changed += OnChanged;
    }

    // The currencies live as long as the scene; only the watch for new ones is taken back.
    public void Dispose() => currencies.Created -= OnCreated;

    private void OnCreated(string type, CurrencyController currency) =>
        currency.Changed += OnChanged;

    private void OnChanged(float _)
    {
        if (currencies.GetCurrentBalance() is { } balance)
            CurrenciesAnalytics.TrackCurrentBalance(balance);
    }
}
