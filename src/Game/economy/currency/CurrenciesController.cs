/*
 * Keeps one CurrencyController per type in a dictionary. GetCurrency returns the stored one, or
 * builds it from its config through the factory when the caller allows it. The balance covers only
 * currencies already made, so one never requested is absent from it.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Tarvik.Currency;

/// <summary>The player's currencies by type, each made on its first request.</summary>
public sealed class CurrenciesController(
    CurrenciesConfig config,
    Factory<CurrencyController> factory
)
{
    private readonly Dictionary<string, CurrencyController> _currencies = new(
        StringComparer.Ordinal
    );

    public event Action<string, CurrencyController>? Created;

    /// <summary>The types made so far.</summary>
    public IReadOnlyCollection<string> Currencies => _currencies.Keys;

    public CurrencyController? GetCurrency(string type, bool canBeCreated)
    {
        if (_currencies.TryGetValue(type, out var existing))
            return existing;
        // When creation is not allowed the config is not searched, and the call ends in the error
        // and null below.
        if (canBeCreated && config.GetCurrency(type) is { } currencyConfig)
        {
            var created = factory.Create(currencyConfig);
            // Stored before Created is raised, so a handler that asks for this type gets this
            // instance and not a second one.
            _currencies[type] = created;
            Created?.Invoke(type, created);
            return created;
        }
        Log.Error($"CurrenciesController->GetCurrency->Currency with id ['{type}'] is not exist");
        return null;
    }

    public bool HasCurrency(string type) => _currencies.ContainsKey(type);

    /// <summary>Each stored amount rounded down; null before any currency exists.</summary>
    public Dictionary<string, long>? GetCurrentBalance()
    {
        if (_currencies.Count == 0)
            return null;
        var balance = new Dictionary<string, long>(_currencies.Count, StringComparer.Ordinal);
        // Floor rounds towards minus infinity: 12.7 gives 12, and -0.5 gives -1.
        foreach (var (type, currency) in _currencies)
            balance[type] = (long)MathF.Floor(currency.Amount);
        return balance;
    }
}
