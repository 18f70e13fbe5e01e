/*
 * Bounds a new amount by the enabled limits and accepts it in every case, without consulting the
 * currency.
 */
namespace Tarvik.Currency;

/// <summary>Keeps an amount inside its limits; a switched-off limit does not bound it.</summary>
public sealed class ClampCurrencyDecorator : BaseCurrencyDecoratorConfig
{
    public bool UseUpLimit { get; init; } = true;

    public float UpLimit { get; init; } = 100f;

    public bool UseDownLimit { get; init; } = true;

    public float DownLimit { get; init; }

    public override bool TrySet(
        CurrencyController currency,
        float newAmount,
        out float decoratedAmount
    )
    {
        var lower = UseDownLimit ? DownLimit : float.MinValue;
        var upper = UseUpLimit ? UpLimit : float.MaxValue;
        // With the default limits 150 becomes 100 and -5 becomes 0. The upper limit is applied
        // last, so it wins if the two cross.
        decoratedAmount = Math.Min(Math.Max(newAmount, lower), upper);
        return true;
    }
}
