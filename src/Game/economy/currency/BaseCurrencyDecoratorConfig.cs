using Cordon.Engine.Objects;

namespace Tarvik.Currency;

/// <summary>A rule every new amount of a currency passes through: it may change the amount or refuse it.</summary>
public abstract class BaseCurrencyDecoratorConfig : DataAsset
{
    public virtual bool TrySet(
        CurrencyController currency,
        float newAmount,
        out float decoratedAmount
    )
    {
        decoratedAmount = newAmount;
        return true;
    }
}
