/*
 * Turns a proposed currency amount into the one to be stored, by the authored rounding mode, and
 * never refuses it.
 */
namespace Tarvik.Currency;

/// <summary>Keeps a currency in whole units.</summary>
public sealed class IntegerCurrencyDecorator : BaseCurrencyDecoratorConfig
{
    public enum RoundMode
    {
        Round = 0,

        /// <summary>Leaves the amount as it is.</summary>
        Cut = 1,
        ToLower = 2,
        ToUpper = 3,
    }

    public RoundMode Mode { get; init; }

    public override bool TrySet(
        CurrencyController currency,
        float newAmount,
        out float decoratedAmount
    )
    {
        // For 2.5, Round gives 2 (ties go to the even number, so 3.5 gives 4), ToLower 2 and
        // ToUpper 3.
        decoratedAmount = Mode switch
        {
            RoundMode.Round => MathF.Round(newAmount, MidpointRounding.ToEven),
            RoundMode.Cut => newAmount,
            RoundMode.ToLower => MathF.Floor(newAmount),
            RoundMode.ToUpper => MathF.Ceiling(newAmount),
            _ => (int)newAmount,
        };
        return true;
    }
}
