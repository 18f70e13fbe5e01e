using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace Tarvik.Currency;

public sealed class CurrenciesConfig : DataAsset
{
    public IReadOnlyList<CurrencyConfig> Configs { get; init; } = [];

    /// <summary>The first config of exactly that type; null with an error when there is none.</summary>
    public CurrencyConfig? GetCurrency(string type)
    {
        foreach (var config in Configs)
        {
            if (string.Equals(config.Type, type, StringComparison.Ordinal))
                return config;
        }
        Log.Error($"[{nameof(CurrenciesConfig)}] Currency of type '{type}' not found.");
        return null;
    }
}
